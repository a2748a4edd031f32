/*
 * Measures the named parts of the puzzle screen in window pixels and checks that each lies inside
 * the window and no two overlap. A test builds the board at a window size, or resizes it during
 * play, steps two frames and hands over to AssertFits. AssertFits turns each part into a pixel box
 * through ScreenBox and compares the boxes with Overlap.
 */
using System.Numerics;
using Mosavia.Engine;
using Mosavia.Tests.Support;

namespace Mosavia.Tests.Board;

/// <summary>The puzzle screen's parts lie inside the window and never on each other, from 4:3 to wide screens.</summary>
public class ScreenLayoutTests
{
    /// <summary>
    /// Names of scene objects, looked up in the world by AssertFits; a part renamed in the scene
    /// has to be renamed here too. The list includes the clock and the aids, so the tests use
    /// picture 2, whose mode shows them all.
    /// </summary>
    private static readonly string[] Parts =
        ["BoardFrame", "Tray", "ArrowLeft", "ArrowRight", "PreviewButton", "GridButton", "HintButton", "FilterButton", "PauseButton", "Clock"];

    [Theory]
    [InlineData(1920, 1080, 48)]
    [InlineData(1920, 1080, 108)]
    [InlineData(1280, 720, 108)]
    [InlineData(1024, 768, 108)]
    [InlineData(1024, 768, 48)]
    [InlineData(2560, 1080, 108)]
    public void Nothing_overlaps_and_everything_is_on_screen(int width, int height, int cut)
    {
        using var f = new PuzzleFixture(picture: 2, cut: cut, width: width, height: height);
        f.Platform.StepFrames(2);
        AssertFits(f, width, height);
    }

    [Fact]
    public void A_window_resized_during_play_keeps_everything_on_screen()
    {
        using var f = new PuzzleFixture(picture: 2, cut: 108, width: 1920, height: 1080);
        // Only the platform's size changes here; the board is not rebuilt, so the next two frames
        // have to bring the layout up to date.
        f.Platform.ScreenSize = new Vector2(1024, 768);
        f.Platform.StepFrames(2);
        AssertFits(f, 1024, 768);
    }

    private static void AssertFits(PuzzleFixture f, int width, int height)
    {
        var boxes = Parts.ToDictionary(p => p, p => ScreenBox(f.Host.World.Find(p)!));

        foreach (var (name, box) in boxes)
            Assert.True(box.X >= 0 && box.Y >= 0 && box.XMax <= width + 0.5f && box.YMax <= height + 0.5f,
                $"{name} {box} leaves the {width}x{height} window");
        // The ordinal comparison takes each pair once and skips a part against itself: ten parts
        // give 45 pairs.
        foreach (var a in Parts)
            foreach (var b in Parts)
                if (string.CompareOrdinal(a, b) < 0)
                    Assert.False(Overlap(boxes[a], boxes[b]), $"{a} {boxes[a]} overlaps {b} {boxes[b]} at {width}x{height}");
    }

    private static RectF ScreenBox(SceneObject o)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        o.Require<UiRect>().WorldCorners(corners);
        // Taking the smallest and largest coordinates gives a correct box whatever order the
        // corners come in and whichever way the screen's y axis runs.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in corners)
        {
            var s = Camera.WorldToScreen(c);
            x0 = Math.Min(x0, s.X); y0 = Math.Min(y0, s.Y); x1 = Math.Max(x1, s.X); y1 = Math.Max(y1, s.Y);
        }
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Boxes may share up to half a pixel, which absorbs rounding: if a ends at 100.4 and b starts
    /// at 100, then 100 &lt; 99.9 is false and they count as apart.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
}
