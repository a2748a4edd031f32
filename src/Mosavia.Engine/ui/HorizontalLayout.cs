using System.Numerics;

namespace Mosavia.Engine;

/// <summary>
/// Puts the active children side by side in slots of equal width, starting at the left edge,
/// each centred at <see cref="OffsetY"/>. Switched off, it leaves the children where they are.
/// </summary>
public sealed class HorizontalLayout : Component
{
    public float SlotWidth { get; set; } = 100f;
    public float OffsetY { get; set; }

    protected internal override void Update() => Arrange();

    public void Arrange()
    {
        float x = SlotWidth / 2f;
        foreach (var c in Owner.Children)
        {
            if (!c.ActiveSelf) continue;
            c.LocalPosition = new Vector2(x, OffsetY);
            x += SlotWidth;
        }
    }
}
