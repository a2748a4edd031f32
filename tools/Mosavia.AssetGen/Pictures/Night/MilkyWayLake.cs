/*
 * Builds the scene in two passes: a colour function evaluated for the pixels through Raster.Fill,
 * then shapes drawn on a canvas over the result. Scene combines sky and mountain, and the fill
 * calls it a second time with a flipped row to make the lake, so changes to Scene show up in the
 * reflection too. Trees, cabin and light streaks come after the fill, so their reflections are
 * painted by hand. The first draw from rng seeds the noise and later draws place stars and pines,
 * so reordering draws changes the picture.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Night;

/// <summary>The milky way arching over moonlit peaks, mirrored in a still mountain lake with a lit cabin on the shore.</summary>
internal static class MilkyWayLake
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new NightKit(n) { Milky = true, BandAngle = -0.9f, BandY = 170, BandWidth = 55, HorizonY = 300, Top = new(25, 30, 90), Horizon = new(110, 90, 170) };
        const float lake = 315;
        // Gives the row of the skyline at x; smaller values are higher peaks, because y grows
        // downwards.
        float Ridge(float x) => 285 - 150 * n.Ridged(x / 170f + 2, 1, 5) + 15 * n.Fbm(x / 40f, 4, 3);
        float Shore(float x) => 300 + 8 * n.Fbm(x / 60f, 9, 3);
        SKColor Scene(float x, float y)
        {
            float top = Ridge(x);
            if (y < top) return sky.Sky(x, y);
            float below = y - top;
            // Moonlit rock and snow on the peaks, dark forest lower down.
            float tex = n.Fbm(x / 14f, y / 10f, 5), facet = n.Ridged(x / 40f, y / 30f, 4);
            var rock = Col.Lerp(new SKColor(50, 55, 100), new SKColor(110, 115, 170), 0.45f + tex * 0.2f + (facet - 0.5f) * 1.3f);
            // Snow depth grows with peak height. Leaving noise aside, a ridge at row 140 gives
            // (260 - 140) / 3 = 40, so snow is full down to 22 pixels below the ridge and gone at
            // 30, while ridges below row 260 get no base amount.
            float snow = Math.Clamp((Math.Clamp((260 - top) / 3f, 0, 40) + tex * 25 + facet * 20 - below - 10) / 8f, 0, 1);
            rock = Col.Lerp(rock, new SKColor(200, 210, 245), snow * 0.85f);
            if (y > Shore(x) - 22) rock = Col.Lerp(rock, Col.Hsv(200 + tex * 40, 0.5f, 0.28f + 0.1f * n.Perlin(x / 4f, y / 4f)), 0.8f);
            return rock;
        }
        Raster.Fill(bmp, (x, y) =>
        {
            if (y < lake) return Scene(x, y);
            float dy = y - lake, rip = n.Perlin(x / 50f, dy / 3f) * (1 + dy * 0.05f);
            // The row is mirrored about the waterline with a slight stretch: y = 415 gives dy =
            // 100 and samples row 315 - 105 - 2 = 208. The ripple shifts only x and widens with
            // dy, so the mirror image breaks up towards the viewer.
            var r = Scene(x + rip, lake - dy * 1.05f - 2);
            var c = Col.Lerp(Col.Scale(r, 0.8f), new SKColor(30, 40, 90), 0.15f + dy / 600f);
            return Col.Add(c, n.Perlin(x / 3f, dy * 1.5f) * 6);
        });
        using var c = new SKCanvas(bmp);
        // The 4 pixel margin keeps star centres off the ridge, since these stars are drawn over
        // the finished mountains.
        sky.BrightStars(c, rng, 30, (x, y) => y < Ridge(x) - 4);
        for (int i = 0; i < 50; i++)
        {
            float x = rng.Range(0, 600), y = Shore(x) + rng.Range(-4, 10), h = rng.Range(14, 30);
            Draw.Pine(c, x, y, h, new SKColor(20, 35, 55), new SKColor(50, 70, 100));
        }
        using var wall = Paints.Fill(new SKColor(70, 50, 50));
        c.DrawRect(380, 292, 34, 20, wall);
        using var roofB = new SKPathBuilder();
        roofB.MoveTo(375, 293); roofB.LineTo(397, 276); roofB.LineTo(419, 293); roofB.Close();
        using var roof = roofB.Detach();
        using var roofP = Paints.Fill(new SKColor(50, 40, 50));
        c.DrawPath(roof, roofP);
        NightKit.Window(c, 385, 298, 8, 7, new SKColor(255, 200, 110));
        NightKit.Window(c, 400, 298, 8, 7, new SKColor(255, 200, 110));
        using var refl = Paints.Blurred(new SKColor(255, 190, 100, 120), 3);
        c.DrawRect(385, 325, 23, 40, refl);
        using var path = Paints.Blurred(new SKColor(210, 220, 255, 70), 4);
        c.DrawRect(140, lake + 6, 40, 130, path);
    }
}
