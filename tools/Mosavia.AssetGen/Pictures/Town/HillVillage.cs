/*
 * Paints the picture in two passes over one bitmap. Paint first computes each pixel as sky, far
 * ridge or terraced slope, then opens a canvas and lays shapes over it from back to front: road,
 * houses, church, cypresses, birds. Hill(x), the slope's outline, is shared by both passes, so
 * houses and trees are placed relative to the ground that was filled in. Random choices come from
 * the one rng in sequence, so adding or moving a draw changes what is painted after it.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>A white village climbing a steep green hill: terraces, a zigzag road, a church on the top,
/// cypresses and a vineyard on the slope below.</summary>
internal static class HillVillage
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n) { SunX = 90, SunY = 60, HorizonY = 220, Cover = 0.5f };
        // Y grows downward, so a smaller result is higher ground. Leaving noise aside, the summit
        // is at x = 330 with y = 95, and at x = 30 the term is 1 * 170, giving 265.
        float Hill(float x) => 95 + MathF.Pow(MathF.Abs(x - 330) / 300f, 1.6f) * 170 + 12 * n.Fbm(x / 60f, 1, 3);
        float Far(float x) => 210 + 30 * n.Fbm(x / 120f, 7, 4);
        Raster.Fill(bmp, (x, y) =>
        {
            float top = Hill(x);
            if (y < top)
            {
                // Sky shows only above both outlines; a pixel above the hill but below Far belongs
                // to the distant ridge.
                if (y < Far(x)) return sky.At(x, y);
                var f = Col.Lerp(new SKColor(120, 150, 170), new SKColor(150, 170, 180), n.Fbm(x / 20f, y / 20f, 3) + 0.5f);
                return f;
            }
            // Terraced slope: olive-green bands with stone walls, vineyard rows low on the right.
            float terr = (y - top) / 22f + n.Perlin(x / 80f, y / 60f) * 0.6f;
            // The fraction runs from 0 to 1 once per terrace of roughly 22 pixels, so the 0.08
            // test below leaves a wall just under 2 pixels thick.
            float band = terr - MathF.Floor(terr);
            var g = Col.Lerp(new SKColor(90, 130, 60), new SKColor(160, 170, 80), 0.5f + 0.5f * n.Fbm(x / 12f, y / 9f, 4));
            if (band < 0.08f) g = Col.Lerp(g, new SKColor(190, 175, 150), 0.8f);
            // The vineyard's edges wander along the slope and its rows thin out over a few pixels, so the
            // patch has no ruler-straight corner.
            float left = 370 + 30 * n.Fbm(y / 50f, 3.3f, 3) + (450 - y) * 0.35f;
            float upper = 322 + 18 * n.Fbm(x / 60f, 5.1f, 3) - (x - 380) * 0.12f;
            // Acts as a signed distance to the nearer edge, negative outside the patch. The next
            // line turns it into a blend weight: 4.5 pixels inside gives 0.5, and 9 or more gives
            // full vineyard.
            float inside = MathF.Min(x - left, y - upper) + 4 * n.Perlin(x / 3f, y / 3f);
            float vine = Math.Clamp(inside / 9f, 0, 1);
            if (vine > 0)
            {
                float row = MathF.Sin((x - y * 0.8f) / 5f);
                var rows = row > 0.4f ? Col.Lerp(g, new SKColor(60, 90, 40), 0.7f) : Col.Lerp(g, new SKColor(150, 120, 80), 0.4f);
                g = Col.Lerp(g, rows, vine);
            }
            return Col.Add(g, n.Perlin(x / 2f, y / 2f) * 8);
        });
        using var c = new SKCanvas(bmp);
        // The road zigzags up the hill.
        using var road = Paints.Stroke(new SKColor(220, 200, 170), 7);
        using var rb = new SKPathBuilder();
        rb.MoveTo(120, 450);
        // Flat list of x, y pairs read two at a time, so its length must stay even.
        float[] turns = [420, 390, 160, 330, 470, 270, 210, 210, 420, 160, 300, 120];
        for (int i = 0; i < turns.Length; i += 2) rb.LineTo(turns[i], turns[i + 1]);
        using var rpath = rb.Detach();
        c.DrawPath(rpath, road);
        // Houses on the terraces, smaller toward the top.
        var homes = new List<(float X, float Y)>();
        for (int i = 0; i < 70; i++)
        {
            float x = rng.Range(60, 600), y = Hill(x) + rng.Range(25, 250);
            if (y > 440) continue;
            homes.Add((x, y));
        }
        // Sorting by Y paints the higher houses first, so those lower on the slope overlap them.
        foreach (var (x, y) in homes.OrderBy(h => h.Y))
        {
            // Scale grows down the slope: y = 100 gives 0.5 and a 13-pixel width, y = 440 gives
            // about 1.47 and 38.
            float s = 0.5f + (y - 100) / 350f;
            var wall = Col.Hsv(rng.Range(30, 50), rng.Range(0.05f, 0.25f), 0.97f);
            Draw.Cottage(c, rng, x, y, 26 * s, 18 * s, wall, new SKColor(200, 100, 60), new SKColor(60, 80, 110));
        }
        // The church on the summit.
        using var church = Paints.Linear(new SKPoint(300, 0), new SKPoint(370, 0), new SKColor(255, 250, 240), new SKColor(200, 190, 180));
        // The church has fixed coordinates around the summit, so moving the peak in Hill means
        // moving these too. Nave and tower both end at y = 112.
        c.DrawRect(300, 80, 60, 32, church);
        c.DrawRect(345, 40, 18, 72, church);
        using var bell = Paints.Fill(new SKColor(90, 70, 60));
        c.DrawRoundRect(349, 50, 10, 14, 5, 5, bell);
        using var roof = Paints.Fill(new SKColor(190, 90, 60));
        using var tb = new SKPathBuilder();
        tb.MoveTo(343, 40); tb.LineTo(354, 22); tb.LineTo(365, 40); tb.Close();
        using var tp = tb.Detach();
        c.DrawPath(tp, roof);
        using var nb = new SKPathBuilder();
        nb.MoveTo(296, 80); nb.LineTo(322, 64); nb.LineTo(348, 80); nb.Close();
        using var np = nb.Detach();
        c.DrawPath(np, roof);
        for (int i = 0; i < 18; i++)
        {
            float x = rng.Range(0, 600), y = Hill(x) + rng.Range(30, 300);
            if (y > 450) continue;
            Cypress(c, x, y, 20 + (y - 100) * 0.12f);
        }
        Draw.Birds(c, rng, 6, new SKRect(400, 40, 580, 120), new SKColor(50, 50, 60), 6);
    }

    /// <summary>
    /// Takes the foot of the tree as (x, y): the oval's centre sits half of h above it, so the tree
    /// stands h tall on that point.
    /// </summary>
    private static void Cypress(SKCanvas c, float x, float y, float h)
    {
        using var p = Paints.Linear(new SKPoint(x - h * 0.15f, 0), new SKPoint(x + h * 0.15f, 0), new SKColor(60, 100, 50), new SKColor(20, 50, 30));
        c.DrawOval(x, y - h * 0.5f, h * 0.14f, h * 0.5f, p);
    }
}
