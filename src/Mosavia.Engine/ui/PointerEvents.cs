using System.Numerics;

namespace Mosavia.Engine;

/// <summary>
/// Turns the frame's pointer snapshot into notifications for the topmost object under the pointer:
/// down, up, tap, drag begin / move / end (after a threshold of a few pixels) and wheel scrolling.
/// On release the tap comes before the drag's end.
/// </summary>
public sealed class PointerEvents
{
    public const float DragThresholdPixels = 6f;
    private readonly Host _engine;
    private readonly PointerEvent _event = new();
    private SceneObject? _pressed;
    private object? _dragTarget;
    private object? _tapTarget;
    private bool _dragging;
    private Vector2 _last;

    internal PointerEvents(Host engine) => _engine = engine;

    public bool IsDragging => _dragging;
    public SceneObject? Pressed => _pressed;

    internal void Process(in InputSnapshot input)
    {
        var pos = input.Pointer;
        _event.Position = pos;
        _event.Delta = pos - _last;
        _event.Wheel = input.Wheel;
        if (input.PointerPressed) Press(pos);
        if (_pressed != null && input.PointerDown && pos != _last) Move(pos);
        if (input.PointerReleased && _pressed != null) Release(pos);
        if (input.Wheel != 0f) Scroll();
        _last = pos;
    }

    private void Press(Vector2 pos)
    {
        _pressed = HitTest.Topmost(_engine.World, Camera.ScreenToWorld(pos));
        _event.PressPosition = pos;
        _dragging = false;
        _dragTarget = HitTest.Handler<IBeginDragHandler>(_pressed) as object ?? HitTest.Handler<IDragHandler>(_pressed);
        _tapTarget = HitTest.Handler<ITapHandler>(_pressed);
        HitTest.Handler<IPointerDownHandler>(_pressed)?.OnPointerDown(_event);
    }

    private void Move(Vector2 pos)
    {
        if (!_dragging)
        {
            if (Vector2.Distance(pos, _event.PressPosition) < DragThresholdPixels || _dragTarget == null) return;
            _dragging = true;
            // A drag taken by another object than the one that would take the tap cancels the tap.
            if (!ReferenceEquals(OwnerOf(_dragTarget), OwnerOf(_tapTarget))) _tapTarget = null;
            (_dragTarget as IBeginDragHandler)?.OnBeginDrag(_event);
        }
        (_dragTarget as IDragHandler)?.OnDrag(_event);
    }

    private void Release(Vector2 pos)
    {
        var over = HitTest.Topmost(_engine.World, Camera.ScreenToWorld(pos));
        HitTest.Handler<IPointerUpHandler>(_pressed)?.OnPointerUp(_event);
        if (_tapTarget != null && ReferenceEquals(HitTest.Handler<ITapHandler>(over), _tapTarget))
            ((ITapHandler)_tapTarget).OnTap(_event);
        if (_dragging) (_dragTarget as IEndDragHandler)?.OnEndDrag(_event);
        _pressed = null;
        _dragTarget = null;
        _tapTarget = null;
        _dragging = false;
    }

    private void Scroll()
    {
        var over = HitTest.Topmost(_engine.World, Camera.ScreenToWorld(_event.Position));
        HitTest.Handler<IScrollHandler>(over)?.OnScroll(_event);
    }

    private static SceneObject? OwnerOf(object? handler) => (handler as Component)?.Owner;
}
