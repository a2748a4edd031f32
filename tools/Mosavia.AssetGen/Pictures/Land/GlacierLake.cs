/*
 * Paints a mountain lake into the caller's bitmap. Land returns the colour of sky, rock, snow or
 * glacier at a point; the function given to Raster.Fill calls it directly above the shoreline and
 * again at a mirrored height for the reflection in the water, so any change to the mountains shows
 * up in the lake as well. A stony bank replaces the water at the front. Ice floes, a tent and
 * birds are added afterwards on a canvas.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Land;

/// <summary>A glacier tongue creeping down between dark peaks into a milky turquoise lake with floating ice.</summary>
internal static class GlacierLake
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n) { Top = new(20, 70, 150), Mid = new(90, 150, 210), Horizon = new(210, 225, 235), SunX = 520, SunY = 45, HorizonY = 170, Cover = 0.5f };
        const float shore = 268;
        // Ridged noise lifts the peaks, and the last term lowers the skyline towards the sides, by
        // 25 pixels at x = 0 and x = 600.
        float Peak(float x) => 150 - 110 * n.Ridged(x / 170f, 0.5f, 5) + 25 * MathF.Abs(x - 300) / 300f;
        SKColor Land(float x, float y)
        {
            float top = Peak(x);
            if (y < top) return sky.At(x, y);
            float below = y - top;
            var rock = Col.Lerp(new SKColor(70, 70, 80), new SKColor(120, 115, 115), 0.5f + 0.5f * n.Fbm(x / 12f, y / 9f, 5));
            // Compares the relief 3 pixels to either side; rock that rises to the right is lit,
            // within 0.3 of normal.
            float light = 1 + Math.Clamp((n.Ridged(x / 30f + 0.1f, y / 25f, 4) - n.Ridged(x / 30f - 0.1f, y / 25f, 4)) * 4, -0.3f, 0.3f);
            rock = Col.Scale(rock, light);
            // Depth of snow left below the peak line. Full light adds 18 pixels and full shade
            // takes 18 away, so lit faces stay white further down. With neutral light and noise,
            // the rock is half covered 36 pixels below the peak.
            float snow = n.Fbm(x / 20f, y / 14f, 4) * 30 + 40 - below + (light - 1) * 60;
            var c = Col.Lerp(rock, new SKColor(245, 248, 255), Math.Clamp(snow / 8f, 0, 0.95f));
            // The glacier: a widening tongue with blue crevasses.
            float centre = 300 + 30 * MathF.Sin(y / 40f), half = 8 + (y - 110) * 0.32f;
            if (y > 110 && MathF.Abs(x - centre) < half + 6 * n.Perlin(y / 10f, 3))
            {
                // Crevasses bow downstream, come in uneven rows and break off in short runs; faint flow bands run
                // along the tongue between them.
                float across = (x - centre) / half;
                // v counts crevasse rows down the tongue, about 9.4 pixels each at y = 200. The
                // squared term curves them: at the edge, where across is 1, a row lies 1.3 rows
                // lower than at the centre.
                float v = (y + 12 * n.Fbm(x / 30f, y / 40f + 5, 3)) / (7f + y * 0.012f) - across * across * 1.3f;
                float row = MathF.Floor(v), f = v - row;
                float open = Math.Clamp(n.Perlin(x / 20f + row * 3.7f, row * 1.9f) * 1.8f + 0.2f, 0, 1);
                float mid = 0.5f + 0.25f * n.Perlin(row * 2.3f, x / 40f);
                // open is constant neither along a row nor between rows; where it drops to 0 the
                // crevasse vanishes, and where it is 1 the crack reaches 0.21 of a row to each
                // side. The 0.05 keeps the divisor above zero.
                float crev = Math.Clamp(1 - MathF.Abs(f - mid) / (0.05f + 0.16f * open), 0, 1) * open;
                float flow = n.Fbm(across * 3 + 11, y / 90f, 3);
                var ice = Col.Lerp(new SKColor(220, 236, 248), new SKColor(190, 210, 225), Math.Clamp(0.5f + flow, 0, 1));
                ice = Col.Lerp(ice, new SKColor(60, 125, 190), crev * 0.85f);
                c = Col.Scale(ice, 0.9f + 0.1f * n.Perlin(x / 4f, y / 4f));
            }
            if (y > shore - 28)
            {
                var moraine = Col.Lerp(new SKColor(110, 100, 90), new SKColor(170, 160, 140), 0.5f + 0.5f * n.Perlin(x / 3f, y / 2f));
                // Rubble fades in over 12 pixels above the shore, but only to 0.4 within 100
                // pixels of the centre, so the glacier still shows where it meets the lake.
                c = Col.Lerp(c, moraine, Math.Clamp((y - shore + 28) / 12f, 0, 1) * (MathF.Abs(x - 300) > 100 ? 1 : 0.4f));
            }
            return Col.Lerp(c, sky.Horizon, Math.Clamp((220 - y) / 260f, 0, 0.35f));
        }
        Raster.Fill(bmp, (x, y) =>
        {
            if (y < shore) return Land(x, y);
            float d = y - shore;
            // The bank starts higher on the right: before noise at y = 390 for x = 0 and 342 for x
            // = 600.
            if (y > 390 + 25 * n.Fbm(x / 80f, 8, 3) - x * 0.08f)
            {
                var stone = Col.Lerp(new SKColor(90, 85, 80), new SKColor(170, 160, 145), 0.5f + 0.5f * n.Fbm(x / 9f, y / 7f, 4));
                float cell = n.Perlin(x / 14f, y / 9f);
                return Col.Scale(stone, 0.8f + 0.35f * MathF.Abs(cell));
            }
            float wob = n.Perlin(x / 25f, d / 3f) * (1.5f + d * 0.05f);
            // Mirrors the land about the shore, squeezed by 1.4: 50 pixels down the lake shows y =
            // 196. The result is always above the shore, and the sideways wobble grows with
            // distance from it.
            var refl = Land(x + wob, shore - d * 1.4f - 2);
            var lake = Col.Lerp(new SKColor(70, 190, 200), new SKColor(30, 120, 150), Math.Clamp(d / 160f, 0, 1));
            var c = Col.Lerp(refl, lake, 0.45f + 0.2f * Math.Clamp(d / 150f, 0, 1));
            float line = n.Perlin(x / 60f, d / 2.5f);
            return Col.Add(c, line > 0.5f ? 25 : line * 6);
        });
        using var canvas = new SKCanvas(bmp);
        for (int i = 0; i < 11; i++)
        {
            // Size grows with nearness: at y = 310 s is 5 before the random factor.
            float x = rng.Range(60, 560), y = rng.Range(285, 380), s = (y - 250) / 12f * rng.Range(0.6f, 1.4f);
            using var pb = new SKPathBuilder();
            pb.MoveTo(x - s * 1.6f, y);
            pb.LineTo(x - s * 0.9f, y - s * 0.8f); pb.LineTo(x - s * 0.1f, y - s * 1.1f); pb.LineTo(x + s, y - s * 0.5f); pb.LineTo(x + s * 1.5f, y);
            pb.Close();
            using var path = pb.Detach();
            using var ice = Paints.Linear(new SKPoint(x - s, y - s), new SKPoint(x + s, y), new SKColor(250, 253, 255), new SKColor(140, 200, 230));
            canvas.DrawPath(path, ice);
            // Painted after the ice so that the translucent ellipse tints its lower edge like
            // water.
            using var under = Paints.Fill(new SKColor(150, 220, 230, 120));
            canvas.DrawOval(x, y + s * 0.25f, s * 1.5f, s * 0.3f, under);
        }
        using var tent = Paints.Fill(new SKColor(230, 90, 40));
        using (var pb = new SKPathBuilder())
        {
            // Near x = 495 the bank begins at about y = 350 before noise, so the tent stands on
            // stones.
            pb.MoveTo(470, 420); pb.LineTo(495, 392); pb.LineTo(522, 420); pb.Close();
            using var path = pb.Detach();
            canvas.DrawPath(path, tent);
        }
        Draw.Birds(canvas, rng, 6, new SKRect(80, 30, 300, 90), new SKColor(30, 30, 40), 5);
    }
}
