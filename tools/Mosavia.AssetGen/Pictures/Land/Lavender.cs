/*
 * Paints lavender fields in perspective into the caller's bitmap. The function passed to
 * Raster.Fill settles each pixel in the order sky, distant hills, road, field. Field pixels are
 * turned into a position across a plant row, and where rows get too thin to draw they are blended
 * into their average colour. Rays, farm, trees, light specks and birds follow on a canvas, with
 * positions tied to the same horizon or fixed by hand.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Land;

/// <summary>Rows of lavender running to a stone farm under a golden evening, a dusty road cutting across.</summary>
internal static class Lavender
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n)
        {
            Top = new(70, 110, 190), Mid = new(230, 170, 170), Horizon = new(255, 215, 150), Sun = new(255, 230, 160),
            CloudLit = new(255, 230, 200), CloudShade = new(170, 120, 150), SunX = 150, SunY = 170, SunRadius = 26, HorizonY = 215, Cover = 0.55f,
        };
        const float horizon = 212, vx = 330;
        Raster.Fill(bmp, (x, y) =>
        {
            float hills = 190 - 22 * n.Fbm(x / 140f, 3, 4);
            if (y < hills) return sky.At(x, y);
            if (y < horizon) return Col.Lerp(new SKColor(120, 110, 150), new SKColor(200, 160, 170), (horizon - y) / 25f + n.Perlin(x / 6f, y / 4f) * 0.1f);
            // The extra 4 keeps d at 4 or more for all ground pixels, so the division for u is
            // never by zero.
            float d = y - horizon + 4;
            float roadX = vx + (y - horizon) * -0.9f + 40 * MathF.Sin((y - horizon) / 70f);
            // Half the road width: about 26 pixels at 100 below the horizon, where d is 104.
            float roadW = 3 + d * 0.22f;
            float rx = x - roadX;
            if (MathF.Abs(rx) < roadW)
            {
                var dust = Col.Lerp(new SKColor(220, 190, 150), new SKColor(190, 160, 120), 0.5f + 0.5f * n.Perlin(x / 3f, y / 2f));
                return MathF.Abs(rx) > roadW * 0.8f ? Col.Scale(dust, 0.85f) : dust;
            }
            // u is constant along any line through x = 330, y = 208, so rows drawn at fixed u run
            // together at that point just above the horizon.
            float u = (x - vx) / d;
            // One row spans d / 14 pixels across: 8 at d = 112.
            float row = u * 14 + n.Perlin(u * 3, d / 40f) * 0.3f;
            float f = row - MathF.Floor(row);
            var soil = Col.Lerp(new SKColor(140, 110, 80), new SKColor(90, 120, 60), 0.4f);
            var lav = Col.Lerp(new SKColor(110, 80, 170), new SKColor(170, 130, 220), 0.5f + 0.5f * n.Perlin(x / 1.8f, y / 1.8f));
            lav = Col.Lerp(lav, new SKColor(255, 200, 160), Math.Clamp(1 - d / 120f, 0, 0.3f));
            // Colour at position f across one row. Its parameter hides the outer f, so it can be
            // sampled anywhere in the row. The sine is zero at both ends, which lets neighbouring
            // rows join without a step.
            SKColor Rows(float f)
            {
                float bush = MathF.Sin(f * MathF.PI);
                // Plants close over the soil towards the viewer: the sine must pass 0.35 at the
                // horizon but only 0.1 at d = 240.
                float cover = Math.Clamp((bush - 0.35f + 0.25f * (d / 240f)) * 3, 0, 1);
                return Col.Scale(Col.Lerp(soil, lav, cover), 0.8f + 0.3f * bush);
            }
            // Near the horizon and far to the side the rows are narrower than a few pixels and would shimmer; there they melt into
            // their average colour, as the eye sees a far field.
            float rowPx = d / (14f * MathF.Sqrt(1 + u * u)), sharp = Math.Clamp((rowPx - 1f) / 2f, 0, 1);
            if (sharp >= 1) return Rows(f);
            float r = 0, g = 0, b = 0;
            for (int i = 0; i < 8; i++)
            {
                // Eight evenly spaced midpoints, 0.0625 to 0.9375, cover one whole row, so the
                // mean does not depend on where the pixel falls in it.
                var s = Rows((i + 0.5f) / 8);
                r += s.Red; g += s.Green; b += s.Blue;
            }
            var mean = Col.Scale(new SKColor(Col.ClampByte(r / 8), Col.ClampByte(g / 8), Col.ClampByte(b / 8)), 0.88f + 0.24f * n.Fbm(x / 7f, y / 2.5f, 3));
            return Col.Lerp(mean, Rows(f), sharp);
        });
        using var canvas = new SKCanvas(bmp);
        sky.Rays(canvas, rng, 12, 240, 0.16f);
        Draw.Cottage(canvas, rng, 400, horizon + 2, 60, 24, new SKColor(220, 200, 170), new SKColor(190, 90, 60), new SKColor(60, 50, 60));
        Draw.Cottage(canvas, rng, 462, horizon + 2, 26, 16, new SKColor(210, 190, 160), new SKColor(180, 85, 60), new SKColor(60, 50, 60));
        for (int i = 0; i < 6; i++)
        {
            // A spacing of 12 with a shift of at most 3 either way keeps neighbouring trees at
            // least 6 pixels apart and in order.
            float x = 520 + i * 12 + rng.Range(-3, 3);
            using var cyp = Paints.Fill(new SKColor(40, 70, 40));
            canvas.DrawOval(x, horizon - 12, 4, 16, cyp);
        }
        Draw.Round(canvas, rng, 120, 265, 22, new SKColor(70, 110, 50));
        Draw.Round(canvas, rng, 240, 225, 8, new SKColor(80, 120, 60));
        using var bee = Paints.Fill(new SKColor(250, 240, 220));
        for (int i = 0; i < 30; i++) canvas.DrawCircle(rng.Range(0, 600), rng.Range(300, 450), rng.Range(1, 2.2f), bee);
        Draw.Birds(canvas, rng, 9, new SKRect(250, 40, 560, 150), new SKColor(60, 40, 70), 6);
    }
}
