/*
 * Mixes and adjusts Skia colours for the painters. Channels are computed as floats and rounded
 * back to bytes, with ClampByte holding results that may leave 0 to 255. Ramp builds on Lerp, and
 * no method keeps state, so the parallel rows of Raster.Fill can call them.
 */
using SkiaSharp;

namespace Mosavia.AssetGen.Core;

/// <summary>Colour arithmetic in plain floats; Skia colours only at the edges.</summary>
public static class Col
{
    public static SKColor Hsv(float h, float s, float v, byte a = 255)
    {
        // The second modulo brings negative hues into range: −30 stays −30, becomes 330 and is
        // kept.
        h = ((h % 360) + 360) % 360;
        return SKColor.FromHsv(h, Math.Clamp(s, 0, 1) * 100, Math.Clamp(v, 0, 1) * 100, a);
    }

    public static SKColor Lerp(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>Evenly spaced stops, t in [0, 1].</summary>
    public static SKColor Ramp(IReadOnlyList<SKColor> stops, float t)
    {
        t = Math.Clamp(t, 0, 1) * (stops.Count - 1);
        // At least two stops are needed. With five, t = 0.6 has become 2.4: stop 2 blended 0.4
        // towards stop 3. The cap at Count − 2 lets t = 1 reach the last stop with a fraction of 1
        // instead of reading past it.
        int i = Math.Min((int)t, stops.Count - 2);
        return Lerp(stops[i], stops[i + 1], t - i);
    }

    public static SKColor Scale(SKColor c, float k) => new(
        ClampByte(c.Red * k), ClampByte(c.Green * k), ClampByte(c.Blue * k), c.Alpha);

    public static SKColor Add(SKColor c, float d) => new(
        ClampByte(c.Red + d), ClampByte(c.Green + d), ClampByte(c.Blue + d), c.Alpha);

    public static SKColor WithAlpha(SKColor c, float a) => c.WithAlpha(ClampByte(a * 255));

    /// <summary>The cosine palette a + b·cos(2π(c·t + d)), handy for smooth fractal colouring.</summary>
    public static SKColor Cosine(float t, (float, float, float) a, (float, float, float) b, (float, float, float) c, (float, float, float) d)
    {
        static float Ch(float t, float a, float b, float c, float d) => a + b * MathF.Cos(MathF.Tau * (c * t + d));
        return new SKColor(
            ClampByte(255 * Ch(t, a.Item1, b.Item1, c.Item1, d.Item1)),
            ClampByte(255 * Ch(t, a.Item2, b.Item2, c.Item2, d.Item2)),
            ClampByte(255 * Ch(t, a.Item3, b.Item3, c.Item3, d.Item3)));
    }

    public static byte ClampByte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}
