/*
 * Checks the round trip of a layout: play, save, read the file back, and load a new puzzle from
 * it. A layout is a text with one character per cell, where 2 is a locked piece and 0 an empty
 * cell. Loose pieces are not stored, so they come back in the tray.
 */
using Mosavia.State;
using Mosavia.Tests.Support;

namespace Mosavia.Tests.Play;

/// <summary>The layout stored when leaving a puzzle, and what comes back from it.</summary>
public class SavedBoardTests
{
    /// <summary>
    /// The record in memory is replaced first, so the values checked must come from the file.
    /// Globals.data stays replaced afterwards.
    /// </summary>
    private static Globals.GameData FromFile()
    {
        Globals.data = new Globals.GameData();
        Globals.LoadData();
        return Globals.data;
    }

    /// <summary>
    /// A picture has two neighbouring slots, one per cut: picture 3 uses 6 for 48 pieces and 7 for
    /// 108.
    /// </summary>
    [Theory]
    [InlineData(48, 6, 7)]
    [InlineData(108, 7, 6)]
    public void Leaving_stores_the_locked_pieces_in_the_slot_of_the_picture_and_cut(int cut, int slot, int otherSlot)
    {
        using var f = new PuzzleFixture(picture: 3, cut: cut);
        f.DragToCell(f.TrayPiece(0), 0);
        f.DragToCell(f.TrayPiece(9), 9);
        f.DragToCell(f.TrayPiece(3), 10);
        // Gives the locked pieces time to leave the holder and land before the save.
        f.Platform.StepSeconds(0.4f);
        Globals.SaveLevel(3);

        var saved = FromFile();
        // Piece 3 lies loose on cell 10 and must not appear in the stored text.
        Assert.Equal(PuzzleFixture.Layout(cut, [0, 9]), saved.sSavePuzzle![slot]);
        Assert.Null(saved.sSavePuzzle[otherSlot]);
    }

    [Theory]
    [InlineData(48)]
    [InlineData(108)]
    public void A_layout_of_all_locked_cells_restores_the_whole_picture_without_a_check(int cut)
    {
        using var f = new PuzzleFixture(picture: 0, cut: cut, beforeLoad: PuzzleFixture.SavedBoard(0, cut, PuzzleFixture.LayoutAllBut(cut)));
        Assert.Equal(0, f.Strip.ChildCount);
        Assert.All(f.Tiles, t => Assert.True(t.IsPlaced && f.OnBoard(t)));
        Assert.All(Enumerable.Range(0, cut), i => Assert.Equal(f.CellWorld(i), f.Tiles[i].Owner.Position));
        Assert.All(Enumerable.Range(0, cut), i => Assert.Equal(2, f.Grid(i)));
        // Restoring is not playing: no sound, no burst, and the picture state stays 1 although the
        // board is full.
        Assert.DoesNotContain("oneshot right_place", f.Sounds);
        Assert.Equal(0, f.Main._goParticleBoard.GetComponentInChildren<Mosavia.Engine.ParticleEffect>()!.PlayCount);
        Assert.Equal(1, Globals.data.iCompletedPuzzle[0]);
    }

    [Fact]
    public void A_piece_left_on_a_wrong_cell_comes_back_in_the_tray_and_its_cell_is_free()
    {
        string layout;
        // The first puzzle is disposed before the second is built; only the layout text passes
        // between them.
        using (var first = new PuzzleFixture(picture: 0, cut: 48))
        {
            first.DragToCell(first.TrayPiece(12), 12);
            first.DragToCell(first.TrayPiece(3), 10);
            first.Platform.StepSeconds(0.4f);
            Globals.SaveLevel(0);
            layout = FromFile().sSavePuzzle![0]!;
        }
        Assert.Equal('0', layout[10]);
        Assert.Equal('2', layout[12]);

        using var f = new PuzzleFixture(picture: 0, cut: 48, beforeLoad: PuzzleFixture.SavedBoard(0, 48, layout));
        Assert.True(f.InTray(f.Tiles[3]));
        Assert.Equal(0, f.Grid(10));
        Assert.True(f.Tiles[12].IsPlaced);
        // Of 48 pieces only number 12 was locked, so 47 return to the tray.
        Assert.Equal(47, f.Strip.ChildCount);
    }
}
