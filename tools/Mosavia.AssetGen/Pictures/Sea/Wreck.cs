/*
 * Builds the sea floor and water per pixel, then draws the ship on a canvas and scatters plants,
 * rocks and fish over it. The ship uses two nested canvas states: the outer one holds its position
 * and tilt, the inner one adds a clip to the hull outline. Planking, moss and shade need that
 * clip, while mast, yard and ropes need the tilt without it, so the order of the two Restore calls
 * matters. What follows the second Restore is placed in picture coordinates.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Sea;

/// <summary>An old wooden wreck lying tilted on the sand, its planks overgrown, fish drifting through the green water.</summary>
internal static class Wreck
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sea = new SeaKit(n) { Top = new(120, 200, 180), Deep = new(20, 80, 90), LightX = 180, Slant = -0.35f, Sand = new(210, 195, 150) };
        // Height of the sand line at x, with y growing downwards; the last term lowers it by 24
        // pixels from the left edge to x 600.
        float Floor(float x) => 330 + 30 * n.Fbm(x / 160f, 2, 3) + x * 0.04f;
        // Sand pixels also pass their depth below the floor line, which is positive here because
        // of the test.
        Raster.Fill(bmp, (x, y) => y > Floor(x) ? sea.SandAt(x, y, y - Floor(x)) : sea.Water(x, y));
        using var c = new SKCanvas(bmp);
        c.Save();
        c.Translate(330, 330);
        c.RotateDegrees(-12);
        // The hull: a long curved body, broken open at the stern.
        using var hb = new SKPathBuilder();
        hb.MoveTo(-230, -40);
        hb.QuadTo(-120, -70, 150, -62);
        hb.LineTo(200, -110);
        hb.QuadTo(205, -20, 150, 30);
        hb.QuadTo(-40, 70, -210, 20);
        // These short zigzag steps form the splintered left end before the outline closes.
        hb.LineTo(-190, -5); hb.LineTo(-225, -12); hb.LineTo(-200, -25);
        hb.Close();
        using var hull = hb.Detach();
        c.Save();
        c.ClipPath(hull, antialias: true);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen strips of 10 run from y -115 to 45 and overshoot the hull on both sides; the
            // clip trims them to its curve.
            float py = -115 + i * 10;
            var wood = Col.Lerp(new SKColor(90, 70, 50), new SKColor(150, 120, 80), rng.Range(0, 1));
            using var plank = Paints.Linear(new SKPoint(-230, 0), new SKPoint(210, 0), Col.Scale(wood, 0.7f), wood);
            c.DrawRect(-240, py, 460, 10, plank);
            using var seam = Paints.Stroke(new SKColor(40, 35, 30, 200), 1.2f);
            c.DrawLine(-240, py, 220, py + rng.Range(-2, 2), seam);
            for (int k = 0; k < 6; k++)
            {
                using var nail = Paints.Fill(new SKColor(60, 40, 30));
                c.DrawCircle(rng.Range(-220, 200), py + 5, 1.3f, nail);
            }
        }
        for (int i = 0; i < 90; i++)
        {
            using var moss = Paints.Fill(Col.Hsv(rng.Range(70, 150), 0.5f, rng.Range(0.3f, 0.7f), 170));
            c.DrawCircle(rng.Range(-230, 210), rng.Range(-20, 60), rng.Range(2, 7), moss);
        }
        // Darkens the hull downwards to give it roundness. It comes after planks and moss so that
        // it tones both, and before the clip is lifted.
        using (var shade = Paints.Linear(new SKPoint(0, -60), new SKPoint(0, 60), new SKColor(0, 0, 0, 0), new SKColor(10, 30, 30, 150)))
            c.DrawRect(-240, -120, 460, 200, shade);
        // Drops only the clip. The tilt stays, so the parts below still use hull coordinates, and
        // the mast can rise to y -230, far above the outline.
        c.Restore();
        using (var hole = Paints.Fill(new SKColor(25, 45, 45)))
            c.DrawOval(120, -20, 26, 32, hole);
        using var rim = Paints.Stroke(new SKColor(160, 120, 60), 3);
        using var glass = Paints.Fill(new SKColor(40, 80, 80));
        for (int i = 0; i < 5; i++) { c.DrawCircle(-160 + i * 55, -28, 8, glass); c.DrawCircle(-160 + i * 55, -28, 8, rim); }
        using var mast = Paints.Stroke(new SKColor(100, 80, 55), 9);
        c.DrawLine(-40, -62, 10, -230, mast);
        using var yard = Paints.Stroke(new SKColor(90, 70, 50), 5);
        c.DrawLine(-30, -190, 70, -170, yard);
        using var rope = Paints.Stroke(new SKColor(150, 140, 110, 160), 1.2f);
        c.DrawLine(10, -228, 150, -62, rope);
        c.DrawLine(5, -210, -200, -38, rope);
        c.Restore();
        for (int i = 0; i < 14; i++) SeaProps.Weed(c, rng, rng.Range(0, 600), rng.Range(360, 440), rng.Range(40, 120));
        for (int i = 0; i < 6; i++) SeaProps.Rock(c, rng, n, rng.Range(0, 600), rng.Range(390, 450), rng.Range(14, 30));
        for (int i = 0; i < 4; i++) SeaProps.Starfish(c, rng, rng.Range(20, 580), rng.Range(400, 445), rng.Range(8, 13));
        SeaProps.Shoal(c, rng, 420, 120, 150, 60, 70, 10, new SKColor(230, 200, 90), -1);
        SeaProps.Shoal(c, rng, 130, 190, 90, 40, 25, 14, new SKColor(120, 170, 220), 1);
        SeaProps.Fish(c, rng, 250, 90, 40, 1, new SKColor(230, 120, 60), true);
        SeaProps.BubbleColumn(c, rng, 455, 300, 0, 4);
    }
}
