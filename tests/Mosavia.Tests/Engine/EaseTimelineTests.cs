/*
 * Checks scale tweens against the clock: when they cross, peak and land, and that they end exactly
 * on their target. The engine runs headless, and each test starts a tween, steps frames of a
 * chosen length and reads the object's scale after them. End values are compared without
 * tolerance, because a finished tween must leave no remainder.
 */
using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class EaseTimelineTests : EngineTest
{
    /// <summary>
    /// Half a millisecond per frame, 1000 frames for the pop, fine enough to time the first
    /// crossing to within one millisecond.
    /// </summary>
    private const float Step = 0.0005f;

    // The pop of a piece that lands: scale 0.9 → 1 over 0.5 s, elastic out (overshoot 1, period 0.5).
    //
    //  scale
    //  1.02 |          .-.
    //  1.00 |------x--'---'-------.___.--------------- 1 (exact at 0.5 s, completion once)
    //       |     /                `-'  dip ≈ 0.997
    //  0.90 |x___/
    //       0   0.0625  0.105          0.23          0.5 s
    [Fact]
    public void Elastic_pop_crosses_one_peaks_dips_and_lands_exactly()
    {
        var o = new SceneObject("piece") { LocalScale = new Vector2(0.9f) };
        int completed = 0;
        Tweens.Scale(o, 1f, 0.5f).Ease(EaseKind.OutElastic, 1f, 0.5f).OnComplete(() => completed++);

        // NaN stands for "not crossed yet" and would also fail the range check if the scale never
        // reached 1.
        double firstAtOne = double.NaN, peakAt = 0, dipAt = 0;
        float peak = 0f, dip = 2f;
        while (Host.Time < 0.5 - 1e-9)
        {
            P.StepFrame(Step);
            float s = o.LocalScale.X;
            if (double.IsNaN(firstAtOne) && s >= 1f) firstAtOne = Host.Time;
            if (s > peak) { peak = s; peakAt = Host.Time; }
            // The window leaves out the rise from 0.9, which would otherwise win as the lowest
            // value, and the landing at the end.
            if (Host.Time > 0.15 && Host.Time < 0.45 && s < dip) { dip = s; dipAt = Host.Time; }
            // Uses the loop's own condition: completion must come in the very frame that ends the
            // loop, neither earlier nor one frame late.
            Assert.Equal(Host.Time < 0.5 - 1e-9 ? 0 : 1, completed);
        }

        // The curve first meets its target after a quarter period: 0.5 / 4 = 0.125 of the
        // duration, which is 0.0625 s.
        Assert.InRange(firstAtOne, 0.0625 - 1e-3, 0.0625 + 1e-3);
        Assert.InRange(peak, 1.015f, 1.025f);
        Assert.InRange(peakAt, 0.095, 0.115);
        Assert.InRange(dip, 0.99f, 0.9999f);
        Assert.InRange(dipAt, 0.21, 0.25);
        Assert.Equal(new Vector2(1f), o.LocalScale);
        P.StepFrames(3);
        Assert.Equal(1, completed);
        Assert.False(Tweens.IsTweening(o));
    }

    [Theory]
    [InlineData(EaseKind.Linear)]
    [InlineData(EaseKind.OutElastic)]
    [InlineData(EaseKind.OutQuad)]
    [InlineData(EaseKind.InOutQuad)]
    [InlineData(EaseKind.OutBack)]
    public void Every_ease_starts_at_zero_and_ends_at_one(EaseKind kind)
    {
        Assert.Equal(0f, Ease.Evaluate(kind, 0f), 5);
        Assert.Equal(1f, Ease.Evaluate(kind, 1f), 5);
    }

    //  scale 1 ──╲ 0.95 ╱── 1       (0.075 s down, 0.075 s back, then stopped)
    //            0   0.075  0.15 s
    [Theory]
    [InlineData(0.075f)]
    [InlineData(1f / 60f)]
    [InlineData(0.01f)]
    public void Ping_pong_squeeze_returns_exactly_to_its_start(float dt)
    {
        var o = new SceneObject("button");
        Tweens.Scale(o, 0.95f, 0.075f).Loops(2, LoopKind.PingPong);

        // With frames of 1/60 s the turning point falls after 4.5 frames, yet the scale must still
        // be 0.95 there.
        P.StepSeconds(0.075f, dt);
        Assert.Equal(0.95f, o.LocalScale.X, 4);
        Assert.True(Tweens.IsTweening(o));

        // Only 0.075 s is left, so this runs past the end and shows that the scale stops at 1
        // instead of squeezing again.
        P.StepSeconds(0.1f, dt);
        Assert.Equal(new Vector2(1f), o.LocalScale);
        Assert.False(Tweens.IsTweening(o));
    }
}
