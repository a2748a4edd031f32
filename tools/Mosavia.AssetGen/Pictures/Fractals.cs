using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Escape-time fractals with smooth colouring and 3 × 3 supersampling. Views are chosen with little
/// interior, and the interior is shaded by its orbit, so no piece is a flat black square.</summary>
public sealed class Fractals : IPictureTheme
{
    public string Name => "Fractals";

    private sealed record View(bool Julia, double Cx, double Cy, double Width, double Jr, double Ji, int MaxIter, float Cycle, float Phase, (float, float, float) A, (float, float, float) B, (float, float, float) C, (float, float, float) D,
        double StripeFreq = 5, float StripeHue = 0.35f, float Contour = 0, float ContourFreq = 1, float Gain = 1);

    private static readonly View[] Views =
    [
        new(false, -0.7453, 0.1127, 0.0105, 0, 0, 600, 0.035f, 0.0f, (0.5f, 0.5f, 0.5f), (0.5f, 0.5f, 0.5f), (1f, 1f, 1f), (0.0f, 0.10f, 0.20f)),
        new(true, 0, 0, 2.0, -0.8, 0.156, 500, 0.05f, 0.3f, (0.5f, 0.5f, 0.5f), (0.5f, 0.5f, 0.5f), (1f, 0.7f, 0.4f), (0.0f, 0.15f, 0.20f), StripeFreq: 7, Contour: 0.3f, ContourFreq: 1),
        new(false, -0.761574, -0.0847596, 0.0016, 0, 0, 1200, 0.05f, 0.6f, (0.55f, 0.5f, 0.5f), (0.5f, 0.5f, 0.5f), (1f, 1f, 1f), (0.95f, 0.2f, 0.5f), StripeFreq: 7, StripeHue: 0.5f, Contour: 0.22f, ContourFreq: 1, Gain: 1.25f),
        new(true, 0, 0, 1.7, 0.285, 0.0125, 600, 0.045f, 0.1f, (0.5f, 0.5f, 0.5f), (0.5f, 0.5f, 0.5f), (1f, 1f, 0.5f), (0.8f, 0.9f, 0.3f), StripeFreq: 7, Contour: 0.3f, ContourFreq: 1),
        new(true, 0.05, 0.1, 1.25, -0.7269, 0.1889, 800, 0.04f, 0.5f, (0.5f, 0.5f, 0.5f), (0.5f, 0.5f, 0.5f), (1f, 1f, 1f), (0.3f, 0.2f, 0.2f)),
    ];

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        var v = Views[variant % Views.Length];
        int w = bmp.Width, h = bmp.Height;
        double scale = v.Width / w;
        const int ss = 3;
        Raster.Fill(bmp, (x, y) =>
        {
            float r = 0, g = 0, b = 0;
            for (int sy = 0; sy < ss; sy++)
                for (int sx = 0; sx < ss; sx++)
                {
                    double px = v.Cx + (x + (sx + 0.5) / ss - w / 2.0) * scale;
                    double py = v.Cy + (y + (sy + 0.5) / ss - h / 2.0) * scale;
                    var c = Sample(v, px, py);
                    r += c.Red; g += c.Green; b += c.Blue;
                }
            const float n = ss * ss;
            return new SKColor(Col.ClampByte(r / n), Col.ClampByte(g / n), Col.ClampByte(b / n));
        });
    }

    private static SKColor Sample(View v, double px, double py)
    {
        double zr = v.Julia ? px : 0, zi = v.Julia ? py : 0;
        double cr = v.Julia ? v.Jr : px, ci = v.Julia ? v.Ji : py;
        double trap = double.MaxValue, ring = double.MaxValue;
        // Stripe average: how the orbit's angle swings, averaged over its life; it draws fine ribbons across the
        // wide escape bands that smooth colouring alone leaves flat.
        double stripe = 0, prevStripe = 0;
        int i = 0, counted = 0;
        for (; i < v.MaxIter; i++)
        {
            double zr2 = zr * zr, zi2 = zi * zi;
            if (zr2 + zi2 > 256) break;
            zi = 2 * zr * zi + ci;
            zr = zr2 - zi2 + cr;
            trap = Math.Min(trap, Math.Abs(zr * zi));
            ring = Math.Min(ring, Math.Abs(Math.Sqrt(zr * zr + zi * zi) - 0.6));
            if (i > 0)
            {
                prevStripe = stripe;
                stripe += 0.5 + 0.5 * Math.Sin(v.StripeFreq * Math.Atan2(zi, zr));
                counted++;
            }
        }
        if (i == v.MaxIter)
        {
            // Inside: colour by how close the orbit came to the axes and to a ring.
            float t = (float)Math.Clamp(-Math.Log10(trap + 1e-9) / 6.0, 0, 1);
            float rr = (float)Math.Clamp(ring * 4, 0, 1);
            return Col.Scale(Col.Cosine(t + v.Phase + rr * 0.3f, v.A, v.B, v.C, v.D), 0.4f + 0.35f * t + 0.25f * (1 - rr));
        }
        double mod = Math.Sqrt(zr * zr + zi * zi);
        double frac = 1 - Math.Log(Math.Log(mod)) / Math.Log(2);
        double smooth = i + frac;
        float tt = (float)(Math.Sqrt(smooth) * v.Cycle * 6) + v.Phase;
        double avg = counted > 1 ? prevStripe / (counted - 1) : 0, avg2 = counted > 0 ? stripe / counted : 0;
        float st = (float)(avg + (avg2 - avg) * Math.Clamp(frac, 0, 1));
        // Soft contour bands keep the wide escape regions from reading as one flat colour.
        float band = 0.8f + 0.2f * MathF.Cos((float)(Math.Log(smooth + 1) * 9));
        float glow = (float)Math.Exp(-ring * 6);
        // Fine contour ripples, one per escape step, give the wide smooth lobes a grain of their own.
        if (v.Contour > 0) band *= 1 - v.Contour * (0.5f - 0.5f * MathF.Cos((float)(smooth * v.ContourFreq * Math.Tau)));
        var baseCol = Col.Cosine(tt + st * v.StripeHue, v.A, v.B, v.C, v.D);
        baseCol = Col.Lerp(baseCol, Col.Cosine(tt + 0.5f, v.A, v.B, v.C, v.D), glow * 0.45f);
        return Col.Scale(baseCol, band * (0.55f + 0.6f * st) * v.Gain);
    }
}
