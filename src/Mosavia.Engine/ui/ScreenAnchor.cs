using System.Numerics;

namespace Mosavia.Engine;

public enum ScreenSide { Left, Right }

/// <summary>Keeps an object a fixed distance from the left or right edge of the window, whatever its aspect.</summary>
public sealed class ScreenAnchor : Component
{
    public ScreenSide Side { get; set; }
    public float Inset { get; set; } = 80f;

    protected internal override void Update()
    {
        float half = Camera.WorldWidth / 2f - Inset;
        float x = Side == ScreenSide.Left ? -half : half;
        if (Owner.LocalPosition.X != x) Owner.LocalPosition = new Vector2(x, Owner.LocalPosition.Y);
    }
}

/// <summary>Shrinks an object so that <see cref="Width"/> canvas units of it fit the window's width.</summary>
public sealed class FitWidth : Component
{
    public float Width { get; set; } = 1920f;
    public float Margin { get; set; } = 20f;

    protected internal override void Update()
    {
        float scale = Math.Min(1f, (Camera.WorldWidth - 2f * Margin) / Width);
        if (Owner.LocalScale.X != scale) Owner.LocalScale = new Vector2(scale);
    }
}
