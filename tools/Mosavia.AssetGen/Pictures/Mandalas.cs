/*
 * Paints a lattice background, then a four-ring ornament on each corner and a ten-ring one in the
 * middle. Ornament works from the outside in: each ring first lays a solid disc over what is
 * inside the last one, then calls one of the ring helpers for its band and shrinks the radius by
 * that band. That order is essential, since a larger ring drawn later would hide the smaller ones.
 * The variant selects only the palette; shapes come from the random source.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Layered radial ornaments: rings of petals, dots and zig-zags, with quarter-ornaments in the corners
/// and a fine lattice behind, so the corners of the board are as busy as its middle.</summary>
public sealed class Mandalas : IPictureTheme
{
    public string Name => "Mandalas";

    /// <summary>
    /// Index 0 is the ground colour for the outer background, ring discs and seeds, and rings take
    /// their colours from index 1 up. The heart reads index 4, so a palette needs at least five
    /// entries.
    /// </summary>
    private static readonly SKColor[][] Palettes =
    [
        [new(30, 20, 60), new(120, 40, 130), new(230, 80, 120), new(250, 170, 80), new(250, 230, 170), new(60, 170, 200)],
        [new(10, 50, 60), new(20, 120, 120), new(100, 200, 170), new(240, 230, 190), new(230, 120, 60), new(180, 40, 50)],
        [new(60, 20, 20), new(160, 40, 30), new(230, 120, 40), new(250, 200, 90), new(250, 245, 220), new(40, 90, 150)],
        [new(20, 30, 70), new(40, 80, 170), new(90, 160, 230), new(200, 230, 250), new(250, 200, 60), new(200, 60, 140)],
        [new(30, 50, 30), new(70, 120, 50), new(160, 190, 70), new(240, 220, 120), new(240, 140, 150), new(140, 60, 120)],
    ];

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        // Wraps, so variant 5 uses palette 0 again. A negative variant would give a negative index
        // and throw.
        var pal = Palettes[variant % Palettes.Length];
        var noise = new Noise(rng.NextULong());
        Raster.Fill(bmp, (x, y) =>
        {
            float d = MathF.Sqrt((x - 300) * (x - 300) + (y - 225) * (y - 225));
            var c = Col.Lerp(Col.Scale(pal[1], 0.8f), pal[0], d / 380f);
            // A fine diagonal lattice keeps the background from being flat.
            float lat = MathF.Abs(MathF.Sin((x + y) / 9f)) * MathF.Abs(MathF.Sin((x - y) / 9f));
            return Col.Add(c, lat * 22 + noise.Fbm(x / 50f, y / 50f, 3) * 10);
        });
        using var c = new SKCanvas(bmp);
        // Centres sit exactly on the corners, so only a quarter of each ornament lands on the
        // board.
        foreach (var (cx, cy) in new[] { (0f, 0f), (600f, 0f), (0f, 450f), (600f, 450f) })
            Ornament(c, rng.Fork(7), pal, cx, cy, 150, 4);
        // Radii 220 and 150 add up to 370, just under the 375 from centre to corner, so the ring
        // discs do not overlap.
        Ornament(c, rng, pal, 300, 225, 220, 10);
    }

    private static void Ornament(SKCanvas c, Rng rng, SKColor[] pal, float cx, float cy, float radius, int rings)
    {
        float r = radius;
        // Picked once per ornament, so every ring has this count or a multiple of it and the
        // spokes line up.
        int sym = rng.Pick(new[] { 8, 10, 12, 16 });
        // Each ring takes 16 to 26 percent off r. From 220, ten rings leave at least about 10.8,
        // so the limit of 8 matters only for smaller radii or more rings.
        for (int ring = 0; ring < rings && r > 8; ring++)
        {
            int kind = rng.Int(5);
            var col = pal[1 + (ring + rng.Int(2)) % (pal.Length - 1)];
            // The offset of 3 never meets the 0 or 1 used for col when five colours rotate: ring 4
            // gets index 5 or 1 for col and 3 for the accent. A shorter palette could make them
            // equal.
            var accent = pal[1 + (ring + 3) % (pal.Length - 1)];
            int n = sym * (rng.Chance(0.4) ? 2 : 1);
            float band = r * rng.Range(0.16f, 0.26f);
            using var backing = Paints.Fill(Col.Scale(pal[0], 0.9f));
            c.DrawCircle(cx, cy, r, backing);
            switch (kind)
            {
                case 0: PetalRing(c, cx, cy, r, band, n, col, accent, true); break;
                case 1: PetalRing(c, cx, cy, r, band, n, col, accent, false); break;
                // DotRing expects the middle radius of the band, while the other helpers take the
                // outer one.
                case 2: DotRing(c, cx, cy, r - band / 2, band, n * 2, col, accent); break;
                case 3: ZigZag(c, cx, cy, r, band, n * 2, col, accent); break;
                default: Scallops(c, cx, cy, r, band, n, col, accent); break;
            }
            using var rim = Paints.Stroke(Col.Add(accent, 30), 1.6f);
            c.DrawCircle(cx, cy, r - band, rim);
            r -= band;
        }
        // The floor of 2 keeps the gradient and circle visible if r ends up tiny.
        using var heart = Paints.Radial(new SKPoint(cx, cy), Math.Max(r, 2), pal[4], pal[2]);
        c.DrawCircle(cx, cy, Math.Max(r, 2), heart);
        using var seeds = Paints.Fill(pal[0]);
        for (int i = 0; i < sym; i++)
        {
            float a = i * MathF.Tau / sym;
            c.DrawCircle(cx + MathF.Cos(a) * r * 0.55f, cy + MathF.Sin(a) * r * 0.55f, Math.Max(1, r * 0.1f), seeds);
        }
    }

    /// <summary>
    /// Draws one petal along the positive x axis and turns the canvas for each copy, so the path
    /// and its gradient stay in simple local coordinates. The base lies on the inner radius and the
    /// tip on r.
    /// </summary>
    private static void PetalRing(SKCanvas c, float cx, float cy, float r, float band, int n, SKColor col, SKColor accent, bool pointed)
    {
        // A petal's base is 55 percent of its share of the outer circle, about 63 wide for 12
        // petals at radius 220.
        float inner = r - band, w = MathF.Tau * r / n * 0.55f;
        for (int i = 0; i < n; i++)
        {
            // Pairs with Restore at the end of the loop; without it, each move and turn would add
            // to the last.
            c.Save();
            c.Translate(cx, cy);
            c.RotateDegrees(i * 360f / n);
            using var pb = new SKPathBuilder();
            pb.MoveTo(inner, -w * 0.5f);
            if (pointed) pb.QuadTo(r * 0.98f, -w * 0.4f, r, 0);
            else pb.CubicTo(r + band * 0.2f, -w * 0.6f, r + band * 0.2f, w * 0.0f, r, 0);
            if (pointed) pb.QuadTo(r * 0.98f, w * 0.4f, inner, w * 0.5f);
            else pb.CubicTo(r + band * 0.2f, w * 0.0f, r + band * 0.2f, w * 0.6f, inner, w * 0.5f);
            pb.Close();
            using var path = pb.Detach();
            using var fill = Paints.Linear(new SKPoint(inner, 0), new SKPoint(r, 0), Col.Scale(col, 0.7f), Col.Add(col, 40));
            c.DrawPath(path, fill);
            using var edge = Paints.Stroke(Col.Scale(col, 0.45f), 1.2f);
            c.DrawPath(path, edge);
            using var vein = Paints.Stroke(accent, 1.2f);
            c.DrawLine(inner + band * 0.15f, 0, r - band * 0.2f, 0, vein);
            using var dot = Paints.Fill(accent);
            c.DrawCircle(inner + band * 0.3f, 0, Math.Max(1, band * 0.08f), dot);
            c.Restore();
        }
    }

    private static void DotRing(SKCanvas c, float cx, float cy, float mid, float band, int n, SKColor col, SKColor accent)
    {
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n, x = cx + MathF.Cos(a) * mid, y = cy + MathF.Sin(a) * mid;
            // Takes the smaller of 42 percent of the band and 90 percent of half the spacing, so
            // neighbours do not touch. With 32 dots at radius 200 the spacing limit is about 17.7.
            float rr = Math.Min(band * 0.42f, MathF.PI * mid / n * 0.9f);
            using var fill = Paints.Radial(new SKPoint(x - rr * 0.3f, y - rr * 0.3f), rr * 1.4f, Col.Add(col, 50), Col.Scale(col, 0.7f));
            c.DrawCircle(x, y, rr, fill);
            using var ring = Paints.Stroke(accent, 1);
            c.DrawCircle(x, y, rr * 0.55f, ring);
        }
    }

    private static void ZigZag(SKCanvas c, float cx, float cy, float r, float band, int n, SKColor col, SKColor accent)
    {
        using var pb = new SKPathBuilder();
        // Steps half a tooth at a time, with even points on r and odd ones on the inner radius.
        // The last point falls back on the first to close the star.
        for (int i = 0; i <= n * 2; i++)
        {
            float a = i * MathF.PI / n, rr = i % 2 == 0 ? r : r - band;
            var p = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) pb.MoveTo(p); else pb.LineTo(p);
        }
        pb.Close();
        using var path = pb.Detach();
        using var fill = Paints.Fill(col);
        // Fills the whole star, middle included; the next ring's disc or the heart then covers the
        // centre.
        c.DrawPath(path, fill);
        using var edge = Paints.Stroke(accent, 1.5f);
        c.DrawPath(path, edge);
    }

    private static void Scallops(SKCanvas c, float cx, float cy, float r, float band, int n, SKColor col, SKColor accent)
    {
        for (int i = 0; i < n; i++)
        {
            // The half step places the circles between the angles where petals would sit.
            float a = (i + 0.5f) * MathF.Tau / n, mid = r - band * 0.5f;
            // Slightly more than half the spacing, so neighbours overlap when there are many. With
            // few, the cap of 0.7 of the band applies and leaves gaps.
            float x = cx + MathF.Cos(a) * mid, y = cy + MathF.Sin(a) * mid, rr = MathF.PI * mid / n * 1.05f;
            using var fill = Paints.Fill(Col.Scale(col, 0.9f));
            c.DrawCircle(x, y, Math.Min(rr, band * 0.7f), fill);
            using var edge = Paints.Stroke(accent, 1.2f);
            c.DrawCircle(x, y, Math.Min(rr, band * 0.7f), edge);
            c.DrawCircle(x, y, Math.Min(rr, band * 0.7f) * 0.5f, edge);
        }
    }
}
