using SkiaSharp;

namespace Mosavia.AssetGen.Core;

/// <summary>Per-pixel access to an opaque bitmap, for noise fields that vector drawing cannot express.</summary>
public static class Raster
{
    public static SKBitmap NewOpaque(int w, int h)
    {
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(SKColors.Black);
        return bmp;
    }

    public static SKBitmap NewClear(int w, int h)
    {
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        bmp.Erase(SKColors.Transparent);
        return bmp;
    }

    /// <summary>Writes every pixel from a function of (x, y, current colour). The bitmap stays opaque.</summary>
    public static void Shade(SKBitmap bmp, Func<int, int, SKColor, SKColor> f)
    {
        var span = bmp.GetPixelSpan();
        int w = bmp.Width, h = bmp.Height;
        var buffer = new byte[span.Length];
        span.CopyTo(buffer);
        Parallel.For(0, h, y =>
        {
            for (int x = 0; x < w; x++)
            {
                int o = (y * w + x) * 4;
                var c = f(x, y, new SKColor(buffer[o], buffer[o + 1], buffer[o + 2], 255));
                buffer[o] = c.Red;
                buffer[o + 1] = c.Green;
                buffer[o + 2] = c.Blue;
                buffer[o + 3] = 255;
            }
        });
        System.Runtime.InteropServices.Marshal.Copy(buffer, 0, bmp.GetPixels(), buffer.Length);
    }

    /// <summary>Fills with a function of (x, y) alone.</summary>
    public static void Fill(SKBitmap bmp, Func<int, int, SKColor> f) => Shade(bmp, (x, y, _) => f(x, y));
}
