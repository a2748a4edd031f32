/*
 * Paints a 600 by 450 frame full of flowers in layers: noisy green ground, blurred spots, leaves,
 * then blossoms. Paint scatters the blossom positions, sorts them and sends each to the flower
 * method the variant selects. Those methods share Petals for the rings of petals and SeedDisc for
 * the dotted centres. One generator runs through all of it, so an extra random call anywhere
 * changes what follows.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>A frame packed with blossoms over blurred foliage: daisies, cosmos, peonies, sunflowers, a wild meadow.</summary>
public sealed class Flowers : IPictureTheme
{
    public string Name => "Flowers";

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        var noise = new Noise(rng.NextULong());
        // Variant must be 0 to 4; anything else throws here, before the switch's default case
        // could catch it.
        float bgHue = new[] { 110f, 95f, 130f, 80f, 100f }[variant];
        Raster.Fill(bmp, (x, y) =>
        {
            float n = noise.Fbm(x / 90f, y / 90f, 4);
            return Col.Hsv(bgHue + n * 30, 0.65f, 0.25f + 0.25f * (n + 1) * 0.5f + y / 1800f);
        });
        using var canvas = new SKCanvas(bmp);
        Bokeh(canvas, rng, bgHue);
        Leaves(canvas, rng, bgHue);
        var spots = new List<(float X, float Y, float R)>();
        int cols = 6, rows = 5;
        // Grid spots lie 120 by 112.5 units apart, from edge to edge, so the jittered blossoms
        // cover the frame without the bare patches that pure chance would leave.
        for (int gy = 0; gy < rows; gy++)
            for (int gx = 0; gx < cols; gx++)
                spots.Add((gx * 600f / (cols - 1) + rng.Range(-40, 40), gy * 450f / (rows - 1) + rng.Range(-35, 35), rng.Range(38, 70)));
        for (int i = 0; i < 12; i++) spots.Add((rng.Range(0, 600), rng.Range(0, 450), rng.Range(20, 34)));
        // Small blossoms go down first and large ones end on top. The Y term adds only about 4.5
        // over the frame's height, so it mainly lets the lower of two similar sizes overlap the
        // higher.
        foreach (var (x, y, r) in spots.OrderBy(s => s.R + s.Y * 0.01f))
        {
            switch (variant)
            {
                case 0: Daisy(canvas, rng, x, y, r, rng.Chance(0.7) ? new SKColor(250, 250, 245) : new SKColor(250, 220, 90)); break;
                case 1: Cosmos(canvas, rng, x, y, r); break;
                case 2: Peony(canvas, rng, x, y, r); break;
                case 3: Sunflower(canvas, rng, x, y, r); break;
                // The meadow picks a species per spot and shrinks it, so more of the foliage shows
                // between blossoms.
                default:
                    int pick = rng.Int(3);
                    if (pick == 0) Poppy(canvas, rng, x, y, r * 0.8f);
                    else if (pick == 1) Daisy(canvas, rng, x, y, r * 0.7f, new SKColor(120, 140, 250));
                    else Cosmos(canvas, rng, x, y, r * 0.75f);
                    break;
            }
        }
    }

    private static void Bokeh(SKCanvas c, Rng rng, float hue)
    {
        for (int i = 0; i < 40; i++)
        {
            using var p = Paints.Blurred(Col.Hsv(hue + rng.Range(-40, 60), 0.4f, 0.9f, (byte)rng.Int(30, 90)), rng.Range(4, 12));
            c.DrawCircle(rng.Range(0, 600), rng.Range(0, 450), rng.Range(8, 40), p);
        }
    }

    private static void Leaves(SKCanvas c, Rng rng, float hue)
    {
        for (int i = 0; i < 60; i++)
        {
            float x = rng.Range(-20, 620), y = rng.Range(-20, 470), len = rng.Range(40, 110), ang = rng.Range(0, 360);
            c.Save();
            // Moving and turning the canvas lets the leaf be drawn flat, from its stem at the
            // origin to its tip at (len, 0).
            c.Translate(x, y);
            c.RotateDegrees(ang);
            using var pb = new SKPathBuilder();
            pb.MoveTo(0, 0);
            // The curve bulges to about 0.18 len on each side, so the gradient below, ending at
            // 0.2 len, just spans the blade.
            pb.CubicTo(len * 0.3f, -len * 0.28f, len * 0.75f, -len * 0.2f, len, 0);
            pb.CubicTo(len * 0.75f, len * 0.2f, len * 0.3f, len * 0.28f, 0, 0);
            using var path = pb.Detach();
            var baseCol = Col.Hsv(hue + rng.Range(-25, 25), 0.7f, rng.Range(0.35f, 0.7f));
            using var fill = Paints.Linear(new SKPoint(0, -len * 0.2f), new SKPoint(0, len * 0.2f), Col.Add(baseCol, 30), Col.Scale(baseCol, 0.7f));
            c.DrawPath(path, fill);
            using var vein = Paints.Stroke(Col.Add(baseCol, 45), 1.2f);
            c.DrawLine(2, 0, len * 0.95f, 0, vein);
            for (int v = 1; v < 5; v++)
            {
                float vx = len * v / 5.5f;
                c.DrawLine(vx, 0, vx + len * 0.1f, -len * 0.1f, vein);
                c.DrawLine(vx, 0, vx + len * 0.1f, len * 0.1f, vein);
            }
            c.Restore();
        }
    }

    /// <summary>
    /// Draws n petals evenly around (x, y), each one overlapping the one before. Width is the
    /// distance of the curve's control points, not the petal's size: a petal reaches only about
    /// 0.79 of it on each side. A null vein leaves out the centre line.
    /// </summary>
    private static void Petals(SKCanvas c, float x, float y, int n, float len, float width, float rot, SKColor inner, SKColor outer, SKColor? vein)
    {
        for (int i = 0; i < n; i++)
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(rot + i * 360f / n);
            using var pb = new SKPathBuilder();
            pb.MoveTo(0, 0);
            pb.CubicTo(len * 0.25f, -width, len * 0.85f, -width * 1.1f, len, 0);
            pb.CubicTo(len * 0.85f, width * 1.1f, len * 0.25f, width, 0, 0);
            using var path = pb.Detach();
            // The gradient is set in the turned canvas, so it runs from inner at the base to outer
            // at the tip on each petal.
            using var fill = Paints.Radial(new SKPoint(0, 0), len, inner, outer);
            c.DrawPath(path, fill);
            using var edge = Paints.Stroke(Col.WithAlpha(Col.Scale(outer, 0.6f), 0.5f), 0.8f);
            c.DrawPath(path, edge);
            if (vein is { } v)
            {
                using var vp = Paints.Stroke(v, 0.8f);
                c.DrawLine(len * 0.15f, 0, len * 0.8f, 0, vp);
            }
            c.Restore();
        }
    }

    private static void SeedDisc(SKCanvas c, float x, float y, float r, SKColor a, SKColor b)
    {
        using var disc = Paints.Radial(new SKPoint(x - r * 0.2f, y - r * 0.2f), r * 1.2f, a, b);
        c.DrawCircle(x, y, r, disc);
        // Golden-angle florets, as on a real seed head.
        int count = (int)(r * r * 0.9f);
        using var dot = Paints.Fill(Col.Scale(b, 0.6f));
        for (int i = 0; i < count; i++)
        {
            // The square root gives equal areas equal numbers of dots; without it they would crowd
            // the middle. The angle step is about 137.5 degrees in radians.
            float rr = r * 0.95f * MathF.Sqrt((i + 0.5f) / count), ang = i * 2.39996f;
            c.DrawCircle(x + rr * MathF.Cos(ang), y + rr * MathF.Sin(ang), Math.Max(0.6f, r * 0.05f), dot);
        }
    }

    /// <summary>
    /// Two petal rings at separate random turns fill each other's gaps, and the disc comes last to
    /// hide the petal bases.
    /// </summary>
    private static void Daisy(SKCanvas c, Rng rng, float x, float y, float r, SKColor petal)
    {
        Petals(c, x, y, rng.Int(16, 22), r, r * 0.13f, rng.Range(0, 30), Col.Scale(petal, 0.85f), petal, Col.Scale(petal, 0.8f));
        Petals(c, x, y, rng.Int(14, 18), r * 0.8f, r * 0.12f, rng.Range(0, 30), Col.Scale(petal, 0.8f), Col.Add(petal, 10), null);
        SeedDisc(c, x, y, r * 0.28f, new SKColor(255, 210, 60), new SKColor(200, 120, 20));
    }

    private static void Cosmos(SKCanvas c, Rng rng, float x, float y, float r)
    {
        var col = rng.Pick(new[] { new SKColor(240, 90, 160), new SKColor(250, 160, 200), new SKColor(200, 50, 120), new SKColor(255, 235, 240) });
        Petals(c, x, y, 8, r, r * 0.36f, rng.Range(0, 45), Col.Scale(col, 0.7f), col, Col.Add(col, 30));
        SeedDisc(c, x, y, r * 0.2f, new SKColor(255, 220, 80), new SKColor(220, 140, 30));
    }

    /// <summary>
    /// Five rings shrink from r to 0.28 r, painted from the outside in so the inner ones stay
    /// visible. Petals rise from 7 to 11 and the colour brightens towards the middle.
    /// </summary>
    private static void Peony(SKCanvas c, Rng rng, float x, float y, float r)
    {
        var col = rng.Pick(new[] { new SKColor(235, 100, 130), new SKColor(250, 180, 190), new SKColor(190, 40, 80), new SKColor(255, 220, 200) });
        for (int ring = 0; ring < 5; ring++)
        {
            float rr = r * (1 - ring * 0.18f);
            var ringCol = Col.Scale(col, 0.75f + ring * 0.07f);
            Petals(c, x, y, 7 + ring, rr, rr * 0.42f, rng.Range(0, 60), Col.Scale(ringCol, 0.6f), ringCol, null);
        }
        using var heart = Paints.Radial(new SKPoint(x, y), r * 0.15f, Col.Scale(col, 0.5f), Col.Scale(col, 0.8f));
        c.DrawCircle(x, y, r * 0.12f, heart);
    }

    private static void Sunflower(SKCanvas c, Rng rng, float x, float y, float r)
    {
        Petals(c, x, y, 24, r, r * 0.13f, rng.Range(0, 15), new SKColor(220, 140, 10), new SKColor(255, 210, 40), new SKColor(240, 170, 20));
        Petals(c, x, y, 22, r * 0.85f, r * 0.12f, rng.Range(0, 15), new SKColor(200, 120, 10), new SKColor(250, 190, 30), null);
        SeedDisc(c, x, y, r * 0.42f, new SKColor(120, 70, 20), new SKColor(60, 30, 10));
    }

    /// <summary>
    /// Each ring has four petals 90 degrees apart, wide enough to overlap into a cup; a random turn
    /// of up to 90 degrees covers every distinct position.
    /// </summary>
    private static void Poppy(SKCanvas c, Rng rng, float x, float y, float r)
    {
        var col = rng.Chance(0.7) ? new SKColor(230, 40, 30) : new SKColor(250, 140, 30);
        Petals(c, x, y, 4, r, r * 0.62f, rng.Range(0, 90), Col.Scale(col, 0.55f), col, null);
        Petals(c, x, y, 4, r * 0.8f, r * 0.55f, rng.Range(0, 90), Col.Scale(col, 0.6f), Col.Add(col, 15), null);
        SeedDisc(c, x, y, r * 0.18f, new SKColor(60, 60, 40), new SKColor(20, 20, 20));
    }
}
