/*
 * Paints a desert sunset into the caller's bitmap. The colour function given to Raster.Fill checks
 * five dune rows from front to back, then the mesa outline, then the sky, and the first match
 * decides the pixel. Light rays, cacti and birds go on top through a canvas, in that order, so the
 * cacti stand in front of the rays. Dune serves both passes, which is how the cacti find the sand.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Land;

/// <summary>Sunset over a sand sea: banded mesas on the horizon, rippled dunes, cacti with long shadows.</summary>
internal static class Dunes
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n)
        {
            Top = new(70, 40, 120), Mid = new(220, 90, 100), Horizon = new(255, 190, 100), Sun = new(255, 220, 140),
            CloudLit = new(255, 200, 150), CloudShade = new(130, 60, 100), SunX = 380, SunY = 200, SunRadius = 34, HorizonY = 250, Cover = 0.45f,
        };
        float Mesa(float x)
        {
            // Each mesa is a clamped ramp with steep sides and a flat top: the first is full
            // height within 56 pixels of x = 110 and gone at 70.
            float m1 = Math.Clamp((70 - MathF.Abs(x - 110)) / 14f, 0, 1), m2 = Math.Clamp((45 - MathF.Abs(x - 520)) / 10f, 0, 1), m3 = Math.Clamp((25 - MathF.Abs(x - 250)) / 6f, 0, 1);
            return 250 - 95 * m1 - 70 * m2 - 60 * m3 - 4 * n.Fbm(x / 20f, 9, 3);
        }
        // The absolute sine has a kink at zero, and that makes the sharp crests. For k = 4 the
        // sand lies at y = 440 in the hollows and rises to 386 at a crest.
        float Dune(int k, float x) => 260 + k * 45 - (22 + k * 8) * (1 - MathF.Abs(MathF.Sin(x / (90f + k * 35) + k * 2.1f + n.Fbm(x / 200f, k, 2))));
        Raster.Fill(bmp, (x, y) =>
        {
            for (int k = 4; k >= 0; k--)
            {
                float top = Dune(k, x);
                if (y < top) continue;
                float slope = Dune(k, x + 2) - Dune(k, x - 2);
                // Two fixed levels instead of a gradient: the slope changes sign at a crest, so
                // light and shade meet there in a hard line.
                float lit = slope < 0 ? 1.08f : 0.7f;
                var sand = Col.Lerp(new SKColor(240, 160, 90), new SKColor(200, 100, 70), Math.Clamp((y - top) / 90f, 0, 1));
                // Ripples widen with nearness, from about 3.5 pixels apart on the farthest row to
                // about 9 on the nearest.
                float ripple = MathF.Sin((y - top) * 0.9f / (0.5f + k * 0.2f) + x / 20f + n.Perlin(x / 30f, y / 10f) * 4) * 0.06f;
                var c = Col.Scale(sand, lit + ripple + 0.05f * n.Perlin(x / 2f, y / 2f));
                if (y - top < 2) c = Col.Lerp(c, new SKColor(255, 220, 160), 0.6f);
                return Col.Lerp(c, new SKColor(240, 150, 120), (4 - k) * 0.1f);
            }
            float mt = Mesa(x);
            // The second test drops columns whose outline does not rise more than a pixel above
            // the ground level of 250. No lower limit is needed, since the dunes have already
            // claimed their pixels.
            if (y >= mt && mt < 249)
            {
                float band = MathF.Sin(y / 3.5f + n.Perlin(x / 30f, y / 20f) * 1.5f);
                var rock = Col.Lerp(new SKColor(150, 60, 60), new SKColor(200, 100, 70), 0.5f + band * 0.5f);
                float gully = n.Fbm(x / 3f, y / 30f, 3);
                return Col.Lerp(Col.Scale(rock, 0.8f + gully * 0.3f), new SKColor(230, 130, 110), 0.3f);
            }
            return sky.At(x, y);
        });
        using var canvas = new SKCanvas(bmp);
        sky.Rays(canvas, rng, 14, 260, 0.18f);
        for (int i = 0; i < 9; i++)
        {
            int k = rng.Int(2, 5);
            // The offset of 10 to 40 pixels sets the foot on the dune face below its crest. Height
            // follows the row: 32 to 42 pixels for k = 2, 48 to 58 for k = 4.
            float x = rng.Range(20, 580), y = Dune(k, x) + rng.Range(10, 40), h = 16 + k * 8 + rng.Range(0, 10);
            using var shadow = Paints.Fill(new SKColor(120, 50, 60, 110));
            // Drawn before the trunk so that the plant covers its near end; it reaches from 1.7 h
            // left of the trunk to 0.1 h right of it.
            canvas.DrawOval(x - h * 0.8f, y, h * 0.9f, h * 0.08f, shadow);
            using var cactus = Paints.Linear(new SKPoint(x - 4, 0), new SKPoint(x + 4, 0), new SKColor(90, 130, 70), new SKColor(40, 70, 40));
            using var arm = Paints.Stroke(new SKColor(60, 100, 55), h * 0.12f);
            canvas.DrawRoundRect(x - h * 0.08f, y - h, h * 0.16f, h, h * 0.08f, h * 0.08f, cactus);
            canvas.DrawLine(x, y - h * 0.45f, x - h * 0.28f, y - h * 0.45f, arm);
            canvas.DrawLine(x - h * 0.28f, y - h * 0.45f, x - h * 0.28f, y - h * 0.75f, arm);
            canvas.DrawLine(x, y - h * 0.6f, x + h * 0.25f, y - h * 0.6f, arm);
            canvas.DrawLine(x + h * 0.25f, y - h * 0.6f, x + h * 0.25f, y - h * 0.85f, arm);
        }
        Draw.Birds(canvas, rng, 8, new SKRect(60, 60, 330, 170), new SKColor(60, 20, 50), 6);
    }
}
