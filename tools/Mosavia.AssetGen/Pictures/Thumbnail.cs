/*
 * Shrinks a bitmap by mapping each target pixel back to a rectangle in the source and averaging
 * the colours there, weighted by overlap.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Area-averaging reduction: every source pixel counts by the share of it under each thumbnail pixel,
/// which gives a clean 2.5× reduction without the shimmer of point or bilinear sampling.</summary>
public static class Thumbnail
{
    public static SKBitmap Make(SKBitmap picture) => Downscale(picture, PictureBook.ThumbWidth, PictureBook.ThumbHeight);

    public static SKBitmap Downscale(SKBitmap src, int w, int h)
    {
        // A span cannot be captured by the lambda below, so the pixels are copied into an array
        // first.
        var px = src.GetPixelSpan().ToArray();
        int sw = src.Width, sh = src.Height;
        var dst = Raster.NewOpaque(w, h);
        double fx = (double)sw / w, fy = (double)sh / h;
        Raster.Fill(dst, (x, y) =>
        {
            double x0 = x * fx, x1 = x0 + fx, y0 = y * fy, y1 = y0 + fy;
            double r = 0, g = 0, b = 0, total = 0;
            // The Min stops rounding in y1 from reaching past the last row.
            for (int sy = (int)y0; sy < Math.Min(sh, (int)Math.Ceiling(y1)); sy++)
            {
                double wy = Math.Min(y1, sy + 1) - Math.Max(y0, sy);
                for (int sx = (int)x0; sx < Math.Min(sw, (int)Math.Ceiling(x1)); sx++)
                {
                    // At a ratio of 2.5, target pixel 1 covers 2.5 to 5, so source pixels 2, 3 and
                    // 4 weigh 0.5, 1 and 1.
                    double wgt = wy * (Math.Min(x1, sx + 1) - Math.Max(x0, sx));
                    // Relies on four bytes per pixel, red first, and rows without padding.
                    int o = (sy * sw + sx) * 4;
                    r += px[o] * wgt; g += px[o + 1] * wgt; b += px[o + 2] * wgt;
                    total += wgt;
                }
            }
            return new SKColor(Col.ClampByte((float)(r / total)), Col.ClampByte((float)(g / total)), Col.ClampByte((float)(b / total)));
        });
        return dst;
    }
}
