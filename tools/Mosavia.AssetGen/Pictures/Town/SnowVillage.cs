/*
 * Paints the picture from back to front. A per-pixel fill lays down sky, mountain and snowy
 * ground; a canvas on the same bitmap then adds firs, three rows of cottages, flakes and one
 * figure. The fill has to come first because it writes over the bitmap, and later shapes hide
 * earlier ones.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>A mountain village in deep snow: white-capped roofs, smoking chimneys, snowy firs, falling flakes.</summary>
internal static class SnowVillage
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n) { Top = new(70, 110, 170), Mid = new(160, 185, 215), Horizon = new(225, 230, 240), SunX = 100, SunY = 70, HorizonY = 180, Cover = 0.6f };
        Raster.Fill(bmp, (x, y) =>
        {
            // The ridge line is a y value, so smaller means higher: a ridged value of 0.5 gives
            // 115, which also earns the extra 20 of snow below.
            float peak = 180 - 130 * n.Ridged(x / 200f, 3, 5);
            if (y < peak) return sky.At(x, y);
            var rock = Col.Lerp(new SKColor(90, 95, 110), new SKColor(150, 150, 165), 0.5f + 0.5f * n.Fbm(x / 10f, y / 8f, 4));
            float snow = n.Fbm(x / 18f, y / 12f, 4) * 30 + 20 + (peak < 120 ? 20 : 0);
            var c = Col.Lerp(rock, new SKColor(245, 248, 255), Math.Clamp((snow - 25) / 25f, 0.05f, 0.85f));
            // The mountain fades into the snowfield between y 220 and 240, half and half at 230,
            // so no hard line shows.
            if (y > 220) c = Col.Lerp(c, Col.Scale(new SKColor(240, 244, 252), 0.9f + 0.1f * n.Perlin(x / 6f, y / 6f)), Math.Clamp((y - 220) / 20f, 0, 1));
            return c;
        });
        using var c = new SKCanvas(bmp);
        for (int i = 0; i < 30; i++) Draw.Pine(c, rng.Range(0, 600), rng.Range(215, 240), rng.Range(25, 40), new SKColor(30, 70, 60), new SKColor(80, 120, 100));
        float[] rows = [260, 320, 400];
        for (int r = 0; r < rows.Length; r++)
        {
            float scale = 0.8f + r * 0.35f, x = rng.Range(-30, 0);
            while (x < 620)
            {
                float w = rng.Range(40, 60) * scale, h = rng.Range(35, 50) * scale;
                var wall = rng.Pick(new SKColor[] { new(150, 100, 60), new(240, 230, 210), new(190, 80, 60), new(130, 90, 60) });
                Draw.Cottage(c, rng, x, rows[r], w, h, wall, new SKColor(90, 60, 50), new SKColor(255, 210, 120));
                using var snowCap = Paints.Fill(new SKColor(250, 252, 255));
                using var pb = new SKPathBuilder();
                // The cap is a bent strip: up the outer slope to 1.78 h, then back along a lower
                // line peaking at 1.6 h. With h = 40 it is 7.2 px thick at the ridge.
                pb.MoveTo(x - w * 0.12f, rows[r] - h + 2); pb.LineTo(x + w * 0.5f, rows[r] - h * 1.78f); pb.LineTo(x + w * 1.12f, rows[r] - h + 2);
                pb.LineTo(x + w * 1.05f, rows[r] - h - 3); pb.LineTo(x + w * 0.5f, rows[r] - h * 1.6f); pb.LineTo(x - w * 0.05f, rows[r] - h - 3); pb.Close();
                using var path = pb.Detach();
                c.DrawPath(path, snowCap);
                using var smoke = Paints.Blurred(new SKColor(230, 230, 235, 110), 4);
                if (rng.Chance(0.5)) for (int s = 0; s < 4; s++) c.DrawCircle(x + w * 0.75f + s * 4, rows[r] - h * 1.6f - s * 10, 4 + s * 2, smoke);
                // The step is the cottage's width plus a gap, so x keeps growing and the row ends
                // past 620.
                x += w + rng.Range(8, 30) * scale;
            }
            // Drawn after its own row and before the next, so these firs stand between the two.
            for (int t = 0; t < 5; t++) Draw.Pine(c, rng.Range(0, 600), rows[r] + rng.Range(5, 20), 40 * scale, new SKColor(30, 70, 60), new SKColor(90, 130, 110));
        }
        using var flake = Paints.Fill(new SKColor(255, 255, 255, 220));
        for (int i = 0; i < 400; i++) c.DrawCircle(rng.Range(0, 600), rng.Range(0, 450), rng.Range(0.8f, 2.4f), flake);
        TownKit.Person(c, rng, 300, 440, 36);
    }
}
