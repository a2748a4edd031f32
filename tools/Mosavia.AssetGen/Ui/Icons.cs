/*
 * Draws the interface's glyphs as vector shapes on a canvas that the caller owns. Coordinates are
 * relative to the current origin with y growing downwards, so callers translate and scale the
 * canvas first and restore it afterwards. Draw picks the shapes by a string key, and later shapes
 * in a case cover earlier ones. Strike uses the same coordinates and has to run after the glyph,
 * under the same transform, to land on top of it.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Ui;

/// <summary>Vector glyphs in a unit box of 100 × 100 centred on (0, 0); no words, so they read in every language.</summary>
public static class Icons
{
    /// <summary>
    /// The tint applies to the whole glyph with two exceptions: the slash of "music_off" and the
    /// keyhole of "lock" have colours of their own. The key is matched exactly, including case.
    /// </summary>
    public static void Draw(SKCanvas c, string icon, SKColor col)
    {
        using var fill = Paints.Fill(col);
        using var line = Paints.Stroke(col, 10);
        switch (icon)
        {
            case "pause":
                c.DrawRoundRect(-24, -30, 16, 60, 5, 5, fill);
                c.DrawRoundRect(8, -30, 16, 60, 5, 5, fill);
                break;
            case "hint":
                c.DrawCircle(0, -10, 24, fill);
                // The bulb's circle reaches down to y = 14, so this collar, starting at 8,
                // overlaps it by 6 units and no gap shows between them.
                c.DrawRoundRect(-13, 8, 26, 14, 3, 3, fill);
                c.DrawRoundRect(-11, 25, 22, 7, 3, 3, fill);
                using (var rays = Paints.Stroke(col, 6))
                    foreach (var a in new[] { -150f, -120f, -90f, -60f, -30f })
                    {
                        // With y downwards, negative degrees point up, so the five rays fan over
                        // the top of the bulb. They run from 33 to 43 units from its centre (0,
                        // -10): at -30 degrees, from about (28.6, -26.5) to (37.2, -31.5).
                        float r = a * MathF.PI / 180;
                        c.DrawLine(MathF.Cos(r) * 33, -10 + MathF.Sin(r) * 33, MathF.Cos(r) * 43, -10 + MathF.Sin(r) * 43, rays);
                    }
                break;
            case "filter":
                using (var pb = new SKPathBuilder())
                {
                    pb.MoveTo(-32, -28); pb.LineTo(32, -28); pb.LineTo(8, 2); pb.LineTo(8, 26); pb.LineTo(-8, 34); pb.LineTo(-8, 2); pb.Close();
                    // Detach hands over the finished outline, so each segment has to be added
                    // before this call.
                    using var path = pb.Detach();
                    c.DrawPath(path, fill);
                }
                break;
            case "grid":
                using (var thin = Paints.Stroke(col, 7))
                {
                    c.DrawRoundRect(-30, -30, 60, 60, 6, 6, thin);
                    // Lines at -10 and 10 cut the 60-unit square into three equal parts each way,
                    // giving 3 × 3 cells.
                    c.DrawLine(-10, -30, -10, 30, thin); c.DrawLine(10, -30, 10, 30, thin);
                    c.DrawLine(-30, -10, 30, -10, thin); c.DrawLine(-30, 10, 30, 10, thin);
                }
                break;
            case "eye":
                using (var pb = new SKPathBuilder())
                {
                    // A quadratic curve rises only halfway to its control point, so controls at
                    // -36 and 36 put the lids at -18 and 18. The pupil of radius 12 therefore fits
                    // between them.
                    pb.MoveTo(-38, 0); pb.QuadTo(0, -36, 38, 0); pb.QuadTo(0, 36, -38, 0); pb.Close();
                    using var path = pb.Detach();
                    using var thin = Paints.Stroke(col, 7);
                    c.DrawPath(path, thin);
                }
                c.DrawCircle(0, 0, 12, fill);
                break;
            case "left":
            case "right":
                c.Save();
                // Only the right-pointing chevron is defined; "left" mirrors it, moving the tip
                // from (14, 0) to (-14, 0). Save and Restore keep the flip from leaking into the
                // caller's transform.
                if (icon == "left") c.Scale(-1, 1);
                using (var chev = Paints.Stroke(col, 13))
                {
                    c.DrawLine(-10, -26, 14, 0, chev);
                    c.DrawLine(14, 0, -10, 26, chev);
                }
                c.Restore();
                break;
            case "settings":
                using (var pb = new SKPathBuilder())
                {
                    for (int i = 0; i < 16; i++)
                    {
                        // Sixteen steps of 22.5 degrees alternate between radius 36 and 27, giving
                        // eight teeth. Starting 5.625 degrees early centres each flat on its step:
                        // step 0 runs from -5.625 to 5.625 degrees at radius 36, step 1 from
                        // 16.875 to 28.125 at radius 27, and the line joining them forms the
                        // tooth's flank.
                        float a = i * MathF.Tau / 16 - MathF.Tau / 64, r = i % 2 == 0 ? 36 : 27;
                        float a2 = a + MathF.Tau / 32;
                        if (i == 0) pb.MoveTo(MathF.Cos(a) * r, MathF.Sin(a) * r); else pb.LineTo(MathF.Cos(a) * r, MathF.Sin(a) * r);
                        pb.LineTo(MathF.Cos(a2) * r, MathF.Sin(a2) * r);
                    }
                    pb.Close();
                    pb.AddCircle(0, 0, 11, SKPathDirection.CounterClockwise);
                    using var path = pb.Detach();
                    // Even-odd filling leaves the hub open, because points inside the circle lie
                    // within two outlines.
                    path.FillType = SKPathFillType.EvenOdd;
                    c.DrawPath(path, fill);
                }
                break;
            case "about":
                c.DrawCircle(0, -24, 8, fill);
                c.DrawRoundRect(-7, -8, 14, 40, 5, 5, fill);
                break;
            case "music":
            case "music_off":
                // The second note is the first one moved 36 right and 8 up, stem included; move
                // both heads and stems together.
                c.DrawOval(-14, 22, 14, 10, fill);
                c.DrawOval(22, 14, 14, 10, fill);
                using (var stem = Paints.Stroke(col, 7))
                {
                    c.DrawLine(-2, 20, -2, -28, stem);
                    c.DrawLine(34, 12, 34, -36, stem);
                }
                using (var pb = new SKPathBuilder())
                {
                    // The slanted beam is wide enough to cover the tops of both stems, at (-2,
                    // -28) and (34, -36).
                    pb.MoveTo(-5, -31); pb.LineTo(37, -40); pb.LineTo(37, -26); pb.LineTo(-5, -17); pb.Close();
                    using var path = pb.Detach();
                    c.DrawPath(path, fill);
                }
                if (icon == "music_off")
                {
                    // The slash keeps its warning colour whatever tint was passed, and is drawn
                    // last so that it crosses the notes.
                    using var slash = Paints.Stroke(UiPalette.Coral, 10);
                    c.DrawLine(-36, -36, 40, 40, slash);
                }
                break;
            case "restart":
                using (var arc = Paints.Stroke(col, 11))
                {
                    arc.StrokeCap = SKStrokeCap.Round;
                    // The sweep is clockwise from -60 to 230 degrees, which leaves a 70-degree gap
                    // near the top.
                    c.DrawArc(new SKRect(-28, -28, 28, 28), -60, 290, false, arc);
                }
                using (var pb = new SKPathBuilder())
                {
                    float a = -60 * MathF.PI / 180;
                    // This is the arc's starting point, about (14, -24.2). The angle and radius
                    // repeat the arc's values, so change them together or the arrowhead comes away
                    // from the line.
                    var tip = new SKPoint(MathF.Cos(a) * 28, MathF.Sin(a) * 28);
                    pb.MoveTo(tip.X + 16, tip.Y - 4); pb.LineTo(tip.X - 8, tip.Y - 18); pb.LineTo(tip.X - 4, tip.Y + 12); pb.Close();
                    using var path = pb.Detach();
                    c.DrawPath(path, fill);
                }
                break;
            case "menu":
                using (var pb = new SKPathBuilder())
                {
                    // The doorway, from x = -8 to 8 below y = 12, is a notch in the one outline,
                    // so no separate hole or fill rule is needed.
                    pb.MoveTo(0, -36); pb.LineTo(38, -2); pb.LineTo(28, -2); pb.LineTo(28, 32); pb.LineTo(8, 32); pb.LineTo(8, 12);
                    pb.LineTo(-8, 12); pb.LineTo(-8, 32); pb.LineTo(-28, 32); pb.LineTo(-28, -2); pb.LineTo(-38, -2); pb.Close();
                    using var path = pb.Detach();
                    c.DrawPath(path, fill);
                }
                break;
            case "play":
                using (var pb = new SKPathBuilder())
                {
                    pb.MoveTo(-18, -32); pb.LineTo(34, 0); pb.LineTo(-18, 32); pb.Close();
                    using var path = pb.Detach();
                    using var round = Paints.Stroke(col, 8);
                    c.DrawPath(path, fill);
                    // Stroking the filled outline again swells the triangle by half the stroke
                    // width, 4 units on each side.
                    c.DrawPath(path, round);
                }
                break;
            case "close":
                using (var x = Paints.Stroke(col, 13))
                {
                    c.DrawLine(-24, -24, 24, 24, x);
                    c.DrawLine(24, -24, -24, 24, x);
                }
                break;
            case "exit":
                using (var thin = Paints.Stroke(col, 8))
                {
                    // The door frame is left open on its right side, where the arrow passes out.
                    c.DrawLine(-8, -34, -32, -34, thin); c.DrawLine(-32, -34, -32, 34, thin); c.DrawLine(-32, 34, -8, 34, thin);
                    c.DrawLine(-10, 0, 30, 0, thin);
                    c.DrawLine(16, -14, 30, 0, thin); c.DrawLine(30, 0, 16, 14, thin);
                }
                break;
            case "lock":
                // The half turn from 180 degrees goes over the top, from (-18, -18) through (0,
                // -38) to (18, -18). The straight legs carry on from those ends and run 4 units
                // into the body, which starts at y = -6, so the parts join.
                using (var shackle = Paints.Stroke(col, 9)) c.DrawArc(new SKRect(-18, -38, 18, 2), 180, 180, false, shackle);
                using (var shackle = Paints.Stroke(col, 9)) { c.DrawLine(-18, -18, -18, -2, shackle); c.DrawLine(18, -18, 18, -2, shackle); }
                c.DrawRoundRect(-28, -6, 56, 42, 8, 8, fill);
                // Translucent black darkens whatever tint the body has instead of cutting through
                // it.
                using (var hole = Paints.Fill(new SKColor(0, 0, 0, 90))) { c.DrawCircle(0, 10, 6, hole); c.DrawRect(-3, 10, 6, 14, hole); }
                break;
            case "check":
                using (var tick = Paints.Stroke(col, 13))
                {
                    c.DrawLine(-26, 2, -8, 20, tick);
                    c.DrawLine(-8, 20, 28, -20, tick);
                }
                break;
            case "clock":
                using (var thin = Paints.Stroke(col, 8))
                {
                    // The dial sits 6 units low to make room for the button; its rim tops out at y
                    // = -24, exactly where the button's stem ends.
                    c.DrawCircle(0, 6, 30, thin);
                    c.DrawLine(0, 6, 0, -12, thin);
                    c.DrawLine(0, 6, 14, 14, thin);
                    c.DrawLine(-8, -34, 8, -34, thin);
                    c.DrawLine(0, -34, 0, -24, thin);
                }
                break;
            case "rotate":
                using (var thin = Paints.Stroke(col, 8))
                {
                    c.DrawRoundRect(-18, -18, 36, 36, 5, 5, thin);
                    c.DrawArc(new SKRect(-36, -36, 36, 36), 200, 120, false, thin);
                    // The same arc half a turn on (20 = 200 - 180), so the two stay opposite each
                    // other.
                    c.DrawArc(new SKRect(-36, -36, 36, 36), 20, 120, false, thin);
                }
                using (var pb = new SKPathBuilder())
                {
                    pb.MoveTo(22, -40); pb.LineTo(36, -22); pb.LineTo(16, -18); pb.Close();
                    // Each corner is the first arrowhead's with both signs flipped, which matches
                    // the half turn between the arcs. The first arrowhead covers its arc's end at
                    // 320 degrees, about (27.6, -23.1).
                    pb.MoveTo(-22, 40); pb.LineTo(-36, 22); pb.LineTo(-16, 18); pb.Close();
                    using var path = pb.Detach();
                    c.DrawPath(path, fill);
                }
                break;
            default:
                // A mistyped key stops the run here instead of producing a sprite with no glyph.
                throw new ArgumentException($"unknown icon {icon}");
        }
    }

    /// <summary>A red bar struck through a glyph: "this aid is off".</summary>
    public static void Strike(SKCanvas c)
    {
        // The wider cream bar goes first and shows 3.5 units on each side of the coral one, which
        // keeps the strike readable over a glyph of similar colour.
        using var under = Paints.Stroke(UiPalette.Cream, 16);
        c.DrawLine(-36, -36, 36, 36, under);
        using var slash = Paints.Stroke(UiPalette.Coral, 9);
        c.DrawLine(-36, -36, 36, 36, slash);
    }
}
