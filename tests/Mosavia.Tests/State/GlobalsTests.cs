/*
 * Checks the static state in Globals: what a reset restores, what a new record holds, the mode
 * table, the values of the two cuts and the numbering of save slots. Static fields outlive a test,
 * so each case relies on the base class constructor, which xUnit runs first and which calls
 * ResetForNewProcess. The tests set or read the fields directly and never call the load or save
 * methods.
 */
using System.Numerics;
using Mosavia.State;

namespace Mosavia.Tests.State;

public class GlobalsTests : StateTestBase
{
    [Fact]
    public void Reset_puts_back_what_a_game_changed()
    {
        // The 12 x 9 cut with rotation differs from the reset state in every cut value, so the
        // checks on time 360 and tray 5 pass only if the reset restores them.
        Globals.ApplyCut(false, rotation: true);
        Globals.bMusic = false;
        Globals.bHideGrid = false;
        Globals.bShowImage = true;
        Globals.bFilterActive = true;
        Globals.bFirstStart = false;
        Globals.iActualImageIdx = 42;
        Globals.iSelectedLevelMode = 3;
        Globals.iSelectedLanguage = 2;
        Globals.iGameTiles = new int[12, 9];
        Globals.iGameMode[0] = 3;
        // Picture 20 starts at 0 in a new record, so the 2 shows up in the comparison with
        // FreshStates.
        Globals.data.iCompletedPuzzle[20] = 2;

        Globals.ResetForNewProcess();

        Assert.Equal(new Vector3(1.62f, 1.62f, 1f), Globals.vecMainImageResize);
        Assert.True(Globals.bMusic);
        Assert.Null(Globals.goPickedTile);
        Assert.Null(Globals.iGameTiles);
        // After a reset bTiles48 is true but the tile counts are 0, so ApplyCut must run before
        // anything uses the grid size.
        Assert.Equal((0, 0), (Globals.iTileX, Globals.iTileY));
        Assert.True(Globals.bTiles48);
        Assert.False(Globals.bRotationTilesEnabled);
        Assert.True(Globals.bHideGrid);
        Assert.False(Globals.bShowImage);
        Assert.False(Globals.bFilterActive);
        Assert.Null(Globals.sprMainImage);
        Assert.Equal(0, Globals.iActualImageIdx);
        Assert.Equal(0, Globals.iGameMode[0]);
        Assert.Equal(0, Globals.iSelectedLevelMode);
        Assert.Equal(FreshStates(), Globals.data.iCompletedPuzzle);
        Assert.Equal(360f, Globals.iDefaultTime);
        Assert.Equal(5, Globals.iDefaultTileCount);
        Assert.True(Globals.bFirstStart);
        Assert.Equal(0, Globals.iSelectedLanguage);
    }

    [Fact]
    public void A_new_record_opens_pictures_0_to_9_and_has_no_layouts_or_hints()
    {
        var record = new Globals.GameData();
        Assert.Equal(75, record.iCompletedPuzzle.Length);
        Assert.All(record.iCompletedPuzzle.Take(10), s => Assert.Equal(1, s));
        Assert.All(record.iCompletedPuzzle.Skip(10), s => Assert.Equal(0, s));
        Assert.Null(record.sSavePuzzle);
        Assert.Null(record.iHintCount);
    }

    [Fact]
    public void Mode_table_has_the_counted_modes()
    {
        var modes = Globals.iGameMode;
        Assert.Equal(76, modes.Length);
        Assert.Equal((6, 8, 10), (modes.Count(m => m == 1), modes.Count(m => m == 2), modes.Count(m => m == 3)));
        // Index 75 is the last of 76 entries, one more than the 75 pictures in a record.
        Assert.Equal((3, 1, 0), (modes[2], modes[9], modes[75]));
    }

    public static TheoryData<bool, int, int, float, int> Cuts => new()
    {
        { true, 8, 6, 360f, 5 },
        { false, 12, 9, 900f, 8 },
    };

    [Theory, MemberData(nameof(Cuts))]
    public void ApplyCut_writes_every_value_of_the_cut_over_the_other_one(bool tiles48, int x, int y, float time, int tray)
    {
        // Applying the opposite cut first leaves wrong values everywhere: for the 48 case 12, 9,
        // 900 and 8 would remain wherever the second call failed to write.
        Globals.ApplyCut(!tiles48, rotation: true);
        Globals.ApplyCut(tiles48, rotation: false);

        Assert.Equal((tiles48, x, y, time, tray, false),
            (Globals.bTiles48, Globals.iTileX, Globals.iTileY, Globals.iDefaultTime, Globals.iDefaultTileCount, Globals.bRotationTilesEnabled));
        Assert.Equal(x * y, Cut.Of(tiles48).pieces);
    }

    /// <summary>
    /// The slot is picture * 2, plus 1 for the 108 cut, so picture 74 ends at 149, the last of 150
    /// slots.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(0, false, 1)]
    [InlineData(3, true, 6)]
    [InlineData(3, false, 7)]
    [InlineData(74, false, 149)]
    public void Save_slot_is_two_per_picture_48_cut_first(int picture, bool tiles48, int slot) =>
        Assert.Equal(slot, Globals.SaveSlot(picture, tiles48));
}
