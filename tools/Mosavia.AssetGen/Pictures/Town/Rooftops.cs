/*
 * Paints a town from above, mostly by arithmetic on each pixel. The pixel is placed in a warped
 * grid of blocks, then in a lane, a courtyard or a single roof, and hashes of the block and roof
 * indices decide its looks. Pixels of the same roof thus agree without any stored layout. The
 * hashes do not use rng, which only affects the noise and the details drawn afterwards on the
 * canvas: chimneys, trees, washing lines and a cat.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>An old town seen from straight above: tiled roofs of many colours, courtyards, lanes and a square.</summary>
internal static class Rooftops
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        Raster.Fill(bmp, (x, y) =>
        {
            // Blocks between winding lanes; each block split into roofs with a ridge line and tile rows.
            float wx = x + 14 * n.Perlin(y / 90f, 1), wy = y + 14 * n.Perlin(x / 90f, 2);
            const float bw = 120, bh = 95;
            // Floor, unlike a plain cast, sends a warped coordinate such as -5 to block -1, which
            // keeps fx and fy from going negative.
            int bi = (int)MathF.Floor(wx / bw), bj = (int)MathF.Floor(wy / bh);
            float fx = wx / bw - bi, fy = wy / bh - bj;
            // Distance in pixels to the nearest block edge. Blocks give up 6 pixels on each side,
            // so lanes are about 12 wide with a darker strip in the middle.
            float lane = MathF.Min(MathF.Min(fx, 1 - fx) * bw, MathF.Min(fy, 1 - fy) * bh);
            if (lane < 6)
            {
                var street = Col.Scale(new SKColor(190, 180, 160), 0.9f + 0.1f * n.Perlin(x / 2f, y / 2f));
                return lane < 1.5f ? Col.Scale(street, 0.75f) : street;
            }
            // Adding 10 keeps the factors positive for the small negative indices the warp can
            // produce.
            uint bh2 = (uint)((bi + 10) * 73856093) ^ (uint)((bj + 10) * 19349663);
            if (bh2 % 11 == 0)
            {
                // A courtyard garden.
                var g = Col.Lerp(new SKColor(70, 130, 60), new SKColor(120, 170, 80), 0.5f + 0.5f * n.Fbm(x / 6f, y / 6f, 3));
                return lane < 10 ? new SKColor(120, 110, 100) : g;
            }
            int cols = 2 + (int)(bh2 % 3);
            // Splits the position into column and place within it: fx = 0.6 with 3 columns gives
            // 1.8, so column 1 at 0.8.
            float hx = fx * cols; int hi = (int)hx; float hf = hx - hi;
            uint hh = bh2 ^ (uint)(hi * 2654435761u);
            // Decided before the half index hj is mixed into the hash, so both halves of a column
            // agree on whether it is split.
            bool split = (hh >> 4 & 1) == 0;
            float hy = split ? fy * 2 : fy; int hj = (int)hy; float hfy = hy - hj;
            hh ^= (uint)hj * 40503u;
            var roof = Col.Hsv(5 + hh % 30, 0.55f + (hh >> 6) % 30 / 100f, 0.55f + (hh >> 9) % 35 / 100f);
            if (hh % 7 == 0) roof = new SKColor(110, 110, 120);
            bool ridgeAlong = ((hh >> 3) & 1) == 0;
            float across = ridgeAlong ? hfy : hf;
            // The ridge lies at 0.5 across the roof; one slope is brightened and the other
            // darkened as if lit from one side.
            float side = across < 0.5f ? 1.12f : 0.82f;
            float tiles = MathF.Sin((ridgeAlong ? hfy * bh : hf * bw / cols) * 1.6f) * 0.06f;
            var c = Col.Scale(roof, side + tiles + 0.06f * n.Perlin(x / 2.5f, y / 2.5f));
            if (MathF.Abs(across - 0.5f) < 0.02f) c = Col.Scale(roof, 0.6f);
            float edge = MathF.Min(MathF.Min(hf, 1 - hf), MathF.Min(hfy, 1 - hfy));
            // Outlines are a fraction of the roof, so a 40-pixel column gets a 1-pixel dark edge
            // at its sides.
            if (edge < 0.025f) c = Col.Scale(c, 0.55f);
            return c;
        });
        using var canvas = new SKCanvas(bmp);
        for (int i = 0; i < 50; i++)
        {
            float x = rng.Range(0, 600), y = rng.Range(0, 450);
            using var chim = Paints.Fill(new SKColor(150, 110, 90));
            canvas.DrawRect(x, y, 6, 6, chim);
            using var top = Paints.Fill(new SKColor(50, 40, 40));
            canvas.DrawRect(x + 1.5f, y + 1.5f, 3, 3, top);
        }
        for (int i = 0; i < 12; i++)
        {
            float x = rng.Range(0, 600), y = rng.Range(0, 450), r = rng.Range(9, 16);
            // Shifting the gradient's centre up and left by a third of the radius makes the crown
            // look lit from that corner.
            using var tree = Paints.Radial(new SKPoint(x - r / 3, y - r / 3), r * 1.3f, new SKColor(120, 180, 80), new SKColor(40, 90, 40));
            canvas.DrawCircle(x, y, r, tree);
        }
        using var shadow = Paints.Fill(new SKColor(0, 0, 0, 60));
        using var wash = Paints.Stroke(new SKColor(250, 250, 250), 1);
        for (int i = 0; i < 6; i++)
        {
            float x = rng.Range(0, 560), y = rng.Range(0, 440);
            canvas.DrawLine(x, y, x + 40, y + 3, wash);
            for (int k = 0; k < 6; k++)
            {
                using var cloth = Paints.Fill(Col.Hsv(rng.Range(0, 360), 0.6f, 0.95f));
                // Cloths drop 0.45 for every 6 pixels, the same slope as the line's 3 in 40, so
                // they stay hung along it.
                canvas.DrawRect(x + 3 + k * 6, y + k * 0.45f, 4, 6, cloth);
            }
        }
        using var cat = Paints.Fill(new SKColor(240, 150, 60));
        canvas.DrawOval(rng.Range(100, 500), rng.Range(100, 350), 6, 4, cat);
    }
}
