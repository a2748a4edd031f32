using Mosavia.Content;
using Mosavia.State;

namespace Mosavia;

/// <summary>
/// Starting a picture from the command line: the same steps the menu and the level options take
/// (sound switch, save file, selection, cut), refused for a picture the player has not unlocked.
/// </summary>
public static class QuickPlay
{
    /// <summary>Fills the selection; returns null, or why the picture cannot be played.</summary>
    public static string? Select(int picture, bool tiles48, bool rotate)
    {
        if (picture < 0 || picture >= AssetCatalog.PictureCount)
            return $"--picture must be 0 to {AssetCatalog.PictureCount - 1}, not {picture}.";
        Globals.LoadGlobals();
        Globals.LoadData();
        Globals.updateSaves();
        if (Globals.data.iCompletedPuzzle[picture] == 0)
            return $"picture {picture} is locked; finish the pictures before it to unlock it.";
        Globals.iActualImageIdx = picture;
        Globals.iSelectedLevelMode = Globals.iGameMode[picture];
        // The picture and the outlines share one texture: a piece then draws in one go.
        GameArt.Current.LoadTogether([AssetCatalog.Picture(picture), .. Enumerable.Range(0, AssetCatalog.MaskCount).Select(AssetCatalog.Outline)]);
        Globals.sprMainImage = GameArt.Current.Sprite(AssetCatalog.Picture(picture));
        Globals.ApplyCut(tiles48, rotate);
        return null;
    }
}
