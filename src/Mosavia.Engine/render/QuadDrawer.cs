using System.Numerics;
using Raylib_cs;

namespace Mosavia.Engine;

/// <summary>Submits textured quads in screen pixels to raylib's batch.</summary>
internal static class QuadDrawer
{
    public static void Draw(uint textureId, RectF rect, Matrix3x2 toScreen, Vector4 uv, Color color)
    {
        var ll = Vector2.Transform(new Vector2(rect.X, rect.Y), toScreen);
        var lr = Vector2.Transform(new Vector2(rect.XMax, rect.Y), toScreen);
        var ur = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), toScreen);
        var ul = Vector2.Transform(new Vector2(rect.X, rect.YMax), toScreen);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4f(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y); Rlgl.Vertex2f(ul.X, ul.Y);
        Rlgl.TexCoord2f(uv.X, uv.W); Rlgl.Vertex2f(ll.X, ll.Y);
        Rlgl.TexCoord2f(uv.Z, uv.W); Rlgl.Vertex2f(lr.X, lr.Y);
        Rlgl.TexCoord2f(uv.Z, uv.Y); Rlgl.Vertex2f(ur.X, ur.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
