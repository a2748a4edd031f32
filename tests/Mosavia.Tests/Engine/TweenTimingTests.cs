/*
 * Checks at which frame tweens and sequences start and finish, and which values they show on the
 * way. The tests build scene objects, start tweens on them and then push simulated time forward in
 * fixed frames through P, inherited from EngineTest. No real time passes, so the results depend on
 * the frame lengths chosen here. Callbacks record Host.Time or Host.FrameCount, and the asserts
 * compare these with sums worked out from durations, delays and pauses.
 */
using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class TweenTimingTests : EngineTest
{
    // A sequence built at t = 0:
    //
    //   a: Append(move 0.2)            |====|
    //   (AppendInterval 0.3)                |......|
    //   b: Append(move 0.1)                        |==|
    //   c: Join(move 0.4)                          |==========|
    //   d: AppendCallback                                     *
    //      0                          0.2          0.5  0.6  0.9 s
    [Fact]
    public void Sequence_steps_start_where_the_pauses_put_them()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var c = new SceneObject("c");
        // TryAdd keeps the first value for a key, so each entry holds the time of a tween's first
        // update, however many follow.
        var started = new Dictionary<string, double>();
        // Stays at -1 if the callback never runs, which the check for 0.90 would then catch.
        double calledAt = -1;
        Tweens.Sequence(a)
            .Append(Tweens.LocalMoveX(a, 100f, 0.2f).OnUpdate(() => started.TryAdd("a", Host.Time)))
            .AppendInterval(0.3f)
            .Append(Tweens.LocalMoveX(b, 100f, 0.1f).OnUpdate(() =>
            {
                // Its first frame (a hair before 0.5 in float time) shows the start, never the end.
                if (started.TryAdd("b", Host.Time)) Assert.InRange(b.LocalPosition.X, 0f, 1f);
            }))
            .Join(Tweens.LocalMoveX(c, 100f, 0.4f).OnUpdate(() => started.TryAdd("c", Host.Time)))
            .AppendCallback(() => calledAt = Host.Time);

        P.StepSeconds(1.2f, 0.01f);

        // The first update comes with the first frame, so a start at 0 is seen at 0.01.
        Assert.Equal(0.01, started["a"], 3);
        Assert.Equal(0.50, started["b"], 3);
        Assert.Equal(0.50, started["c"], 3);
        // The callback waits for the longer of the two joined tweens: 0.5 + max(0.1, 0.4) = 0.9.
        Assert.Equal(0.90, calledAt, 3);
        Assert.Equal(100f, a.LocalPosition.X);
        Assert.Equal(100f, b.LocalPosition.X);
        Assert.Equal(100f, c.LocalPosition.X);
    }

    [Fact]
    public void Sequence_length_counts_pauses_joins_and_loops()
    {
        var o = new SceneObject("o");
        var s = Tweens.Sequence(o)
            .Append(Tweens.LocalMoveX(o, 1f, 0.2f))
            .AppendInterval(0.3f)
            .Append(Tweens.LocalMoveX(o, 2f, 0.1f).Loops(2, LoopKind.PingPong))
            .Join(Tweens.LocalMoveX(o, 3f, 0.5f).Delay(0.1f));
        // The last step starts at 0.2 + 0.3 = 0.5. Its appended tween lasts 2 × 0.1 = 0.2 and the
        // joined one 0.1 + 0.5 = 0.6 with its delay, so the longer gives 0.5 + 0.6 = 1.1.
        Assert.Equal(1.1f, s.Length, 4);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_where_the_object_is_then()
    {
        var o = new SceneObject("o");
        Tweens.LocalMove(o, new Vector2(100f, 0f), 0.2f).Delay(0.3f);

        P.StepSeconds(0.2f, 0.05f);
        Assert.Equal(Vector2.Zero, o.LocalPosition);
        // A tween still in its delay already counts as tweening, though it has not moved the
        // object.
        Assert.True(Tweens.IsTweening(o));

        o.LocalPosition = new Vector2(50f, 40f);       // moved by something else while waiting
        P.StepSeconds(0.2f, 0.05f);                    // t = 0.4: half way
        // From (50, 40) to (100, 0), half way is (75, 20). A start position taken when the tween
        // was created would give (50, 0) instead.
        Assert.Equal(75f, o.LocalPosition.X, 3);
        Assert.Equal(20f, o.LocalPosition.Y, 3);

        P.StepSeconds(0.2f, 0.05f);
        Assert.Equal(new Vector2(100f, 0f), o.LocalPosition);
        Assert.False(Tweens.IsTweening(o));
    }

    //   frames:   0.03  0.06  0.09 | 0.12
    //   tween:    |====================|  ends at 0.10, between two frames
    [Fact]
    public void A_tween_that_ends_between_frames_lands_on_its_end_in_that_frame()
    {
        var o = new SceneObject("o");
        int completed = 0;
        Tweens.LocalMoveX(o, 100f, 0.1f).OnComplete(() => completed++);

        P.StepFrames(3, 0.03f);
        Assert.Equal(0, completed);
        // Progress is linear: 0.09 of 0.1 s gives 90 of 100.
        Assert.Equal(90f, o.LocalPosition.X, 3);

        P.StepFrame(0.03f);
        Assert.Equal(1, completed);
        // Compared without tolerance: at 0.12 s the value must stop at the end and not run on to
        // 120.
        Assert.Equal(100f, o.LocalPosition.X);

        P.StepFrames(2, 0.03f);
        Assert.Equal(1, completed);
    }

    // Frame times add up in floating point (50 × 0.01f is a hair under 0.5): the tween must not
    // finish a frame late because of it, as a routine does not.
    [Theory]
    [InlineData(0.5f, 0.01f, 50)]
    [InlineData(0.35f, 1f / 60f, 21)]
    [InlineData(0.35f, 0.05f, 7)]
    [InlineData(0.3f, 0.1f, 3)]
    [InlineData(0.1f, 0.03f, 4)]
    public void A_tween_completes_in_the_first_frame_at_or_after_its_end(float duration, float dt, int frame)
    {
        var o = new SceneObject("o");
        int completedIn = 0;
        Tweens.LocalMoveX(o, 100f, duration).OnComplete(() => completedIn = (int)Host.FrameCount);
        // Two frames more than expected, so that a late finish is recorded with its own frame
        // number instead of leaving 0.
        P.StepFrames(frame + 2, dt);
        Assert.Equal(frame, completedIn);
    }

    //   270° ──▶ 315° ──▶ 360° ≡ 0°    the short way, never through 135°
    [Theory]
    [InlineData(270f, 0f, 315f)]
    [InlineData(0f, 270f, 315f)]
    [InlineData(350f, 10f, 0f)]
    [InlineData(90f, 180f, 135f)]
    public void RotateZ_turns_the_short_way(float from, float to, float halfWay)
    {
        var o = new SceneObject("piece") { LocalEulerAngles = new Vector3(0f, 0f, from) };
        Tweens.RotateZ(o, to, 0.2f);

        P.StepFrame(0.1f);
        // From 350° to 10° the middle is 360°, which reads as 0°. From 0° to 270° the turn goes
        // backwards by 90°, and -45° reads as 315°.
        Assert.Equal(halfWay, o.Rotation.EulerZ, 2);

        P.StepFrame(0.1f);
        Assert.Equal(Rotation.Normalize(to), o.Rotation.EulerZ, 3);
    }
}
