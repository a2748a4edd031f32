/*
 * Supplies building blocks that a scene calls in painting order. The sky and the cobbles work
 * pixel by pixel on the bitmap, while house rows and people are drawn on a canvas. The sky
 * replaces the whole bitmap and so must precede the rest; the cobbles keep what lies above their
 * top line.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>Shared pieces of the town scenes: a day sky, a row of houses, a textured ground.</summary>
internal static class TownKit
{
    public static readonly SKColor[] Warm = [new(240, 200, 150), new(230, 120, 90), new(250, 230, 190), new(200, 90, 70), new(250, 210, 110), new(170, 210, 200)];
    public static readonly SKColor[] Cool = [new(120, 180, 220), new(250, 250, 240), new(90, 140, 200), new(230, 230, 210), new(250, 200, 120), new(200, 120, 130)];

    public static void DaySky(SKBitmap bmp, Noise n, float sunX, float horizon, float cover = 0.55f)
    {
        var sky = new SkyKit(n) { SunX = sunX, SunY = 60, HorizonY = horizon, Cover = cover };
        Raster.Fill(bmp, (x, y) => sky.At(x, y));
    }

    /// <summary>
    /// The scale must be positive, because the growing x is what ends the loop. Neighbours overlap
    /// by up to 4 units or part by up to 2, times the scale.
    /// </summary>
    public static void Row(SKCanvas c, Rng rng, float baseY, float scale, SKColor[] palette, bool dusk, float from = -30, float to = 620)
    {
        float x = from + rng.Range(-20, 0);
        while (x < to)
        {
            float w = rng.Range(34, 58) * scale, h = rng.Range(40, 75) * scale;
            House.Draw(c, rng, x, baseY, w, h, rng.Pick(palette), dusk);
            x += w + rng.Range(-4, 2) * scale;
        }
    }

    /// <summary>Cobbles: a staggered grid of rounded stones, each shaded a little differently.</summary>
    public static void Cobbles(SKBitmap bmp, Noise n, float top, SKColor stone)
    {
        Raster.Shade(bmp, (x, y, c) =>
        {
            if (y < top) return c;
            // Stones grow towards the viewer: s is about 3.7 at the top line and 13.7 at 140 px
            // below it.
            float d = y - top + 10, s = 3 + d / 14f;
            float v = y / s, row = MathF.Floor(v), u = x / (s * 1.4f) + row * 0.5f;
            float fu = u - MathF.Floor(u), fv = v - row;
            // Distance to the nearest stone border in row heights; the 1.4 makes up for stones
            // being wider than tall, so joints are equally thick both ways.
            float edge = MathF.Min(MathF.Min(fu, 1 - fu) * 1.4f, MathF.Min(fv, 1 - fv));
            // Pixels of one stone share column and row, hence one hash and one base brightness
            // between 0.85 and 1.14.
            uint h = (uint)(MathF.Floor(u) * 7919 + row * 104729);
            var col = Col.Scale(stone, 0.85f + (h % 30) / 100f + n.Perlin(x / 3f, y / 3f) * 0.05f);
            return edge < 0.12f ? Col.Scale(col, 0.6f) : col;
        });
    }

    public static void Person(SKCanvas c, Rng rng, float x, float y, float h)
    {
        using var body = Paints.Fill(Col.Hsv(rng.Range(0, 360), 0.6f, rng.Range(0.4f, 0.85f)));
        using var skin = Paints.Fill(Col.Hsv(rng.Range(15, 35), 0.45f, rng.Range(0.5f, 0.95f)));
        using var legs = Paints.Stroke(new SKColor(50, 50, 70), h * 0.1f);
        // The legs start at 0.4 h and the body, drawn later, reaches down to 0.35 h, which hides
        // the joins.
        c.DrawLine(x - h * 0.06f, y - h * 0.4f, x - h * 0.08f, y, legs);
        c.DrawLine(x + h * 0.06f, y - h * 0.4f, x + h * 0.08f, y, legs);
        c.DrawRoundRect(x - h * 0.15f, y - h * 0.8f, h * 0.3f, h * 0.45f, h * 0.08f, h * 0.08f, body);
        c.DrawCircle(x, y - h * 0.9f, h * 0.11f, skin);
    }
}
