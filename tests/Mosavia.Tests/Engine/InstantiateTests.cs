/*
 * Checks what Instantiate copies, what it shares and when the copy wakes. References to the
 * template's own objects and components must lead to their counterparts in the copy, while
 * references to anything outside stay as they are. Wiring is a probe component that holds one of
 * each kind and notes the owner of every Awake. The remaining tests cover the copy's placement and
 * an inactive template.
 */
using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class InstantiateTests : EngineTest
{
    /// <summary>
    /// Holds references as fields, in an array and in a property, next to a plain number, so that
    /// each way of storing one is tried by the copy.
    /// </summary>
    private sealed class Wiring : Component
    {
        public SceneObject? Inside;
        public Image? InsideImage;
        public SceneObject? Outside;
        public Component? OutsideComponent;
        public SceneObject?[] Parts = Array.Empty<SceneObject?>();
        public int Number;
        /// <summary>
        /// Static, so the template's component and the copy's write to one list. It outlives a
        /// test, so a test that reads it has to clear it first.
        /// </summary>
        public static readonly List<SceneObject> AwokenOn = new();
        public SceneObject? Self { get; set; }

        protected internal override void Awake() => AwokenOn.Add(Owner);
    }

    [Fact]
    public void A_copy_points_inside_at_its_own_parts_and_outside_at_the_same_objects()
    {
        Wiring.AwokenOn.Clear();
        var scene = new SceneObject("scene");
        var sceneImage = scene.AddComponent<Image>();
        var template = new SceneObject("template") { LocalPosition = new Vector2(5f, 6f), LocalScale = new Vector2(2f) };
        var shadow = new SceneObject("shadow", template);
        var shadowImage = shadow.AddComponent<Image>();
        shadowImage.Color = new Color(1, 2, 3, 4);
        // The template is active, so its component wakes on being added; that is why the template
        // stands before the copy in the list checked below.
        var w = template.AddComponent<Wiring>();
        w.Inside = shadow;
        w.InsideImage = shadowImage;
        w.Outside = scene;
        w.OutsideComponent = sceneImage;
        w.Parts = new SceneObject?[] { shadow, scene, null };
        w.Self = template;
        w.Number = 42;
        var holder = new SceneObject("holder") { LocalPosition = new Vector2(100f, 0f) };

        // With worldPositionStays false the copy keeps its local values: it stays at (5, 6) under
        // the holder and so lies at (105, 6) in the world.
        var copy = template.Instantiate(holder, worldPositionStays: false);
        var cw = copy.Require<Wiring>();
        var cShadow = copy.Find("shadow")!;

        Assert.NotSame(template, copy);
        Assert.Same(holder, copy.Parent);
        Assert.NotSame(shadow, cShadow);
        Assert.Same(cShadow, cw.Inside);
        Assert.Same(cShadow.Require<Image>(), cw.InsideImage);
        Assert.Equal(new Color(1, 2, 3, 4), cShadow.Require<Image>().Color);
        Assert.Same(copy, cw.Self);
        Assert.Same(scene, cw.Outside);
        Assert.Same(sceneImage, cw.OutsideComponent);
        // Elements are judged one by one: the inner object is replaced, the outer one is kept and
        // null stays null.
        Assert.Equal(new[] { cShadow, scene, null }, cw.Parts);
        Assert.Same(shadow, w.Parts[0]);                      // the template's own array is untouched
        Assert.Equal(42, cw.Number);
        Assert.Same(copy, cw.Owner);
        Assert.Equal(new[] { template, copy }, Wiring.AwokenOn);
        Assert.Equal(new Vector2(5f, 6f), copy.LocalPosition);
        Assert.Equal(new Vector2(2f), copy.LocalScale);
        Assert.Same(template, w.Self);
    }

    [Fact]
    public void A_copy_keeps_its_world_placement_by_default()
    {
        var template = new SceneObject("template") { LocalPosition = new Vector2(5f, 6f), LocalRotation = new Rotation(90f) };
        var frame = new SceneObject("frame") { LocalPosition = new Vector2(100f, 0f), LocalScale = new Vector2(1.62f) };

        // To stay at (5, 6) under a frame at (100, 0) scaled by 1.62, the copy needs a local x of
        // (5 - 100) / 1.62, about -58.6, and a local scale of about 0.617. Such divisions are why
        // the checks allow a tolerance.
        var copy = template.Instantiate(frame);

        Assert.Equal(new Vector2(5f, 6f), copy.Position, new VectorTolerance(1e-3f));
        Assert.Equal(Vector2.One, copy.LossyScale, new VectorTolerance(1e-4f));
        Assert.Equal(90f, copy.Rotation.EulerZ, 3);
    }

    [Fact]
    public void An_inactive_template_gives_a_sleeping_copy_that_wakes_when_shown()
    {
        Wiring.AwokenOn.Clear();
        var template = new SceneObject("template");
        // Must come before the component is added; on an active object Awake would run at once and
        // the list would not be empty.
        template.SetActive(false);
        template.AddComponent<Wiring>();
        var copy = template.Instantiate(null);
        Assert.False(copy.ActiveSelf);
        Assert.Empty(Wiring.AwokenOn);
        copy.SetActive(true);
        // Showing the copy wakes the copy alone; the template is still inactive and must not
        // appear.
        Assert.Equal(new[] { copy }, Wiring.AwokenOn);
    }
}
