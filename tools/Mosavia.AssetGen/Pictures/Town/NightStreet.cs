/*
 * Composes an evening scene by layering light over dark. The sky and cobbles are written to the
 * bitmap first, then the canvas adds the moon and a far row of houses. A translucent dark sheet
 * goes over those before the near row is drawn, which is why the two Row calls cannot be merged or
 * swapped. Lamps, walkers and a cat come last and so stay undimmed.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>An evening street: a deep blue sky with a moon, lamp glow pooling on wet cobbles, windows lit.</summary>
internal static class NightStreet
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        Raster.Fill(bmp, (x, y) =>
        {
            var c = Col.Lerp(new SKColor(30, 40, 100), new SKColor(120, 90, 150), y / 260f);
            float cloud = n.Fbm(x / 110f, y / 35f, 5);
            c = Col.Lerp(c, new SKColor(150, 130, 180), Math.Clamp((cloud - 0.1f) * 2, 0, 0.5f));
            // Sampling almost one noise unit per pixel makes neighbouring values differ sharply,
            // so peaks above 0.78 appear as separate dots instead of patches.
            float star = n.Perlin(x * 0.9f, y * 0.9f);
            return star > 0.78f ? Col.Add(c, 120) : c;
        });
        TownKit.Cobbles(bmp, n, 330, new SKColor(90, 85, 100));
        using var c = new SKCanvas(bmp);
        // The gradient reaches zero alpha at the same radius as the circle, so the halo has no
        // visible rim.
        using (var moon = Paints.Radial(new SKPoint(470, 60), 60, new SKColor(255, 250, 220, 120), new SKColor(255, 250, 220, 0)))
            c.DrawCircle(470, 60, 60, moon);
        using (var disc = Paints.Fill(new SKColor(250, 245, 215))) c.DrawCircle(470, 60, 20, disc);
        TownKit.Row(c, rng, 250, 0.8f, TownKit.Cool, true);
        // Dim the far row and the sky only; the near facades keep their lit windows at full strength.
        using (var dark = Paints.Fill(new SKColor(10, 10, 40, 90))) c.DrawRect(0, 0, 600, 335, dark);
        TownKit.Row(c, rng, 335, 1.5f, TownKit.Warm, true);
        for (int i = 0; i < 5; i++)
        {
            float x = 40 + i * 130 + rng.Range(-10, 10), y = 440;
            using var glow = Paints.Radial(new SKPoint(x, y - 120), 110, new SKColor(255, 210, 120, 150), new SKColor(255, 210, 120, 0));
            c.DrawCircle(x, y - 120, 110, glow);
            using var pool = Paints.Radial(new SKPoint(x, y - 4), 60, new SKColor(255, 200, 110, 120), new SKColor(255, 200, 110, 0));
            // The fade ends at 60, inside the oval's half-width of 70, so the pool's ends
            // dissolve; the half-height of 18 flattens it onto the ground.
            c.DrawOval(x, y - 4, 70, 18, pool);
            using var pole = Paints.Stroke(new SKColor(30, 30, 40), 4);
            c.DrawLine(x, y, x, y - 115, pole);
            using var lamp = Paints.Fill(new SKColor(255, 235, 170));
            // The lamp box spans y = 308 to 326 and covers the pole's top at 325.
            c.DrawRoundRect(x - 7, y - 132, 14, 18, 3, 3, lamp);
            using var cap = Paints.Fill(new SKColor(30, 30, 40));
            c.DrawRect(x - 9, y - 136, 18, 5, cap);
        }
        for (int i = 0; i < 7; i++) TownKit.Person(c, rng, rng.Range(0, 600), rng.Range(360, 445), 40);
        using var cat = Paints.Fill(new SKColor(20, 20, 25));
        c.DrawOval(200, 320, 8, 5, cat);
        c.DrawCircle(207, 314, 4, cat);
    }
}
