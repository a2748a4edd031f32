/*
 * Checks the ways a tween can end: running out, Kill on its object, KillAll, or destruction of the
 * object. Tweens are started through the static Tweens class and advance only as P steps frames.
 * Counters raised in OnComplete show that a tween cut short does not report completion, and
 * IsTweening tells whether an object still has one pending.
 */
using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class TweenKillTests : EngineTest
{
    [Fact]
    public void Kill_stops_one_object_and_leaves_the_others_running()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        Tweens.LocalMoveX(a, 100f, 1f);
        Tweens.Scale(a, 2f, 1f);
        Tweens.LocalMoveX(b, 100f, 1f);
        P.StepFrame(0.25f);

        // Kill returns how many tweens it stopped, here the move and the scale.
        Assert.Equal(2, Tweens.Kill(a));
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b));

        var aAtKill = a.LocalPosition;
        P.StepFrame(0.25f);
        Assert.Equal(aAtKill, a.LocalPosition);
        // b has run two steps of 0.25 s out of 1 s, so it is halfway to 100.
        Assert.Equal(50f, b.LocalPosition.X, 3);
    }

    [Fact]
    public void IsTweening_holds_while_delayed_and_running_and_stops_at_the_end()
    {
        var o = new SceneObject("o");
        Assert.False(Tweens.IsTweening(o));
        // Delay and move add up to 0.3 s; the steps below look at 0.1, 0.25 and 0.35.
        Tweens.LocalMoveX(o, 1f, 0.1f).Delay(0.2f);
        Assert.True(Tweens.IsTweening(o));
        P.StepFrame(0.1f);
        Assert.True(Tweens.IsTweening(o));            // still waiting
        P.StepFrame(0.15f);
        Assert.True(Tweens.IsTweening(o));            // moving
        P.StepFrame(0.1f);
        Assert.False(Tweens.IsTweening(o));           // done
    }

    [Fact]
    public void KillAll_stops_every_tween_including_ones_not_yet_stepped()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        int completed = 0;
        Tweens.LocalMoveX(a, 1f, 0.1f).OnComplete(() => completed++);
        P.StepFrame(0.01f);
        // Started after the last step, so this tween has not advanced yet; KillAll must reach it
        // as well.
        Tweens.LocalMoveX(b, 1f, 0.1f).OnComplete(() => completed++);

        Tweens.KillAll();
        P.StepSeconds(0.3f);

        Assert.False(Tweens.IsTweening(a));
        Assert.False(Tweens.IsTweening(b));
        Assert.Equal(0f, b.LocalPosition.X);
        Assert.Equal(0, completed);
        Assert.Equal(0, Host.Tweens.Count);
    }

    [Fact]
    public void Killing_the_same_object_from_a_completion_is_safe_and_new_tweens_still_run()
    {
        var o = new SceneObject("o");
        // The callback runs while the frame is still advancing tweens, so Kill and the new Scale
        // both change the set of tweens in the middle of that pass.
        Tweens.LocalMoveX(o, 10f, 0.1f).OnComplete(() =>
        {
            Tweens.Kill(o);                                   // also kills the longer scale tween
            Tweens.Scale(o, 3f, 0.1f);                        // started after the kill: must run
        });
        Tweens.Scale(o, 2f, 1f);

        P.StepFrame(0.1f);
        Assert.Equal(10f, o.LocalPosition.X);
        Assert.True(Tweens.IsTweening(o));

        // 0.2 s is enough for the new tween but not for the one-second scale to 2. Ending at 3
        // with nothing left running thus proves the old one is gone.
        P.StepSeconds(0.2f);
        Assert.Equal(new Vector2(3f), o.LocalScale);
        Assert.False(Tweens.IsTweening(o));
    }

    [Fact]
    public void Destroying_an_object_ends_its_tweens()
    {
        var o = new SceneObject("o");
        int completed = 0;
        Tweens.LocalMoveX(o, 10f, 0.5f).OnComplete(() => completed++);
        P.StepFrame(0.1f);
        o.Destroy();
        // Destruction takes effect within a frame, so one is stepped before asking.
        P.StepFrame(0.1f);
        Assert.False(Tweens.IsTweening(o));
        // Long enough for the 0.5 s tween to have finished, had it lived on.
        P.StepSeconds(1f);
        Assert.Equal(0, completed);
    }
}
