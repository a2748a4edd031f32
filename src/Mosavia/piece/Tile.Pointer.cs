using Mosavia.Engine;

namespace Mosavia.Piece;

/// <summary>The piece template's pointer bindings: the engine's notifications call the piece's operations.</summary>
public sealed partial class Tile : IBeginDragHandler, IDragHandler, IEndDragHandler, ITapHandler
{
    public void OnBeginDrag(PointerEvent e) => OnDragStart();
    public void OnDrag(PointerEvent e) => Drag();
    public void OnEndDrag(PointerEvent e) => OnDragEnd();
    public void OnTap(PointerEvent e) => Click();
}
