/*
 * Moves Content by its LocalPosition and works out the bounds by comparing its rectangle with the
 * viewport's, both in the viewport's frame. Drag events place the content directly, and Update
 * measures the velocity from that; once the drag ends, Update either springs the content back
 * inside or lets it coast. Update also passes the position to the bar, while the bar's
 * ValueChanged event comes back through OnBarMoved. The sums take Content's LocalPosition to be in
 * the viewport's frame, as a direct child's would be.
 */
using System.Numerics;

namespace Mosavia.Engine;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/>: drag with inertia, elastic edges that
/// spring back, the mouse wheel, and an optional horizontal scroll bar kept in step.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private bool _dragging;
    private Vector2 _dragStartContent;
    private Vector2 _dragStartPointer;
    private Vector2 _velocity;
    private Vector2 _prevPosition;

    public SceneObject Content { get; set; } = null!;
    public SceneObject Viewport { get; set; } = null!;
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = 0.135f;
    public float Elasticity { get; set; } = 0.1f;
    public float WheelStep { get; set; } = 150f;
    public ScrollBar? HorizontalBar { get; set; }

    public bool IsDragging => _dragging;
    public Vector2 Velocity => _velocity;

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
        _dragStartContent = Content.LocalPosition;
        _dragStartPointer = ViewportPoint(e.WorldPosition);
        _prevPosition = Content.LocalPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!_dragging) return;
        var delta = ViewportPoint(e.WorldPosition) - _dragStartPointer;
        // Measured from the start of the drag, not added up per event, so rounding and the elastic
        // pull do not accumulate.
        var pos = _dragStartContent + Axes(delta);
        // Offset works from the current position, so it is given only the difference to pos.
        var offset = Offset(pos - Content.LocalPosition);
        // Puts the content on its edge first; the lines below then let it go past by the damped
        // amount.
        pos += offset;
        if (offset.X != 0f) pos.X -= Rubber(offset.X, ViewRect.Width);
        if (offset.Y != 0f) pos.Y -= Rubber(offset.Y, ViewRect.Height);
        Content.LocalPosition = pos;
    }

    public void OnEndDrag(PointerEvent e) => _dragging = false;

    public void OnScroll(PointerEvent e)
    {
        var step = Horizontal && !Vertical ? new Vector2(e.Wheel * WheelStep, 0f) : new Vector2(0f, -e.Wheel * WheelStep);
        _velocity = Vector2.Zero;
        var pos = Content.LocalPosition + step;
        // The wheel stops at the edge, with no elastic overshoot.
        Content.LocalPosition = pos + Offset(pos - Content.LocalPosition);
    }

    protected internal override void Update()
    {
        float dt = Host.DeltaTime;
        if (Content == null || Viewport == null || dt <= 0f) return;
        var pos = Content.LocalPosition;
        if (!_dragging)
        {
            var offset = Offset(Vector2.Zero);
            // While a tween moves Content the spring holds off, so the two do not pull against
            // each other.
            if (offset != Vector2.Zero && !Tweens.IsTweening(Content)) pos = SpringBack(pos, offset, dt);
            else if (Inertia && _velocity.LengthSquared() > 1f)
            {
                _velocity *= MathF.Pow(DecelerationRate, dt);
                pos += _velocity * dt;
            }
            else _velocity = Vector2.Zero;
            if (pos != Content.LocalPosition) Content.LocalPosition = pos;
        }
        else
        {
            var v = (pos - _prevPosition) / dt;
            // Smooths the velocity over several frames, so one uneven frame does not decide the
            // coast: at dt 0.02 the new reading weighs 0.2, and from 0.1 up it replaces the old.
            _velocity = Vector2.Lerp(_velocity, v, Math.Min(1f, dt * 10f));
        }
        _prevPosition = Content.LocalPosition;
        UpdateBar();
    }

    /// <summary>0 at the start of the content, 1 at its end.</summary>
    public float HorizontalNormalized
    {
        get
        {
            var c = ContentRect;
            var v = ViewRect;
            float span = c.Width - v.Width;
            return span <= 0f ? 0f : Math.Clamp((v.X - c.X) / span, 0f, 1f);
        }
        set
        {
            var c = ContentRect;
            var v = ViewRect;
            float span = Math.Max(0f, c.Width - v.Width);
            float target = v.X - Math.Clamp(value, 0f, 1f) * span;
            Content.LocalPosition += new Vector2(target - c.X, 0f);
        }
    }

    internal void OnBarMoved(float value)
    {
        _velocity = Vector2.Zero;
        HorizontalNormalized = value;
    }

    /// <summary>
    /// A bar must be assigned before Start for its movements to reach the view.
    /// </summary>
    protected internal override void Start()
    {
        if (HorizontalBar != null) HorizontalBar.ValueChanged += OnBarMoved;
    }

    private void UpdateBar()
    {
        // Setting Value does not raise ValueChanged, so this cannot loop back into OnBarMoved.
        if (HorizontalBar != null) HorizontalBar.Value = HorizontalNormalized;
    }

    private Vector2 SpringBack(Vector2 pos, Vector2 offset, float dt)
    {
        _velocity = Vector2.Zero;
        float k = Math.Min(1f, dt / Math.Max(0.01f, Elasticity) * 1.5f);
        var next = pos + offset * k;
        // Snaps to the edge once less than half a unit would remain, as the shrinking steps would
        // otherwise only creep towards it.
        if ((offset * (1f - k)).LengthSquared() < 0.25f) next = pos + offset;
        return next;
    }

    private RectF ViewRect => Viewport.Require<UiRect>().LocalRect;

    /// <summary>The content's rectangle in the viewport's frame.</summary>
    private RectF ContentRect
    {
        get
        {
            var r = Content.Require<UiRect>().LocalRect;
            var p = Content.LocalPosition;
            return new RectF(r.X + p.X, r.Y + p.Y, r.Width, r.Height);
        }
    }

    /// <summary>How far the content must move to lie within bounds after moving by <paramref name="delta"/>.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        var c = ContentRect;
        var v = ViewRect;
        var offset = Vector2.Zero;
        if (Horizontal) offset.X = AxisOffset(c.X + delta.X, c.Width, v.X, v.Width, startAtMin: true);
        if (Vertical) offset.Y = AxisOffset(c.Y + delta.Y, c.Height, v.Y, v.Height, startAtMin: false);
        return offset;
    }

    private static float AxisOffset(float cMin, float cSize, float vMin, float vSize, bool startAtMin)
    {
        float cMax = cMin + cSize, vMax = vMin + vSize;
        // Content that fits is pinned to the left edge horizontally and to the top vertically,
        // since y points up.
        if (cSize <= vSize) return startAtMin ? vMin - cMin : vMax - cMax;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0f;
    }

    /// <summary>
    /// Grows towards viewSize at a falling rate, so the pull stiffens with distance: 100 over in a
    /// view of 1000 gives 1000 * (1 - 1 / 1.055), about 52.
    /// </summary>
    private static float Rubber(float over, float viewSize) =>
        (1f - 1f / (MathF.Abs(over) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(over);

    private Vector2 Axes(Vector2 d) => new(Horizontal ? d.X : 0f, Vertical ? d.Y : 0f);

    private Vector2 ViewportPoint(Vector2 world) => Viewport.InverseTransformPoint(world);
}
