/*
 * Builds the scene as a chain of early returns per pixel: smoke, sky, far plain, cone, green
 * shore, then cracked lava field. The order matters, because each test relies on the earlier ones
 * having taken their pixels. The cone's outline and the noise-shaped top of the field are the
 * borders that the tests compare against. Crater glow, sparks, pines and birds are drawn
 * afterwards on a canvas over the finished pixels.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Land;

/// <summary>A smoking volcano at dusk, lava threading down its flanks to a cracked black field and a green shore.</summary>
internal static class Volcano
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n)
        {
            Top = new(40, 40, 90), Mid = new(150, 80, 110), Horizon = new(250, 160, 110), Sun = new(255, 200, 120),
            CloudLit = new(250, 170, 140), CloudShade = new(90, 60, 90), SunX = 90, SunY = 230, SunRadius = 18, HorizonY = 260, Cover = 0.4f,
        };
        const float cx = 330, crater = 120;
        // Row of the cone's surface for a column; a larger value is lower down. Without noise it
        // is 112 at the centre, about 199 at 120 pixels out and about 431 at the left edge.
        float Cone(float x) => crater + MathF.Pow(MathF.Abs(x - cx) / 40f, 1.35f) * 18 - (MathF.Abs(x - cx) < 40 ? 8 : 0) + 6 * n.Fbm(x / 20f, 2, 3);
        Raster.Fill(bmp, (x, y) =>
        {
            float top = Cone(x);
            float plume = n.Fbm((x - cx) / 70f - y / 200f, y / 60f, 5);
            float plumeW = 30 + (crater - y) * 0.9f;
            // Distance from the plume's axis as a share of its half-width. The axis leans right
            // and the plume widens with height: 30 at the crater, 138 and 96 pixels to the right
            // at row 0.
            float pd = MathF.Abs(x - cx - (crater - y) * 0.8f) / plumeW;
            if (y < crater + 5 && pd < 1.4f && plume + 0.9f - pd > 0.25f)
            {
                float shade = n.Fbm((x - cx) / 40f + 3, y / 40f, 4);
                var ash = Col.Lerp(new SKColor(60, 55, 60), new SKColor(170, 150, 150), 0.5f + shade);
                ash = Col.Lerp(ash, new SKColor(255, 120, 50), Math.Clamp((y - crater + 60) / 60f, 0, 1) * 0.6f);
                // Uses the same sum as the test above, less its 0.25 threshold, so the smoke
                // starts at zero opacity and has no hard outline.
                return Col.Lerp(sky.At(x, y), ash, Math.Clamp((plume + 0.9f - pd - 0.25f) * 3, 0, 0.95f));
            }
            if (y < top && y < 300) return sky.At(x, y);
            float fieldTop = 322 + 16 * n.Fbm(x / 35f, 4.2f, 4);
            // Rows from 300 down to the field that lie outside the cone; the sky test above has
            // already taken the higher ones.
            if (y < top && y < fieldTop)
            {
                // Beside the cone the far plain shows as a thin hazy band, lit from the low sun, not as dark rock.
                var far = Col.Lerp(new SKColor(120, 85, 80), new SKColor(170, 120, 100), 0.5f + 0.5f * n.Fbm(x / 9f, y / 4f, 3));
                return Col.Lerp(far, sky.Horizon, Math.Clamp(0.6f - (y - 300) / 50f, 0.2f, 0.6f));
            }
            if (y < fieldTop)
            {
                float below = y - top;
                var rock = Col.Lerp(new SKColor(50, 40, 45), new SKColor(110, 80, 70), 0.5f + 0.5f * n.Fbm(x / 10f, y / 8f, 4));
                // The divisor grows with depth below the surface, so gullies spread out as they
                // run downhill. The lava below does the same more slowly.
                float gully = n.Ridged((x - cx) / (12f + below * 0.1f), y / 70f, 3);
                rock = Col.Scale(rock, 0.8f + gully * 0.4f);
                float lava = n.Ridged((x - cx) / (9f + below * 0.05f) + 5, y / 90f, 4);
                // Only ridges above 0.82 carry lava, at full strength from about 0.9, and it dies
                // out 220 pixels below the surface.
                float flow = Math.Clamp((lava - 0.82f) * 12, 0, 1) * Math.Clamp(1 - below / 220f, 0, 1);
                // Forces a glowing lip at the crater, full at the surface and gone 10 pixels down.
                if (below < 10 && MathF.Abs(x - cx) < 45) flow = MathF.Max(flow, 1 - below / 10f);
                var hot = Col.Lerp(new SKColor(255, 90, 20), new SKColor(255, 230, 120), flow);
                rock = Col.Lerp(rock, hot, flow);
                return Col.Lerp(rock, sky.Horizon, Math.Clamp((200 - y) / 200f, 0, 0.25f));
            }
            // Foreground: cooled lava with glowing cracks, then a green shore at the bottom.
            float shoreY = 405 + 20 * n.Fbm(x / 60f, 11, 3);
            if (y > shoreY)
            {
                var g = Col.Lerp(new SKColor(60, 110, 50), new SKColor(110, 150, 60), 0.5f + 0.5f * n.Fbm(x / 5f, y / 5f, 3));
                return Col.Scale(g, 0.8f + 0.2f * Math.Clamp((y - shoreY) / 30f, 0, 1));
            }
            var basalt = Col.Lerp(new SKColor(30, 28, 32), new SKColor(80, 70, 70), 0.5f + 0.5f * n.Fbm(x / 7f, y / 5f, 4));
            // Close to 1 only where the noise crosses zero, which gives thin winding lines. Glow
            // starts at 0.9 and is full at about 0.97.
            float crack = 1 - MathF.Abs(n.Fbm(x / 45f + n.Perlin(x / 20f, y / 20f) * 0.6f, y / 16f, 3));
            float glow = Math.Clamp((crack - 0.9f) * 14, 0, 1);
            // Fade the cone's ash into the field over a ragged margin instead of a hard line.
            var ashRock = Col.Lerp(new SKColor(50, 40, 45), new SKColor(110, 80, 70), 0.5f + 0.5f * n.Fbm(x / 10f, y / 8f, 4));
            // ashRock repeats the cone rock's colours and noise scales, so the grain carries on
            // across the border and gives way to basalt within about 28 pixels.
            basalt = Col.Lerp(ashRock, basalt, Math.Clamp((y - fieldTop) / 28f + 0.15f * n.Perlin(x / 6f, y / 6f), 0, 1));
            return Col.Lerp(basalt, new SKColor(255, 120, 30), glow * Math.Clamp((y - fieldTop) / 20f, 0.2f, 1));
        });
        using var canvas = new SKCanvas(bmp);
        using (var glow = Paints.Blurred(new SKColor(255, 140, 40, 150), 16))
            canvas.DrawOval(cx, crater + 4, 50, 14, glow);
        using var spark = Paints.Fill(new SKColor(255, 200, 90));
        for (int i = 0; i < 40; i++)
        {
            // Angles from -2.6 to -0.5 have a negative sine, and y grows downwards, so sparks fly
            // upwards from the crater.
            float a = rng.Range(-2.6f, -0.5f), r = rng.Range(10, 90);
            canvas.DrawCircle(cx + MathF.Cos(a) * r, crater + MathF.Sin(a) * r * 0.9f, rng.Range(0.8f, 2.2f), spark);
        }
        for (int i = 0; i < 10; i++)
        {
            float x = rng.Range(0, 600), y = 425 + rng.Range(-5, 25);
            Draw.Pine(canvas, x, y, rng.Range(26, 44), new SKColor(25, 60, 35), new SKColor(70, 110, 60));
        }
        Draw.Birds(canvas, rng, 8, new SKRect(40, 120, 220, 210), new SKColor(40, 20, 40), 6);
    }
}
