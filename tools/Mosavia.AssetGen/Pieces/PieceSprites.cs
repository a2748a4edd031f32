using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pieces;

/// <summary>Mask k (white inside the shape) and outline k (its border). Both are drawn 4× larger and
/// filtered down so the anti-aliased edge is exact and identical wherever the two are used together.</summary>
public static class PieceSprites
{
    private const int Super = 2;

    public static SKBitmap Mask(int k) => Render(k, (canvas, path) =>
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, fill);
    });

    /// <summary>A dark line on the very edge and a light line just inside it: reads as a bevel from any turn,
    /// which matters because the game turns and flips outlines with their masks.</summary>
    public static SKBitmap Outline(int k) => Render(k, (canvas, path) =>
    {
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22 * Super, Color = new SKColor(255, 255, 255, 40), StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, glow);
        using var light = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 13 * Super, Color = new SKColor(255, 250, 235, 170), StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, light);
        using var dark = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7 * Super, Color = new SKColor(28, 22, 34, 235), StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, dark);
        canvas.Restore();
    });

    private static SKBitmap Render(int k, Action<SKCanvas, SKPath> draw)
    {
        int big = PieceShape.Size * Super;
        using var hi = Raster.NewClear(big, big);
        using (var canvas = new SKCanvas(hi))
        using (var path = PieceShape.Contour(k, Super))
            draw(canvas, path);
        var result = Raster.NewClear(PieceShape.Size, PieceShape.Size);
        using var image = SKImage.FromBitmap(hi);
        using (var canvas = new SKCanvas(result))
        {
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawImage(image, new SKRect(0, 0, PieceShape.Size, PieceShape.Size), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
        }
        return result;
    }
}
