namespace Mosavia.Engine;

public enum EaseKind { Linear, OutElastic, OutQuad, InOutQuad, OutBack }

/// <summary>Maps normalised time (0..1) to progress; elastic and back overshoot past 1.</summary>
public static class Ease
{
    public static float Evaluate(EaseKind kind, float t, float overshoot = 1f, float period = 0.5f) => kind switch
    {
        EaseKind.OutElastic => OutElastic(t, overshoot, period),
        EaseKind.OutQuad => 1f - (1f - t) * (1f - t),
        EaseKind.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
        EaseKind.OutBack => 1f + (overshoot * 1.70158f + 1f) * MathF.Pow(t - 1f, 3f) + overshoot * 1.70158f * MathF.Pow(t - 1f, 2f),
        _ => t,
    };

    /// <summary>1 + k · 2^(−10 t) · sin((t − p/4) · 2π / p), exactly 0 and 1 at the ends.</summary>
    public static float OutElastic(float t, float overshoot, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return 1f + overshoot * MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * 2f * MathF.PI / period);
    }
}
