/*
 * Draws the window panel, the board frame, the thumbnail frames and two small white sprites, each
 * in a callback that the canvas helper runs and saves. Painting order matters throughout: the
 * shadow comes first, then the body, then trims and studs. Frames with an opening are built from
 * an outer and an inner outline filled by the even-odd rule. The locked thumbnail frame also
 * borrows the padlock glyph from Icons.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Ui;

/// <summary>Window panel, board frame, thumbnail frames, the dimming square and the sparkle.</summary>
public static class Panels
{
    public static void WriteAll(UiCanvas ui)
    {
        // 9-slice: 256 × 256, corners 72 px (see the README).
        ui.Save("panel", 256, 256, c =>
        {
            // The margins are uneven, 20 px above and 28 below, to leave room for a shadow that
            // falls 10 px down.
            var r = new SKRect(24, 20, 232, 228);
            UiCanvas.SoftShadow(c, (cc, p) => cc.DrawRoundRect(r, 44, 44, p), 8, 10, 110);
            using var fill = Paints.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), UiPalette.Cream, new SKColor(244, 236, 222));
            c.DrawRoundRect(r, 44, 44, fill);
            using var band = Paints.Stroke(UiPalette.Teal, 6);
            c.DrawRoundRect(new SKRect(r.Left + 10, r.Top + 10, r.Right - 10, r.Bottom - 10), 36, 36, band);
        });
        // 9-slice: 256 × 256, corners 64 px; the middle is transparent so the board shows through.
        ui.Save("board_frame", 256, 256, c =>
        {
            var outer = new SKRect(8, 8, 248, 248);
            var inner = new SKRect(48, 48, 208, 208);
            using var pb = new SKPathBuilder();
            pb.AddRoundRect(outer, 34, 34, SKPathDirection.Clockwise);
            pb.AddRect(inner, SKPathDirection.CounterClockwise);
            using var path = pb.Detach();
            // The inner rectangle lies within both outlines, so even-odd filling leaves it empty.
            // The shadow and the wood share this path and both respect the opening, apart from the
            // shadow's offset and blur.
            path.FillType = SKPathFillType.EvenOdd;
            UiCanvas.SoftShadow(c, (cc, p) => cc.DrawPath(path, p), 6, 8, 120);
            using var wood = Paints.Linear(new SKPoint(0, 8), new SKPoint(0, 248), [UiPalette.Indigo, UiPalette.IndigoDark, UiPalette.Indigo]);
            c.DrawPath(path, wood);
            using var gold = Paints.Stroke(UiPalette.Gold, 5);
            // The trim's curves end 44 px from the sprite's edge and the studs 34 px, so both stay
            // inside the 64 px corners and are not stretched by slicing.
            c.DrawRoundRect(new SKRect(20, 20, 236, 236), 24, 24, gold);
            using var lip = Paints.Stroke(new SKColor(0, 0, 0, 110), 4);
            // A 4 px stroke centred on 46 covers 44 to 48, so it darkens the frame's inner edge
            // and stops where the opening begins.
            c.DrawRect(new SKRect(46, 46, 210, 210), lip);
            using var stud = Paints.Fill(UiPalette.Gold);
            foreach (var (x, y) in new[] { (28f, 28f), (228f, 28f), (28f, 228f), (228f, 228f) }) c.DrawCircle(x, y, 6, stud);
        });
        // Clear replaces the transparent background with opaque white, so the sprite looks the
        // same at any stretch.
        ui.Save("shadow", 8, 8, c => c.Clear(SKColors.White));
        ui.Save("particle", 64, 64, c =>
        {
            using var glow = Paints.Radial(new SKPoint(32, 32), 30, new SKColor(255, 255, 255, 255), new SKColor(255, 255, 255, 0));
            c.DrawCircle(32, 32, 30, glow);
            using var pb = new SKPathBuilder();
            // Four points touch 2 and 62, and control points only 3 px off the centre lines pull
            // the sides inwards: the upper right side passes through (41, 23) at its middle.
            pb.MoveTo(32, 2); pb.QuadTo(35, 29, 62, 32); pb.QuadTo(35, 35, 32, 62); pb.QuadTo(29, 35, 2, 32); pb.QuadTo(29, 29, 32, 2); pb.Close();
            using var star = pb.Detach();
            using var white = Paints.Fill(SKColors.White);
            c.DrawPath(star, white);
        });
        ThumbFrames(ui);
    }

    /// <summary>264 × 204 with a 240 × 180 opening at (12, 12), so the frame sits exactly around a thumbnail.</summary>
    private static void ThumbFrames(UiCanvas ui)
    {
        // Opening in sprite pixels, 240 × 180, centred on (132, 102). The padlock's disc uses that
        // centre as literals, so move them together.
        var hole = new SKRect(12, 12, 252, 192);
        foreach (bool locked in new[] { true, false })
        {
            ui.Save(locked ? "frame_locked" : "frame_unlocked", 264, 204, c =>
            {
                using var pb = new SKPathBuilder();
                pb.AddRoundRect(new SKRect(1, 1, 263, 203), 16, 16, SKPathDirection.Clockwise);
                pb.AddRoundRect(hole, 6, 6, SKPathDirection.CounterClockwise);
                using var path = pb.Detach();
                path.FillType = SKPathFillType.EvenOdd;
                var face = locked ? UiPalette.GreyDark : UiPalette.Cream;
                using var fill = Paints.Linear(new SKPoint(0, 0), new SKPoint(0, 204), Col.Add(face, 15), Col.Scale(face, 0.9f));
                c.DrawPath(path, fill);
                using var edge = Paints.Stroke(locked ? UiPalette.Grey : UiPalette.Gold, 3);
                // The trim covers 3.5 to 6.5 px from the edge, clear of both the outer rim at 1
                // and the opening at 12.
                c.DrawRoundRect(new SKRect(5, 5, 259, 199), 12, 12, edge);
                // This leaves only the drawing callback; Save still writes the unlocked frame.
                if (!locked) return;
                // Locked: veil the picture and show a padlock in the middle.
                using var veil = Paints.Fill(new SKColor(30, 30, 50, 150));
                c.DrawRoundRect(hole, 6, 6, veil);
                UiCanvas.SoftShadow(c, (cc, p) => cc.DrawCircle(132, 102, 40, p), 3, 5);
                using var disc = Paints.Fill(UiPalette.Indigo);
                c.DrawCircle(132, 102, 40, disc);
                c.Save();
                c.Translate(132, 104);
                // At this scale the padlock's body is about 35 px wide, well within the 80 px
                // disc.
                c.Scale(0.62f);
                Icons.Draw(c, "lock", UiPalette.Cream);
                c.Restore();
            });
        }
    }
}
