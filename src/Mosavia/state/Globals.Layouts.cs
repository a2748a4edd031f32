namespace Mosavia.State;

public static partial class Globals
{
    /// <summary>Stores the locked pieces of the board being played, then the whole record.</summary>
    public static void SaveLevel(int idx)
    {
        var grid = iGameTiles;
        var cut = Cut.Of(bTiles48);
        if (grid is null || idx < 0 || idx >= data.iCompletedPuzzle.Length || !GridHolds(grid, cut.pieces, iTileX))
        {
            Platform.Log.Warn($"No board layout stored for picture {idx}: there is no board of the {cut.pieces}-piece cut to store.");
            return;
        }
        data.sSavePuzzle ??= new string?[2 * data.iCompletedPuzzle.Length];
        data.sSavePuzzle[SaveSlot(idx, bTiles48)] = LayoutString(grid, cut.pieces, iTileX);
        SaveData();
    }

    /// <summary>
    /// The board of <paramref name="grid"/> as a layout string, one character per cell in cell
    /// order. Only a locked piece (2) is kept; a loose piece goes back to the tray next time, so
    /// its cell is written as empty.
    /// </summary>
    internal static string LayoutString(int[,] grid, int cells, int tileX)
    {
        _sb.Clear();
        for (int i = 0; i < cells; i++)
            _sb.Append(grid[i % tileX, i / tileX] == 2 ? '2' : '0');
        return _sb.ToString();
    }

    /// <summary>The stored layout of a picture and cut, or null when none long enough is stored.</summary>
    internal static string? SavedLayoutFor(int pictureIdx, bool tiles48)
    {
        var layouts = data.sSavePuzzle;
        int slot = SaveSlot(pictureIdx, tiles48);
        if (layouts is null || pictureIdx < 0 || slot >= layouts.Length) return null;
        var layout = layouts[slot];
        return layout is not null && layout.Length >= Cut.Of(tiles48).pieces ? layout : null;
    }

    private static bool GridHolds(int[,] grid, int cells, int tileX) =>
        tileX > 0 && tileX <= grid.GetLength(0) && (cells - 1) / tileX < grid.GetLength(1);
}
