/*
 * Turns a drawing callback into a PNG on a clear bitmap, and lends those callbacks a blurred,
 * lowered shadow to paint beneath their shapes.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Ui;

/// <summary>Draws one transparent sprite and saves it under assets/ui.</summary>
public sealed class UiCanvas(string root)
{
    public void Save(string name, int w, int h, Action<SKCanvas> draw)
    {
        using var bmp = Raster.NewClear(w, h);
        // The canvas is disposed before the bitmap is encoded, so drawing has finished by then.
        using (var canvas = new SKCanvas(bmp)) draw(canvas);
        PngOut.Save(bmp, Path.Combine(root, "ui", name + ".png"));
    }

    public static void SoftShadow(SKCanvas c, Action<SKCanvas, SKPaint> shape, float dy = 6, float blur = 8, byte alpha = 90)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(10, 10, 30, alpha), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        c.Save();
        c.Translate(0, dy);
        shape(c, p);
        c.Restore();
    }
}
