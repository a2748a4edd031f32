/*
 * Paints a canyon scene into the caller's bitmap in two passes. The first is a per-pixel colour
 * function given to Raster.Fill: it tests the rock rows from nearest to farthest, colours the
 * first whose rim is at or above the pixel, and falls back to the sky. The second draws green
 * clumps and birds through an SKCanvas, so it must follow the fill. Both passes use the same Rim
 * function, and the noise seed and the scatter come from one rng, so adding or reordering draws
 * changes what comes after.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Land;

/// <summary>Looking down a red canyon: banded buttes in rows, a green river looping at the bottom.</summary>
internal static class Canyon
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n) { Top = new(30, 90, 190), Mid = new(90, 160, 230), Horizon = new(220, 225, 230), SunX = 60, SunY = 40, HorizonY = 150, Cover = 0.6f };
        float[] baseY = [150, 185, 230, 290, 360];
        const float GapX = 330;
        // Top edge of row k at x. Since y grows downwards, subtracting raises the rock. The floor
        // cuts smooth noise into thirds to make flat ledges: noise of 0.2 gives 3.6, then 3, then
        // 1, lifting the rim by 40 pixels, and neighbouring ledges lie 13.3 pixels apart.
        float Rim(int k, float x)
        {
            float terrace = MathF.Floor((n.Fbm(x / (90f + k * 30), k * 5.3f, 3) + 1) * 3) / 3;
            float rim = baseY[k] - 40 * terrace - 10 * n.Fbm(x / 25f, k * 2f, 3);
            // The river has cut a notch through the nearest row, so it can be followed back into the canyon.
            if (k == baseY.Length - 1) rim += 60 * MathF.Exp(-MathF.Pow((x - GapX) / 45f, 2));
            return rim;
        }
        // Centre and half width of the river at height y: a narrow thread deep in the notch that widens and swings
        // across the canyon floor towards the front.
        (float X, float Half) River(float y)
        {
            // At y = 390 t is 0.5, so the half width is 19 and the swing at most 70 pixels; down
            // to y = 330 t is 0 and the river stays centred on the notch.
            float t = Math.Clamp((y - 330) / 120f, 0, 1);
            return (GapX + 140 * MathF.Sin((y - 330) / 30f) * t, 5 + 28 * t);
        }
        Raster.Fill(bmp, (x, y) =>
        {
            for (int k = baseY.Length - 1; k >= 0; k--)
            {
                float top = Rim(k, x);
                if (y < top) continue;
                float below = y - top, s = 1 + k * 0.5f;
                // Row 3 is included because it is what shows through the notch in row 4; with row
                // 4 alone the river would stop at the notch.
                if (k >= baseY.Length - 2 && y > 330)
                {
                    var (rx, half) = River(y);
                    // The noise depends on y alone, so both banks shift together and the width is
                    // kept.
                    float dist = MathF.Abs(x - rx + 4 * n.Perlin(y / 12f, 2.5f));
                    if (dist < half)
                    {
                        var river = Col.Lerp(new SKColor(50, 125, 105), new SKColor(120, 190, 160), 0.5f + 0.5f * n.Perlin(x / 6f, y / 3f));
                        river = Col.Scale(river, 0.85f + 0.15f * Math.Clamp((y - 330) / 80f, 0, 1));
                        return Col.Add(river, n.Perlin(x / 2f, y) > 0.55f ? 40 : 0);
                    }
                    if (dist < half * 1.35f + 4) return Col.Scale(new SKColor(80, 120, 60), 0.8f + 0.3f * n.Perlin(x / 2f, y / 2f));
                }
                float band = MathF.Sin(y / (4f * s) + n.Perlin(x / 60f, k) * 2);
                var rock = Col.Lerp(new SKColor(170, 70, 40), new SKColor(225, 140, 80), 0.5f + 0.4f * band);
                // Two sines of different pitch multiply, so pale seams appear at uneven intervals.
                // Only the part above 0.35 counts, and the blend is capped at 0.42.
                float seam = MathF.Sin((y + 14 * n.Fbm(x / 70f, k * 3.7f, 3)) / (5.5f * s) + k * 1.7f) * MathF.Sin(y / (13f * s) + n.Perlin(x / 120f, k + 9) * 3);
                rock = Col.Lerp(rock, new SKColor(240, 210, 170), Math.Clamp(seam - 0.35f, 0, 0.6f) * 0.7f);
                // A negative slope means the rim climbs to the right, and that side is lit: a
                // slope of -5 adds 0.15 to the light.
                float slope = (Rim(k, x + 3) - Rim(k, x - 3));
                float light = 0.85f + Math.Clamp(-slope * 0.03f, -0.2f, 0.25f) + 0.15f * n.Fbm(x / (5f * s), y / (14f * s), 4);
                rock = Col.Scale(rock, light);
                if (below < 3 + k) rock = Col.Lerp(rock, new SKColor(120, 130, 70), 0.6f);
                float shade = Math.Clamp(below / (70f * s), 0, 1);
                rock = Col.Scale(rock, 1 - shade * 0.35f);
                return Col.Lerp(rock, new SKColor(180, 170, 200), (4 - k) * 0.09f);
            }
            return sky.At(x, y);
        });
        using var canvas = new SKCanvas(bmp);
        for (int i = 0; i < 30; i++)
        {
            // k indexes baseY through Rim, so it must not exceed 4.
            int k = rng.Int(2, 5);
            float x = rng.Range(0, 600), y = Rim(k, x) + 1;
            Draw.Round(canvas, rng, x, y, 3 + k * 1.5f, new SKColor(70, 100, 50));
        }
        Draw.Birds(canvas, rng, 5, new SKRect(200, 190, 420, 260), new SKColor(40, 30, 30), 8);
        Draw.Birds(canvas, rng, 6, new SKRect(250, 30, 560, 110), new SKColor(40, 40, 60), 5);
    }
}
