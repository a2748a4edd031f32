using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Reef scenes: sunbeams through the water, a rippled sand floor, coral, weed, rocks and fish.</summary>
public sealed class UnderTheSea : IPictureTheme
{
    public string Name => "Under the sea";

    private static readonly (SKColor Top, SKColor Deep)[] Waters =
    [
        (new(90, 220, 230), new(10, 60, 120)),
        (new(60, 180, 220), new(5, 30, 90)),
        (new(120, 230, 200), new(20, 90, 110)),
        (new(70, 160, 230), new(20, 20, 80)),
        (new(100, 210, 180), new(10, 70, 70)),
    ];

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        var noise = new Noise(rng.NextULong());
        var (top, deep) = Waters[variant % Waters.Length];
        float floorY = rng.Range(330, 380);
        float beamAngle = rng.Range(-0.5f, 0.5f);
        Raster.Fill(bmp, (x, y) =>
        {
            float t = y / 450f;
            var c = Col.Lerp(top, deep, MathF.Pow(t, 0.8f));
            // Sunbeams: slanted stripes of a 1D noise, fading with depth.
            float u = (x + y * beamAngle) / 55f;
            float beam = MathF.Max(0, noise.Perlin(u, 0.5f)) * (1 - t) * 1.4f;
            c = Col.Add(c, beam * 70);
            // Caustic net near the surface.
            float caus = 1 - MathF.Abs(noise.Perlin(x / 24f, y / 14f + variant)) - MathF.Abs(noise.Perlin(x / 17f + 9, y / 10f));
            c = Col.Add(c, MathF.Max(0, caus) * 40 * MathF.Max(0, 1 - t * 1.6f));
            float floor = floorY + noise.Fbm(x / 120f, 3.3f, 3) * 35;
            if (y > floor)
            {
                float d = y - floor;
                float ripple = MathF.Sin((x + noise.Perlin(x / 40f, y / 20f) * 30) / 7f + d / 3f);
                var sand = Col.Lerp(new SKColor(230, 210, 160), new SKColor(170, 140, 100), noise.Fbm(x / 30f, y / 20f, 3) + 0.3f);
                sand = Col.Add(sand, ripple * 14 + noise.Perlin(x / 2f, y / 2f) * 10);
                c = Col.Lerp(c, sand, Math.Clamp(d / 12f, 0, 1) * (0.65f + 0.35f * Math.Clamp(d / 60f, 0, 1)));
            }
            return c;
        });
        using var canvas = new SKCanvas(bmp);
        FarSilhouettes(canvas, rng, deep);
        // Three kinds of seabed: a coral reef, a kelp forest, a rocky ledge.
        int kind = variant % 3;
        int rocks = kind == 2 ? rng.Int(6, 9) : rng.Int(2, 5);
        for (int i = 0; i < rocks; i++) Rock(canvas, rng, noise, rng.Range(0, 600), floorY + rng.Range(0, 50), rng.Range(40, kind == 2 ? 120 : 90));
        int weeds = kind == 1 ? rng.Int(22, 30) : rng.Int(6, 12);
        for (int i = 0; i < weeds; i++) Weed(canvas, rng, rng.Range(0, 600), floorY + rng.Range(10, 80), kind == 1 ? rng.Range(200, 420) : rng.Range(90, 240));
        int corals = kind == 0 ? rng.Int(9, 14) : rng.Int(2, 5);
        for (int i = 0; i < corals; i++) Coral(canvas, rng, rng.Range(20, 580), floorY + rng.Range(15, 70), rng.Range(40, 90));
        for (int i = 0; i < 6; i++) Starfish(canvas, rng, rng.Range(10, 590), rng.Range(floorY + 30, 445), rng.Range(8, 16));
        int schools = rng.Int(3, 6);
        for (int s = 0; s < schools; s++)
        {
            float cx = rng.Range(80, 520), cy = rng.Range(60, 250), dir = rng.Chance(0.5) ? 1 : -1;
            var col = Col.Hsv(rng.Range(0, 360), 0.6f, 0.95f);
            for (int i = 0; i < 30; i++)
                Fish(canvas, rng, cx + rng.Range(-120, 120), cy + rng.Range(-50, 50), rng.Range(8, 15), dir, Col.Add(col, rng.Range(-25, 25)), false);
        }
        int big = rng.Int(4, 8);
        for (int i = 0; i < big; i++)
            Fish(canvas, rng, rng.Range(40, 560), rng.Range(60, floorY), rng.Range(24, 44), rng.Chance(0.5) ? 1 : -1, Col.Hsv(rng.Range(0, 360), 0.85f, 1), true);
        if (variant % 3 == 1)
            for (int i = 0; i < 3; i++) Jelly(canvas, rng, rng.Range(60, 540), rng.Range(50, 220), rng.Range(20, 34));
        Bubbles(canvas, rng);
    }

    private static void FarSilhouettes(SKCanvas c, Rng rng, SKColor deep)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = rng.Range(0, 600), w = rng.Range(60, 160), h = rng.Range(50, 130);
            using var p = Paints.Blurred(Col.WithAlpha(Col.Scale(deep, 0.9f), 0.5f), 6);
            c.DrawOval(x, 330, w, h, p);
        }
    }

    private static void Rock(SKCanvas c, Rng rng, Noise n, float x, float y, float r)
    {
        using var pb = new SKPathBuilder();
        int pts = 18;
        for (int i = 0; i <= pts; i++)
        {
            float a = MathF.PI + i * MathF.PI / pts;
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
            float a = rng.Range(MathF.PI, MathF.Tau), rr = rng.Range(0, r);
            using var dot = Paints.Fill(Col.Hsv(rng.Range(60, 160), 0.5f, rng.Range(0.4f, 0.8f), 180));
            c.DrawCircle(x + MathF.Cos(a) * rr * 1.2f, y + MathF.Sin(a) * rr * 0.7f, rng.Range(1, 4), dot);
        }
    }

    private static void Weed(SKCanvas c, Rng rng, float x, float y, float h)
    {
        var col = Col.Hsv(rng.Range(80, 150), 0.7f, rng.Range(0.4f, 0.8f), 220);
        int strands = rng.Int(2, 5);
        for (int s = 0; s < strands; s++)
        {
            using var pb = new SKPathBuilder();
            float sx = x + rng.Range(-10, 10), phase = rng.Range(0, 6), hh = h * rng.Range(0.6f, 1f);
            pb.MoveTo(sx, y);
            for (int i = 1; i <= 20; i++)
            {
                float t = i / 20f;
                pb.LineTo(sx + MathF.Sin(phase + t * 7) * 12 * t, y - hh * t);
            }
            using var path = pb.Detach();
            using var stroke = Paints.Stroke(col, rng.Range(4, 8));
            c.DrawPath(path, stroke);
            using var hi = Paints.Stroke(Col.WithAlpha(Col.Add(col, 60), 0.6f), 1.2f);
            c.DrawPath(path, hi);
        }
    }

    private static void Coral(SKCanvas c, Rng rng, float x, float y, float size)
    {
        var col = Col.Hsv(rng.Pick(new[] { 0f, 20f, 320f, 290f, 40f, 350f }), rng.Range(0.5f, 0.8f), 1);
        Branch(c, rng, x, y, -MathF.PI / 2, size * 0.45f, size * 0.14f, col, 5);
    }

    private static void Branch(SKCanvas c, Rng rng, float x, float y, float ang, float len, float w, SKColor col, int depth)
    {
        float ex = x + MathF.Cos(ang) * len, ey = y + MathF.Sin(ang) * len;
        using var stroke = Paints.Stroke(Col.Scale(col, 0.7f + depth * 0.06f), w);
        c.DrawLine(x, y, ex, ey, stroke);
        if (depth == 0)
        {
            using var tip = Paints.Fill(Col.Add(col, 50));
            c.DrawCircle(ex, ey, w * 0.8f, tip);
            return;
        }
        int kids = rng.Int(2, 4);
        for (int i = 0; i < kids; i++)
            Branch(c, rng, ex, ey, ang + rng.Range(-0.7f, 0.7f), len * rng.Range(0.6f, 0.85f), w * 0.75f, col, depth - 1);
    }

    private static void Starfish(SKCanvas c, Rng rng, float x, float y, float r)
    {
        using var pb = new SKPathBuilder();
        float rot = rng.Range(0, 6);
        for (int i = 0; i < 10; i++)
        {
            float a = rot + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.42f;
            var p = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr * 0.7f);
            if (i == 0) pb.MoveTo(p); else pb.LineTo(p);
        }
        pb.Close();
        using var path = pb.Detach();
        using var fill = Paints.Radial(new SKPoint(x, y), r, new SKColor(255, 190, 120), new SKColor(220, 80, 40));
        c.DrawPath(path, fill);
    }

    public static void Fish(SKCanvas c, Rng rng, float x, float y, float len, float dir, SKColor col, bool detailed)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(dir, 1);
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
                float sx = -len * 0.25f + i * len * 0.2f;
                c.DrawLine(sx, -len * 0.24f, sx + len * 0.03f, len * 0.24f, stripe);
            }
            using var fin = Paints.Fill(Col.WithAlpha(Col.Scale(col, 0.8f), 0.8f));
            c.DrawOval(new SKRect(-len * 0.1f, -len * 0.42f, len * 0.25f, -len * 0.18f), fin);
        }
        using var eyeW = Paints.Fill(SKColors.White);
        using var eyeB = Paints.Fill(new SKColor(20, 20, 30));
        c.DrawCircle(len * 0.3f, -len * 0.05f, len * 0.07f + 0.6f, eyeW);
        c.DrawCircle(len * 0.32f, -len * 0.05f, len * 0.035f + 0.4f, eyeB);
        c.Restore();
    }

    private static void Jelly(SKCanvas c, Rng rng, float x, float y, float r)
    {
        var col = Col.Hsv(rng.Range(260, 340), 0.5f, 1, 150);
        using var tent = Paints.Stroke(Col.WithAlpha(col, 0.5f), 1.5f);
        for (int i = 0; i < 7; i++)
        {
            using var pb = new SKPathBuilder();
            float tx = x - r * 0.8f + i * r * 0.27f;
            pb.MoveTo(tx, y);
            for (int k = 1; k < 12; k++) pb.LineTo(tx + MathF.Sin(k * 0.8f + i) * 4, y + k * r * 0.2f);
            using var path = pb.Detach();
            c.DrawPath(path, tent);
        }
        using var bell = Paints.Radial(new SKPoint(x, y - r * 0.4f), r * 1.1f, Col.WithAlpha(SKColors.White, 0.8f), col);
        c.DrawArc(new SKRect(x - r, y - r, x + r, y + r * 0.5f), 180, 180, true, bell);
    }

    private static void Bubbles(SKCanvas c, Rng rng)
    {
        for (int i = 0; i < 45; i++)
        {
            float x = rng.Range(0, 600), y = rng.Range(0, 420), r = rng.Range(1.5f, 7);
            using var ring = Paints.Stroke(new SKColor(255, 255, 255, 150), 1);
            c.DrawCircle(x, y, r, ring);
            using var glint = Paints.Fill(new SKColor(255, 255, 255, 200));
            c.DrawCircle(x - r * 0.35f, y - r * 0.35f, r * 0.25f, glint);
        }
    }
}
