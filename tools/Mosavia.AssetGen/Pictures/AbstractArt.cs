/*
 * Paints ten abstract compositions, on coordinates laid out for 600 × 450 pixels. Paint picks a
 * palette, seeds a Noise from rng and hands both to the technique for the variant. Waves and
 * Marble compute every pixel through Raster.Fill, while methods such as Truchet and Ribbons fill a
 * background and draw vector shapes over it. The fill must come first, because it replaces the
 * whole bitmap.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Ten different abstract compositions; each variant is its own technique, not just a new palette.</summary>
public sealed class AbstractArt : IPictureTheme
{
    public string Name => "Abstract art";

    /// <summary>
    /// Order matters: several painters use the first entry for the ground. With five palettes,
    /// variants 5 to 9 reuse those of 0 to 4.
    /// </summary>
    private static readonly SKColor[][] Palettes =
    [
        [new(38, 70, 83), new(42, 157, 143), new(233, 196, 106), new(244, 162, 97), new(231, 111, 81)],
        [new(20, 30, 60), new(250, 80, 90), new(255, 200, 60), new(60, 180, 220), new(240, 240, 230)],
        [new(70, 20, 90), new(200, 40, 120), new(250, 120, 80), new(250, 220, 120), new(60, 200, 190)],
        [new(240, 230, 210), new(220, 60, 40), new(30, 60, 150), new(250, 190, 30), new(20, 20, 20)],
        [new(10, 40, 50), new(0, 130, 140), new(130, 210, 180), new(250, 240, 200), new(250, 100, 60)],
    ];

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        var pal = Palettes[variant % Palettes.Length];
        // Takes the first draw from rng, so adding a draw before it changes the noise and the
        // later random choices.
        var noise = new Noise(rng.NextULong());
        switch (variant)
        {
            case 0: AbstractFlow.Paint(bmp, rng, noise, pal); break;
            case 1: AbstractCircles.Paint(bmp, rng, noise, pal); break;
            case 2: Waves(bmp, rng, noise, pal); break;
            case 3: AbstractLowPoly.Paint(bmp, rng, noise, pal); break;
            case 4: Truchet(bmp, rng, noise, pal); break;
            case 5: Marble(bmp, noise, pal); break;
            case 6: Blocks(bmp, rng, noise, pal); break;
            case 7: Ribbons(bmp, rng, noise, pal); break;
            case 8: Halftone(bmp, rng, noise, pal); break;
            default: Rosettes(bmp, rng, noise, pal); break;
        }
    }

    internal static void Paper(SKBitmap bmp, Noise n, SKColor baseCol) =>
        Raster.Fill(bmp, (x, y) => Col.Add(baseCol, n.Fbm(x / 3f, y / 3f, 2) * 10 + n.Fbm(x / 80f, y / 80f, 3) * 14));

    private static void Waves(SKBitmap bmp, Rng rng, Noise n, SKColor[] pal)
    {
        Raster.Fill(bmp, (x, y) =>
        {
            // The slope alone gives 14 bands of about 32 pixels; the sine and noise bend them.
            float v = y / 450f * 14 + MathF.Sin(x / 70f + y / 200f) * 0.9f + n.Fbm(x / 160f, y / 160f, 4) * 2.2f;
            int band = (int)MathF.Floor(v);
            // Position inside the band. The shading below runs from 0.75 at f = 0 up to 1.10 at
            // 0.5 and back.
            float f = v - band;
            // v can fall below zero near the top, so band may be −1; the double modulo turns that
            // into 4, where a plain remainder would give a negative index.
            var c = pal[((band % pal.Length) + pal.Length) % pal.Length];
            // Each band is shaded like a ribbon: light at its top edge, shadow under the next.
            c = Col.Scale(c, 0.75f + 0.35f * MathF.Sin(f * MathF.PI));
            return Col.Add(c, n.Perlin(x / 2f, y / 2f) * 6);
        });
    }

    private static void Truchet(SKBitmap bmp, Rng rng, Noise n, SKColor[] pal)
    {
        Paper(bmp, n, pal[0]);
        using var c = new SKCanvas(bmp);
        const float s = 50;
        for (int gy = 0; gy < 9; gy++)
            for (int gx = 0; gx < 12; gx++)
            {
                float x = gx * s, y = gy * s;
                bool flip = rng.Chance(0.5);
                c.Save();
                c.Translate(x + s / 2, y + s / 2);
                if (flip) c.RotateDegrees(90);
                // Quarter rings of radius 25 down to 5 round two opposite corners. The outermost
                // ends at the middle of the tile's edges whichever way it is turned, so it meets
                // its neighbours' there.
                for (int k = 5; k >= 1; k--)
                {
                    var col = pal[(k + gx + gy) % pal.Length];
                    using var stroke = Paints.Stroke(col, 5);
                    c.DrawArc(new SKRect(-s / 2 - k * 5, -s / 2 - k * 5, -s / 2 + k * 5, -s / 2 + k * 5), 0, 90, false, stroke);
                    c.DrawArc(new SKRect(s / 2 - k * 5, s / 2 - k * 5, s / 2 + k * 5, s / 2 + k * 5), 180, 90, false, stroke);
                }
                using var dot = Paints.Fill(pal[(gx * 3 + gy) % pal.Length]);
                c.DrawCircle(s / 2, -s / 2, 3, dot);
                c.Restore();
            }
    }

    private static void Marble(SKBitmap bmp, Noise n, SKColor[] pal)
    {
        // Domain warping gives the folded look of marbled paper; a ping-pong ramp keeps the veins smooth.
        Raster.Fill(bmp, (x, y) =>
        {
            float px = x / 260f, py = y / 260f;
            // Three stages: q displaces the lookup for r, and r displaces the one for v. The
            // constant offsets sample other parts of the field, so the paired x and y shifts
            // differ.
            float qx = n.Fbm(px, py, 4), qy = n.Fbm(px + 5.2f, py + 1.3f, 4);
            float rx = n.Fbm(px + 2.2f * qx + 1.7f, py + 2.2f * qy + 9.2f, 4), ry = n.Fbm(px + 2.2f * qx + 8.3f, py + 2.2f * qy + 2.8f, 4);
            float v = n.Fbm(px + 2.5f * rx, py + 2.5f * ry, 5);
            float t = (v * 1.4f + 1) * 1.5f;
            // Folds t into a cycle from 0 to 1 and back: v = 0 gives t = 1.5, which folds to 0.5,
            // the middle of the ramp.
            float ping = t - 2 * MathF.Floor(t / 2);
            if (ping > 1) ping = 2 - ping;
            var c = Col.Ramp(pal, ping);
            // Strongest where rx crosses zero: 1 there, about 0.25 at |rx| = 0.1, so cream lines
            // follow that contour.
            float vein = MathF.Exp(-MathF.Abs(rx * 14) );
            c = Col.Lerp(c, new SKColor(250, 246, 236), vein * 0.6f);
            return Col.Scale(c, 0.85f + 0.3f * MathF.Abs(qy));
        });
    }

    private static void Blocks(SKBitmap bmp, Rng rng, Noise n, SKColor[] pal)
    {
        Paper(bmp, n, new SKColor(240, 235, 220));
        using var c = new SKCanvas(bmp);
        var rects = new List<SKRect> { new(0, 0, 600, 450) };
        // Each pass replaces one rectangle by two, ending with 25.
        for (int i = 0; i < 24; i++)
        {
            // Finds the largest area, since tuples compare by area first, then by index. Cutting
            // it across its longer side tends to keep the blocks from becoming slivers.
            int k = rects.Select((r, j) => (r.Width * r.Height, j)).Max().j;
            var r = rects[k];
            rects.RemoveAt(k);
            if (r.Width > r.Height)
            {
                float cut = r.Left + r.Width * rng.Range(0.3f, 0.7f);
                rects.Add(new SKRect(r.Left, r.Top, cut, r.Bottom));
                rects.Add(new SKRect(cut, r.Top, r.Right, r.Bottom));
            }
            else
            {
                float cut = r.Top + r.Height * rng.Range(0.3f, 0.7f);
                rects.Add(new SKRect(r.Left, r.Top, r.Right, cut));
                rects.Add(new SKRect(r.Left, cut, r.Right, r.Bottom));
            }
        }
        foreach (var r in rects)
        {
            var col = pal[rng.Int(pal.Length)];
            using var fill = Paints.Linear(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), Col.Add(col, 25), Col.Scale(col, 0.8f));
            c.DrawRect(r, fill);
            // Every block carries a motif so no piece shows only a plain colour.
            var ink = pal[(Array.IndexOf(pal, col) + 2) % pal.Length];
            int motif = rng.Int(4);
            using var line = Paints.Stroke(Col.WithAlpha(ink, 0.8f), 2.5f);
            using var fillInk = Paints.Fill(Col.WithAlpha(ink, 0.85f));
            c.Save();
            // Motifs run past the block, such as hatching that starts a full height to its left to
            // fill the corner. The Restore after them lifts the clip, or the border would lose its
            // outer half.
            c.ClipRect(r);
            if (motif == 0) for (float x = r.Left - r.Height; x < r.Right; x += 12) c.DrawLine(x, r.Bottom, x + r.Height, r.Top, line);
            else if (motif == 1) for (float y = r.Top + 8; y < r.Bottom; y += 16) for (float x = r.Left + 8; x < r.Right; x += 16) c.DrawCircle(x, y, 3.5f, fillInk);
            else if (motif == 2) c.DrawCircle(r.MidX, r.MidY, Math.Min(r.Width, r.Height) * 0.35f, fillInk);
            else for (float k = 6; k < Math.Max(r.Width, r.Height); k += 14) c.DrawCircle(r.Left, r.Bottom, k, line);
            c.Restore();
            using var border = Paints.Stroke(new SKColor(25, 25, 30), 5);
            c.DrawRect(r, border);
        }
    }

    private static void Ribbons(SKBitmap bmp, Rng rng, Noise n, SKColor[] pal)
    {
        Raster.Fill(bmp, (x, y) => Col.Lerp(Col.Scale(pal[0], 0.6f), pal[1], y / 600f + n.Fbm(x / 100f, y / 100f, 4) * 0.3f));
        using var c = new SKCanvas(bmp);
        for (int i = 0; i < 22; i++)
        {
            float y0 = rng.Range(-40, 490), amp = rng.Range(20, 80), freq = rng.Range(0.006f, 0.02f), ph = rng.Range(0, 6), w = rng.Range(14, 40);
            var col = pal[rng.Int(pal.Length)];
            // Three strokes along the same curve: a dark one 4 wider as the edge, the body, then a
            // pale highlight. For w = 20 they are 24, 20 and 3.6 wide, the last raised by 5.
            for (int layer = 0; layer < 3; layer++)
            {
                using var pb = new SKPathBuilder();
                for (int x = -10; x <= 610; x += 5)
                {
                    // The whole number i picks a separate row of the noise lattice, giving each
                    // ribbon its own wobble.
                    float y = y0 + MathF.Sin(x * freq + ph) * amp + n.Perlin(x / 90f, i) * 20;
                    if (x == -10) pb.MoveTo(x, y); else pb.LineTo(x, y);
                }
                using var path = pb.Detach();
                var lc = layer == 0 ? Col.Scale(col, 0.55f) : layer == 1 ? col : Col.Add(col, 70);
                using var stroke = Paints.Stroke(Col.WithAlpha(lc, layer == 2 ? 0.6f : 0.92f), layer == 0 ? w + 4 : layer == 1 ? w : w * 0.18f);
                stroke.StrokeCap = SKStrokeCap.Butt;
                c.Save();
                if (layer == 2) c.Translate(0, -w * 0.25f);
                c.DrawPath(path, stroke);
                c.Restore();
            }
        }
    }

    private static void Halftone(SKBitmap bmp, Rng rng, Noise n, SKColor[] pal)
    {
        Raster.Fill(bmp, (x, y) => Col.Ramp(pal, Math.Clamp(x / 600f * 0.6f + y / 450f * 0.4f, 0, 1)));
        using var c = new SKCanvas(bmp);
        const float step = 12;
        for (float y = 0; y < 460; y += step)
            for (float x = (y / step % 2) * step / 2; x < 610; x += step)
            {
                float v = 0.5f + 0.5f * n.Fbm(x / 110f, y / 110f, 4);
                float ring = 0.5f + 0.5f * MathF.Sin(MathF.Sqrt((x - 420) * (x - 420) + (y - 160) * (y - 160)) / 22f);
                // Between about 1.2 and 6.2; the full size slightly exceeds half a step, so the
                // largest neighbours touch.
                float r = step * 0.52f * (0.2f + 0.8f * v * ring);
                // The sum can pass the last index: v = 1 and ring = 1 give 6, which wraps to 1.
                using var dot = Paints.Fill(pal[(int)(v * 4.99f + ring * 2) % pal.Length]);
                c.DrawCircle(x, y, r, dot);
            }
    }

    private static void Rosettes(SKBitmap bmp, Rng rng, Noise n, SKColor[] pal)
    {
        Paper(bmp, n, Col.Scale(pal[0], 0.5f));
        using var c = new SKCanvas(bmp);
        for (int k = 0; k < 9; k++)
        {
            // A hypotrochoid: a circle of radius r rolls inside one of radius R with the pen d
            // from its centre. r stays below R because its factor ends at 0.7.
            float cx = rng.Range(50, 550), cy = rng.Range(50, 400), R = rng.Range(60, 160), r = R * rng.Range(0.2f, 0.7f), d = rng.Range(0.3f, 1.0f) * r;
            var col = pal[1 + rng.Int(pal.Length - 1)];
            using var pb = new SKPathBuilder();
            // Twelve turns in 2000 steps, about 167 points per turn. The curve closes only if 12 ×
            // (R − r) / r is whole, as with R = 100 and r = 40, which gives 18.
            for (int i = 0; i <= 2000; i++)
            {
                float t = i * MathF.Tau * 12 / 2000;
                float x = cx + (R - r) * MathF.Cos(t) + d * MathF.Cos((R - r) / r * t);
                float y = cy + (R - r) * MathF.Sin(t) - d * MathF.Sin((R - r) / r * t);
                if (i == 0) pb.MoveTo(x, y); else pb.LineTo(x, y);
            }
            using var path = pb.Detach();
            using var glow = Paints.Stroke(Col.WithAlpha(col, 0.25f), 4);
            c.DrawPath(path, glow);
            using var line = Paints.Stroke(Col.WithAlpha(Col.Add(col, 30), 0.9f), 1.1f);
            c.DrawPath(path, line);
        }
    }
}
