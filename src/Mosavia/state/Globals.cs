using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text;
using Mosavia.Engine;

namespace Mosavia.State;

/// <summary>
/// The game state both scenes share. It lives for the whole process; loading a scene never
/// resets it, so the menu's selection is still there when the puzzle scene reads it.
/// </summary>
public static partial class Globals
{
    // Declaration order is the order of the state table; start values are in ResetForNewProcess,
    // the one place that sets them, so a test's reset and the first touch can never drift apart.
    public static Vector3 vecMainImageResize;
    public static bool bMusic;
    public static SceneObject? goPickedTile;
    /// <summary>Occupancy grid addressed [column, row]: 0 free, 1 a loose piece, 2 its own piece, locked.</summary>
    public static int[,]? iGameTiles;
    public static int iTileX;
    public static int iTileY;
    public static bool bTiles48;
    public static bool bRotationTilesEnabled;
    public static bool bHideGrid;
    public static bool bShowImage;
    public static bool bFilterActive;
    public static Sprite? sprMainImage;
    public static int iActualImageIdx;
    /// <summary>Mode of each picture: 0 normal, 1 no aids, 2 no hints, 3 timed. Entry 75 belongs to no picture.</summary>
    public static int[] iGameMode;
    public static int iSelectedLevelMode;
    public static GameData data;
    /// <summary>Seconds, a float because the puzzle clock counts it down in fractions of a second.</summary>
    public static float iDefaultTime;
    public static int iDefaultTileCount;
    public static bool bFirstStart;
    private static string _sGlobalKey;
    public static int iSelectedLanguage;
    private static StringBuilder _sb;

    static Globals() => ResetForNewProcess();

    private static IPlatform Platform => Mosavia.Engine.Host.Current.Platform;

    /// <summary>Puts every static back to the value a fresh process starts with.</summary>
    [MemberNotNull(nameof(iGameMode), nameof(data), nameof(_sGlobalKey), nameof(_sb))]
    internal static void ResetForNewProcess()
    {
        vecMainImageResize = new Vector3(1.62f, 1.62f, 1f);
        bMusic = true;
        goPickedTile = null;
        iGameTiles = null;
        iTileX = 0;
        iTileY = 0;
        bTiles48 = true;
        bRotationTilesEnabled = false;
        bHideGrid = true;
        bShowImage = false;
        bFilterActive = false;
        sprMainImage = null;
        iActualImageIdx = 0;
        iGameMode = ModeTable.Create();
        iSelectedLevelMode = 0;
        data = new GameData();
        iDefaultTime = 360f;
        iDefaultTileCount = 5;
        bFirstStart = true;
        _sGlobalKey = "MUSIC";
        iSelectedLanguage = 0;
        _sb = new StringBuilder();
        _saveWritesBlocked = false;
    }
}
