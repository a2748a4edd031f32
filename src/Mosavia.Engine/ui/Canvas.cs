using System.Numerics;

namespace Mosavia.Engine;

/// <summary>
/// The root of the UI. Canvas units are world units: 1080 of them span the window's height,
/// the origin is the screen centre and y points up.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceHeight = 1080f;
    public const float ReferenceWidth = 1920f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => Camera.ScaleFactor;

    /// <summary>The canvas width in units, which follows the window's aspect.</summary>
    public static float Width => Camera.WorldWidth;
}

/// <summary>The main camera: maps screen pixels (origin top-left, y down) to world units and back.</summary>
public static class Camera
{
    public static Vector2 ScreenSize => Host.Current.Platform.ScreenSize;

    public static float ScaleFactor => ScreenSize.Y / Canvas.ReferenceHeight;

    public static float WorldWidth => ScreenSize.X / ScaleFactor;

    public static Vector2 ScreenToWorld(Vector2 px)
    {
        var size = ScreenSize;
        float s = size.Y / Canvas.ReferenceHeight;
        return new Vector2((px.X - size.X / 2f) / s, (size.Y / 2f - px.Y) / s);
    }

    public static Vector2 WorldToScreen(Vector2 world)
    {
        var size = ScreenSize;
        float s = size.Y / Canvas.ReferenceHeight;
        return new Vector2(size.X / 2f + world.X * s, size.Y / 2f - world.Y * s);
    }

    /// <summary>World to screen as a matrix, for the renderer.</summary>
    public static Matrix3x2 View
    {
        get
        {
            var size = ScreenSize;
            float s = size.Y / Canvas.ReferenceHeight;
            return Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateTranslation(size.X / 2f, size.Y / 2f);
        }
    }
}
