/*
 * Draws the four tutorial sprites, each through a callback that the canvas helper runs and saves.
 * The press marker and the flash are plain circles, while the piece and the hand each build one
 * outline and reuse it for shadow, body and edge, so those layers stay aligned.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pieces;
using SkiaSharp;

namespace Mosavia.AssetGen.Ui;

/// <summary>The tutorial's pointing hand, press marker, tap flash and demonstration piece.</summary>
public static class Tutorial
{
    public static void WriteAll(UiCanvas ui)
    {
        ui.Save("tut_hand", 220, 260, Hand);
        ui.Save("tut_press", 160, 160, c =>
        {
            using var outer = Paints.Stroke(new SKColor(255, 255, 255, 220), 10);
            // The white ring covers radius 55 to 65 and the teal rim 64 to 68, so they overlap by
            // 1 px; the band between the disc at 36 and the ring stays transparent.
            c.DrawCircle(80, 80, 60, outer);
            using var inner = Paints.Fill(new SKColor(255, 255, 255, 120));
            c.DrawCircle(80, 80, 36, inner);
            using var rim = Paints.Stroke(UiPalette.Teal, 4);
            c.DrawCircle(80, 80, 66, rim);
        });
        ui.Save("tut_flash", 256, 256, c =>
        {
            using var glow = Paints.Radial(new SKPoint(128, 128), 126, new SKColor(255, 255, 255, 255), new SKColor(255, 255, 255, 0));
            c.DrawCircle(128, 128, 126, glow);
        });
        ui.Save("tut_piece", 250, 250, c =>
        {
            using var path = PieceShape.Contour(1, 0.5f);
            UiCanvas.SoftShadow(c, (cc, p) => cc.DrawPath(path, p), 5, 6);
            c.Save();
            // The clip trims the little landscape to the piece. It is lifted before the edge is
            // stroked, otherwise the outer half of that line would be cut away.
            c.ClipPath(path, SKClipOperation.Intersect, true);
            using var sky = Paints.Linear(new SKPoint(0, 0), new SKPoint(0, 250), [new SKColor(90, 160, 230), new SKColor(250, 200, 150), new SKColor(80, 150, 90)]);
            c.DrawRect(0, 0, 250, 250, sky);
            using var sun = Paints.Fill(UiPalette.Gold);
            c.DrawCircle(160, 95, 26, sun);
            using var hill = Paints.Fill(new SKColor(50, 110, 70));
            // The last two values are radii, so the hill reaches past the sprite's left edge and
            // relies on the clip.
            c.DrawOval(90, 210, 140, 60, hill);
            c.Restore();
            using var edge = Paints.Stroke(UiPalette.IndigoDark, 4);
            c.DrawPath(path, edge);
        });
    }

    /// <summary>A cartoon hand pointing up-left; its fingertip is at about (40, 20).</summary>
    private static void Hand(SKCanvas c)
    {
        using var pb = new SKPathBuilder();
        // The outline starts at the fingertip and goes down the finger's right side, over three
        // knuckles ending at x = 104, 136 and 168, around the palm, out to the thumb and back up
        // the finger's left side.
        pb.MoveTo(40, 18);
        pb.CubicTo(52, 6, 70, 14, 70, 30);
        pb.LineTo(72, 112);
        pb.CubicTo(80, 96, 104, 100, 104, 118);
        pb.CubicTo(112, 104, 136, 108, 136, 126);
        pb.CubicTo(146, 114, 168, 120, 168, 138);
        pb.LineTo(170, 190);
        pb.CubicTo(170, 230, 140, 250, 104, 250);
        pb.CubicTo(70, 250, 52, 232, 40, 205);
        pb.LineTo(8, 150);
        pb.CubicTo(0, 134, 20, 120, 34, 136);
        pb.LineTo(42, 146);
        pb.LineTo(40, 30);
        pb.Close();
        using var hand = pb.Detach();
        UiCanvas.SoftShadow(c, (cc, p) => cc.DrawPath(hand, p), 6, 7);
        using var fill = Paints.Linear(new SKPoint(0, 0), new SKPoint(170, 250), UiPalette.Cream, new SKColor(240, 222, 200));
        c.DrawPath(hand, fill);
        using var edge = Paints.Stroke(UiPalette.IndigoDark, 7);
        c.DrawPath(hand, edge);
        using var crease = Paints.Stroke(new SKColor(60, 50, 80, 140), 4);
        // The creases start just below the points where neighbouring knuckles meet, (104, 118) and
        // (136, 126).
        c.DrawLine(104, 120, 104, 150, crease);
        c.DrawLine(136, 128, 136, 156, crease);
        using var cuff = Paints.Fill(UiPalette.Teal);
        c.Save();
        // The pivot is close to the cuff's own centre, (110, 247), so it tilts almost in place.
        c.RotateDegrees(-8, 105, 245);
        c.DrawRoundRect(50, 236, 120, 22, 8, 8, cuff);
        c.Restore();
    }
}
