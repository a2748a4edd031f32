/*
 * Fills the bitmap pixel by pixel with sea colour and then draws shoals, two mantas, small fish
 * and bubbles over it. The sunbeams are computed here by angle instead of by SeaKit. DrawManta
 * works in its own model space, so one outline serves both the near and the far animal. The single
 * Rng is consumed in call order, so reordering the drawing steps changes the scatter as well as
 * the overlap.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Sea;

/// <summary>A manta ray soaring through open blue, sunbeams fanning down from a rippled surface.</summary>
internal static class Manta
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        // Shafts = 0 multiplies SeaKit's own parallel beams away, leaving only the fan built
        // below.
        var sea = new SeaKit(n) { Top = new(70, 170, 240), Deep = new(10, 40, 120), LightX = 300, Slant = 0, Shafts = 0, SurfaceY = 40, DepthPow = 0.8f };
        Raster.Fill(bmp, (x, y) =>
        {
            float surf = 40 + 6 * n.Perlin(x / 40f, 3);
            if (y < surf) return sea.Surface(x, y);
            var c = sea.Water(x, y);
            // Rays fanning from a sun above the surface.
            float ang = MathF.Atan2(x - 300, y + 250);
            // The angle is measured from straight down, seen from (300, -250), so noise sampled on
            // it alone stays constant along each ray. Noise below about 0.083 gives no light,
            // which leaves dark gaps between beams.
            float ray = MathF.Max(0, n.Fbm(ang * 9f, 0.5f, 3) * 1.8f - 0.15f);
            // Pixels here are at or below the surface, so fade starts at 1 and drops to about 0.37
            // after 260 pixels.
            float fade = MathF.Exp(-(y - surf) / 260f);
            c = Col.Lerp(c, new SKColor(220, 245, 255), Math.Clamp(ray * fade * 0.55f, 0, 0.6f));
            // Bright lip under the waves: held at the 0.5 cap for the first 4 pixels, then gone by
            // 8.
            return Col.Lerp(c, new SKColor(240, 255, 255), Math.Clamp(1 - (y - surf) / 8f, 0, 0.5f));
        });
        using var c = new SKCanvas(bmp);
        SeaProps.Shoal(c, rng, 120, 340, 110, 60, 60, 8, new SKColor(180, 200, 220), 1);
        SeaProps.Shoal(c, rng, 500, 380, 90, 40, 30, 7, new SKColor(170, 190, 230), 1);
        DrawManta(c, rng, 310, 230, 1.25f, -14);
        DrawManta(c, rng, 500, 130, 0.45f, 10);
        // Painted after the mantas, so these fish show in front of the large one's belly.
        for (int i = 0; i < 6; i++) SeaProps.Fish(c, rng, 300 + rng.Range(-60, 60), 275 + rng.Range(-10, 20), rng.Range(12, 18), 1, new SKColor(200, 200, 190), false);
        SeaProps.Bubbles(c, rng, 25, new SKRect(0, 60, 600, 450), 4);
    }

    private static void DrawManta(SKCanvas c, Rng rng, float x, float y, float s, float tilt)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        // Points are turned first, then scaled and moved. A negative tilt lifts the right wing.
        c.RotateDegrees(tilt);
        using var pb = new SKPathBuilder();
        // The outline runs clockwise from the front edge, and its left half mirrors the right.
        // Change a control point on one side and its twin needs the same change with x negated.
        pb.MoveTo(0, -50);
        pb.CubicTo(60, -50, 120, -20, 190, 10);
        pb.CubicTo(120, 10, 60, 25, 25, 60);
        pb.LineTo(-25, 60);
        pb.CubicTo(-60, 25, -120, 10, -190, 10);
        pb.CubicTo(-120, -20, -60, -50, 0, -50);
        pb.Close();
        using var body = pb.Detach();
        using var back = Paints.Linear(new SKPoint(0, -50), new SKPoint(0, 60), new SKColor(70, 85, 125), new SKColor(30, 38, 70));
        c.DrawPath(body, back);
        using var edge = Paints.Stroke(new SKColor(150, 190, 230, 140), 2);
        c.DrawPath(body, edge);
        using var sheen = Paints.Linear(new SKPoint(-190, 0), new SKPoint(190, 0), [new SKColor(90, 120, 170, 0), new SKColor(110, 140, 190, 120), new SKColor(90, 120, 170, 0), new SKColor(110, 140, 190, 120), new SKColor(90, 120, 170, 0)]);
        c.DrawPath(body, sheen);
        using var ridge = Paints.Stroke(new SKColor(120, 150, 200, 90), 2);
        c.DrawLine(0, -45, 0, 55, ridge);
        using var horn = Paints.Stroke(new SKColor(30, 40, 70), 9);
        c.DrawLine(-14, -48, -22, -70, horn);
        c.DrawLine(14, -48, 22, -70, horn);
        using var tail = Paints.Stroke(new SKColor(20, 25, 50), 2);
        c.DrawLine(0, 60, 4, 120, tail);
        // Mottled back: pale freckles and dark blotches, different over every part of the wings.
        for (int i = 0; i < 160; i++)
        {
            // Nothing clips the spots, so their spread narrows with the wing: sy spans -40 to 40
            // at the centre but only 2 to 14 at t = 1 or -1.
            float t = rng.Range(-1, 1), sx = t * 170, sy = rng.Range(-40, 40) * (1 - MathF.Abs(t) * 0.85f) + MathF.Abs(t) * 8;
            using var spot = Paints.Fill(rng.Chance(0.5) ? new SKColor(150, 170, 210, 110) : new SKColor(15, 20, 40, 120));
            c.DrawOval(sx, sy, rng.Range(1.5f, 7), rng.Range(1.5f, 4), spot);
        }
        c.Restore();
    }
}
