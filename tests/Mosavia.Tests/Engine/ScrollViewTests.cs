/*
 * Drags, flings and wheels a horizontal ScrollView and checks where its strip ends up. The
 * constructor builds viewport, strip and view for each test; Fling plays a drag over several
 * frames, and X reads the strip's position back. After a release the tests step further time to
 * watch coasting, the spring back from a bound, and the final rest.
 */
using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

/// <summary>
/// A tray: a 400-unit viewport at the centre showing a 1200-unit strip, which may sit between
/// x = −200 (its start at the viewport's left edge) and x = −1000 (its end at the right edge).
/// </summary>
public class ScrollViewTests : EngineTest
{
    /// <summary>
    /// End is Start minus the 800 units of strip that do not fit: −200 − (1200 − 400).
    /// </summary>
    private const float Start = -200f, End = -1000f;
    private readonly ScrollView _view;
    private readonly SceneObject _strip;

    public ScrollViewTests()
    {
        var viewport = Box("viewport", Vector2.Zero, new Vector2(400f, 100f));
        viewport.AddComponent<RectClip>();
        _strip = new SceneObject("strip", viewport) { LocalPosition = new Vector2(Start, 0f) };
        var rect = _strip.AddComponent<UiRect>();
        rect.Size = new Vector2(1200f, 100f);
        // With the pivot on the left edge, LocalPosition.X is the strip's left end and compares
        // directly with Start and End.
        rect.Pivot = new Vector2(0f, 0.5f);
        _view = viewport.AddComponent<ScrollView>();
        _view.Content = _strip;
        _view.Viewport = viewport;
        P.StepFrame();
    }

    private float X => _strip.LocalPosition.X;

    /// <summary>
    /// The distance is spread evenly over the frames, so fewer frames mean a faster release: −300
    /// in 6 moves 50 a frame, −700 in 3 about 233.
    /// </summary>
    private void Fling(float dx, int frames = 6)
    {
        P.PointerDown(new Vector2(960f, 540f));
        P.StepFrame();
        for (int i = 1; i <= frames; i++)
        {
            P.PointerMove(new Vector2(960f + dx * i / frames, 540f));
            P.StepFrame();
        }
        P.PointerUp();
        P.StepFrame();
    }

    [Fact]
    public void Dragging_moves_the_strip_and_release_coasts_then_stops_inside_bounds()
    {
        Fling(-300f);
        float atRelease = X;
        Assert.InRange(atRelease, Start - 310f, Start - 250f);

        P.StepSeconds(0.1f);
        Assert.True(X < atRelease - 5f, $"no inertia: {atRelease} → {X}");

        P.StepSeconds(3f);
        float settled = X;
        P.StepSeconds(0.5f);
        // Exact equality is meant: the view must come to a full stop, not creep on by tiny steps.
        Assert.Equal(settled, X);
        Assert.Equal(Vector2.Zero, _view.Velocity);
        Assert.InRange(X, End, Start);
    }

    [Fact]
    public void Pulling_past_the_start_stretches_less_than_the_pointer_and_springs_back()
    {
        Fling(200f);
        // The pointer went 200 past the start; the strip must follow, but by less than that.
        Assert.InRange(X, Start + 1f, Start + 199f);
        P.StepSeconds(1f);
        Assert.Equal(Start, X, 2);
    }

    [Fact]
    public void A_fast_fling_towards_the_end_stops_at_the_end()
    {
        Fling(-700f, frames: 3);
        P.StepSeconds(3f);
        Assert.Equal(End, X, 2);
    }

    /// <summary>
    /// One notch is 150 units: −1 gives −350 and −3 gives −650. Twenty notches would reach −3200
    /// and stop at End, and scrolling back from the start does not move. The target is reached
    /// within one frame and holds, with no coasting.
    /// </summary>
    [Theory]
    [InlineData(-1f, Start - 150f)]
    [InlineData(-3f, Start - 450f)]
    [InlineData(-20f, End)]
    [InlineData(2f, Start)]
    public void The_wheel_scrolls_within_bounds(float notches, float expected)
    {
        P.Wheel(new Vector2(960f, 540f), notches);
        P.StepFrame();
        Assert.Equal(expected, X, 2);
        P.StepSeconds(0.5f);
        Assert.Equal(expected, X, 2);
    }
}
