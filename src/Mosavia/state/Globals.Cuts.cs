namespace Mosavia.State;

public static partial class Globals
{
    public const int SaveSlots = GameData.Pictures * 2;

    /// <summary>
    /// Writes every value of a cut at once, so nothing of the previous game's cut survives
    /// into the next one.
    /// </summary>
    public static void ApplyCut(bool tiles48)
    {
        var cut = Cut.Of(tiles48);
        bTiles48 = cut.bTiles48;
        iTileX = cut.iTileX;
        iTileY = cut.iTileY;
        iDefaultTime = cut.iDefaultTime;
        iDefaultTileCount = cut.iDefaultTileCount;
    }

    /// <summary>The cut and the rotation switch: everything the level options hand to the puzzle.</summary>
    public static void ApplyCut(bool tiles48, bool rotation)
    {
        ApplyCut(tiles48);
        bRotationTilesEnabled = rotation;
    }

    /// <summary>Slot of a picture and cut in the layout and hint arrays: the 48 cut first, then the 108.</summary>
    public static int SaveSlot(int pictureIdx, bool tiles48) => pictureIdx * 2 + (tiles48 ? 0 : 1);
}
