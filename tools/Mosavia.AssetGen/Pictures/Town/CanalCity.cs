/*
 * Paints the far scene first, then turns the lower part of the bitmap into water that mirrors it,
 * and finally adds things in front. The order carries the effect: sky, houses and quay must be in
 * the bitmap before it is copied, since the copy is the source of the reflection. Bridges, boats
 * and flowers come afterwards on a second canvas, so they have no mirror image.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>Tall houses on both banks of a canal, arched bridges across, boats on the mirrored water.</summary>
internal static class CanalCity
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        TownKit.DaySky(bmp, n, 300, 200);
        // The block disposes the first canvas before the bitmap is copied and shaded.
        using (var canvas = new SKCanvas(bmp))
        {
            TownKit.Row(canvas, rng, 200, 0.7f, TownKit.Cool, false);
            TownKit.Row(canvas, rng, 260, 1.05f, TownKit.Warm, false);
            using var quay = Paints.Fill(new SKColor(170, 150, 130));
            canvas.DrawRect(0, 260, 600, 12, quay);
        }
        // Canal: reflections of the houses above, broken by ripples.
        var src = bmp.Copy();
        Raster.Shade(bmp, (x, y, c) =>
        {
            if (y < 272) return c;
            float d = y - 272, wob = n.Perlin(x / 14f, d / 3f) * (2 + d * 0.04f);
            // Mirrors about the waterline at 272, slightly compressed: 100 pixels below it reads
            // row 180. The sideways wobble can leave the picture, so both indexes are clamped to
            // its 600 by 450 size.
            int sy = Math.Clamp((int)(272 - d * 0.9f - 2), 0, 449), sx = Math.Clamp((int)(x + wob), 0, 599);
            var r = src.GetPixel(sx, sy);
            // The water tint strengthens towards the viewer, from 0.45 at the quay to about 0.75
            // at the bottom.
            var water = Col.Lerp(r, new SKColor(40, 110, 110), 0.45f + d / 600f);
            float line = n.Perlin(x / 40f, d / 1.8f);
            return Col.Add(water, line > 0.45f ? 30 : line * 10);
        });
        src.Dispose();
        using var c2 = new SKCanvas(bmp);
        for (int b = 0; b < 2; b++)
        {
            float bx = b == 0 ? 110 : 420, by = b == 0 ? 300 : 340, bw = b == 0 ? 170 : 200;
            using var stone = Paints.Linear(new SKPoint(0, by - 30), new SKPoint(0, by + 20), new SKColor(220, 200, 170), new SKColor(150, 130, 110));
            using var pb = new SKPathBuilder();
            pb.MoveTo(bx - bw / 2, by - 26);
            pb.LineTo(bx + bw / 2, by - 26);
            pb.LineTo(bx + bw / 2, by + 20);
            pb.LineTo(bx + bw * 0.35f, by + 20);
            // Cuts the arch out of the underside. A quadratic curve reaches only halfway to its
            // control point, so the crown is at by - 10, leaving 16 of stone below the deck.
            pb.QuadTo(bx, by - 40, bx - bw * 0.35f, by + 20);
            pb.LineTo(bx - bw / 2, by + 20);
            pb.Close();
            using var path = pb.Detach();
            c2.DrawPath(path, stone);
            using var joints = Paints.Stroke(new SKColor(120, 100, 90, 120), 1);
            for (float x = bx - bw / 2; x < bx + bw / 2; x += 9) c2.DrawLine(x, by - 26, x, by - 18, joints);
            using var rail = Paints.Stroke(new SKColor(60, 50, 50), 2);
            c2.DrawLine(bx - bw / 2, by - 34, bx + bw / 2, by - 34, rail);
            // The inclusive limit places a post at the right end too, as both widths are multiples
            // of 10.
            for (float x = bx - bw / 2; x <= bx + bw / 2; x += 10) c2.DrawLine(x, by - 34, x, by - 26, rail);
            for (int p = 0; p < 3; p++) TownKit.Person(c2, rng, bx + rng.Range(-bw / 2.5f, bw / 2.5f), by - 26, 20);
        }
        for (int i = 0; i < 4; i++)
        {
            // Boats lower in the picture are nearer and so longer: about 62 at y 370, 72 at y 430.
            float x = rng.Range(40, 560), y = rng.Range(370, 430), l = 70 * (y / 420f);
            using var hull = Paints.Fill(i % 2 == 0 ? new SKColor(30, 30, 35) : new SKColor(150, 60, 40));
            using var pb = new SKPathBuilder();
            pb.MoveTo(x - l / 2, y - 8); pb.QuadTo(x, y + 10, x + l / 2, y - 12); pb.LineTo(x + l / 2 - 4, y - 6); pb.QuadTo(x, y + 2, x - l / 2 + 3, y - 4); pb.Close();
            using var path = pb.Detach();
            c2.DrawPath(path, hull);
            TownKit.Person(c2, rng, x + l * 0.3f, y - 6, 22);
        }
        using var pots = Paints.Fill(new SKColor(230, 60, 80));
        for (int i = 0; i < 40; i++) c2.DrawCircle(rng.Range(0, 600), rng.Range(150, 258), 1.6f, pots);
    }
}
