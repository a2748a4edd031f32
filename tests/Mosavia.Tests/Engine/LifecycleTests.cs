/*
 * Pins the order in which the engine wakes, starts, updates and destroys components, and when
 * changes to the scene tree take effect. Record attaches a Recorder to an object, and every
 * Recorder of a test writes to the one _journal, so entries such as "root.Start" from different
 * objects form a single list in call order. A test builds a tree, steps frames through P and
 * compares the whole list, so a surplus call fails it as surely as a missing one. Clearing the
 * journal between phases drops entries already checked. xUnit creates a new instance of the class
 * per test, so the journal starts empty.
 */
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class LifecycleTests : EngineTest
{
    private readonly List<string> _journal = new();

    /// <summary>
    /// Tag and Journal are set before Attach because attaching to an active object outside a scene
    /// build wakes the component at once, and Awake already writes to the journal.
    /// </summary>
    private Recorder Record(SceneObject o, string tag)
    {
        var r = new Recorder { Tag = tag, Journal = _journal };
        o.Attach(r);
        return r;
    }

    [Fact]
    public void Sibling_order_moves_and_reads_back()
    {
        var parent = new SceneObject("parent");
        var a = new SceneObject("a", parent);
        var b = new SceneObject("b", parent);
        var c = new SceneObject("c", parent);

        a.SetAsLastSibling();
        Assert.Equal(new[] { b, c, a }, parent.Children);
        // Index 0 pushes the others back without changing their relative order: b, c, a becomes c,
        // b, a.
        c.SetSiblingIndex(0);
        Assert.Equal(new[] { c, b, a }, parent.Children);
        // An index past the end is clamped: 99 among three children puts b at index 2.
        b.SiblingIndex = 99;
        Assert.Equal(new[] { c, a, b }, parent.Children);
        Assert.Equal(new[] { 0, 1, 2 }, new[] { c.SiblingIndex, a.SiblingIndex, b.SiblingIndex });
    }

    [Fact]
    public void Root_objects_can_be_reordered_too()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        // Roots have no parent to hold their order, so World.Roots does, and SiblingIndex counts
        // within it.
        a.SetAsLastSibling();
        Assert.Equal(new[] { b, a }, Host.World.Roots);
        Assert.Equal(1, a.SiblingIndex);
    }

    [Fact]
    public void Active_in_hierarchy_needs_every_ancestor_active()
    {
        var root = new SceneObject("root");
        var mid = new SceneObject("mid", root);
        var leaf = new SceneObject("leaf", mid);
        mid.SetActive(false);
        // ActiveSelf is the object's own flag and stays true; only ActiveInHierarchy takes in the
        // inactive parent.
        Assert.True(leaf.ActiveSelf);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(root.ActiveInHierarchy);
        mid.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);
    }

    [Fact]
    public void Awake_at_creation_start_once_before_the_first_update_updates_in_tree_order()
    {
        var root = new SceneObject("root");
        var second = new SceneObject("second", root);
        var first = new SceneObject("first", root);
        Record(second, "second");
        Record(first, "first");
        // Tree order now differs from creation order, which tells the two apart below: Awake
        // follows the order of attaching, while Start and Update follow the tree.
        first.SetAsFirstSibling();
        Record(root, "root");
        Assert.Equal(new[] { "second.Awake", "first.Awake", "root.Awake" }, _journal);

        _journal.Clear();
        P.StepFrames(2);
        // Start comes right before the same object's first Update, not in a pass of its own, so
        // "first" starts after root has already updated. The second frame holds updates only.
        Assert.Equal(new[]
        {
            "root.Start", "root.Update", "first.Start", "first.Update", "second.Start", "second.Update",
            "root.Update", "first.Update", "second.Update",
        }, _journal);
    }

    [Fact]
    public void A_scene_wakes_when_its_build_is_over()
    {
        Host.Scenes.Register("S", () =>
        {
            Record(new SceneObject("first"), "first");
            Record(new SceneObject("second"), "second");
            Assert.Empty(_journal);                      // Awake may look up anything the scene builds
        });
        // LoadNow runs the builder at once and wakes the new components after it returns, in the
        // order they were attached.
        Host.Scenes.LoadNow("S");
        Assert.Equal(new[] { "first.Awake", "second.Awake" }, _journal);
    }

    [Fact]
    public void An_inactive_object_wakes_and_starts_only_once_activated()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent);
        // Attaching under an inactive parent does not wake the component, and stepping frames does
        // not either.
        Record(child, "child");
        P.StepFrames(2);
        Assert.Empty(_journal);

        // Activation wakes the child immediately, with no frame in between; Start still waits for
        // the next frame.
        parent.SetActive(true);
        Assert.Equal(new[] { "child.Awake" }, _journal);
        P.StepFrame();
        // The frame stepped while inactive adds nothing, and waking up again repeats neither Awake
        // nor Start: three frames, two of them active, give one Start and two Updates.
        parent.SetActive(false);
        P.StepFrame();
        parent.SetActive(true);
        P.StepFrame();
        Assert.Equal(new[] { "child.Awake", "child.Start", "child.Update", "child.Update" }, _journal);
    }

    [Fact]
    public void Objects_destroyed_or_created_during_an_update_take_effect_after_it()
    {
        var killer = new SceneObject("killer");
        var victim = new SceneObject("victim");
        var victimChild = new SceneObject("victimChild", victim);
        Record(victim, "victim");
        Record(victimChild, "victimChild");
        SceneObject? spawned = null;
        // The killer is the earliest root, so it updates before the victim and the effect of
        // Destroy on a later object in the same frame can be seen.
        Record(killer, "killer").OnUpdate = () =>
        {
            // OnUpdate runs again in the second frame; without this guard it would spawn another
            // object.
            if (spawned != null) return;
            victim.Destroy();
            victim.Destroy();                               // twice: harmless
            spawned = new SceneObject("spawned");
            Record(spawned, "spawned");
        };
        _journal.Clear();

        P.StepFrame();
        // The victim and its child still start and update in the frame that destroys them;
        // OnDestroy follows after the updates, parent first. The spawned object wakes at once but
        // gets no Start until the next frame.
        Assert.Equal(new[]
        {
            "killer.Start", "killer.Update", "spawned.Awake",
            "victim.Start", "victim.Update", "victimChild.Start", "victimChild.Update",
            "victim.OnDestroy", "victimChild.OnDestroy",
        }, _journal);
        Assert.True(victim.IsDestroyed);
        Assert.True(victimChild.IsDestroyed);
        Assert.DoesNotContain(victim, Host.World.Roots);

        _journal.Clear();
        victim.Destroy();                                   // after the fact: harmless too
        P.StepFrame();
        Assert.Equal(new[] { "killer.Update", "spawned.Start", "spawned.Update" }, _journal);
    }

    [Fact]
    public void Kept_alive_objects_survive_loading_another_scene()
    {
        SceneObject? keeper = null, keptChild = null, other = null, nested = null;
        Host.Scenes.Register("Menu", () =>
        {
            keeper = new SceneObject("music");
            keptChild = new SceneObject("musicPart", keeper);
            other = new SceneObject("menu");
            nested = new SceneObject("sound", other);
            Record(other, "menu");
        });
        Host.Scenes.Register("Game", () => new SceneObject("board"));
        Host.Scenes.LoadNow("Menu");
        keeper!.KeepAlive();
        nested!.KeepAlive();                                  // a child kept alive becomes a root

        Host.Scenes.LoadNow("Game");

        Assert.Equal("Game", Host.Scenes.Current);
        Assert.False(keeper.IsDestroyed);
        Assert.False(keptChild!.IsDestroyed);
        Assert.False(nested.IsDestroyed);
        Assert.Null(nested.Parent);
        Assert.True(other!.IsDestroyed);
        Assert.Contains("menu.OnDestroy", _journal);
        // Sorting by name keeps this check independent of the order of the roots.
        Assert.Equal(new[] { "board", "music", "sound" }, Host.World.Roots.Select(r => r.Name).Order());
    }

    [Fact]
    public void A_scene_load_asked_during_a_frame_happens_at_its_end()
    {
        Host.Scenes.Register("A", () => new SceneObject("a"));
        Host.Scenes.Register("B", () => new SceneObject("b"));
        Host.Scenes.LoadNow("A");
        var a = Host.World.Find("a")!;
        // Load, unlike LoadNow, only asks: the running frame finishes its updates, then the scene
        // is swapped, so one StepFrame is enough to find "a" destroyed and "b" present.
        Record(a, "a").OnUpdate = () => Host.Scenes.Load("B");
        P.StepFrame();
        Assert.True(a.IsDestroyed);
        Assert.NotNull(Host.World.Find("b"));
        Assert.Contains("a.Update", _journal);
    }
}
