/*
 * Paints farmland into the caller's bitmap. The colour function passed to Raster.Fill finds the
 * nearest of four hills covering a pixel, divides that hill into skewed field cells and hashes the
 * cell number to choose crop and row direction; pixels above the hills become sky. Lane,
 * buildings, trees, fence, sheep and birds are then painted over it on a canvas, later items
 * covering earlier ones. Most of these take their height from Hill, so a change to its curve moves
 * them along with the ground.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Land;

/// <summary>Rolling hills quilted with striped fields, a red barn and farmhouse, a lane winding over the rise.</summary>
internal static class FarmHills
{
    private static readonly SKColor[] Crops = [new(140, 190, 60), new(220, 200, 90), new(100, 160, 60), new(200, 150, 80), new(170, 200, 90), new(230, 180, 60)];

    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n) { Top = new(50, 120, 210), Mid = new(120, 180, 240), Horizon = new(230, 240, 245), SunX = 500, SunY = 60, HorizonY = 200, Cover = 0.7f, CloudScale = 1.2f };
        float[] baseY = [185, 225, 280, 350];
        float Hill(int k, float x) => baseY[k] - 30 * MathF.Sin(x / (110f + k * 40) + k * 1.7f) - 18 * n.Fbm(x / 150f, k * 2.9f, 3);
        Raster.Fill(bmp, (x, y) =>
        {
            for (int k = baseY.Length - 1; k >= 0; k--)
            {
                float top = Hill(k, x);
                if (y < top) continue;
                float d = y - top, s = 1 + k * 0.8f;
                // Fields measure 70 s by 22 s pixels: 70 by 22 on the farthest hill, 238 by about
                // 75 on the nearest.
                float u = x / (70f * s) + n.Perlin(x / 200f, k) * 0.8f, v = d / (22f * s);
                // The 0.6 v term skews the side borders. Floor is needed because noise can push u
                // below zero: a plain cast would put -0.2 and 0.2 in the same cell and leave a
                // field of double width.
                int iu = (int)MathF.Floor(u + v * 0.6f), iv = (int)MathF.Floor(v);
                // Hashing the cell number gives every pixel of a field the same crop. The products
                // overflow int and rely on wrapping, so a checked context would throw here.
                uint hsh = (uint)((iu + 31) * 73856093) ^ (uint)((iv + k * 17) * 19349663);
                var crop = Crops[hsh % Crops.Length];
                float fu = u + v * 0.6f - iu, fv = v - iv;
                // The lowest hash bit picks the row direction. With six crops that bit is also the
                // parity of the crop index, so a given crop has the same direction everywhere; an
                // odd number of crops would end that.
                float rows = MathF.Sin(((hsh & 1) == 0 ? fu * 70 : fv * 40)) * 0.07f;
                var c = Col.Scale(crop, 0.9f + rows + 0.1f * n.Perlin(x / 4f, y / 4f));
                // Approximate distance in pixels to the closest field border. On the nearest hill
                // the hedge limit is 3, so fu = 0.01 gives 2.4 and falls in the hedge.
                float hedge = MathF.Min(MathF.Min(fu, 1 - fu) * 70 * s, MathF.Min(fv, 1 - fv) * 22 * s);
                if (hedge < 1.2f + k * 0.6f) c = Col.Scale(new SKColor(50, 95, 40), 0.8f + 0.4f * MathF.Abs(n.Perlin(x / 2f, y / 2f)));
                if (d < 3) c = Col.Lerp(c, new SKColor(60, 110, 50), 0.6f);
                // Ground climbing to the right is brightened and ground falling away is darkened;
                // a drop of 5 pixels over the 12 sampled already reaches the 0.8 limit.
                float shade = Math.Clamp(1 - (Hill(k, x + 6) - Hill(k, x - 6)) * 0.04f, 0.8f, 1.15f);
                c = Col.Scale(c, shade);
                return Col.Lerp(c, new SKColor(200, 220, 235), (3 - k) * 0.12f);
            }
            return sky.At(x, y);
        });
        using var canvas = new SKCanvas(bmp);
        using (var lane = Paints.Stroke(new SKColor(205, 190, 150), 7))
        {
            using var pb = new SKPathBuilder();
            pb.MoveTo(120, 460);
            pb.CubicTo(200, 400, 380, 380, 330, Hill(2, 330) + 20);
            pb.CubicTo(300, 250, 420, 250, 450, Hill(1, 450) + 4);
            using var path = pb.Detach();
            canvas.DrawPath(path, lane);
            // The same path is stroked again, narrower and darker, to leave a strip along the
            // middle of the lane.
            lane.StrokeWidth = 2; lane.Color = new SKColor(160, 140, 100);
            canvas.DrawPath(path, lane);
        }
        // Shared ground line for both buildings and the silo, so the farm moves as one group.
        float fy = Hill(2, 230) + 30;
        Draw.Cottage(canvas, rng, 200, fy, 44, 30, new SKColor(245, 240, 225), new SKColor(120, 60, 50), new SKColor(60, 70, 90));
        Draw.Cottage(canvas, rng, 255, fy + 4, 52, 34, new SKColor(180, 50, 40), new SKColor(90, 80, 80), new SKColor(240, 230, 210));
        using (var silo = Paints.Linear(new SKPoint(312, 0), new SKPoint(326, 0), new SKColor(220, 220, 225), new SKColor(140, 140, 150)))
            canvas.DrawRect(312, fy - 58, 14, 58, silo);
        for (int i = 0; i < 26; i++)
        {
            // k indexes baseY through Hill, so it must stay at 3 or below.
            int k = rng.Int(1, 4);
            float x = rng.Range(0, 600), y = Hill(k, x) + rng.Range(5, 40);
            Draw.Round(canvas, rng, x, y, 6 + k * 4, new SKColor(60, 120, 50));
        }
        using (var fence = Paints.Stroke(new SKColor(120, 90, 60), 2))
        {
            for (float x = 0; x < 600; x += 18)
            {
                float y = Hill(3, x) + 40;
                canvas.DrawLine(x, y, x, y - 14, fence);
                // The rail ends at Hill + 30 because the next post stands at Hill + 40 and the
                // rail sits 10 above its foot; change these numbers together or the rails will
                // miss the posts.
                canvas.DrawLine(x, y - 10, x + 18, Hill(3, x + 18) + 30, fence);
            }
        }
        using var sheep = Paints.Fill(new SKColor(245, 245, 240));
        for (int i = 0; i < 12; i++)
        {
            float x = rng.Range(380, 590), y = Hill(3, x) + rng.Range(60, 100);
            canvas.DrawOval(x, y, 6, 4, sheep);
        }
        Draw.Birds(canvas, rng, 9, new SKRect(60, 30, 400, 130), new SKColor(50, 50, 60), 6);
    }
}
