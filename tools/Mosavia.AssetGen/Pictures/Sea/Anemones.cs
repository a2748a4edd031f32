/*
 * Fills water and rock first, then draws the animals on a canvas from back to front. Anemone
 * positions are collected in a list before any is drawn, because they must be sorted by depth and
 * are used again to place the clownfish. Ledge is shared by the fill and the placement, so the
 * anemones sit on the rock that was painted. Noise, placement and tentacle shapes draw on one rng,
 * so the order of the calls is part of the picture.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Sea;

/// <summary>A garden of anemones in many colours on a rocky ledge, clownfish darting among the tentacles.</summary>
internal static class Anemones
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sea = new SeaKit(n) { Top = new(60, 190, 220), Deep = new(20, 60, 140), LightX = 120, Slant = -0.3f };
        float Ledge(float x) => 230 + 50 * n.Fbm(x / 140f, 3, 4);
        // Rock loses light slowly below the ledge, from 1.1 at the top to about 0.8 after 210
        // pixels.
        Raster.Fill(bmp, (x, y) => y < Ledge(x) ? sea.Water(x, y) : sea.RockAt(x, y, new SKColor(120, 100, 110), 1.1f - (y - Ledge(x)) / 700f));
        using var c = new SKCanvas(bmp);
        float[] hues = [330, 290, 20, 50, 180, 350, 270, 10];
        var spots = new List<(float X, float Y, float R)>();
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(0, 600), y0 = Ledge(x) + rng.Range(0, 200);
            // Size grows with the row to suggest nearness: the random radius is scaled by 0.6 at
            // row 220 and by 1.2 at row 400.
            spots.Add((x, y0, rng.Range(22, 48) * (0.6f + (y0 - 220) / 300f)));
        }
        // Sorting by row draws the lower, nearer anemones last, so they overlap those behind them.
        foreach (var (x, y, r) in spots.OrderBy(s => s.Y)) Anemone(c, rng, x, y, r, hues[rng.Int(hues.Length)]);
        for (int i = 0; i < 7; i++)
        {
            var (x, y, r) = spots[rng.Int(spots.Count)];
            // The fish hover 0.8 to 1.6 radii above the base, around the tentacle tips. Spots are
            // picked with repeats, so several fish may share an anemone.
            Clownfish(c, x + rng.Range(-r, r), y - r * rng.Range(0.8f, 1.6f), rng.Range(22, 34), rng.Chance(0.5) ? 1 : -1);
        }
        SeaProps.Shoal(c, rng, 400, 80, 150, 50, 40, 9, new SKColor(120, 80, 220), 1);
        SeaProps.Bubbles(c, rng, 20, new SKRect(0, 0, 600, 250), 5);
    }

    /// <summary>
    /// Draws the foot at (x, y), then the tentacles as curved strokes ending in a dot. The
    /// tentacles rise from the foot, so y is the base and not the centre.
    /// </summary>
    private static void Anemone(SKCanvas c, Rng rng, float x, float y, float r, float hue)
    {
        var tip = Col.Hsv(hue, 0.45f, 1);
        var root = Col.Hsv(hue + 15, 0.8f, 0.55f);
        using var foot = Paints.Radial(new SKPoint(x, y), r * 0.7f, Col.Scale(root, 0.8f), Col.Scale(root, 0.4f));
        c.DrawOval(x, y, r * 0.6f, r * 0.3f, foot);
        // Larger anemones get more tentacles, so the fan stays dense: r = 30 gives 39.
        int count = (int)(r * 1.3f);
        for (int i = 0; i < count; i++)
        {
            // Angles run from pi to two pi, which is the upper half circle because y grows
            // downwards. The half step centres the fan, and the small jitter breaks its
            // regularity.
            float a = MathF.PI + (i + 0.5f) / count * MathF.PI + rng.Range(-0.1f, 0.1f);
            float len = r * rng.Range(0.8f, 1.2f), sway = rng.Range(-0.3f, 0.3f);
            // Sway enters only the cosine, so a tip bends sideways without changing its height.
            float ex = x + MathF.Cos(a + sway) * len, ey = y + MathF.Sin(a) * len * 0.9f - r * 0.2f;
            using var pb = new SKPathBuilder();
            pb.MoveTo(x + MathF.Cos(a) * r * 0.4f, y);
            pb.QuadTo(x + MathF.Cos(a) * len * 0.6f, y + MathF.Sin(a) * len * 0.3f, ex, ey);
            using var path = pb.Detach();
            using var st = Paints.Stroke(Col.Lerp(root, tip, rng.Range(0.3f, 0.8f)), r * 0.09f + 1.2f);
            c.DrawPath(path, st);
            using var dot = Paints.Fill(tip);
            c.DrawCircle(ex, ey, r * 0.05f + 1.2f, dot);
        }
    }

    /// <summary>
    /// Draws the fish around the origin with its nose at +len / 2, so dir = 1 faces right and -1
    /// mirrors it. Translate has to come before Scale, or the mirroring would flip the position as
    /// well.
    /// </summary>
    internal static void Clownfish(SKCanvas c, float x, float y, float len, float dir)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(dir, 1);
        var orange = new SKColor(255, 120, 20);
        // The tail fin is drawn before the body so that the body covers the joint between -0.5 and
        // -0.35 of the length.
        using var fin = Paints.Fill(new SKColor(240, 100, 20));
        c.DrawOval(new SKRect(-len * 0.75f, -len * 0.22f, -len * 0.35f, len * 0.22f), fin);
        using var body = Paints.Linear(new SKPoint(0, -len * 0.3f), new SKPoint(0, len * 0.3f), new SKColor(255, 170, 60), orange);
        c.DrawOval(new SKRect(-len * 0.5f, -len * 0.3f, len * 0.5f, len * 0.3f), body);
        using var band = Paints.Fill(SKColors.White);
        using var edge = Paints.Stroke(new SKColor(20, 20, 20), 1.2f);
        foreach (float bx in new[] { len * 0.22f, -len * 0.05f, -len * 0.36f })
        {
            var r = new SKRect(bx - len * 0.06f, -len * 0.27f, bx + len * 0.06f, len * 0.27f);
            c.DrawOval(r, band);
            c.DrawOval(r, edge);
        }
        using var eye = Paints.Fill(new SKColor(20, 20, 20));
        c.DrawCircle(len * 0.36f, -len * 0.06f, len * 0.05f + 0.5f, eye);
        c.Restore();
    }
}
