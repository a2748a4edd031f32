/*
 * Paints in two passes over one bitmap: a per-pixel backdrop from SeaKit, then vector shapes
 * through a canvas on top. One Rng supplies the noise seed, the stalks and the props in turn, so
 * adding, dropping or moving a draw shifts the random values of later steps. Overlap comes from
 * paint order alone, so the kelp layers run from dim and thin to bright and thick.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Sea;

/// <summary>Tall kelp rising to a bright surface where sea otters float on their backs, seen from below.</summary>
internal static class KelpForest
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        // SurfaceY matches the mean height of the wavy surface line below, so the light shafts
        // start at LightX there. With Slant 0.2 they have drifted 70 pixels left by y = 420.
        var sea = new SeaKit(n) { Top = new(110, 200, 170), Deep = new(20, 70, 70), LightX = 350, Slant = 0.2f, SurfaceY = 70, Shafts = 1.3f, Sand = new(170, 160, 120) };
        Raster.Fill(bmp, (x, y) =>
        {
            float surf = 70 + 5 * n.Perlin(x / 30f, 1);
            if (y < surf) return sea.Surface(x, y);
            // The floor line wobbles around y = 420; the surface test comes first, so only pixels
            // below both the waves and this line become rock.
            if (y > 420 + 10 * n.Perlin(x / 50f, 4)) return sea.RockAt(x, y, new SKColor(90, 90, 80));
            return sea.Water(x, y);
        });
        using var c = new SKCanvas(bmp);
        for (int layer = 0; layer < 3; layer++)
        {
            int count = 7 + layer * 3;
            for (int i = 0; i < count; i++)
            {
                float x = rng.Range(-20, 620);
                // Brightness steps 0.3, 0.5, 0.7 and alpha 150, 200, 250. A fourth layer would ask
                // for 300, which does not fit a byte.
                var col = Col.Hsv(rng.Range(35, 60), 0.75f, 0.3f + layer * 0.2f, (byte)(150 + layer * 50));
                // The factor (2 - layer) lets back stalks end anywhere from y = 75 to 195, while
                // front ones all reach 75.
                Kelp(c, rng, x, 450, 75 + rng.Range(0, 60) * (2 - layer), col, 3 + layer * 2);
            }
            // Drawn straight after the back layer so that the two nearer layers can cover the
            // fish.
            if (layer == 0) SeaProps.Shoal(c, rng, 320, 250, 200, 70, 70, 9, new SKColor(160, 170, 150), -1);
        }
        Otter(c, rng, 130, 70, 1.1f, 1);
        Otter(c, rng, 330, 72, 0.8f, -1);
        Otter(c, rng, 490, 70, 0.95f, 1);
        for (int i = 0; i < 5; i++) SeaProps.Fish(c, rng, rng.Range(30, 570), rng.Range(150, 400), rng.Range(24, 36), rng.Chance(0.5) ? 1 : -1, new SKColor(240, 150, 40), true);
        for (int i = 0; i < 6; i++) SeaProps.Starfish(c, rng, rng.Range(0, 600), rng.Range(425, 448), rng.Range(8, 13));
        SeaProps.Bubbles(c, rng, 25, new SKRect(0, 80, 600, 400), 4);
    }

    private static void Kelp(SKCanvas c, Rng rng, float x, float y, float top, SKColor col, float w)
    {
        float phase = rng.Range(0, 6), sway = rng.Range(10, 30);
        var pts = new List<SKPoint>();
        for (int i = 0; i <= 30; i++)
        {
            float t = i / 30f, py = y + (top - y) * t;
            // Sway is multiplied by t, so the root stays at x and the stalk swings widest at its
            // top.
            pts.Add(new SKPoint(x + MathF.Sin(phase + t * 4) * sway * t, py));
        }
        using var pb = new SKPathBuilder();
        pb.MoveTo(pts[0]);
        foreach (var p in pts) pb.LineTo(p);
        using var stipe = pb.Detach();
        using var st = Paints.Stroke(Col.Scale(col, 0.8f), w);
        c.DrawPath(stipe, st);
        using var blade = Paints.Fill(col);
        using var vein = Paints.Stroke(Col.WithAlpha(Col.Add(col, 60), 0.5f), 1);
        // Leaves grow from every second point, 15 in all, and i % 4 flips the side each time.
        for (int i = 2; i < pts.Count; i += 2)
        {
            var p = pts[i];
            float side = i % 4 == 0 ? 1 : -1, len = rng.Range(18, 34), lift = rng.Range(8, 18);
            using var bb = new SKPathBuilder();
            bb.MoveTo(p);
            // Both curves share their end points and differ by 14 pixels in control height, which
            // makes the blade 7 pixels thick halfway along.
            bb.QuadTo(p.X + side * len * 0.5f, p.Y - lift - 6, p.X + side * len, p.Y - lift);
            bb.QuadTo(p.X + side * len * 0.5f, p.Y - lift + 8, p.X, p.Y);
            using var bp = bb.Detach();
            c.DrawPath(bp, blade);
            c.DrawLine(p.X, p.Y, p.X + side * len * 0.9f, p.Y - lift, vein);
            if (rng.Chance(0.3)) { using var bulb = Paints.Fill(Col.Add(col, 30)); c.DrawCircle(p.X, p.Y, w * 0.6f, bulb); }
        }
    }

    private static void Otter(SKCanvas c, Rng rng, float ox, float y, float s, float dir)
    {
        c.Save();
        c.Translate(ox, y);
        c.Scale(s * dir, s);
        // Undoes the vertical shift before scaling, so shapes drawn at x = 0 and the absolute y
        // scale and mirror around (ox, y). With s = 0.8 and dir = -1 at ox = 330, the head centre
        // at 42 lands at 296.4.
        c.Translate(0, -y);
        float x = 0;
        var fur = new SKColor(80, 55, 40);
        using var body = Paints.Linear(new SKPoint(0, y - 10), new SKPoint(0, y + 16), new SKColor(110, 80, 60), Col.Scale(fur, 0.6f));
        c.DrawOval(x, y + 4, 42, 12, body);
        c.DrawCircle(x + 42, y, 11, body);
        using var face = Paints.Fill(new SKColor(190, 170, 150));
        c.DrawOval(x + 46, y - 2, 6, 5, face);
        using var paw = Paints.Stroke(fur, 5);
        c.DrawLine(x + 20, y - 2, x + 30, y - 14, paw);
        c.DrawLine(x - 38, y + 2, x - 50, y - 8, paw);
        using var ripple = Paints.Stroke(new SKColor(255, 255, 255, 120), 1.5f);
        c.DrawOval(x, y + 6, 60, 8, ripple);
        using var shadow = Paints.Blurred(new SKColor(20, 40, 40, 110), 8);
        c.DrawOval(x, y + 20, 50, 8, shadow);
        c.Restore();
    }
}
