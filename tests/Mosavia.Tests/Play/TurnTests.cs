/*
 * Checks quarter turns made by tapping and their effect on a full board. A tap turns a piece on
 * the board if rotation is on and the piece is not both placed and upright; tray pieces do not
 * react. A turned piece can lock on its own cell, but the board is not won until it stands
 * upright. The starting turns are set directly on the pieces, so that the number of taps needed is
 * known.
 */
using Mosavia.Engine;
using Mosavia.State;
using Mosavia.Tests.Support;

namespace Mosavia.Tests.Play;

/// <summary>Quarter turns by tapping, and how turned pieces decide a full board.</summary>
public class TurnTests
{
    [Fact]
    public void Taps_turn_a_loose_piece_a_quarter_clockwise_and_the_board_is_judged_when_it_is_upright()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, rotate: true,
            beforeLoad: PuzzleFixture.SavedBoard(0, 48, PuzzleFixture.LayoutAllBut(48, 46, 47))).UseWindows();
        var a = f.TrayPiece(47);
        // Starts upright, so the four taps below make one full turn.
        a.Owner.Rotation = Rotation.Identity;
        f.DragToCell(a, 46);
        f.DragToCell(f.TrayPiece(46), 47);
        Assert.True(f.Fail.Shown);
        // Hidden by hand, so that the checks below can tell a new fail from the old one.
        f.Fail.HideScreen();

        // The angle falls by 90 with each tap: 0, 270, 180, 90. While the piece is turned, the
        // full board is not judged again.
        foreach (int angle in new[] { 270, 180, 90 })
        {
            f.Tap(a);
            Assert.Equal(angle, PuzzleFixture.Angle(a));
            Assert.False(f.Fail.Shown);
        }
        f.Tap(a);
        Assert.Equal(0, PuzzleFixture.Angle(a));
        // The fourth tap brings the piece back to 0 and the still wrong board fails once more,
        // without any time being stepped.
        Assert.True(f.Fail.Shown);
        Assert.Equal(1, f.Grid(46));
    }

    [Fact]
    public void A_full_board_waits_for_a_turned_placed_piece_and_its_last_turn_wins()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, rotate: true,
            beforeLoad: PuzzleFixture.SavedBoard(0, 48, PuzzleFixture.LayoutAllBut(48, 20))).UseWindows();
        var tile = f.TrayPiece(20);
        // From 270 it takes three taps to get upright: 180, 90, 0.
        tile.Owner.Rotation = Rotation.FromEuler(0, 0, 270);
        f.DragToCell(tile, 20);
        // The right cell is enough to lock the piece, whatever its turn.
        Assert.True(tile.IsPlaced);
        // By now the piece has landed and the board is full, yet neither window may show while it
        // is turned.
        f.Platform.StepSeconds(0.4f);
        Assert.False(f.Win.Shown);
        Assert.False(f.Fail.Shown);

        foreach (int angle in new[] { 180, 90 })
        {
            f.Tap(tile);
            Assert.Equal(angle, PuzzleFixture.Angle(tile));
            Assert.False(f.Win.Shown || f.Fail.Shown);
        }
        // Still 1 just before the last tap, so the 2 read later must come from that tap.
        Assert.Equal(1, Globals.data.iCompletedPuzzle[0]);
        f.Tap(tile);
        Assert.Equal(0, PuzzleFixture.Angle(tile));
        Assert.True(f.Win.Shown);
        Assert.False(f.Fail.Shown);

        // Stored at once: the file already holds the picture as completed.
        Globals.data = new Globals.GameData();
        Globals.LoadData();
        Assert.Equal(2, Globals.data.iCompletedPuzzle[0]);
    }

    [Fact]
    public void An_upright_placed_piece_ignores_taps()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, rotate: true);
        var tile = f.TrayPiece(12);
        tile.Owner.Rotation = Rotation.Identity;
        f.DragToCell(tile, 12);
        f.Platform.StepSeconds(0.4f);
        f.Tap(tile);
        // If taps did turn the piece, two of them would leave it at 180.
        f.Tap(tile);
        Assert.Equal(0, PuzzleFixture.Angle(tile));
        Assert.Equal(2, f.Grid(12));
    }

    [Fact]
    public void With_rotation_off_a_tap_turns_nothing()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, rotate: false);
        var loose = f.TrayPiece(3);
        f.DragToCell(loose, 10);
        f.Tap(loose);
        Assert.Equal(0, PuzzleFixture.Angle(loose));
        var inTray = f.TrayPiece(5);
        f.Tap(inTray);
        Assert.Equal(0, PuzzleFixture.Angle(inTray));
    }

    [Fact]
    public void A_tap_on_a_tray_piece_turns_nothing()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, rotate: true);
        var tile = f.TrayPiece(5);
        // Set to 90 so that both a quarter turn and a reset to upright would show up as 0.
        tile.Owner.Rotation = Rotation.FromEuler(0, 0, 90);
        f.Tap(tile);
        Assert.Equal(90, PuzzleFixture.Angle(tile));
        Assert.True(f.InTray(tile));
    }
}
