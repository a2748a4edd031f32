/*
 * Paints a rock wall on the left and open water on the right, divided by Edge, which gives the
 * wall's x for a row. The fill uses Edge to choose between rock and water, and the placement loops
 * use it again to keep growth on the wall. Fans, sponges and corals are drawn first, then divers,
 * bubbles and fish, so the swimmers pass in front. Noise and placement share one rng, so adding a
 * draw changes what follows.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Sea;

/// <summary>A reef wall dropping into the blue, crowded with sea fans and sponges, divers' bubbles rising past it.</summary>
internal static class CoralWall
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sea = new SeaKit(n) { Top = new(80, 200, 240), Deep = new(15, 50, 130), LightX = 450, Slant = -0.2f };
        // The last term slopes the wall outwards as it descends, by 36 pixels over the full
        // height.
        float Edge(float y) => 250 + 40 * n.Fbm(y / 90f, 2, 4) + y * 0.08f;
        Raster.Fill(bmp, (x, y) =>
        {
            float e = Edge(y);
            if (x > e) return sea.Water(x, y);
            // Light falls with distance from the open water, from 1.05 at the edge to about 0.77
            // at 250 pixels inside.
            var c = sea.RockAt(x, y, Col.Hsv(20 + 40 * n.Fbm(x / 80f, y / 80f, 2), 0.35f, 0.6f), 1.05f - (e - x) / 900f);
            // Ledges: lighter tops catching the sun, darker undersides.
            float ledge = n.Fbm(x / 200f, y / 28f, 3);
            // The ledge noise varies much faster in y than in x, which turns it into broad
            // horizontal bands.
            c = Col.Scale(c, 0.85f + 0.3f * ledge);
            // A pale blue rim covers the last 10 pixels before the water, with a strength of 0.4
            // at the edge and 0.2 at 5 pixels in.
            return Col.Lerp(c, new SKColor(150, 220, 240), Math.Clamp(1 - (e - x) / 10f, 0, 1) * 0.4f);
        });
        using var c = new SKCanvas(bmp);
        for (int i = 0; i < 16; i++)
        {
            // The row must be drawn first, because the limit for x depends on where the wall ends
            // in that row.
            float y = rng.Range(20, 450), x = rng.Range(0, Edge(y));
            Fan(c, rng, x, y, rng.Range(25, 55), Col.Hsv(rng.Pick(new[] { 0f, 20f, 300f, 330f, 45f }), 0.7f, 0.95f));
        }
        for (int i = 0; i < 20; i++)
        {
            float y = rng.Range(20, 450), x = rng.Range(0, Edge(y) + 10);
            Sponge(c, rng, x, y, rng.Range(8, 20));
        }
        for (int i = 0; i < 14; i++) { float y = rng.Range(60, 440); SeaProps.Coral(c, rng, Edge(y) - rng.Range(0, 60), y, rng.Range(30, 60)); }
        Diver(c, 470, 300, 1.1f, new SKColor(230, 90, 60));
        // Smaller and higher than the first diver, which makes this one look farther away.
        Diver(c, 540, 200, 0.7f, new SKColor(240, 200, 60));
        // The columns' x values line up with the divers' heads after scaling and rotation, at
        // about 500 and 559, so they have to move with the divers.
        SeaProps.BubbleColumn(c, rng, 500, 280, 0, 5);
        SeaProps.BubbleColumn(c, rng, 560, 188, 0, 3.5f);
        SeaProps.Shoal(c, rng, 430, 90, 80, 40, 40, 9, new SKColor(255, 190, 60), 1);
        for (int i = 0; i < 5; i++) SeaProps.Fish(c, rng, rng.Range(320, 580), rng.Range(330, 440), rng.Range(20, 32), -1, Col.Hsv(rng.Range(150, 280), 0.7f, 1), true);
    }

    /// <summary>
    /// Draws a flat fan that grows upwards from (x, y): straight ribs first, then lighter arcs
    /// across them.
    /// </summary>
    private static void Fan(SKCanvas c, Rng rng, float x, float y, float r, SKColor col)
    {
        using var st = Paints.Stroke(Col.WithAlpha(col, 0.85f), 1.6f);
        for (int i = 0; i < 14; i++)
        {
            // Subtracting 6.5 centres the 14 ribs on straight up, so they spread about 60 degrees
            // to either side before jitter.
            float a = -MathF.PI / 2 + (i - 6.5f) * 0.16f + rng.Range(-0.05f, 0.05f);
            float len = r * rng.Range(0.75f, 1.05f);
            c.DrawLine(x, y, x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, st);
        }
        using var mesh = Paints.Stroke(Col.WithAlpha(Col.Add(col, 30), 0.6f), 1);
        // Skia measures arc angles clockwise from the right, so 205 plus a sweep of 130 is centred
        // on 270, straight up, and matches the spread of the ribs. Dividing by 4.5 keeps the
        // outermost arc at 0.89 of the radius, inside most rib tips.
        for (int k = 1; k <= 4; k++)
            c.DrawArc(new SKRect(x - r * k / 4.5f, y - r * k / 4.5f, x + r * k / 4.5f, y + r * k / 4.5f), 205, 130, false, mesh);
    }

    /// <summary>
    /// Draws a tube standing on (x, y), 0.8 r wide and 2 r high; the dark opening lies just below
    /// its top.
    /// </summary>
    private static void Sponge(SKCanvas c, Rng rng, float x, float y, float r)
    {
        var col = Col.Hsv(rng.Pick(new[] { 270f, 40f, 10f, 190f }), 0.7f, 0.85f);
        using var fill = Paints.Linear(new SKPoint(x - r, y), new SKPoint(x + r, y), Col.Add(col, 30), Col.Scale(col, 0.6f));
        c.DrawRoundRect(x - r * 0.4f, y - r * 2, r * 0.8f, r * 2, r * 0.4f, r * 0.4f, fill);
        using var hole = Paints.Fill(Col.Scale(col, 0.3f));
        c.DrawOval(x, y - r * 1.9f, r * 0.28f, r * 0.12f, hole);
    }

    /// <summary>
    /// Draws the figure in local units around the origin, head to the right, so position, size and
    /// tilt come only from the transform. The suit colour appears on the stripe and fins and tells
    /// the divers apart.
    /// </summary>
    private static void Diver(SKCanvas c, float x, float y, float s, SKColor suit)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        c.RotateDegrees(15);
        using var body = Paints.Fill(new SKColor(30, 35, 50));
        c.DrawRoundRect(-28, -8, 50, 16, 8, 8, body);
        using var stripe = Paints.Fill(suit);
        c.DrawRect(-10, -8, 6, 16, stripe);
        using var tank = Paints.Fill(new SKColor(200, 200, 210));
        c.DrawRoundRect(-20, -16, 32, 9, 4, 4, tank);
        using var head = Paints.Fill(new SKColor(30, 35, 50));
        c.DrawCircle(28, -2, 8, head);
        using var mask = Paints.Fill(new SKColor(150, 220, 240));
        c.DrawOval(31, -3, 4, 3, mask);
        using var limb = Paints.Stroke(new SKColor(30, 35, 50), 5);
        c.DrawLine(-26, -2, -54, -10, limb);
        c.DrawLine(-26, 4, -54, 10, limb);
        c.DrawLine(14, 6, 30, 20, limb);
        using var fin = Paints.Fill(suit);
        c.DrawOval(new SKRect(-72, -17, -52, -6), fin);
        c.DrawOval(new SKRect(-72, 6, -52, 17), fin);
        c.Restore();
    }
}
