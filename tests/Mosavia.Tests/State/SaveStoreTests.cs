/*
 * Checks how the game record reaches the save file and comes back, including layouts per picture
 * and cut, refused saves and failed writes. Most tests call StartMenu to load or create the
 * record, change Globals.data or the grid, save, and then inspect the file or load it again.
 * Restart resets the static state on the same data folder, so whatever is read after the next
 * StartMenu must have come from disk. Blocked writes are simulated by a directory that occupies
 * the temporary file's name.
 */
using System.Text.Json;
using Mosavia.Engine;
using Mosavia.State;

namespace Mosavia.Tests.State;

public class SaveStoreTests : StateTestBase
{
    /// <summary>
    /// One character per cell of the 48 cut, 1 + 8 + 1 + 38 = 48, with "2" at cells 0 and 9.
    /// </summary>
    private static readonly string Layout0And9 = "2" + new string('0', 8) + "2" + new string('0', 38);

    [Fact]
    public void First_start_writes_the_new_record_with_its_arrays()
    {
        StartMenu();

        var root = ReadSave();
        Assert.Equal(FreshStates(), root.GetProperty("iCompletedPuzzle").EnumerateArray().Select(e => e.GetInt32()));
        // There is one hint count per save slot, 75 pictures times 2 cuts, each starting at 4.
        Assert.Equal(Filled(150, 4), root.GetProperty("iHintCount").EnumerateArray().Select(e => e.GetInt32()));
        var layouts = root.GetProperty("sSavePuzzle").EnumerateArray().ToArray();
        Assert.Equal(150, layouts.Length);
        Assert.All(layouts, l => Assert.Equal(JsonValueKind.Null, l.ValueKind));
        Assert.Empty(BadFiles());
    }

    [Fact]
    public void The_record_comes_back_after_a_restart()
    {
        StartMenu();
        Globals.data.iCompletedPuzzle[12] = 2;
        Globals.data.iHintCount![7] = 1;
        // Slot 9 is picture 4 with the 108 cut (4 * 2 + 1), and the string needs 12 * 9 = 108
        // characters or SavedLayoutFor would return null below.
        Globals.data.sSavePuzzle![9] = new string('2', 108);
        Globals.SaveData();
        Restart();

        StartMenu();

        Assert.Equal(2, Globals.data.iCompletedPuzzle[12]);
        Assert.Equal(1, Globals.data.iHintCount![7]);
        Assert.Equal(new string('2', 108), Globals.SavedLayoutFor(4, tiles48: false));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void SaveLevel_keeps_locked_pieces_and_writes_loose_ones_as_empty()
    {
        StartMenu();
        Globals.ApplyCut(true);
        // Cells 0 and 9 are locked (2), while 5 and 47 are loose (1) and must come back as "0".
        Globals.iGameTiles = Grid(8, 6, (0, 2), (9, 2), (5, 1), (47, 1));

        Globals.SaveLevel(0);
        Restart();
        StartMenu();

        Assert.Equal(Layout0And9, Globals.SavedLayoutFor(0, tiles48: true));
        Assert.Equal(Layout0And9, ReadSave().GetProperty("sSavePuzzle")[0].GetString());
    }

    [Fact]
    public void The_two_cuts_of_one_picture_keep_their_own_layouts()
    {
        StartMenu();
        Globals.ApplyCut(true);
        Globals.iGameTiles = Grid(8, 6, (0, 2), (9, 2));
        Globals.SaveLevel(3);
        Globals.ApplyCut(false);
        // Cell 107 is the last of the 12 x 9 grid, at column 11 and row 8, so its mark must be the
        // last character of the layout.
        Globals.iGameTiles = Grid(12, 9, (107, 2));
        Globals.SaveLevel(3);
        Restart();
        StartMenu();

        var layouts = Globals.data.sSavePuzzle!;
        Assert.Equal(Layout0And9, layouts[6]);
        Assert.Equal(new string('0', 107) + "2", layouts[7]);
        Assert.Equal(2, layouts.Count(l => l is not null));
        Assert.Equal(Layout0And9, Globals.SavedLayoutFor(3, tiles48: true));
    }

    [Theory]
    [InlineData(48, true, true)]
    [InlineData(47, true, false)]
    [InlineData(108, false, true)]
    [InlineData(48, false, false)]
    public void Only_a_layout_as_long_as_the_cut_is_handed_out(int length, bool tiles48, bool handedOut)
    {
        StartMenu();
        var layout = new string('2', length);
        // The layout goes straight into the slot, past SaveLevel, so a wrong length can be stored.
        // A 48-character layout in a 108 slot must then read as null.
        Globals.data.sSavePuzzle![Globals.SaveSlot(5, tiles48)] = layout;

        Assert.Equal(handedOut ? layout : null, Globals.SavedLayoutFor(5, tiles48));
    }

    [Fact]
    public void A_stored_layout_of_all_locked_pieces_reads_back_whole()
    {
        StartMenu();
        Globals.data.sSavePuzzle![0] = new string('2', 48);
        Globals.SaveData();
        Restart();

        StartMenu();

        Assert.Equal(new string('2', 48), Globals.SavedLayoutFor(0, tiles48: true));
    }

    [Fact]
    public void SaveLevel_without_a_board_stores_nothing()
    {
        StartMenu();
        var before = File.ReadAllBytes(SavePath);
        Globals.ApplyCut(false);
        // The 8 x 6 grid does not match the 12 x 9 cut just applied, so SaveLevel must log one
        // warning and leave the file's bytes unchanged.
        Globals.iGameTiles = new int[8, 6];

        Globals.SaveLevel(3);

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_save_leaves_no_temporary_file()
    {
        StartMenu();
        Globals.SaveData();

        // Listing the whole folder also rules out any ".bad-" copy beside the save.
        Assert.Equal([Globals.SaveFileName], Directory.GetFileSystemEntries(DataDir).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file()
    {
        var folder = new DataFolder(DataDir);
        folder.ReplaceAtomically("save.gd", "old");
        // A directory with the temporary file's name makes the write fail before the old file is
        // replaced.
        Directory.CreateDirectory(Path.Combine(DataDir, "save.gd.tmp"));

        Assert.ThrowsAny<Exception>(() => folder.ReplaceAtomically("save.gd", "new"));
        Assert.Equal("old", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_failed_save_is_logged_and_the_game_goes_on()
    {
        StartMenu();
        var before = File.ReadAllBytes(SavePath);
        Directory.CreateDirectory(SavePath + ".tmp");
        Globals.data.iCompletedPuzzle[30] = 2;

        Globals.SaveData();

        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Contains(Platform.Log.Lines, l => l.Contains("[error]") && l.Contains(SavePath));
        // The change stays in memory after the failed write, so a later save can still store it.
        Assert.Equal(2, Globals.data.iCompletedPuzzle[30]);
    }

    private static int[,] Grid(int columns, int rows, params (int cell, int value)[] marks)
    {
        var grid = new int[columns, rows];
        // Cells count row by row: with 8 columns, cell 9 is column 1, row 1. Cells not named stay
        // 0.
        foreach (var (cell, value) in marks) grid[cell % columns, cell / columns] = value;
        return grid;
    }
}
