/*
 * Checks how the countdown runs, what halts it, and when the pause and fail windows open. Time
 * moves only when a test steps the headless platform, so frames and seconds are exact. Tests that
 * watch the pause, win or fail window chain UseWindows() onto the fixture and then read the
 * window's Shown or ShowCount.
 */
using Mosavia.Play;
using Mosavia.Tests.Support;

namespace Mosavia.Tests.Board;

/// <summary>The countdown of timed pictures, the back key and the application's pause.</summary>
public class ClockTests
{
    /// <summary>
    /// Number of a picture whose mode has a clock; picture 0, used by the back key tests, has none.
    /// </summary>
    private const int Timed = 2;

    /// <summary>
    /// Part seconds are cut off, not rounded: 65.9 reads 01 : 05, and the clock already reads zero
    /// at 0.4.
    /// </summary>
    [Theory]
    [InlineData(600f, "10 : 00")]
    [InlineData(599.9f, "09 : 59")]
    [InlineData(65.9f, "01 : 05")]
    [InlineData(0.4f, "00 : 00")]
    [InlineData(360f, "06 : 00")]
    [InlineData(900f, "15 : 00")]
    [InlineData(9.5f, "00 : 09")]
    public void The_clock_reads_minutes_and_seconds(float seconds, string text) =>
        Assert.Equal(text, MainClass.ClockText(seconds));

    [Theory]
    [InlineData(48, 360f)]
    [InlineData(108, 900f)]
    public void A_timed_picture_starts_full_and_counts_down_by_the_frame_time(int cut, float full)
    {
        using var f = new PuzzleFixture(picture: Timed, cut: cut).UseWindows();
        // The fixture has run the first frame.
        Assert.Equal(full - 1f / 60f, f.Main.TimeLeft, 3);
        f.Platform.StepSeconds(1.5f);
        // Two decimals instead of three, since the small rounding errors of some ninety float
        // subtractions add up.
        Assert.Equal(full - 1f / 60f - 1.5f, f.Main.TimeLeft, 2);
        Assert.Equal(MainClass.ClockText(f.Main.TimeLeft), f.Main._tmproTime.Text);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("win")]
    [InlineData("fail")]
    [InlineData("tutorial")]
    public void The_clock_stands_still_while_an_overlay_is_up(string overlay)
    {
        using var f = new PuzzleFixture(picture: Timed, cut: 48).UseWindows();
        switch (overlay)
        {
            case "pause": f.Pause.Shown = true; break;
            case "win": f.Win.ShowScreen(); break;
            case "fail": f.Fail.ShowScreen(); break;
            default: f.Main._goOnboarding.SetActive(true); break;
        }
        float before = f.Main.TimeLeft;
        f.Platform.StepSeconds(2f);
        // Exact equality is meant: not even one frame's time may be taken off while the overlay is
        // up.
        Assert.Equal(before, f.Main.TimeLeft);
    }

    /// <summary>
    /// The text drops fractions, so it reads zero as soon as less than one second is left. From 1.1
    /// s that takes about seven frames, and the time left at the failure is still above zero.
    /// </summary>
    [Fact]
    public void Time_fails_the_puzzle_in_the_frame_the_clock_first_reads_zero_and_then_stops()
    {
        using var f = new PuzzleFixture(picture: Timed, cut: 48).UseWindows();
        f.Main.TimeLeft = 1.1f;
        // The limit of 120 frames, two seconds, ends the loop even if the failure never comes; the
        // assertion after it then reports that.
        for (int frame = 0; frame < 120 && !f.Fail.Shown; frame++)
        {
            f.Platform.StepFrame();
            // Holds in both directions on each frame: no failure before the text reads zero, and
            // no zero without the failure.
            Assert.Equal(f.Main._tmproTime.Text == "00 : 00", f.Fail.Shown);
        }
        Assert.True(f.Fail.Shown);
        Assert.True(f.Main.TimeLeft > 0f);
        float left = f.Main.TimeLeft;
        f.Platform.StepSeconds(1f);
        Assert.Equal(left, f.Main.TimeLeft);
        Assert.Equal(1, f.Fail.ShowCount);
    }

    [Fact]
    public void The_back_key_opens_the_pause_window_once()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48).UseWindows();
        f.Platform.PressBack();
        f.Platform.StepFrame();
        Assert.Equal(1, f.Pause.ShowCount);
        // The window is still up from the first press, so the second press must not show it again.
        f.Platform.PressBack();
        f.Platform.StepFrame();
        Assert.Equal(1, f.Pause.ShowCount);
    }

    [Fact]
    public void The_back_key_opens_the_pause_window_over_the_fail_screen()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48).UseWindows();
        f.Fail.ShowScreen();
        f.Platform.PressBack();
        f.Platform.StepFrame();
        Assert.True(f.Pause.Shown);
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_tutorial_is_up()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48).UseWindows();
        f.Main._goOnboarding.SetActive(true);
        f.Platform.PressBack();
        f.Platform.StepFrame();
        Assert.Equal(0, f.Pause.ShowCount);
    }

    /// <summary>
    /// Both values of the pause signal count, so coming back opens the window as well. Once it is
    /// up the clock must stand still.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_or_coming_back_to_the_application_opens_the_pause_window(bool paused)
    {
        using var f = new PuzzleFixture(picture: Timed, cut: 48).UseWindows();
        f.Platform.SendPause(paused);
        f.Platform.StepFrame();
        Assert.True(f.Pause.Shown);
        float left = f.Main.TimeLeft;
        f.Platform.StepSeconds(1f);
        Assert.Equal(left, f.Main.TimeLeft);
    }
}
