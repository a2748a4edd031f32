using Mosavia.Engine;

namespace Mosavia.Piece;

/// <summary>One puzzle piece: its cut of the picture, its mask and outline, and how it moves.</summary>
public sealed partial class Tile : Component
{
    /// <summary>Puts the piece on its own cell at once, upright and locked (a restored layout).</summary>
    public void PutPieceOnCorrectPlace()
    {
    }
}
