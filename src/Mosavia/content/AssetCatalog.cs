/*
 * Names the asset files and checks them before play. The path methods validate an index or a name
 * and return a relative path; BuildAll runs them over the counts and name lists to fill All with
 * one entry per file. Verify walks All, checking the header of each PNG and the chunk structure of
 * each WAV, and stops with an AssetException at the first problem. GameArt takes the same kind of
 * relative path when it loads.
 */
namespace Mosavia.Content;

/// <summary>Every file under assets/ that the game loads, by relative path, with the size each picture must have.
/// Paths use '/' and are relative to the assets folder.</summary>
public static class AssetCatalog
{
    public const int PictureCount = 75;
    public const int PictureWidth = 600;
    public const int PictureHeight = 450;
    public const int ThumbnailWidth = 240;
    public const int ThumbnailHeight = 180;
    public const int MaskCount = 4;
    public const int HeaderCount = 12;
    public const int DecorationCount = 3;

    /// <summary>
    /// Each name here becomes an entry in All, so adding one, or raising HeaderCount or
    /// DecorationCount, makes Verify demand its file. The generated names run from header_00 to
    /// header_11 and from deco_0 to deco_2.
    /// </summary>
    public static readonly IReadOnlyList<string> UiNames =
    [
        "board_frame", "panel", "shadow", "particle",
        "btn_pause", "btn_hint", "btn_filter_off", "btn_filter_on", "btn_grid", "btn_preview_off", "btn_preview_on",
        "btn_arrow_left", "btn_arrow_right", "btn_settings", "btn_about", "btn_music_on", "btn_music_off",
        "btn_restart", "btn_menu", "btn_play", "btn_close", "btn_exit",
        "sel_48_on", "sel_48_off", "sel_108_on", "sel_108_off", "sel_rotate_on", "sel_rotate_off",
        "badge_noaids", "badge_nohints", "badge_timed", "frame_locked", "frame_unlocked", "mark_completed",
        .. Enumerable.Range(0, HeaderCount).Select(i => $"header_{i:00}"),
        .. Enumerable.Range(0, DecorationCount).Select(i => $"deco_{i}"),
        "logo_menu", "logo_splash_first", "logo_game",
        "tut_hand", "tut_press", "tut_flash", "tut_piece",
    ];

    public static readonly IReadOnlyList<string> SoundNames = ["click", "click2", "right_place", "music_menu", "music_game"];

    /// <summary>
    /// The number is padded to two digits: index 7 gives pictures/pic_07.png, and 75 throws.
    /// </summary>
    public static string Picture(int idx) => $"pictures/pic_{CheckIndex(idx, PictureCount):00}.png";

    public static string Thumbnail(int idx) => $"thumbs/thumb_{CheckIndex(idx, PictureCount):00}.png";

    public static string Mask(int k) => $"pieces/mask_{CheckIndex(k, MaskCount)}.png";

    public static string Outline(int k) => $"pieces/outline_{CheckIndex(k, MaskCount)}.png";

    /// <summary>header_00 … header_11: [0] locked body, [1] header above a locked set, [s+1] body and [s+2] header of bonus set s.</summary>
    public static string Header(int i) => Ui($"header_{CheckIndex(i, HeaderCount):00}");

    public static string Decoration(int i) => Ui($"deco_{CheckIndex(i, DecorationCount)}");

    /// <summary>
    /// Refuses a name outside UiNames, so a misspelling fails here rather than when the file is
    /// loaded.
    /// </summary>
    public static string Ui(string name) =>
        UiNames.Contains(name) ? $"ui/{name}.png" : throw new ArgumentException($"No interface sprite named '{name}'", nameof(name));

    public static string Sound(string name) =>
        SoundNames.Contains(name) ? $"sound/{name}.wav" : throw new ArgumentException($"No sound named '{name}'", nameof(name));

    /// <summary>
    /// Must stay below UiNames and SoundNames: static fields are initialised in textual order, and
    /// BuildAll would find those lists null if it ran first.
    /// </summary>
    public static readonly IReadOnlyList<AssetEntry> All = BuildAll();

    private static List<AssetEntry> BuildAll()
    {
        var all = new List<AssetEntry>();
        for (int i = 0; i < PictureCount; i++) all.Add(new AssetEntry(Picture(i), AssetKind.Picture, PictureWidth, PictureHeight));
        for (int i = 0; i < PictureCount; i++) all.Add(new AssetEntry(Thumbnail(i), AssetKind.Thumbnail, ThumbnailWidth, ThumbnailHeight));
        for (int k = 0; k < MaskCount; k++)
        {
            all.Add(new AssetEntry(Mask(k), AssetKind.PieceSprite));
            all.Add(new AssetEntry(Outline(k), AssetKind.PieceSprite));
        }
        all.AddRange(UiNames.Select(n => new AssetEntry(Ui(n), AssetKind.Ui)));
        all.AddRange(SoundNames.Select(n => new AssetEntry(Sound(n), AssetKind.Sound)));
        return all;
    }

    /// <summary>Checks every file under assetsRoot; throws <see cref="AssetException"/> naming the first bad one.</summary>
    public static void Verify(string assetsRoot)
    {
        foreach (var entry in All) Verify(assetsRoot, entry);
    }

    public static void Verify(string assetsRoot, AssetEntry entry)
    {
        string path = Path.Combine(assetsRoot, entry.RelativePath);
        if (!File.Exists(path)) throw new AssetException(path, "is missing");
        // AssetException is not an IOException, so the precise messages of the two checks pass the
        // catch unchanged; a failed read is wrapped with its cause.
        try
        {
            if (entry.IsPng) CheckPng(path, entry);
            else CheckWav(path);
        }
        catch (IOException e)
        {
            throw new AssetException(path, $"cannot be read ({e.Message})", e);
        }
    }

    /// <summary>
    /// Width 0 turns the exact size check off. Masks and outlines rely on that: 128 by 128 passes,
    /// while 128 by 120 fails for not being square. Interface sprites need only a valid header.
    /// </summary>
    private static void CheckPng(string path, AssetEntry entry)
    {
        var (w, h) = PngHeader.Read(path);
        if (entry.Width > 0 && (w != entry.Width || h != entry.Height))
            throw new AssetException(path, $"is {w} × {h} pixels but must be {entry.Width} × {entry.Height}");
        if (entry.Kind == AssetKind.PieceSprite && w != h)
            throw new AssetException(path, $"is {w} × {h} pixels but piece sprites must be square");
    }

    /// <summary>
    /// WavHeader.Read accepts a data chunk of length zero, so that case is caught here.
    /// </summary>
    private static void CheckWav(string path)
    {
        var info = WavHeader.Read(path);
        if (info.DataBytes == 0) throw new AssetException(path, "contains no sound");
    }

    /// <summary>
    /// Hands the index back so that it can be checked inside the path string.
    /// </summary>
    private static int CheckIndex(int i, int count) =>
        i >= 0 && i < count ? i : throw new ArgumentOutOfRangeException(nameof(i), i, $"must be 0 to {count - 1}");
}
