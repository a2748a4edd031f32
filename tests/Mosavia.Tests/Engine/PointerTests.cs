/*
 * Drives a simulated pointer through press, move and release, and checks which component hears of
 * it and in what order. Piece builds a box with a Handle that logs its calls, and PressMoveRelease
 * steps a frame after each pointer change so that the engine handles them one by one. From there
 * the tests vary one condition at a time: distance moved, stacking order, raycast flag, clipping
 * or button state. Positions of boxes are world units around zero, while Centre is a screen
 * position.
 */
using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class PointerTests : EngineTest
{
    private sealed class Handle : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, ITapHandler
    {
        public readonly List<string> Calls = new();
        public void OnBeginDrag(PointerEvent e) => Calls.Add("begin");
        public void OnDrag(PointerEvent e) => Calls.Add("drag");
        public void OnEndDrag(PointerEvent e) => Calls.Add("end");
        public void OnTap(PointerEvent e) => Calls.Add("tap");
    }

    /// <summary>
    /// The screen point that falls on world zero, where the boxes under test are placed.
    /// </summary>
    private static readonly Vector2 Centre = new(960f, 540f);

    private Handle Piece(Vector2 at, Vector2 size, string name = "piece", SceneObject? parent = null) =>
        Box(name, at, size, parent).AddComponent<Handle>();

    /// <summary>
    /// The moves are offsets from Centre, not from one another; with none given this is a plain
    /// tap.
    /// </summary>
    private void PressMoveRelease(params Vector2[] moves)
    {
        P.PointerDown(Centre);
        P.StepFrame();
        foreach (var m in moves)
        {
            P.PointerMove(Centre + m);
            P.StepFrame();
        }
        P.PointerUp();
        P.StepFrame();
    }

    [Fact]
    public void A_drag_begins_moves_and_ends_with_the_tap_before_the_end()
    {
        var h = Piece(Vector2.Zero, new Vector2(200f));
        // The 3-unit move is under the threshold and gives no call. The move to 10 gives both
        // "begin" and the first "drag", the next one the second "drag".
        PressMoveRelease(new Vector2(3f, 0f), new Vector2(10f, 0f), new Vector2(20f, 5f));
        Assert.Equal(new[] { "begin", "drag", "drag", "tap", "end" }, h.Calls);
    }

    /// <summary>
    /// The threshold is inclusive: 5.9 is still a tap, 6 starts a drag. The distance is applied to
    /// y, so it holds for vertical moves too.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(3f, false)]
    [InlineData(5.9f, false)]
    [InlineData(6f, true)]
    [InlineData(40f, true)]
    public void Only_a_move_past_the_threshold_starts_a_drag(float dx, bool drags)
    {
        var h = Piece(Vector2.Zero, new Vector2(200f));
        if (dx == 0f) PressMoveRelease();
        else PressMoveRelease(new Vector2(0f, dx));
        Assert.Equal(drags ? new[] { "begin", "drag", "tap", "end" } : new[] { "tap" }, h.Calls);
    }

    [Theory]
    [InlineData(true, "top")]
    [InlineData(false, "bottom")]
    public void The_topmost_raycast_image_takes_the_pointer(bool topIsRaycast, string winner)
    {
        var table = new SceneObject("table");
        var bottom = Piece(Vector2.Zero, new Vector2(200f), "bottom", table);
        // Shifted by 50 with a width of 200, the top box still covers the pointer, so both boxes
        // are candidates. As the later sibling it wins, unless its image is no raycast target and
        // lets the pointer through to the one below.
        var top = Piece(new Vector2(50f, 0f), new Vector2(200f), "top", table);
        top.Owner.Require<Image>().RaycastTarget = topIsRaycast;

        PressMoveRelease();

        Assert.Equal(winner == "top" ? new[] { "tap" } : Array.Empty<string>(), top.Calls);
        Assert.Equal(winner == "bottom" ? new[] { "tap" } : Array.Empty<string>(), bottom.Calls);
    }

    [Fact]
    public void A_later_root_lies_above_an_earlier_one_until_reordered()
    {
        var first = Piece(Vector2.Zero, new Vector2(200f), "first");
        var second = Piece(Vector2.Zero, new Vector2(200f), "second");
        PressMoveRelease();
        Assert.Equal(new[] { "tap" }, second.Calls);

        first.Owner.SetAsLastSibling();
        PressMoveRelease();
        Assert.Equal(new[] { "tap" }, first.Calls);
    }

    /// <summary>
    /// The viewport is 100 wide and shifted left by x, so the pointer is inside it while x is under
    /// 50: 40 hits, 60 misses. The 400-wide piece lies under the pointer even at 150, which leaves
    /// the clip as the only reason for a miss.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(40f, true)]
    [InlineData(60f, false)]
    [InlineData(150f, false)]
    public void A_clipping_viewport_hides_what_lies_outside_it_from_the_pointer(float x, bool hit)
    {
        var viewport = new SceneObject("viewport") { LocalPosition = new Vector2(-x, 0f) };
        viewport.AddComponent<RectClip>();
        viewport.Require<UiRect>().Size = new Vector2(100f, 100f);
        var h = Piece(Vector2.Zero, new Vector2(400f), "inside", viewport);   // reaches well past the clip

        PressMoveRelease();

        Assert.Equal(hit ? new[] { "tap" } : Array.Empty<string>(), h.Calls);
    }

    [Fact]
    public void A_button_clicks_on_a_tap_only()
    {
        var o = Box("button", Vector2.Zero, new Vector2(100f));
        var button = o.AddComponent<Button>();
        var journal = new List<string>();
        button.AddListener(() => journal.Add("click"));
        button.AddPressListener(() => journal.Add("press"));
        button.AddReleaseListener(() => journal.Add("release"));

        PressMoveRelease();
        Assert.Equal(new[] { "press", "release", "click" }, journal);

        journal.Clear();
        // An offset of 300 is well off the 100-wide button. The release is still reported to the
        // button that was pressed, but no click follows.
        PressMoveRelease(new Vector2(300f, 0f));               // slid off before letting go
        Assert.Equal(new[] { "press", "release" }, journal);

        journal.Clear();
        button.Interactable = false;
        PressMoveRelease();
        // Only the missing click is required of a button that is not interactable; press and
        // release are left open here.
        Assert.DoesNotContain("click", journal);

        journal.Clear();
        button.Interactable = true;
        o.SetActive(false);
        PressMoveRelease();
        Assert.Empty(journal);
    }

    [Fact]
    public void Drag_events_carry_the_pointer_in_world_units()
    {
        var o = Box("piece", Vector2.Zero, new Vector2(200f));
        var seen = new List<Vector2>();
        o.AddComponent<Follower>().Seen = seen;
        P.Drag(Vector2.Zero, new Vector2(80f, -40f), steps: 4);
        // The last event must report the end of the drag in world units; the tolerance absorbs
        // rounding in the conversion from screen positions.
        Assert.Equal(new Vector2(80f, -40f), seen[^1], new VectorTolerance(1e-3f));
    }

    private sealed class Follower : Component, IDragHandler
    {
        public List<Vector2> Seen = new();
        public void OnDrag(PointerEvent e) => Seen.Add(e.WorldPosition);
    }
}
