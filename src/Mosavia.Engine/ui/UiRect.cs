using System.Numerics;

namespace Mosavia.Engine;

/// <summary>Marks components that draw or react inside a rectangle, so one is added with them.</summary>
public interface IRequiresRect;

/// <summary>The layout size of an object; its origin sits at the pivot (a fraction of the size).</summary>
public sealed class UiRect : Component
{
    public Vector2 Size { get; set; }
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }
    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    /// <summary>The rectangle in the object's own frame.</summary>
    public RectF LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    public bool ContainsWorld(Vector2 world) => LocalRect.Contains(Owner.InverseTransformPoint(world));

    /// <summary>The four corners in world units: lower-left, lower-right, upper-right, upper-left.</summary>
    public void WorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = Owner.LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
    }
}
