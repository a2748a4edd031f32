using System.Numerics;

namespace Mosavia.Engine;

/// <summary>
/// A horizontal scroll bar: a track (this object's rectangle) and a handle whose width is
/// <see cref="Size"/> of the track, never narrower than <see cref="MinHandleWidth"/>.
/// Dragging or tapping it sets <see cref="Value"/> (0 = start, 1 = end).
/// </summary>
public sealed class ScrollBar : Component, IBeginDragHandler, IDragHandler, IPointerDownHandler, IRequiresRect
{
    private float _value;

    public SceneObject? Handle { get; set; }
    public float Size { get; set; }
    public float MinHandleWidth { get; set; } = 80f;

    public float Value
    {
        get => _value;
        set => _value = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    /// <summary>Raised when the player moves the bar.</summary>
    public event Action<float>? ValueChanged;

    public float HandleWidth
    {
        get
        {
            float track = Owner.Require<UiRect>().Width;
            return Math.Min(track, Math.Max(MinHandleWidth, Size * track));
        }
    }

    protected internal override void Update() => PlaceHandle();

    public void PlaceHandle()
    {
        if (Handle == null) return;
        var rect = Owner.Require<UiRect>();
        var handleRect = Handle.Require<UiRect>();
        float w = HandleWidth;
        handleRect.Size = new Vector2(w, rect.Height);
        handleRect.Pivot = new Vector2(0.5f, 0.5f);
        float left = rect.LocalRect.X + Value * (rect.Width - w);
        Handle.LocalPosition = new Vector2(left + w / 2f, rect.LocalRect.Y + rect.Height / 2f);
    }

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e);
    public void OnBeginDrag(PointerEvent e) => SetFromPointer(e);
    public void OnDrag(PointerEvent e) => SetFromPointer(e);

    private void SetFromPointer(PointerEvent e)
    {
        if (!Enabled) return;
        var rect = Owner.Require<UiRect>();
        var local = Owner.InverseTransformPoint(e.WorldPosition);
        float w = HandleWidth;
        float span = rect.Width - w;
        Value = span <= 0f ? 0f : (local.X - rect.LocalRect.X - w / 2f) / span;
        ValueChanged?.Invoke(Value);
        PlaceHandle();
    }
}
