using Mosavia.Piece;

namespace Mosavia.State;

public static partial class Globals
{
    /// <summary>Puts the locked pieces of the stored layout of this picture and cut back on the board.</summary>
    public static void LoadLayout(Tile[] allTiles)
    {
        var layout = SavedLayoutFor(iActualImageIdx, bTiles48);
        var grid = iGameTiles;
        if (layout == null || grid == null) return;
        int cells = Math.Min(allTiles.Length, Cut.Of(bTiles48).pieces);
        for (int i = 0; i < cells; i++)
        {
            // Anything but a locked piece reads as an empty cell.
            int v = layout[i] == '2' ? 2 : 0;
            grid[i % iTileX, i / iTileX] = v;
            if (v > 1) allTiles[i].PutPieceOnCorrectPlace();
        }
    }
}
