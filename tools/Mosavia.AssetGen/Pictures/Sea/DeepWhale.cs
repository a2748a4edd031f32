/*
 * Paints open water with a soft glow, then layers the animals over it: shoal, whale, jellyfish and
 * bubbles. The shoal consists of single fish placed around a flattened ring, with their direction
 * and colour derived from their position on it. Whale builds its figure from fixed curves in its
 * own coordinates and takes nothing from rng, so changing it leaves the random placement of the
 * other animals as it was.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Sea;

/// <summary>Deep open water: a humpback whale passing over a great swirling shoal, marine snow drifting everywhere.</summary>
internal static class DeepWhale
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sea = new SeaKit(n) { Top = new(60, 150, 210), Deep = new(20, 40, 110), LightX = 250, Slant = 0.25f, Shafts = 1.4f, Specks = 1.6f, DepthPow = 0.7f };
        Raster.Fill(bmp, (x, y) =>
        {
            var c = sea.Water(x, y);
            // A faint violet glow deep down, so the lower half is not one blue.
            float glow = MathF.Exp(-((x - 420) * (x - 420) + (y - 430) * (y - 430)) / 30000f);
            // The glow is centred at (420, 430) and mixes in at most half of the violet; about 173
            // pixels away the share is down to 0.18.
            return Col.Lerp(c, new SKColor(90, 80, 170), glow * 0.5f);
        });
        using var c = new SKCanvas(bmp);
        // The shoal: a wide ring of silver fish, thicker on one side.
        for (int i = 0; i < 420; i++)
        {
            // The sine of twice the angle pushes the ring out at 45 and 225 degrees, where its
            // factor is 1.05, and pulls it in to 0.55 halfway between them.
            float a = rng.Range(0, MathF.Tau), r = rng.Range(0.55f, 1f) * (0.8f + 0.25f * MathF.Sin(a * 2));
            float x = 360 + MathF.Cos(a) * 190 * r, y = 330 + MathF.Sin(a) * 85 * r;
            // Fish on the lower half face right and those on the upper half face left, so the ring
            // seems to turn in one direction.
            float dir = MathF.Sin(a) > 0 ? 1 : -1;
            // The second term darkens fish lower in the ring: at row 330 it adds 0.2 to the mix
            // towards the dark blue.
            var col = Col.Lerp(new SKColor(190, 215, 235), new SKColor(90, 120, 170), rng.Range(0, 1) * 0.6f + (y - 250) / 400f);
            SeaProps.Fish(c, rng, x, y, rng.Range(6, 11), dir, col, false);
        }
        // Drawn after the shoal so that the whale covers the fish it passes over.
        Whale(c, 260, 150, 1);
        for (int i = 0; i < 3; i++) SeaProps.Jelly(c, rng, rng.Range(40, 580), rng.Range(240, 420), rng.Range(10, 18));
        SeaProps.Bubbles(c, rng, 12, new SKRect(0, 0, 600, 200), 3);
    }

    /// <summary>
    /// The whale faces right, with its head near x = 190 and its tail near -285 in local units. The
    /// small negative rotation raises the head.
    /// </summary>
    private static void Whale(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        c.RotateDegrees(-6);
        using var pb = new SKPathBuilder();
        pb.MoveTo(-210, 0);
        pb.CubicTo(-150, -50, 60, -60, 170, -10);
        pb.CubicTo(200, 0, 200, 25, 170, 30);
        pb.CubicTo(60, 55, -120, 40, -210, 6);
        pb.Close();
        using var body = pb.Detach();
        // The gradient is set in local coordinates and used for body and tail alike, so their
        // colours meet without a visible join.
        using var fill = Paints.Linear(new SKPoint(0, -50), new SKPoint(0, 45), new SKColor(70, 90, 120), new SKColor(25, 35, 60));
        c.DrawPath(body, fill);
        using var tb = new SKPathBuilder();
        // The tail starts at -200, inside the body's narrow end at -210, so that no gap opens
        // between the two shapes.
        tb.MoveTo(-200, 3);
        tb.QuadTo(-250, -40, -280, -50);
        tb.QuadTo(-260, -5, -285, 40);
        tb.QuadTo(-250, 30, -200, 6);
        tb.Close();
        using var tail = tb.Detach();
        c.DrawPath(tail, fill);
        using var fb = new SKPathBuilder();
        fb.MoveTo(90, 25);
        fb.QuadTo(60, 90, -10, 120);
        fb.QuadTo(30, 70, 50, 28);
        fb.Close();
        using var flipper = fb.Detach();
        using var ff = Paints.Linear(new SKPoint(0, 20), new SKPoint(0, 120), new SKColor(140, 160, 180), new SKColor(60, 80, 110));
        c.DrawPath(flipper, ff);
        using var groove = Paints.Stroke(new SKColor(150, 170, 190, 130), 1.5f);
        // Line starts step back by 18 and ends by only 14, so the grooves spread out along the
        // throat instead of running parallel.
        for (int i = 0; i < 7; i++) c.DrawLine(60 - i * 18, 30 + i * 1.5f, 170 - i * 14, 22, groove);
        using var bump = Paints.Fill(new SKColor(120, 140, 160, 180));
        // The remainder alternates the height by 4 units, which sets the bumps in a zigzag on the
        // head.
        for (int i = 0; i < 8; i++) c.DrawCircle(120 + i * 8, -18 + (i % 2) * 4, 2.5f, bump);
        using var eye = Paints.Fill(new SKColor(15, 20, 30));
        c.DrawCircle(120, 12, 3, eye);
        using var back = Paints.Stroke(new SKColor(170, 200, 230, 110), 3);
        // This curve follows the body's upper outline a few units inside it and reads as light
        // falling on the back.
        using var ab = new SKPathBuilder();
        ab.MoveTo(-180, -8); ab.CubicTo(-130, -44, 60, -54, 160, -12);
        using var arc = ab.Detach();
        c.DrawPath(arc, back);
        c.Restore();
    }
}
