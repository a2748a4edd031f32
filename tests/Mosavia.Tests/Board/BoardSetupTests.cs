/*
 * Checks what a new board deals and shows: the turn of each piece, and which controls and clock
 * text go with the picture's mode. Every deal gets a fixed seed through the fixture, so an outcome
 * is repeatable and two deals can be compared. The picture number picks the mode, which is why the
 * tests name pictures and not modes.
 */
using Mosavia.State;
using Mosavia.Tests.Support;

namespace Mosavia.Tests.Board;

/// <summary>What a start deals: the pieces' quarter turns and the controls each picture mode shows.</summary>
public class BoardSetupTests
{
    [Fact]
    public void Without_rotation_every_piece_starts_upright()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 108, rotate: false, seed: 11);
        Assert.All(f.Tiles, t => Assert.Equal(0, PuzzleFixture.Angle(t)));
    }

    [Fact]
    public void With_rotation_pieces_start_in_quarter_turns_and_a_seed_deals_the_same_turns_again()
    {
        // Each call builds and disposes of a whole board, so two deals have only the seed in
        // common.
        int[] Deal(int seed)
        {
            using var f = new PuzzleFixture(picture: 0, cut: 48, rotate: true, seed: seed);
            Assert.All(f.Tiles, t => Assert.False(t.Owner.Rotation.Mirrored));
            return f.Tiles.Select(PuzzleFixture.Angle).ToArray();
        }
        var first = Deal(5);
        Assert.All(first, a => Assert.Contains(a, new[] { 0, 90, 180, 270 }));
        // Guards against a draw made once and used for the whole board, which the check of the
        // four allowed angles would let through.
        Assert.True(first.Distinct().Count() > 1, "48 independent draws all gave the same turn");
        Assert.Equal(first, Deal(5));
        Assert.NotEqual(first, Deal(6));
    }

    [Fact]
    public void Pieces_restored_from_a_saved_layout_are_upright_even_with_rotation_on()
    {
        int[] locked = [0, 9, 20, 47];
        // The saved layout is handed over as beforeLoad, with cells 0, 9, 20 and 47 locked, so
        // those pieces come from the save and the others are dealt to the tray.
        using var f = new PuzzleFixture(picture: 0, cut: 48, rotate: true, seed: 2,
            beforeLoad: PuzzleFixture.SavedBoard(0, 48, PuzzleFixture.Layout(48, locked)));
        Assert.All(locked, i => Assert.Equal(0, PuzzleFixture.Angle(f.Tiles[i])));
        // Proves that rotation was really on. Without a turned tray piece, the upright check on
        // the locked ones would pass for the wrong reason.
        Assert.Contains(f.Tiles, t => f.InTray(t) && PuzzleFixture.Angle(t) != 0);
    }

    [Theory]
    // picture (its mode), clock, hint, filter, arrows, scroll bar
    [InlineData(0, false, true, true, true, true)]   // normal
    [InlineData(9, false, false, false, false, false)] // no aids
    [InlineData(6, false, false, true, true, true)]  // no hints
    [InlineData(2, true, true, true, true, true)]    // timed
    public void Each_mode_shows_its_controls(int picture, bool clock, bool hint, bool filter, bool arrows, bool scrollBar)
    {
        using var f = new PuzzleFixture(picture: picture, cut: 48);
        var m = f.Main;
        Assert.Equal(clock, m._goTime.ActiveSelf);
        Assert.Equal(hint, m._goHelpButton.ActiveSelf);
        Assert.Equal(filter, m._goFilterButton.ActiveSelf);
        Assert.All(m._goScrollArrows, a => Assert.Equal(arrows, a.ActiveSelf));
        Assert.Equal(scrollBar, m._sbScroll.Enabled);
        // The scroll area itself stays enabled in every listed mode, even where the arrows and the
        // scroll bar are gone.
        Assert.True(m._srScroll.Enabled);
        // One frame has run since the start: a timed clock already reads just under six minutes.
        Assert.Equal(clock ? Mosavia.Play.MainClass.ClockText(m.TimeLeft) : "", m._tmproTime.Text);
        Assert.False(m._tHelpGrid.ActiveSelf);
        Assert.False(m._imgHelpImg.Owner.ActiveSelf);
    }

    [Fact]
    public void An_untimed_picture_never_writes_its_clock_nor_fails_on_time()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48).UseWindows();
        f.Platform.StepSeconds(2f);
        Assert.Equal("", f.Main._tmproTime.Text);
        // The time keeps its default after two seconds of frames, so the countdown itself is off
        // and not merely its text.
        Assert.Equal(Globals.iDefaultTime, f.Main.TimeLeft);
        Assert.False(f.Fail.Shown);
    }
}
