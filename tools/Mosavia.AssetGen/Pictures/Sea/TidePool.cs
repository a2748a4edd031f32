/*
 * Decides for each pixel whether it is rock or water by a noisy elliptical radius r, then scatters
 * animals and shells over the result. Under water the colour is built in order: pebble, depth
 * tint, caustics, sky reflection and bright rim, each blending over the last. SeaKit supplies the
 * rock, the caustics and the hash behind the pebbles. The backdrop takes only its noise seed from
 * the Rng; the scattered shapes then consume it in call order.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Sea;

/// <summary>A tide pool seen from above: clear water over pebbles, rimmed by wet rock, with starfish, urchins and shells.</summary>
internal static class TidePool
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sea = new SeaKit(n) { Top = new(80, 190, 190), Deep = new(30, 110, 130) };
        Raster.Fill(bmp, (x, y) =>
        {
            float dx = (x - 300) / 250f, dy = (y - 225) / 175f;
            // Without noise, r is 1 on an ellipse 250 by 175 pixels in radius: (425, 225) gives
            // 0.5. The noise term bends that edge into an uneven shoreline.
            float r = MathF.Sqrt(dx * dx + dy * dy) + 0.3f * n.Fbm(x / 90f, y / 90f, 4);
            if (r > 1)
            {
                // Wet rock around the pool, barnacle grain and green weed in the cracks.
                var rock = sea.RockAt(x, y, new SKColor(120, 110, 100), 1);
                float crack = n.Ridged(x / 60f, y / 60f, 3);
                // Weed starts at the 0.82 threshold with no weight, so it fades in; a crack of 0.9
                // gives 0.4.
                if (crack > 0.82f) rock = Col.Lerp(rock, new SKColor(70, 130, 60), (crack - 0.82f) * 5);
                // Rock is darkened to 0.75 at the waterline and reaches full brightness at r =
                // 1.2, as if wet near the pool.
                return Col.Scale(rock, 0.75f + 0.25f * Math.Clamp((r - 1) * 5, 0, 1));
            }
            // Pebbles under the water: a Voronoi-like cell field.
            float px = x / 30f, py = y / 24f, best = 9, second = 9; int id = 0;
            // Floor, not a plain cast, keeps cells the same size left of and above zero.
            int ix = (int)MathF.Floor(px), iy = (int)MathF.Floor(py);
            // Each cell holds one hashed point, so the nearest can lie in a neighbouring cell and
            // all nine are searched. Squared distances here cannot exceed 8, so the starting value
            // 9 is always beaten.
            for (int j = -1; j <= 1; j++)
                for (int i = -1; i <= 1; i++)
                {
                    float cx = ix + i + SeaKit.Hash(ix + i, iy + j, 1), cy = iy + j + SeaKit.Hash(ix + i, iy + j, 2);
                    float d = (px - cx) * (px - cx) + (py - cy) * (py - cy);
                    // The old best must move to second before it is overwritten. The id depends on
                    // the cell alone, which gives a whole pebble one colour, and cells less than
                    // 31 rows apart never share an id.
                    if (d < best) { second = best; best = d; id = (ix + i) * 31 + iy + j; }
                    else if (d < second) second = d;
                }
            // Zero where two pebbles meet and growing inward, so a small gap marks the seam that
            // is filled with sand colour below.
            float gap = MathF.Sqrt(second) - MathF.Sqrt(best);
            var peb = Col.Hsv(SeaKit.Hash(id, 0, 3) * 60 - 10, 0.2f + 0.35f * SeaKit.Hash(id, 0, 5), 0.45f + 0.5f * SeaKit.Hash(id, 0, 4));
            peb = Col.Add(peb, n.Perlin(x / 4f, y / 4f) * 14);
            peb = gap < 0.06f ? Col.Lerp(new SKColor(190, 170, 120), peb, 0.3f) : Col.Scale(peb, 0.85f + 0.3f * (1 - MathF.Sqrt(best)));
            float depth = Math.Clamp(1 - r, 0, 1);
            // The tint toward Deep rises from 0.25 at the rim to 0.65 where r is 0.
            var c = Col.Lerp(peb, sea.Deep, 0.25f + depth * 0.4f);
            c = Col.Add(c, sea.Caustic(x, y, 1.2f) * 60);
            // Sky reflected on the surface in one corner.
            float sky = n.Fbm(x / 120f, y / 50f, 4);
            c = Col.Lerp(c, new SKColor(230, 240, 255), Math.Clamp((sky - 0.15f) * 1.5f, 0, 0.4f));
            // Pale waterline: starts at r = 0.94 and holds its 0.5 cap from about 0.97 to the
            // edge.
            return Col.Lerp(c, new SKColor(200, 230, 220), Math.Clamp((r - 0.94f) * 16, 0, 0.5f));
        });
        using var c = new SKCanvas(bmp);
        for (int i = 0; i < 7; i++) Star(c, rng, rng.Range(120, 480), rng.Range(100, 350), rng.Range(16, 28));
        for (int i = 0; i < 6; i++) Urchin(c, rng, rng.Range(100, 500), rng.Range(90, 360), rng.Range(8, 14));
        // Nothing clips to the pool, and this wider range lets shells land on the rock too.
        for (int i = 0; i < 14; i++) Shell(c, rng, rng.Range(10, 590), rng.Range(10, 440), rng.Range(5, 10));
        for (int i = 0; i < 5; i++) SeaProps.Fish(c, rng, rng.Range(200, 400), rng.Range(150, 300), rng.Range(12, 18), rng.Chance(0.5) ? 1 : -1, new SKColor(150, 140, 110), false);
    }

    private static void Star(SKCanvas c, Rng rng, float x, float y, float r)
    {
        var col = Col.Hsv(rng.Pick(new[] { 10f, 25f, 280f, 340f }), 0.75f, 0.9f);
        using var pb = new SKPathBuilder();
        float rot = rng.Range(0, 6);
        for (int i = 0; i <= 40; i++)
        {
            // The cosine peaks five times per turn. Subtracting rot makes step 0 an arm tip with k
            // = 1; step 4 is a notch at 0.45 and step 8 the next tip.
            float a = rot + i * MathF.Tau / 40, k = 0.45f + 0.55f * MathF.Pow(MathF.Abs(MathF.Cos(a * 2.5f - rot * 2.5f)), 3);
            var p = new SKPoint(x + MathF.Cos(a) * r * k, y + MathF.Sin(a) * r * k);
            if (i == 0) pb.MoveTo(p); else pb.LineTo(p);
        }
        pb.Close();
        using var path = pb.Detach();
        using var fill = Paints.Radial(new SKPoint(x, y), r, Col.Add(col, 40), Col.Scale(col, 0.6f));
        c.DrawPath(path, fill);
        using var dot = Paints.Fill(Col.WithAlpha(new SKColor(255, 240, 220), 0.7f));
        for (int i = 0; i < 18; i++) { float a = rng.Range(0, MathF.Tau), d = rng.Range(0, r * 0.6f); c.DrawCircle(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, 1, dot); }
    }

    private static void Urchin(SKCanvas c, Rng rng, float x, float y, float r)
    {
        using var spine = Paints.Stroke(new SKColor(70, 20, 80), 1.2f);
        // Spines sit 9 degrees apart, and the jitter of under 3 degrees cannot swap their order.
        // They reach 1.3 to 1.9 r, so they show beyond the ball painted over their hub.
        for (int i = 0; i < 40; i++) { float a = i * MathF.Tau / 40 + rng.Range(-0.05f, 0.05f), l = r * rng.Range(1.3f, 1.9f); c.DrawLine(x, y, x + MathF.Cos(a) * l, y + MathF.Sin(a) * l, spine); }
        using var ball = Paints.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r, new SKColor(150, 70, 160), new SKColor(50, 10, 60));
        c.DrawCircle(x, y, r, ball);
    }

    private static void Shell(SKCanvas c, Rng rng, float x, float y, float r)
    {
        var col = Col.Hsv(rng.Range(20, 50), 0.3f, rng.Range(0.7f, 1));
        using var fill = Paints.Radial(new SKPoint(x, y), r, Col.Add(col, 30), Col.Scale(col, 0.6f));
        c.DrawCircle(x, y, r, fill);
        using var spiral = Paints.Stroke(Col.Scale(col, 0.5f), 1);
        // Two three-quarter arcs, at 0.6 r and 0.3 r with their openings a quarter turn apart,
        // suggest a spiral.
        c.DrawArc(new SKRect(x - r * 0.6f, y - r * 0.6f, x + r * 0.6f, y + r * 0.6f), 0, 270, false, spiral);
        c.DrawArc(new SKRect(x - r * 0.3f, y - r * 0.3f, x + r * 0.3f, y + r * 0.3f), 90, 270, false, spiral);
    }
}
