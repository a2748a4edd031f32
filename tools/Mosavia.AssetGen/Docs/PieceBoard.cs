using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Docs;

/// <summary>Cuts a picture into pieces exactly as the game does (turned mask clipping an upright picture rectangle,
/// then the turned outline) and lays them out on the board, optionally pulled apart.</summary>
public sealed class PieceBoard(SKBitmap picture, SKBitmap[] masks, SKBitmap[] outlines, int columns, int rows)
{
    public SKBitmap Render(float scale, float gap, bool withOutlines)
    {
        float cell = 600f / columns, tab = MathF.Round(cell * 1.65f, MidpointRounding.AwayFromZero) + 1;
        float a = (tab - cell) / 2;
        int w = (int)(600 * scale + gap * (columns + 1)), h = (int)(450 * scale + gap * (rows + 1));
        var bmp = Raster.NewOpaque(w, h);
        bmp.Erase(new SKColor(38, 40, 56));
        using var canvas = new SKCanvas(bmp);
        using var pictureImage = SKImage.FromBitmap(picture);
        int previous = -1, count = columns * rows;
        for (int i = 0; i < count; i++)
        {
            int shapeIdx = ShapeTable.NextShape(i, columns, count, previous);
            previous = shapeIdx;
            var s = ShapeTable.All[shapeIdx];
            int col = i % columns, row = i / columns;
            // Board units are y-up from the picture's lower-left corner; the sheet is y-down.
            float cx = gap * (col + 1) + (col + 0.5f) * cell * scale;
            float cy = h - gap * (row + 1) - (row + 0.5f) * cell * scale;
            canvas.SaveLayer();
            canvas.Save();
            canvas.Translate(cx, cy);
            Turn(canvas, s);
            DrawSprite(canvas, masks[s.Mask], tab * scale);
            canvas.Restore();
            // Picture rectangle, upright; its centre is the mask centre plus the turned shift.
            float rx = col * cell + s.RectX * a, ry = row * cell + s.RectY * a, rw = cell + s.RectW * a, rh = cell + s.RectH * a;
            var src = new SKRect(rx, 450 - ry - rh, rx + rw, 450 - ry);
            var shift = TurnVector(s, 0, s.ShiftY * a);
            float px = cx + shift.X * scale, py = cy - shift.Y * scale;
            var dst = new SKRect(px - rw * scale / 2, py - rh * scale / 2, px + rw * scale / 2, py + rh * scale / 2);
            using (var srcIn = new SKPaint { BlendMode = SKBlendMode.SrcIn, IsAntialias = true })
                canvas.DrawImage(pictureImage, src, dst, new SKSamplingOptions(SKCubicResampler.Mitchell), srcIn);
            canvas.Restore();
            if (withOutlines)
            {
                canvas.Save();
                canvas.Translate(cx, cy);
                Turn(canvas, s);
                DrawSprite(canvas, outlines[s.Mask], (tab + 1) * scale);
                canvas.Restore();
            }
        }
        return bmp;
    }

    /// <summary>z first (counter-clockwise on the y-up board, so clockwise-negative on the sheet), then the x flip.</summary>
    private static void Turn(SKCanvas c, ShapeTable.Shape s)
    {
        if (s.FlipX) c.Scale(1, -1);
        c.RotateDegrees(-s.TurnZ);
    }

    private static SKPoint TurnVector(ShapeTable.Shape s, float x, float y)
    {
        double r = s.TurnZ * Math.PI / 180;
        float tx = (float)(x * Math.Cos(r) - y * Math.Sin(r)), ty = (float)(x * Math.Sin(r) + y * Math.Cos(r));
        return s.FlipX ? new SKPoint(tx, -ty) : new SKPoint(tx, ty);
    }

    private static void DrawSprite(SKCanvas c, SKBitmap sprite, float size)
    {
        using var image = SKImage.FromBitmap(sprite);
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawImage(image, new SKRect(-size / 2, -size / 2, size / 2, size / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }
}
