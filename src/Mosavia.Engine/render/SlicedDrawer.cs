using System.Numerics;

namespace Mosavia.Engine;

/// <summary>Draws a sprite as nine pieces: corners keep their size, edges and middle stretch.</summary>
internal static class SlicedDrawer
{
    public static void Draw(Sprite s, Vector4 border, float unitsPerPixel, RectF rect, Matrix3x2 toScreen, Color tint)
    {
        float l = border.X * unitsPerPixel, b = border.Y * unitsPerPixel, r = border.Z * unitsPerPixel, t = border.W * unitsPerPixel;
        float fit = Math.Min(1f, Math.Min(rect.Width / Math.Max(1e-3f, l + r), rect.Height / Math.Max(1e-3f, b + t)));
        l *= fit; r *= fit; b *= fit; t *= fit;
        Span<float> xs = [rect.X, rect.X + l, rect.XMax - r, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + b, rect.YMax - t, rect.YMax];
        float tw = s.Texture.Width, th = s.Texture.Height;
        Span<float> us = [s.Rect.X / tw, (s.Rect.X + border.X) / tw, (s.Rect.XMax - border.Z) / tw, s.Rect.XMax / tw];
        // Texture v runs top-down; the sprite rectangle is measured from the bottom.
        Span<float> vs = [1f - s.Rect.Y / th, 1f - (s.Rect.Y + border.Y) / th, 1f - (s.Rect.YMax - border.W) / th, 1f - s.Rect.YMax / th];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var cell = new RectF(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                if (cell.Width <= 0f || cell.Height <= 0f) continue;
                QuadDrawer.Draw(s.Texture.Handle, cell, toScreen, new Vector4(us[i], vs[j + 1], us[i + 1], vs[j]), tint);
            }
    }
}
