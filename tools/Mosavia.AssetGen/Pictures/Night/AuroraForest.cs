/*
 * Paints aurora sky and snow pixel by pixel, then builds the scene on a canvas from back to front:
 * stars, three rows of pines, the cabin, its light and smoke, and footprints. One hill function
 * gives the snow line to the fill and the ground line to the pines, so the trees follow the
 * terrain. The cabin uses fixed coordinates, and the front row of trees leaves a gap for it.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Night;

/// <summary>Aurora curtains over a snowy forest clearing; the snow glows green and a cabin's windows burn warm.</summary>
internal static class AuroraForest
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new NightKit(n) { Aurora = true, AuroraBase = 230, HorizonY = 320, Top = new(20, 35, 80), Horizon = new(60, 100, 140) };
        float Hill(float x) => 300 + 25 * n.Fbm(x / 150f, 3, 3);
        Raster.Fill(bmp, (x, y) =>
        {
            float top = Hill(x);
            if (y < top) return sky.Sky(x, y);
            // Snow: wind ripples and drifts, lit green by the aurora and blue in the shadows.
            float drift = n.Fbm(x / 60f, y / 18f, 5), grain = n.Perlin(x / 2.5f, y / 2.5f);
            var snow = Col.Lerp(new SKColor(90, 120, 170), new SKColor(190, 240, 220), 0.5f + drift * 0.6f);
            // Drift is fed into the sine as well, so the ripples bend with the drifts instead of
            // running straight.
            snow = Col.Add(snow, grain * 8 + MathF.Sin(x / 11f + drift * 6 + y / 4f) * 6);
            // Shade deepens down the slope and stops at 30 percent, 120 pixels below the snow
            // line.
            return Col.Lerp(snow, new SKColor(60, 80, 130), Math.Clamp((y - top) / 400f, 0, 0.3f));
        });
        using var c = new SKCanvas(bmp);
        sky.BrightStars(c, rng, 25, (x, y) => y < 180);
        // Rows run from far to near with 30, 22 and 14 tries; each starts 30 pixels lower and is
        // 25 taller, so nearer trees overlap farther ones.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 30 - row * 8; i++)
            {
                float x = rng.Range(-10, 610), y = Hill(x) + row * 30 + rng.Range(0, 15), h = 30 + row * 25 + rng.Range(0, 30);
                // Keeps the cabin, at 250 to 360, in view. The random values are drawn before this
                // test, so skipping a tree does not shift the later ones.
                if (row == 2 && x > 200 && x < 420) continue;
                Draw.Pine(c, x, y, h, new SKColor(25, 50, 60), new SKColor(70, 120, 110));
                using var cap = Paints.Fill(new SKColor(200, 235, 230, 170));
                c.DrawOval(x, y - h * 0.5f, h * 0.12f, h * 0.03f, cap);
            }
        // The cabin in the clearing.
        using var wall = Paints.Linear(new SKPoint(250, 0), new SKPoint(360, 0), new SKColor(110, 70, 50), new SKColor(60, 40, 40));
        c.DrawRect(250, 350, 110, 55, wall);
        using var logs = Paints.Stroke(new SKColor(50, 30, 25, 160), 1.2f);
        for (int i = 0; i < 8; i++) c.DrawLine(250, 354 + i * 7, 360, 354 + i * 7, logs);
        using var rb = new SKPathBuilder();
        // Overhangs the wall by 10 on both sides and dips 2 pixels below its top, so no gap shows.
        rb.MoveTo(240, 352); rb.LineTo(305, 315); rb.LineTo(370, 352); rb.Close();
        using var roof = rb.Detach();
        using var snowRoof = Paints.Linear(new SKPoint(0, 315), new SKPoint(0, 352), new SKColor(230, 250, 240), new SKColor(150, 190, 200));
        c.DrawPath(roof, snowRoof);
        NightKit.Window(c, 265, 368, 18, 16, new SKColor(255, 200, 100));
        NightKit.Window(c, 327, 368, 18, 16, new SKColor(255, 190, 90));
        using var door = Paints.Fill(new SKColor(50, 30, 25));
        c.DrawRect(295, 370, 18, 35, door);
        using var pool = Paints.Blurred(new SKColor(255, 190, 100, 90), 12);
        c.DrawOval(305, 415, 80, 12, pool);
        using var smoke = Paints.Blurred(new SKColor(200, 210, 220, 70), 6);
        // Six puffs drift right and up from the chimney, growing from radius 6 to 16.
        for (int i = 0; i < 6; i++) c.DrawCircle(340 + i * 6, 305 - i * 16, 6 + i * 2, smoke);
        using var chim = Paints.Fill(new SKColor(70, 50, 50));
        // Drawn after the roof and smoke so it stands in front; its foot meets the roof's right
        // slope near row 334.
        c.DrawRect(334, 318, 10, 18, chim);
        using var track = Paints.Fill(new SKColor(90, 110, 150, 120));
        // The remainder shifts every other print by 6 for left and right feet, while the sine
        // makes the trail wander.
        for (int i = 0; i < 14; i++) c.DrawOval(300 + MathF.Sin(i * 0.5f) * 20 + (i % 2) * 6, 415 + i * 3, 3, 1.5f, track);
    }
}
