// The save file, save.gd in the data folder, holds the whole progress record as one UTF-8 JSON
// object, written compactly:
//
//   {"iCompletedPuzzle":[75 ints],"sSavePuzzle":[150 strings or null]|null,"iHintCount":[150 ints]|null}
//
//   iCompletedPuzzle  per picture 0-74: 0 locked, 1 unlocked, 2 completed
//   sSavePuzzle       per save slot (picture * 2, + 1 for the 108 cut): one character per cell in
//                     cell order, bottom row first, "2" a locked piece and "0" anything else; null
//                     when nothing is stored
//   iHintCount        per save slot: hints left, 0-4
//
// A null array is one an older record never had; updateSaves creates it. Readers ignore fields
// they do not know, so a later version may add fields without breaking this one. The file is
// always replaced whole through a flushed temporary file; one that cannot be parsed is moved
// aside as save.gd.bad-<yyyyMMdd-HHmmss> and never overwritten.

namespace Mosavia.State;

public static partial class Globals
{
    public const string SaveFileName = "save.gd";

    // Set when an unreadable save could not be moved aside: writing now would destroy the only copy.
    private static bool _saveWritesBlocked;

    public static void SaveData()
    {
        var folder = Platform.Data;
        if (_saveWritesBlocked)
        {
            Platform.Log.Warn($"Progress not written: {folder.PathOf(SaveFileName)} could not be read or moved aside, and is left as it is.");
            return;
        }
        try
        {
            folder.ReplaceAtomically(SaveFileName, SaveFileCodec.Encode(data));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file is untouched; the progress stays in memory and the next save tries again.
            Platform.Log.Error($"Could not write {folder.PathOf(SaveFileName)}: {e.Message}");
        }
    }

    /// <summary>Reads the save file into <see cref="data"/>. Always returns null.</summary>
    public static string[]? LoadData()
    {
        var folder = Platform.Data;
        if (!folder.Exists(SaveFileName)) return null;
        SaveFileRecord? record;
        string? error;
        try
        {
            record = SaveFileCodec.Decode(folder.ReadAllBytes(SaveFileName), out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (record, error) = (null, e.Message);
        }
        if (record is null)
        {
            // data keeps what it holds: a new record at the first start, this session's progress later.
            KeepUnreadableSave(error ?? "unknown error");
            return null;
        }
        var path = folder.PathOf(SaveFileName);
        data = SaveFileRepair.Repair(record, line => Platform.Log.Warn($"Save file {path} {line}."));
        return null;
    }

    /// <summary>Gives a record the arrays an older or new record lacks, and writes it when it did.</summary>
    public static void updateSaves()
    {
        int n = 2 * data.iCompletedPuzzle.Length;
        if (data.iHintCount is null)
        {
            data.iHintCount = new int[n];
            Array.Fill(data.iHintCount, SaveFileRepair.MaxHints);
            SaveData();
        }
        if (data.sSavePuzzle is null)
        {
            data.sSavePuzzle = new string?[n];
            SaveData();
        }
    }

    private static void KeepUnreadableSave(string reason)
    {
        var folder = Platform.Data;
        var path = folder.PathOf(SaveFileName);
        try
        {
            var kept = folder.MoveAside(SaveFileName, FreeBadName(folder));
            Platform.Log.Warn($"Save file {path} could not be read ({reason}); kept as {kept}; playing on without it.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveWritesBlocked = true;
            Platform.Log.Error($"Save file {path} could not be read ({reason}) nor moved aside ({e.Message}); progress will not be saved in this session.");
        }
    }

    private static string FreeBadName(Mosavia.Engine.DataFolder folder)
    {
        var name = $"{SaveFileName}.bad-{DateTime.Now:yyyyMMdd-HHmmss}";
        var candidate = name;
        for (int i = 2; Path.Exists(folder.PathOf(candidate)); i++) candidate = $"{name}-{i}";
        return candidate;
    }
}
