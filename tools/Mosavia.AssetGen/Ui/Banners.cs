/*
 * Renders the bonus banners and three loose puzzle pieces, passing each image to UiCanvas.Save as
 * a name, a size and a drawing callback. Body paints the large panel and Header the ribbon, which
 * calls Motif for the emblem at both ends. Piece and the panel's watermark take their outline from
 * PieceShape, so a change to the tab profile shows up here too. Layers are painted bottom to top,
 * and Save and Restore pairs keep one shape's transform from reaching the next.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pieces;
using SkiaSharp;

namespace Mosavia.AssetGen.Ui;

/// <summary>The bonus sets' banners. header_00 is the body of a locked bonus set and header_01 the header of one
/// whose regular set is still locked; for bonus set s (1, 3, 5, 7, 9) header_(s+1) is its body and header_(s+2) its header.</summary>
public static class Banners
{
    /// <summary>
    /// The ribbon's vertical positions are plain numbers that reach down to y = 150, so a smaller
    /// HeadH would need them changed as well.
    /// </summary>
    public const int BodyW = 1800, BodyH = 560, HeadW = 1000, HeadH = 170;

    /// <summary>
    /// Set numbers must stay at least two apart, since each entry writes two images: 1 gives
    /// header_02 and header_03, 9 gives header_10 and header_11. The motif text has to match a case
    /// in Motif, or the emblem becomes a lock.
    /// </summary>
    private static readonly (int Set, SKColor Tint, string Motif)[] Bonus =
    [
        (1, new(232, 96, 140), "flower"),
        (3, new(58, 62, 140), "moon"),
        (5, new(140, 60, 160), "glass"),
        (7, new(236, 128, 60), "spiral"),
        (9, new(40, 150, 140), "mandala"),
    ];

    public static void WriteAll(UiCanvas ui)
    {
        ui.Save("header_00", BodyW, BodyH, c => Body(c, UiPalette.Grey, true));
        ui.Save("header_01", HeadW, HeadH, c => Header(c, UiPalette.GreyDark, "lock"));
        foreach (var (set, tint, motif) in Bonus)
        {
            ui.Save($"header_{set + 1:00}", BodyW, BodyH, c => Body(c, tint, false));
            ui.Save($"header_{set + 2:00}", HeadW, HeadH, c => Header(c, tint, motif));
        }
        ui.Save("deco_0", 200, 200, c => Piece(c, UiPalette.Gold, UiPalette.GoldDark, true));
        ui.Save("deco_1", 200, 200, c => Piece(c, UiPalette.Grey, UiPalette.GreyDark, false));
        ui.Save("deco_2", 200, 200, c =>
        {
            // Mirrors about the centre of the 200 px image, so the piece stays in frame: x = 25
            // moves to 175.
            c.Scale(-1, 1, 100, 100);
            Piece(c, UiPalette.Grey, UiPalette.GreyDark, false);
        });
    }

    private static void Body(SKCanvas c, SKColor tint, bool locked)
    {
        var r = new SKRect(20, 20, BodyW - 20, BodyH - 30);
        UiCanvas.SoftShadow(c, (cc, p) => cc.DrawRoundRect(r, 60, 60, p), 10, 14, 100);
        using var fill = Paints.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), Col.Lerp(tint, UiPalette.Cream, 0.55f), Col.Lerp(tint, UiPalette.Cream, 0.25f));
        c.DrawRoundRect(r, 60, 60, fill);
        // A faint scatter of pieces as a watermark.
        var rng = new Rng(locked ? 5UL : (ulong)tint.Red * 31 + tint.Blue);
        // The scatter is seeded by the lock state or the tint, so a banner keeps its layout from
        // run to run; the flower tint gives 232 * 31 + 140 = 7332. At 0.12 the 500-unit contour
        // square becomes 60 px.
        using var piece = PieceShape.Contour(1, 0.12f);
        using var ghost = Paints.Fill(new SKColor(255, 255, 255, 45));
        for (int i = 0; i < 40; i++)
        {
            c.Save();
            // The limits keep the pieces inside the panel: the farthest start, BodyW - 90, puts
            // the 60 px square's right side at 1770, and the panel ends at 1780.
            c.Translate(rng.Range(30, BodyW - 90), rng.Range(30, BodyH - 100));
            // The pivot (30, 30) is the middle of the 60 px square, so a piece turns on the spot.
            c.RotateDegrees(rng.Range(0, 360), 30, 30);
            c.DrawPath(piece, ghost);
            c.Restore();
        }
        using var rim = Paints.Stroke(Col.WithAlpha(SKColors.White, 0.8f), 8);
        c.DrawRoundRect(new SKRect(r.Left + 14, r.Top + 14, r.Right - 14, r.Bottom - 14), 48, 48, rim);
        if (locked)
        {
            // Painted last, so it dims the rim and the watermark along with the panel.
            using var veil = Paints.Fill(new SKColor(60, 60, 80, 70));
            c.DrawRoundRect(r, 60, 60, veil);
        }
    }

    private static void Header(SKCanvas c, SKColor tint, string motif)
    {
        // A ribbon with folded ends; the counter and bar are drawn over its middle by the game.
        using (var tails = Paints.Fill(Col.Scale(tint, 0.7f)))
        {
            foreach (float dir in new[] { -1f, 1f })
            {
                // The inner ends lie 40 px under the band, which starts at 70 and is drawn later,
                // so no gap opens between them.
                float x = dir < 0 ? 10 : HeadW - 10, inner = dir < 0 ? 110 : HeadW - 110;
                using var pb = new SKPathBuilder();
                pb.MoveTo(x, 40); pb.LineTo(inner, 40); pb.LineTo(inner, 150); pb.LineTo(x, 150); pb.LineTo(x - dir * -40, 95); pb.Close();
                using var path = pb.Detach();
                c.DrawPath(path, tails);
            }
        }
        var band = new SKRect(70, 18, HeadW - 70, 138);
        UiCanvas.SoftShadow(c, (cc, p) => cc.DrawRoundRect(band, 26, 26, p), 6, 8);
        using var fill = Paints.Linear(new SKPoint(0, band.Top), new SKPoint(0, band.Bottom), Col.Add(tint, 35), tint);
        c.DrawRoundRect(band, 26, 26, fill);
        using var stitch = Paints.Stroke(new SKColor(255, 255, 255, 150), 3);
        stitch.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        c.DrawRoundRect(new SKRect(band.Left + 12, band.Top + 12, band.Right - 12, band.Bottom - 12), 18, 18, stitch);
        foreach (float x in new[] { 150f, HeadW - 150f })
        {
            using var disc = Paints.Fill(UiPalette.Cream);
            // Row 78 is the middle of the band, halfway between 18 and 138.
            c.DrawCircle(x, 78, 46, disc);
            c.Save();
            c.Translate(x, 78);
            c.Scale(0.8f);
            Motif(c, motif, tint);
            c.Restore();
        }
    }

    /// <summary>
    /// Draws around the origin within roughly 40 units, so the caller must move and scale the
    /// canvas first. At the ribbon's 0.8 that is about 32 px, inside the disc's radius of 46.
    /// </summary>
    private static void Motif(SKCanvas c, string motif, SKColor tint)
    {
        var ink = Col.Scale(tint, 0.85f);
        using var fill = Paints.Fill(ink);
        using var line = Paints.Stroke(ink, 7);
        switch (motif)
        {
            case "flower":
                for (int i = 0; i < 6; i++)
                {
                    float a = i * MathF.Tau / 6;
                    c.DrawCircle(MathF.Cos(a) * 20, MathF.Sin(a) * 20, 14, fill);
                }
                using (var heart = Paints.Fill(UiPalette.Gold)) c.DrawCircle(0, 0, 12, heart);
                break;
            case "moon":
                using (var pb = new SKPathBuilder())
                {
                    pb.AddCircle(0, 0, 34, SKPathDirection.Clockwise);
                    pb.AddCircle(14, -10, 28, SKPathDirection.CounterClockwise);
                    using var path = pb.Detach();
                    // Even-odd filling leaves the overlap of the two circles empty, which cuts the
                    // crescent.
                    path.FillType = SKPathFillType.EvenOdd;
                    c.DrawPath(path, fill);
                }
                using (var star = Paints.Fill(UiPalette.Gold)) c.DrawCircle(22, 18, 6, star);
                break;
            case "glass":
                var cols = new[] { UiPalette.Coral, UiPalette.Teal, UiPalette.Gold, ink };
                // The loop count must match the four colours; each pane is a quarter pie, and the
                // lead lines drawn afterwards cover the seams.
                for (int i = 0; i < 4; i++)
                {
                    using var pane = Paints.Fill(cols[i]);
                    c.DrawArc(new SKRect(-34, -34, 34, 34), i * 90, 90, true, pane);
                }
                using (var lead = Paints.Stroke(UiPalette.Ink, 5)) { c.DrawCircle(0, 0, 34, lead); c.DrawLine(-34, 0, 34, 0, lead); c.DrawLine(0, -34, 0, 34, lead); }
                break;
            case "spiral":
                using (var pb = new SKPathBuilder())
                {
                    // Two and a half turns in 120 steps of 7.5 degrees, with the radius growing
                    // from 3 to about 36; the short lines read as a curve.
                    for (int i = 0; i <= 120; i++)
                    {
                        float t = i / 120f * MathF.Tau * 2.5f, r = 3 + t * 2.1f;
                        if (i == 0) pb.MoveTo(r * MathF.Cos(t), r * MathF.Sin(t)); else pb.LineTo(r * MathF.Cos(t), r * MathF.Sin(t));
                    }
                    using var path = pb.Detach();
                    c.DrawPath(path, line);
                }
                break;
            case "mandala":
                for (int i = 0; i < 8; i++)
                {
                    // Restoring after each petal keeps the angle at i * 45 instead of adding up.
                    c.Save();
                    c.RotateDegrees(i * 45);
                    c.DrawOval(0, -22, 8, 14, fill);
                    c.Restore();
                }
                using (var heart = Paints.Fill(UiPalette.Gold)) c.DrawCircle(0, 0, 9, heart);
                break;
            default:
                // Reached by the locked header's "lock" and by any motif name without a case.
                Icons.Draw(c, "lock", ink);
                break;
        }
    }

    private static void Piece(SKCanvas c, SKColor face, SKColor edge, bool sparkle)
    {
        using var path = PieceShape.Contour(1, 0.3f);
        c.Save();
        // At 0.3 the contour square is 150 px, so 25 px on each side centres it in the 200 px
        // image; the pivot (75, 75) is then the image's middle.
        c.Translate(25, 25);
        c.RotateDegrees(-12, 75, 75);
        UiCanvas.SoftShadow(c, (cc, p) => cc.DrawPath(path, p), 4, 5);
        using var fill = Paints.Linear(new SKPoint(0, 0), new SKPoint(150, 150), Col.Add(face, 30), face);
        c.DrawPath(path, fill);
        using var rim = Paints.Stroke(edge, 4);
        c.DrawPath(path, rim);
        c.Restore();
        // The transform is already undone here, so the star positions are image coordinates and do
        // not tilt with the piece.
        if (!sparkle) return;
        using var star = Paints.Fill(UiPalette.Cream);
        foreach (var (x, y, r) in new[] { (40f, 40f, 12f), (165f, 55f, 9f), (150f, 165f, 7f) })
        {
            using var pb = new SKPathBuilder();
            // Four curves use the star's centre as control point, which pulls the sides inwards
            // and leaves four sharp tips.
            pb.MoveTo(x, y - r); pb.QuadTo(x, y, x + r, y); pb.QuadTo(x, y, x, y + r); pb.QuadTo(x, y, x - r, y); pb.QuadTo(x, y, x, y - r); pb.Close();
            using var sp = pb.Detach();
            c.DrawPath(sp, star);
        }
    }
}
