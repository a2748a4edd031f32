using System.Numerics;

namespace Mosavia.Engine;

/// <summary>What a pointer notification carries.</summary>
public sealed class PointerEvent
{
    /// <summary>Pointer in screen pixels.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the previous notification, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public float Wheel { get; internal set; }
    public Vector2 WorldPosition => Camera.ScreenToWorld(Position);
}

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
/// <summary>A press and release on the same object; after a drag it comes before the drag's end.</summary>
public interface ITapHandler { void OnTap(PointerEvent e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }
public interface IDragHandler { void OnDrag(PointerEvent e); }
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }
public interface IScrollHandler { void OnScroll(PointerEvent e); }
