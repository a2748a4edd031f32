/*
 * Turns a rectangle into four screen-space vertices for raylib's batch, with any mask coordinates
 * packed into the vertex normal. The last texture and the count of changes are static, shared by
 * all callers; the renderer resets the count when the batch is flushed.
 */
using System.Numerics;
using Raylib_cs;

namespace Mosavia.Engine;

/// <summary>Submits textured quads in screen pixels to raylib's batch, optionally masked.</summary>
internal static class QuadDrawer
{
    private static uint _lastTexture;

    /// <summary>Texture changes since the last flush: raylib flushes by itself after 256 of them.</summary>
    public static int TextureChanges { get; set; }

    /// <summary>
    /// Slot -1 marks the quad as unmasked, so the default matrix is not used.
    /// </summary>
    public static void Draw(uint textureId, RectF rect, Matrix3x2 toScreen, Vector4 uv, Color color) =>
        Draw(textureId, rect, toScreen, uv, color, default, -1);

    public static void Draw(uint textureId, RectF rect, Matrix3x2 toScreen, Vector4 uv, Color color, Matrix3x2 toMask, int slot)
    {
        var ll = Vector2.Transform(new Vector2(rect.X, rect.Y), toScreen);
        var lr = Vector2.Transform(new Vector2(rect.XMax, rect.Y), toScreen);
        var ur = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), toScreen);
        var ul = Vector2.Transform(new Vector2(rect.X, rect.YMax), toScreen);
        if (textureId != _lastTexture) { TextureChanges++; _lastTexture = textureId; }
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4f(color.R, color.G, color.B, color.A);
        // The rectangle's y grows upwards but v grows downwards, so upper corners take uv.Y and
        // lower ones uv.W.
        Vertex(ul, uv.X, uv.Y, toMask, slot);
        Vertex(ll, uv.X, uv.W, toMask, slot);
        Vertex(lr, uv.Z, uv.W, toMask, slot);
        Vertex(ur, uv.Z, uv.Y, toMask, slot);
        Rlgl.End();
    }

    /// <summary>Something else (text) drew with its own texture.</summary>
    public static void Forget() { _lastTexture = 0; TextureChanges++; }

    private static void Vertex(Vector2 p, float u, float v, Matrix3x2 toMask, int slot)
    {
        // Positive z makes the sprite shader skip masking. A masked vertex gets z = -1 and its
        // slot in x: slot 2 with u = 0.25 gives 2 × 16 + 8 + 0.25 = 40.25.
        if (slot < 0) Rlgl.Normal3f(0f, 0f, 1f);
        else
        {
            var n = MaskSlots.Encode(Vector2.Transform(p, toMask), slot);
            Rlgl.Normal3f(n.X, n.Y, n.Z);
        }
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
