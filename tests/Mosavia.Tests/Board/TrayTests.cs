/*
 * Checks the tray as a row of equal slots: where its pieces sit, in what order they are dealt, and
 * how the arrows move it. Scrolling shifts the strip's local x below zero, one slot per step, so
 * with 48 pieces the resting places are multiples of -250. The tests call the scroll methods or
 * press an arrow, step the platform's time and read the strip's position.
 */
using System.Numerics;
using Mosavia.Tests.Support;

namespace Mosavia.Tests.Board;

/// <summary>The tray: slot layout, strip and window widths, and scrolling with the arrows.</summary>
public class TrayTests
{
    /// <summary>
    /// The window shows five slots of 250 or eight of 168, which gives 1250 and 1344. The row at
    /// 1280 × 720 expects the same numbers because they are canvas units, not pixels.
    /// </summary>
    [Theory]
    [InlineData(48, 250f, 1250f, 1920, 1080)]
    [InlineData(108, 168f, 1344f, 1920, 1080)]
    [InlineData(48, 250f, 1250f, 1280, 720)]
    public void Every_tray_piece_has_its_slot_and_the_window_shows_the_visible_slots(int cut, float slot, float window, int w, int h)
    {
        using var f = new PuzzleFixture(picture: 0, cut: cut, width: w, height: h);
        var m = f.Main;
        Assert.Equal(cut, f.Strip.ChildCount);
        Assert.Equal(cut * slot, m._rtScrollViewContent.Width);
        Assert.Equal(window, m._rtScroll.Width);
        Assert.Equal(window, m._rtScrollViewport.Width);
        // The screen less the board on screen (450 × 1.62) and a margin of 20, in canvas units.
        float trayHeight = m._rtScroll.Height;
        // 450 × 1.62 is 729, so 1080 - 749 leaves a tray 331 high.
        Assert.Equal(1080f - (450f * 1.62f + 20f), trayHeight, 2);
        for (int k = 0; k < f.Strip.ChildCount; k++)
        {
            var p = f.Strip.GetChild(k).LocalPosition;
            // A piece sits at the centre of its slot: for k = 1 and a slot of 250 that is 125 +
            // 250 = 375.
            Assert.Equal(slot / 2f + k * slot, p.X);
            Assert.Equal(-trayHeight / 2f, p.Y, 3);
        }
    }

    [Fact]
    public void The_tray_is_shuffled_and_a_seed_shuffles_it_the_same_way()
    {
        int[] Order(int seed)
        {
            using var f = new PuzzleFixture(picture: 0, cut: 48, seed: seed);
            // Piece names count from one, so one is taken off to get the cell index.
            return f.Strip.Children.Select(c => int.Parse(c.Name) - 1).ToArray();
        }
        var order = Order(4);
        // Sorting must give 0 to 47 again: the shuffle neither loses nor repeats a piece.
        Assert.Equal(Enumerable.Range(0, 48), order.Order());
        Assert.NotEqual(Enumerable.Range(0, 48), order);
        Assert.Equal(order, Order(4));
    }

    [Fact]
    public void ScrollL_at_the_start_does_nothing_and_one_ScrollR_moves_one_slot_then_shows_the_left_arrow()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        var m = f.Main;
        m.CheckArrows();
        Assert.False(m._goScrollArrows[0].ActiveSelf);
        Assert.True(m._goScrollArrows[1].ActiveSelf);
        // The hidden arrow is shown by hand, so that the strip staying at 0 is down to ScrollL and
        // not to a hidden button.
        m._goScrollArrows[0].SetActive(true);
        m.ScrollL();
        f.Platform.StepSeconds(0.3f);
        Assert.Equal(0f, f.Strip.LocalPosition.X);

        m.ScrollR();
        f.Platform.StepSeconds(0.1f);
        // Halfway through, the strip must be between two slots, which shows that it glides and
        // does not jump. After 0.21 s in all the step is over and rests exactly on the slot.
        Assert.InRange(f.Strip.LocalPosition.X, -249f, -1f);
        f.Platform.StepSeconds(0.11f);
        Assert.Equal(-250f, f.Strip.LocalPosition.X);
        Assert.True(m._goScrollArrows[0].ActiveSelf);
    }

    [Fact]
    public void ScrollR_never_goes_past_the_last_five_pieces()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        var m = f.Main;
        // Five of the 48 pieces stay visible at the end, so the limit is 43 slots. Starting at 41
        // leaves two steps, far fewer than three seconds of holding would make.
        f.Strip.LocalPosition = new Vector2(-41 * 250f, 0f);
        f.Press(m._goScrollArrows[1]);
        f.Platform.StepSeconds(3f);
        Assert.Equal(-43 * 250f, f.Strip.LocalPosition.X);
        Assert.False(m._goScrollArrows[1].ActiveSelf);
        Assert.False(m._bRightPressed);
        f.Release();

        // The arrow has hidden itself at the end; it is shown again so that a direct call to
        // ScrollR meets the limit too.
        m._goScrollArrows[1].SetActive(true);
        m.ScrollR();
        f.Platform.StepSeconds(0.5f);
        Assert.Equal(-43 * 250f, f.Strip.LocalPosition.X);
    }

    [Fact]
    public void Holding_an_arrow_steps_one_slot_every_fifth_of_a_second_until_released()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        var m = f.Main;
        f.Press(m._goScrollArrows[1]);
        Assert.True(m._bRightPressed);
        var rests = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            f.Platform.StepFrame();
            float x = f.Strip.LocalPosition.X;
            // Records each whole slot once, even if the strip rests there for several frames. A
            // strip still at 0 after the first frame would be recorded as well and fail the check
            // below, so the first step must start at once.
            if (x % 250f == 0f && (rests.Count == 0 || rests[^1] != x)) rests.Add(x);
        }
        // One second of holding: four or five whole steps, each one slot further, none skipped.
        Assert.InRange(rests.Count, 4, 5);
        for (int k = 0; k < rests.Count; k++) Assert.Equal(-(k + 1) * 250f, rests[k]);

        f.Release();
        Assert.False(m._bRightPressed);
        Assert.False(m._bLeftPressed);
        // A step already under way may finish after the release; 0.25 s is longer than one step,
        // so the strip must then be on a whole slot.
        f.Platform.StepSeconds(0.25f);
        float stopped = f.Strip.LocalPosition.X;
        Assert.Equal(0f, stopped % 250f);
        f.Platform.StepSeconds(1f);
        Assert.Equal(stopped, f.Strip.LocalPosition.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Releasing_either_arrow_stops_both_directions(bool releaseLeft)
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        var m = f.Main;
        // Both flags are set first, so either release has to clear its own and the opposite one.
        m.PressLeft();
        m.PressRight();
        if (releaseLeft) m.ReleaseLeft(); else m.ReleaseRight();
        Assert.False(m._bLeftPressed);
        Assert.False(m._bRightPressed);
    }

    [Fact]
    public void Without_aids_the_arrows_stay_hidden_and_do_not_scroll()
    {
        using var f = new PuzzleFixture(picture: 9, cut: 48);
        var m = f.Main;
        m.CheckArrows();
        Assert.All(m._goScrollArrows, a => Assert.False(a.ActiveSelf));
        // Called directly, since a hidden arrow cannot be pressed; the mode itself has to refuse
        // the scroll.
        m.PressRight();
        f.Platform.StepSeconds(0.5f);
        Assert.Equal(0f, f.Strip.LocalPosition.X);
    }
}
