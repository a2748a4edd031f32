/*
 * Composes a gorge from two wall outlines that are functions of the row, with sky, a fall, a
 * shaded back cliff and a pool between them. The fill decides each pixel by early returns from
 * walls to pool, so later branches can assume they are outside the rock or below it. Mist, ferns,
 * stones and birds are then drawn over the result. The wall functions serve both passes, which
 * keeps the ferns in line with the painted rock.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Land;

/// <summary>A waterfall dropping between mossy gorge walls into a foaming green pool; ferns on the ledges.</summary>
internal static class Waterfall
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n) { Top = new(60, 130, 210), Mid = new(140, 195, 235), Horizon = new(230, 240, 240), SunX = 330, SunY = 20, HorizonY = 120, Cover = 0.55f, CloudScale = 0.7f };
        // Column of the left wall's inner edge at a row, around 190 and swaying with a sine and
        // noise. RightWall mirrors the idea around 400.
        float LeftWall(float y) => 190 + 40 * n.Fbm(y / 60f, 1, 4) + 30 * MathF.Sin(y / 90f);
        float RightWall(float y) => 400 + 40 * n.Fbm(y / 60f, 5, 4) - 30 * MathF.Sin(y / 80f + 1);
        const float lip = 95, pool = 330;
        Raster.Fill(bmp, (x, y) =>
        {
            float lw = LeftWall(y), rw = RightWall(y);
            bool inWall = x < lw || x > rw;
            // Rock stops 10 pixels below the pool line; further down the water spans the full
            // width.
            if (inWall && y < pool + 10)
            {
                float edge = x < lw ? lw - x : x - rw;
                // Bands about 88 pixels apart (14 times two pi), bent by noise. High values
                // brighten the rock and, above 0.6, also gather moss.
                float ledge = MathF.Sin(y / 14f + n.Perlin(x / 25f, y / 30f) * 2.5f);
                var rock = Col.Lerp(new SKColor(95, 85, 80), new SKColor(150, 135, 120), 0.5f + 0.35f * ledge + 0.3f * n.Fbm(x / 8f, y / 8f, 4));
                float moss = n.Fbm(x / 25f + 3, y / 18f, 4) + (ledge > 0.6f ? 0.4f : 0);
                if (moss > 0.15f) rock = Col.Lerp(rock, Col.Scale(new SKColor(70, 130, 50), 0.8f + n.Perlin(x / 2f, y / 2f) * 0.3f), Math.Clamp((moss - 0.15f) * 4, 0, 0.9f));
                // Darkest at the gorge edge and full brightness 36 pixels into the rock, which
                // makes the opening look deep.
                rock = Col.Scale(rock, Math.Clamp(0.6f + edge / 80f, 0.6f, 1.05f));
                if (y < 40 + 20 * n.Perlin(x / 30f, 2)) rock = Col.Lerp(rock, new SKColor(40, 100, 40), 0.7f);
                return rock;
            }
            if (y < lip + 8 * n.Perlin(x / 40f, 3)) return sky.At(x, y);
            float fallL = 262 + 6 * n.Perlin(y / 50f, 1), fallR = 342 + 6 * n.Perlin(y / 50f, 2);
            if (y < pool && x > fallL && x < fallR)
            {
                // Noise is stretched 16 times more down than across, so it reads as falling
                // streaks.
                float streak = n.Fbm(x / 2.5f, y / 40f - 0, 4);
                var water = Col.Lerp(new SKColor(150, 200, 210), new SKColor(250, 255, 255), 0.55f + streak * 0.8f);
                return Col.Lerp(water, new SKColor(255, 255, 255), Math.Clamp((y - pool + 60) / 60f, 0, 0.7f));
            }
            if (y < pool)
            {
                // Behind the fall: the far cliff in shade.
                var back = Col.Lerp(new SKColor(60, 70, 65), new SKColor(90, 100, 90), 0.5f + 0.5f * n.Fbm(x / 10f, y / 6f, 4));
                return Col.Lerp(back, new SKColor(220, 235, 235), Math.Clamp((y - pool + 80) / 120f, 0, 0.6f));
            }
            float d = y - pool;
            var poolCol = Col.Lerp(new SKColor(70, 160, 150), new SKColor(30, 90, 80), Math.Clamp(d / 120f, 0, 1));
            // Rings around column 302, the middle of the fall. Weights of 0.2 and 1.5 make them
            // about 2.7 times wider than high, like circles seen at a low angle.
            float ripple = MathF.Sin(MathF.Sqrt((x - 302) * (x - 302) * 0.2f + d * d * 1.5f) / 3f + n.Perlin(x / 20f, y / 6f) * 3);
            poolCol = Col.Scale(poolCol, 0.9f + ripple * 0.1f);
            // Foam fills an ellipse 80 by 40 around the foot of the fall, as 6400 and 1600 are
            // those radii squared; at x 342 on the pool line it is 0.5. Noise adds loose patches
            // elsewhere.
            float foam = Math.Clamp(1 - MathF.Sqrt((x - 302) * (x - 302) / 6400f + d * d / 1600f), 0, 1) + Math.Clamp(n.Fbm(x / 8f, y / 4f, 3) - 0.2f, 0, 1) * 0.8f;
            return Col.Lerp(poolCol, new SKColor(240, 250, 250), Math.Clamp(foam, 0, 0.95f));
        });
        using var canvas = new SKCanvas(bmp);
        using (var mist = Paints.Blurred(new SKColor(255, 255, 255, 120), 18))
            canvas.DrawOval(302, pool, 150, 32, mist);
        for (int i = 0; i < 60; i++)
        {
            bool left = rng.Chance(0.5);
            // y comes first because the x range depends on the wall at that row; the 10 pixels
            // hold the root back from the edge.
            float y = rng.Range(60, 450), x = left ? rng.Range(0, LeftWall(y) - 10) : rng.Range(RightWall(y) + 10, 600);
            // Below the walls, 60 percent of the ferns are moved out to the left or right side of
            // the picture.
            if (y > pool + 10 && rng.Chance(0.6)) x = left ? rng.Range(0, 150) : rng.Range(460, 600);
            // Lower ferns count as nearer: the factor is about 0.73 at row 60 and 1.6 at row 450.
            Fern(canvas, rng, x, y, rng.Range(10, 26) * (0.6f + y / 450f));
        }
        for (int i = 0; i < 14; i++)
        {
            float x = rng.Range(120, 500), y = rng.Range(380, 445);
            using var stone = Paints.Radial(new SKPoint(x - 5, y - 5), 18, new SKColor(140, 130, 120), new SKColor(60, 60, 55));
            canvas.DrawOval(x, y, rng.Range(8, 20), rng.Range(5, 10), stone);
        }
        Draw.Birds(canvas, rng, 4, new SKRect(250, 20, 360, 70), new SKColor(40, 40, 50), 5);
    }

    /// <summary>
    /// Draws five fronds from one root, fanned around straight up with a little random tilt. s is
    /// the frond length; the stroke never gets thinner than 1.
    /// </summary>
    private static void Fern(SKCanvas c, Rng rng, float x, float y, float s)
    {
        var col = Col.Hsv(rng.Range(80, 130), 0.6f, rng.Range(0.45f, 0.8f));
        using var p = Paints.Stroke(col, Math.Max(1, s * 0.08f));
        for (int f = 0; f < 5; f++)
        {
            float a = -MathF.PI / 2 + (f - 2) * 0.5f + rng.Range(-0.2f, 0.2f);
            float ex = x + MathF.Cos(a) * s, ey = y + MathF.Sin(a) * s;
            c.DrawLine(x, y, ex, ey, p);
            // Leaflets shrink towards the tip, from 0.2 of s at the first to 0.05 at the fourth. A
            // fifth would have no length, so the loop ends before it.
            for (int l = 1; l < 5; l++)
            {
                float t = l / 5f, lx = x + (ex - x) * t, ly = y + (ey - y) * t, ll = s * 0.25f * (1 - t);
                c.DrawLine(lx, ly, lx + MathF.Cos(a - 0.9f) * ll, ly + MathF.Sin(a - 0.9f) * ll, p);
                c.DrawLine(lx, ly, lx + MathF.Cos(a + 0.9f) * ll, ly + MathF.Sin(a + 0.9f) * ll, p);
            }
        }
    }
}
