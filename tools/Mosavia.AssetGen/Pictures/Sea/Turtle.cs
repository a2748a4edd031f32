/*
 * Paints a reef in two stages: Raster.Fill computes water and reef bed pixel by pixel, then a
 * canvas over the same bitmap lays the props on top from back to front. One Noise, seeded from
 * rng, drives both the water kit and the reef line. Values are drawn from rng in sequence, so
 * adding or moving a draw changes what comes after it. DrawTurtle works in local coordinates and
 * restores the canvas, so the shoals drawn after it use picture coordinates again.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Sea;

/// <summary>A green sea turtle gliding over a bright reef of branching and brain coral.</summary>
internal static class Turtle
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sea = new SeaKit(n) { Top = new(100, 220, 240), Deep = new(20, 90, 160), LightX = 420, Slant = 0.4f };
        float Reef(float x) => 300 + 40 * n.Fbm(x / 120f, 5, 4);
        Raster.Fill(bmp, (x, y) =>
        {
            float top = Reef(x);
            if (y < top) return sea.Water(x, y);
            // Reef bed: brain-coral mounds and encrusted rock in many colours.
            float cell = n.Fbm(x / 40f, y / 26f, 3);
            // The product of two sines, each repeating about every 20 pixels, gives a grid of
            // bumps that the noise offsets bend into winding ridges. It stays within -1 to 1, so
            // the scaling below gives a brightness of 0.6 to 1.
            float brain = MathF.Sin((x + n.Perlin(x / 15f, y / 15f) * 25) / 3.2f) * MathF.Sin((y + n.Perlin(x / 12f + 5, y / 12f) * 25) / 3.2f);
            var col = Col.Hsv(15 + cell * 80, 0.5f, 0.75f);
            col = Col.Scale(col, 0.8f + 0.2f * brain);
            // The bed is hazed with deep-water colour at its upper edge: 0.35 at the reef line,
            // falling to 0 about 52 pixels below it.
            return Col.Lerp(sea.RockAt(x, y, col), sea.Deep, Math.Clamp(0.35f - (y - top) / 150f, 0, 0.35f));
        });
        using var c = new SKCanvas(bmp);
        for (int i = 0; i < 22; i++) SeaProps.Coral(c, rng, rng.Range(0, 600), Reef(0) + rng.Range(10, 150), rng.Range(40, 90));
        for (int i = 0; i < 10; i++) SeaProps.Weed(c, rng, rng.Range(0, 600), rng.Range(380, 450), rng.Range(40, 90));
        for (int i = 0; i < 5; i++) SeaProps.Starfish(c, rng, rng.Range(0, 600), rng.Range(390, 445), rng.Range(8, 14));
        DrawTurtle(c, rng, 300, 190, 1.2f);
        SeaProps.Shoal(c, rng, 110, 110, 90, 45, 35, 10, new SKColor(250, 220, 60), 1);
        SeaProps.Shoal(c, rng, 500, 250, 80, 40, 25, 9, new SKColor(80, 120, 240), -1);
        for (int i = 0; i < 4; i++) SeaProps.Fish(c, rng, rng.Range(40, 560), rng.Range(240, 330), rng.Range(20, 32), rng.Chance(0.5) ? 1 : -1, Col.Hsv(rng.Range(0, 360), 0.8f, 1), true);
    }

    /// <summary>
    /// Draws the animal around a local origin placed at (x, y), with the head towards positive x.
    /// The -8 degree turn lifts the head, and s scales outlines as well as shapes. The shell is
    /// painted after flippers and head so that it hides their inner ends.
    /// </summary>
    internal static void DrawTurtle(SKCanvas c, Rng rng, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        c.RotateDegrees(-8);
        var skin = new SKColor(120, 140, 80);
        using var flip = Paints.Linear(new SKPoint(0, -60), new SKPoint(0, 60), Col.Add(skin, 30), Col.Scale(skin, 0.7f));
        // Front flippers swept back, small rear flippers.
        c.DrawOval(new SKRect(10, -95, 60, -35), flip);
        c.DrawOval(new SKRect(10, 35, 60, 95), flip);
        c.DrawOval(new SKRect(-80, -45, -45, -15), flip);
        c.DrawOval(new SKRect(-80, 15, -45, 45), flip);
        using var head = Paints.Radial(new SKPoint(95, -5), 25, Col.Add(skin, 40), skin);
        c.DrawOval(new SKRect(70, -16, 112, 16), head);
        using var eye = Paints.Fill(new SKColor(20, 20, 20));
        c.DrawCircle(100, -7, 2.5f, eye);
        using var shell = Paints.Radial(new SKPoint(-5, -15), 80, new SKColor(190, 150, 80), new SKColor(80, 60, 30));
        c.DrawOval(new SKRect(-75, -55, 80, 55), shell);
        // Scutes: a row of hexagons down the middle and plates round them.
        using var line = Paints.Stroke(new SKColor(60, 40, 20, 200), 2.2f);
        using var plate = Paints.Fill(new SKColor(200, 160, 90, 90));
        for (int i = -1; i <= 1; i++)
        {
            float cx = i * 40;
            using var pb = new SKPathBuilder();
            for (int k = 0; k < 6; k++)
            {
                // Corners lie 60 degrees apart, starting at cx + 20. With centres 40 apart,
                // neighbouring hexagons touch at their points: -40 + 20 meets 0 - 20.
                float a = k * MathF.PI / 3;
                var p = new SKPoint(cx + MathF.Cos(a) * 20, MathF.Sin(a) * 17);
                if (k == 0) pb.MoveTo(p); else pb.LineTo(p);
            }
            pb.Close();
            using var hex = pb.Detach();
            c.DrawPath(hex, plate);
            c.DrawPath(hex, line);
            c.DrawLine(cx - 10, -15, cx - 18, -48, line);
            c.DrawLine(cx - 10, 15, cx - 18, 48, line);
        }
        using var rimP = Paints.Stroke(new SKColor(230, 200, 140, 160), 2);
        c.DrawOval(new SKRect(-75, -55, 80, 55), rimP);
        c.Restore();
    }
}
