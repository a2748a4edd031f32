/*
 * Computes water and sand per pixel, then plants three layers of grass blades over them in paint
 * order. Two seahorses are drawn inside the layer loop so that the front grass can cover them; the
 * third, the fish and the bubbles come after it. Blades draw from the Rng while Seahorse has a
 * fixed shape, so moving a seahorse changes only the overlap, not the random layout.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Sea;

/// <summary>A seagrass meadow swaying in shallow light, seahorses clinging to the blades.</summary>
internal static class Seagrass
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sea = new SeaKit(n) { Top = new(150, 230, 200), Deep = new(40, 120, 120), LightX = 200, Slant = 0.5f, Sand = new(230, 215, 170) };
        // SandAt gets the distance below the sand line, so its blue haze is strongest at y = 390
        // and gone about 40 pixels lower.
        Raster.Fill(bmp, (x, y) => y > 390 ? sea.SandAt(x, y, y - 390) : sea.Water(x, y));
        using var c = new SKCanvas(bmp);
        // Back to front: paler, shorter blades far away, long bright ones in front.
        for (int layer = 0; layer < 3; layer++)
        {
            int count = 140 - layer * 30;
            for (int i = 0; i < count; i++)
            {
                // Roots move down 22 pixels per layer and heights scale by 0.7, 1.05 and 1.4, so
                // front blades stand 126 to 280 tall against 63 to 140 at the back.
                float x = rng.Range(-10, 610), y = 385 + layer * 22 + rng.Range(0, 14), h = rng.Range(90, 200) * (0.7f + layer * 0.35f);
                var col = Col.Hsv(rng.Range(75, 130), 0.65f, 0.45f + layer * 0.17f + rng.Range(0, 0.12f), (byte)(150 + layer * 40));
                // The random part differs per blade, while the noise part varies slowly with x and
                // gives neighbours a common lean.
                float bend = rng.Range(-0.5f, 0.5f) + 0.25f * n.Perlin(x / 80f, layer);
                using var pb = new SKPathBuilder();
                float w = 2.5f + layer * 1.3f;
                pb.MoveTo(x - w, y);
                // The control point shifts half as far as the tip, which bends the blade in a
                // curve. The second curve returns on the other side, so the base is 2w wide and
                // the tip is a point.
                pb.QuadTo(x - w + bend * h * 0.4f, y - h * 0.55f, x + bend * h * 0.8f, y - h);
                pb.QuadTo(x + w + bend * h * 0.4f, y - h * 0.55f, x + w, y);
                pb.Close();
                using var path = pb.Detach();
                using var fill = Paints.Linear(new SKPoint(x, y), new SKPoint(x, y - h), Col.Scale(col, 0.6f), Col.Add(col, 40));
                c.DrawPath(path, fill);
            }
            if (layer == 1)
            {
                Seahorse(c, 150, 240, 1.1f, new SKColor(250, 180, 50));
                Seahorse(c, 440, 200, 0.8f, new SKColor(240, 110, 80));
            }
        }
        Seahorse(c, 320, 300, 1.35f, new SKColor(250, 210, 90));
        SeaProps.Shoal(c, rng, 430, 90, 130, 45, 40, 9, new SKColor(200, 230, 240), -1);
        SeaProps.Fish(c, rng, 100, 100, 34, 1, new SKColor(90, 160, 230), true);
        SeaProps.Bubbles(c, rng, 30, new SKRect(0, 0, 600, 300), 5);
    }

    /// <summary>
    /// Draws a left-facing seahorse around (x, y) in model units, so s scales stroke widths along
    /// with positions.
    /// </summary>
    internal static void Seahorse(SKCanvas c, float x, float y, float s, SKColor col)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        // The body is one thick stroke along a curve, not a filled outline; the 12 sets its girth.
        using var body = Paints.Stroke(col, 12);
        using var pb = new SKPathBuilder();
        pb.MoveTo(4, -30);
        pb.CubicTo(16, -12, 14, 10, 2, 20);
        pb.CubicTo(-8, 28, -4, 40, 6, 42);
        // Turns back up inside the last bend to curl the tail.
        pb.CubicTo(12, 42, 12, 34, 6, 34);
        using var path = pb.Detach();
        c.DrawPath(path, body);
        using var belly = Paints.Stroke(Col.Add(col, 50), 4);
        using var bb = new SKPathBuilder();
        bb.MoveTo(8, -20); bb.CubicTo(14, -8, 12, 8, 4, 16);
        using var bpath = bb.Detach();
        c.DrawPath(bpath, belly);
        // Painted over the upper end of the body stroke, hiding where it starts.
        using var head = Paints.Fill(col);
        c.DrawOval(new SKRect(-4, -44, 14, -28), head);
        using var snout = Paints.Stroke(col, 5);
        c.DrawLine(-2, -36, -18, -33, snout);
        using var ring = Paints.Stroke(Col.Scale(col, 0.6f), 1.2f);
        // Seven slanted bands, 7 units apart, run down the trunk from -24 to 18.
        for (int i = 0; i < 7; i++) c.DrawLine(0, -24 + i * 7, 14, -22 + i * 7, ring);
        using var fin = Paints.Fill(Col.WithAlpha(Col.Add(col, 40), 0.6f));
        c.DrawOval(new SKRect(-10, -12, 0, 6), fin);
        using var eye = Paints.Fill(new SKColor(20, 20, 20));
        c.DrawCircle(6, -37, 2, eye);
        using var crown = Paints.Stroke(col, 3);
        c.DrawLine(6, -44, 8, -50, crown);
        c.Restore();
    }
}
