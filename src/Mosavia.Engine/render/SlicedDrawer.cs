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
        // Inner edges step in from the sprite's own coordinates, so atlas placement lives in SpriteUv alone.
        var uv = SpriteShader.SpriteUv(s);
        float du = 1f / s.Texture.BackingWidth, dv = 1f / s.Texture.BackingHeight;
        Span<float> us = [uv.X, uv.X + border.X * du, uv.Z - border.Z * du, uv.Z];
        // Texture v runs top-down; the rows here run bottom-up.
        Span<float> vs = [uv.W, uv.W - border.Y * dv, uv.Y + border.W * dv, uv.Y];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var cell = new RectF(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                if (cell.Width <= 0f || cell.Height <= 0f) continue;
                QuadDrawer.Draw(s.Texture.Handle, cell, toScreen, new Vector4(us[i], vs[j + 1], us[i + 1], vs[j]), tint);
            }
    }
}
