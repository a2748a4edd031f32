/*
 * Stateless drawing helpers that the sea pictures call with their own canvas and Rng. Most shapes
 * are built as a path, detached and painted at once, with native objects released by using
 * declarations. Coral hands its work to the recursive Branch, and Shoal places fish and draws each
 * through Fish. Since random choices come from the caller's Rng, a change in how many values a
 * helper draws also alters whatever the caller paints afterwards.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Sea;

/// <summary>Small sea creatures and plants drawn as vectors: rocks, weed, branching coral, starfish, fish, jellies, bubbles.</summary>
internal static class SeaProps
{
    public static void Rock(SKCanvas c, Rng rng, Noise n, float x, float y, float r)
    {
        using var pb = new SKPathBuilder();
        int pts = 18;
        for (int i = 0; i <= pts; i++)
        {
            // Angles from pi to two pi trace the upper half, because y grows downward. Close then
            // draws the flat base along y.
            float a = MathF.PI + i * MathF.PI / pts;
            // Neighbouring points sample the noise half a unit apart, so the outline is lumpy but
            // not jagged, and the same noise and position repeat the same outline.
            float rr = r * (0.8f + 0.3f * n.Perlin(x / 10f + i * 0.5f, y));
            var p = new SKPoint(x + MathF.Cos(a) * rr * 1.3f, y + MathF.Sin(a) * rr * 0.8f);
            if (i == 0) pb.MoveTo(p); else pb.LineTo(p);
        }
        pb.Close();
        using var path = pb.Detach();
        var baseCol = Col.Hsv(rng.Range(180, 260), 0.25f, rng.Range(0.35f, 0.55f));
        using var fill = Paints.Radial(new SKPoint(x - r * 0.3f, y - r * 0.6f), r * 1.5f, Col.Add(baseCol, 40), Col.Scale(baseCol, 0.5f));
        c.DrawPath(path, fill);
        // Barnacles and moss spots give every rock its own texture.
        for (int i = 0; i < 40; i++)
        {
            // The same half-turn as the outline, with slightly smaller stretch factors (1.2 and
            // 0.7 against 1.3 and 0.8).
            float a = rng.Range(MathF.PI, MathF.Tau), rr = rng.Range(0, r);
            using var dot = Paints.Fill(Col.Hsv(rng.Range(60, 160), 0.5f, rng.Range(0.4f, 0.8f), 180));
            c.DrawCircle(x + MathF.Cos(a) * rr * 1.2f, y + MathF.Sin(a) * rr * 0.7f, rng.Range(1, 4), dot);
        }
    }

    public static void Weed(SKCanvas c, Rng rng, float x, float y, float h)
    {
        var col = Col.Hsv(rng.Range(80, 150), 0.7f, rng.Range(0.4f, 0.8f), 220);
        int strands = rng.Int(2, 5);
        for (int s = 0; s < strands; s++)
        {
            using var pb = new SKPathBuilder();
            // Strands share one colour but differ in root, phase and height, each reaching 60 to
            // 100 percent of h.
            float sx = x + rng.Range(-10, 10), phase = rng.Range(0, 6), hh = h * rng.Range(0.6f, 1f);
            pb.MoveTo(sx, y);
            for (int i = 1; i <= 20; i++)
            {
                float t = i / 20f;
                // The swing grows with t, so a strand stays fixed at its root and moves up to 12
                // pixels at the tip.
                pb.LineTo(sx + MathF.Sin(phase + t * 7) * 12 * t, y - hh * t);
            }
            using var path = pb.Detach();
            using var stroke = Paints.Stroke(col, rng.Range(4, 8));
            c.DrawPath(path, stroke);
            using var hi = Paints.Stroke(Col.WithAlpha(Col.Add(col, 60), 0.6f), 1.2f);
            c.DrawPath(path, hi);
        }
    }

    public static void Coral(SKCanvas c, Rng rng, float x, float y, float size)
    {
        var col = Col.Hsv(rng.Pick(new[] { 0f, 20f, 320f, 290f, 40f, 350f }), rng.Range(0.5f, 0.8f), 1);
        // An angle of -pi/2 points up. The trunk takes 45 percent of size, and five levels of
        // branching follow it.
        Branch(c, rng, x, y, -MathF.PI / 2, size * 0.45f, size * 0.14f, col, 5);
    }

    /// <summary>
    /// Draws one segment and then calls itself from its end with a smaller depth. The starting
    /// depth must be zero or more, because only exactly zero stops the recursion. Work grows
    /// quickly: with two children each time, depth 5 already means 63 segments.
    /// </summary>
    public static void Branch(SKCanvas c, Rng rng, float x, float y, float ang, float len, float w, SKColor col, int depth)
    {
        float ex = x + MathF.Cos(ang) * len, ey = y + MathF.Sin(ang) * len;
        // The shade follows the remaining depth, from full colour at 5 down to 0.7 at the last
        // twigs.
        using var stroke = Paints.Stroke(Col.Scale(col, 0.7f + depth * 0.06f), w);
        c.DrawLine(x, y, ex, ey, stroke);
        if (depth == 0)
        {
            using var tip = Paints.Fill(Col.Add(col, 50));
            c.DrawCircle(ex, ey, w * 0.8f, tip);
            return;
        }
        // Each child is 60 to 85 percent as long and 75 percent as wide as its parent, so a trunk
        // 14 wide ends in twigs about 3.3 wide.
        int kids = rng.Int(2, 4);
        for (int i = 0; i < kids; i++)
            Branch(c, rng, ex, ey, ang + rng.Range(-0.7f, 0.7f), len * rng.Range(0.6f, 0.85f), w * 0.75f, col, depth - 1);
    }

    public static void Starfish(SKCanvas c, Rng rng, float x, float y, float r)
    {
        using var pb = new SKPathBuilder();
        float rot = rng.Range(0, 6);
        for (int i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart alternate between arm tips and notches, giving five
            // arms. The 0.7 on y below flattens the star as if it lay on the ground.
            float a = rot + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.42f;
            var p = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr * 0.7f);
            if (i == 0) pb.MoveTo(p); else pb.LineTo(p);
        }
        pb.Close();
        using var path = pb.Detach();
        using var fill = Paints.Radial(new SKPoint(x, y), r, new SKColor(255, 190, 120), new SKColor(220, 80, 40));
        c.DrawPath(path, fill);
    }

    /// <summary>
    /// The fish is modelled facing right around its centre, with sizes as fractions of len. The
    /// body oval is len long and the tail reaches 0.35 len beyond it. Use 1 or -1 for dir; other
    /// values would also stretch the fish.
    /// </summary>
    public static void Fish(SKCanvas c, Rng rng, float x, float y, float len, float dir, SKColor col, bool detailed)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(dir, 1);
        // Painted before the body, whose oval hides the tail's root at -0.4 len.
        using var tail = new SKPathBuilder();
        tail.MoveTo(-len * 0.4f, 0);
        tail.LineTo(-len * 0.85f, -len * 0.3f);
        tail.QuadTo(-len * 0.7f, 0, -len * 0.85f, len * 0.3f);
        tail.Close();
        using var tailPath = tail.Detach();
        using var tailFill = Paints.Fill(Col.Scale(col, 0.75f));
        c.DrawPath(tailPath, tailFill);
        var body = new SKRect(-len * 0.5f, -len * 0.28f, len * 0.5f, len * 0.28f);
        using var bodyFill = Paints.Linear(new SKPoint(0, -len * 0.28f), new SKPoint(0, len * 0.28f), Col.Add(col, 50), Col.Scale(col, 0.6f));
        c.DrawOval(body, bodyFill);
        if (detailed)
        {
            using var stripe = Paints.Stroke(new SKColor(255, 255, 255, 200), len * 0.07f);
            for (int i = 0; i < 3; i++)
            {
                // For len = 30 the stripes start at -7.5, -1.5 and 4.5.
                float sx = -len * 0.25f + i * len * 0.2f;
                c.DrawLine(sx, -len * 0.24f, sx + len * 0.03f, len * 0.24f, stripe);
            }
            using var fin = Paints.Fill(Col.WithAlpha(Col.Scale(col, 0.8f), 0.8f));
            c.DrawOval(new SKRect(-len * 0.1f, -len * 0.42f, len * 0.25f, -len * 0.18f), fin);
        }
        using var eyeW = Paints.Fill(SKColors.White);
        using var eyeB = Paints.Fill(new SKColor(20, 20, 30));
        // The fixed 0.6 and 0.4 keep the eye visible on tiny fish: at len 9 the white has radius
        // 1.23 instead of 0.63.
        c.DrawCircle(len * 0.3f, -len * 0.05f, len * 0.07f + 0.6f, eyeW);
        c.DrawCircle(len * 0.32f, -len * 0.05f, len * 0.035f + 0.4f, eyeB);
        c.Restore();
    }

    public static void Jelly(SKCanvas c, Rng rng, float x, float y, float r)
    {
        var col = Col.Hsv(rng.Range(260, 340), 0.5f, 1, 150);
        using var tent = Paints.Stroke(Col.WithAlpha(col, 0.5f), 1.5f);
        for (int i = 0; i < 7; i++)
        {
            using var pb = new SKPathBuilder();
            // Seven tentacles spread from -0.8 r to 0.82 r. Using i as the phase below keeps them
            // from waving in step.
            float tx = x - r * 0.8f + i * r * 0.27f;
            pb.MoveTo(tx, y);
            for (int k = 1; k < 12; k++) pb.LineTo(tx + MathF.Sin(k * 0.8f + i) * 4, y + k * r * 0.2f);
            using var path = pb.Detach();
            c.DrawPath(path, tent);
        }
        using var bell = Paints.Radial(new SKPoint(x, y - r * 0.4f), r * 1.1f, Col.WithAlpha(SKColors.White, 0.8f), col);
        // Starting at 180 degrees and sweeping 180 covers only the upper half of the oval, which
        // makes the dome.
        c.DrawArc(new SKRect(x - r, y - r, x + r, y + r * 0.5f), 180, 180, true, bell);
    }

    public static void Bubbles(SKCanvas c, Rng rng, int count, SKRect area, float maxR = 7)
    {
        for (int i = 0; i < count; i++)
        {
            // Only centres are held inside the area, so a ring can reach past its edge by its
            // radius. maxR should exceed the lower bound of 1.5.
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom), r = rng.Range(1.5f, maxR);
            using var ring = Paints.Stroke(new SKColor(255, 255, 255, 150), 1);
            c.DrawCircle(x, y, r, ring);
            using var glint = Paints.Fill(new SKColor(255, 255, 255, 200));
            c.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.25f, glint);
        }
    }

    /// <summary>A rising column of bubbles that wobbles and grows toward the surface.</summary>
    public static void BubbleColumn(SKCanvas c, Rng rng, float x, float y, float top, float size)
    {
        // Colours do not vary within a column, so the paints are made once outside the loop.
        using var ring = Paints.Stroke(new SKColor(240, 255, 255, 190), 1.1f);
        using var glint = Paints.Fill(new SKColor(255, 255, 255, 220));
        using var body = Paints.Fill(new SKColor(200, 240, 255, 50));
        float cy = y, phase = rng.Range(0, 6);
        while (cy > top)
        {
            // Runs from 0 at the bottom toward 1 at the top. The floor of 1 avoids dividing by
            // zero or a tiny height.
            float k = 1 - (cy - top) / Math.Max(1, y - top);
            // With size 10, radii range from 2.4 to 6 at the bottom and approach 6 to 15 near the
            // top.
            float r = size * rng.Range(0.4f, 1f) * (0.6f + k * 0.9f);
            float bx = x + MathF.Sin(phase + cy / 23f) * (4 + k * 14) + rng.Range(-3, 3);
            c.DrawCircle(bx, cy, r, body);
            c.DrawCircle(bx, cy, r, ring);
            c.DrawCircle(bx - r * 0.35f, cy - r * 0.35f, r * 0.28f, glint);
            // Moving up by the diameter plus at least 1 leaves a gap and lets the loop end even
            // when size is 0.
            cy -= r * 2 + rng.Range(1, 7);
        }
    }

    /// <summary>A shoal: many small fish swimming one way around a loose swirl.</summary>
    public static void Shoal(SKCanvas c, Rng rng, float cx, float cy, float rx, float ry, int count, float len, SKColor col, float dir)
    {
        for (int i = 0; i < count; i++)
        {
            // The square root spreads fish evenly over the ellipse instead of crowding the middle,
            // and the 0.05 minimum keeps the innermost 22 percent of the radius empty.
            float a = rng.Range(0, MathF.Tau), r = MathF.Sqrt(rng.Range(0.05f, 1f));
            float x = cx + MathF.Cos(a) * rx * r, y = cy + MathF.Sin(a) * ry * r;
            Fish(c, rng, x, y, len * rng.Range(0.7f, 1.25f), dir, Col.Add(col, rng.Range(-30, 30)), false);
        }
    }
}
