/*
 * Paints sky, headland and sea pixel by pixel, then draws the harbour over them on a canvas.
 * Head(x) gives the top of the land for the pixel pass and is used again to reject houses that
 * would stand above it. The breakwater is built as a list of points, and the lighthouse is
 * positioned from the last of them, so changing the curve moves the tower as well. Boat is a
 * separate helper that scales a whole boat from its width.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>A fishing harbour: houses stacked up a headland, a stone breakwater curving out to a striped lighthouse,
/// boats moored on choppy blue water.</summary>
internal static class LighthouseHarbour
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n) { SunX = 520, SunY = 50, HorizonY = 190, Cover = 0.45f };
        const float horizon = 190;
        // Beyond x = 330 the 999 puts the land below any tested row, so only sea and sky remain
        // there. From x = 250 the added slope drops the headland: at x = 300 it contributes 75
        // pixels.
        float Head(float x) => x > 330 ? 999 : 120 + x * 0.12f + 25 * n.Fbm(x / 90f, 3, 3) + MathF.Max(0, x - 250) * 1.5f;
        Raster.Fill(bmp, (x, y) =>
        {
            // Land is tested before sky because the headland rises above the horizon; its foot is
            // cut at 330, where the quay begins.
            if (y >= Head(x) && y < 330)
            {
                var g = Col.Lerp(new SKColor(80, 130, 60), new SKColor(150, 170, 80), 0.5f + 0.5f * n.Fbm(x / 9f, y / 7f, 4));
                return Col.Lerp(g, new SKColor(140, 130, 110), Math.Clamp(n.Fbm(x / 30f + 5, y / 20f, 3) * 2, 0, 0.7f));
            }
            if (y < horizon) return sky.At(x, y);
            // Sea: far calm blue, near choppy with sun glints and little white caps.
            float d = y - horizon, k = 1 + d / 60f;
            // Dividing by k stretches the waves as they come nearer: at the horizon k is 1, and
            // 240 pixels below it k is 5, so the horizontal scale goes from 14 to 70.
            float wave = n.Fbm(x / (14f * k), d / (3f * k), 4);
            var c = Col.Lerp(new SKColor(40, 110, 170), new SKColor(90, 170, 210), 0.5f + wave * 0.8f);
            // Haze stays at half strength for the first 20 pixels below the horizon and is gone by
            // 40.
            c = Col.Lerp(c, new SKColor(150, 200, 230), Math.Clamp(1 - d / 40f, 0, 0.5f));
            if (n.Perlin(x / 4f, d / 1.6f) > 0.55f - d / 2000f) c = Col.Add(c, 50);
            return c;
        });
        using var c = new SKCanvas(bmp);
        // Houses stepping up the headland.
        for (int r = 0; r < 5; r++)
        {
            // Rows run from y = 190 down to 310 and grow from scale 0.45 to 0.85, so nearer houses
            // cover farther ones.
            float baseY = 190 + r * 30, s = 0.45f + r * 0.1f;
            // The step is taken inside the body, by the house's width plus a gap, and also when
            // the house is skipped.
            for (float x = rng.Range(-20, 0); x < 260 + r * 15; )
            {
                float w = rng.Range(30, 46) * s * 1.3f, h = rng.Range(34, 55) * s * 1.3f;
                if (baseY > Head(x) + 8) House.Draw(c, rng, x, baseY, w, h, rng.Pick(TownKit.Warm), false);
                x += w + rng.Range(0, 8);
            }
        }
        using var quay = Paints.Linear(new SKPoint(0, 330), new SKPoint(0, 345), new SKColor(200, 190, 170), new SKColor(140, 130, 120));
        c.DrawRect(-5, 330, 350, 14, quay);
        // Breakwater: a curve of blocks out into the bay.
        var blocks = new List<SKPoint>();
        // The curve starts at (330, 335), on the quay, and ends near x = 530.
        for (float t = 0; t <= 1; t += 0.025f)
            blocks.Add(new SKPoint(330 + t * 200, 335 - MathF.Sin(t * 2.2f) * 85 - t * 20));
        using var stone = Paints.Stroke(new SKColor(150, 145, 135), 16);
        using var bb = new SKPathBuilder();
        bb.MoveTo(blocks[0]);
        foreach (var p in blocks) bb.LineTo(p);
        using var bw = bb.Detach();
        c.DrawPath(bw, stone);
        foreach (var p in blocks)
        {
            using var blk = Paints.Fill(Col.Hsv(35, 0.1f, rng.Range(0.5f, 0.8f)));
            c.DrawRoundRect(p.X - 5, p.Y - 7, 10, 9, 2, 2, blk);
        }
        // The tower's base sits 4 pixels above the last block's point and its top 100 above that;
        // the parts below are all placed from lx, lb and lt.
        var end = blocks[^1];
        float lx = end.X, lb = end.Y - 4, lt = lb - 100;
        using var tower = new SKPathBuilder();
        tower.MoveTo(lx - 12, lb); tower.LineTo(lx - 8, lt); tower.LineTo(lx + 8, lt); tower.LineTo(lx + 12, lb); tower.Close();
        using var tp = tower.Detach();
        using var white = Paints.Linear(new SKPoint(lx - 12, 0), new SKPoint(lx + 12, 0), new SKColor(250, 250, 250), new SKColor(180, 180, 190));
        c.DrawPath(tp, white);
        // The stripes are 30 wide, broader than the tapering tower, and the clip trims them to its
        // outline. Restore must come before the lamp, which lies outside that outline.
        c.Save(); c.ClipPath(tp, antialias: true);
        using var red = Paints.Fill(new SKColor(210, 50, 50));
        for (int i = 0; i < 4; i++) c.DrawRect(lx - 15, lt + 10 + i * 24, 30, 11, red);
        c.Restore();
        using var lamp = Paints.Fill(new SKColor(255, 240, 170));
        c.DrawRect(lx - 6, lt - 12, 12, 12, lamp);
        using var dark = Paints.Fill(new SKColor(40, 40, 50));
        c.DrawRect(lx - 10, lt - 1, 20, 3, dark);
        // Covers the top of the lamp box to form the cap, so it follows the lamp.
        c.DrawCircle(lx, lt - 14, 7, dark);
        for (int i = 0; i < 7; i++)
        {
            // Nearer boats are larger: y = 355 gives a width of 36, y = 440 gives 70.
            float x = rng.Range(20, 480), y = rng.Range(355, 440), w = 30 + (y - 340) * 0.4f;
            Boat(c, rng, x, y, w);
        }
        using var gulls = Paints.Stroke(new SKColor(255, 255, 255), 1.5f);
        Draw.Birds(c, rng, 8, new SKRect(300, 60, 580, 160), new SKColor(250, 250, 250), 6);
        for (int i = 0; i < 6; i++) TownKit.Person(c, rng, rng.Range(20, 320), 338, 14);
    }

    /// <summary>
    /// Here x is the middle of the hull and y its bottom edge. Sizes are fractions of w, apart from
    /// the line widths: at w = 50 the mast top is 40 above y and the reflection, starting just
    /// below it, is 6 deep.
    /// </summary>
    internal static void Boat(SKCanvas c, Rng rng, float x, float y, float w)
    {
        var hull = Col.Hsv(rng.Pick(new[] { 0f, 210f, 45f, 150f, 20f }), 0.7f, 0.85f);
        using var pb = new SKPathBuilder();
        pb.MoveTo(x - w / 2, y - w * 0.2f);
        pb.LineTo(x + w / 2, y - w * 0.25f);
        pb.LineTo(x + w * 0.36f, y);
        pb.LineTo(x - w * 0.4f, y);
        pb.Close();
        using var path = pb.Detach();
        using var fill = Paints.Linear(new SKPoint(0, y - w * 0.25f), new SKPoint(0, y), Col.Add(hull, 30), Col.Scale(hull, 0.7f));
        c.DrawPath(path, fill);
        using var stripe = Paints.Stroke(SKColors.White, 1.5f);
        c.DrawLine(x - w * 0.45f, y - w * 0.14f, x + w * 0.45f, y - w * 0.17f, stripe);
        using var cabin = Paints.Fill(new SKColor(240, 240, 230));
        c.DrawRect(x - w * 0.1f, y - w * 0.42f, w * 0.25f, w * 0.2f, cabin);
        using var mast = Paints.Stroke(new SKColor(90, 70, 50), 1.5f);
        c.DrawLine(x - w * 0.25f, y - w * 0.2f, x - w * 0.25f, y - w * 0.8f, mast);
        using var refl = Paints.Fill(Col.WithAlpha(Col.Scale(hull, 0.6f), 0.4f));
        c.DrawRect(x - w * 0.38f, y + 1, w * 0.76f, w * 0.12f, refl);
    }
}
