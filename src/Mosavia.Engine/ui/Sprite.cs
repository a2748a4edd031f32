using System.Numerics;

namespace Mosavia.Engine;

/// <summary>
/// A rectangle of a texture. <see cref="Rect"/> is in texture pixels counted from the texture's
/// lower-left corner; the pivot is a fraction of the rectangle.
/// </summary>
public sealed class Sprite(Texture texture, RectF rect, Vector2 pivot, float pixelsPerUnit)
{
    public Texture Texture { get; } = texture;
    public RectF Rect { get; } = rect;
    public Vector2 Pivot { get; } = pivot;
    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public static Sprite Create(Texture texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 1f) =>
        new(texture, rect, pivot, pixelsPerUnit);

    /// <summary>The whole texture, pivot in the middle, one pixel per unit.</summary>
    public static Sprite Whole(Texture texture) =>
        new(texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f), 1f);

    public Vector2 NativeSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);
}

public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
}
