/*
 * Plays a puzzle through simulated pointer drags and compares where the piece hangs, what the grid
 * holds, and which sounds and windows follow. A grid cell reads 0 when free, 1 under a loose piece
 * and 2 under a piece on its own cell. A piece dropped on its own cell is marked at once but waits
 * in a holder for about a third of a second, and only then lands and has the board judged. A wrong
 * drop lands and is judged at once, so the tests step time after right drops only.
 */
using System.Numerics;
using Mosavia.Engine;
using Mosavia.Piece;
using Mosavia.State;
using Mosavia.Tests.Support;

namespace Mosavia.Tests.Play;

/// <summary>Drops made with the pointer: snapping, placing, refusing, and what the board check sees.</summary>
public class DropTests
{
    /// <summary>
    /// Counts log entries instead of looking for one, so that a sound played twice for one
    /// placement is noticed.
    /// </summary>
    private static int RightPlace(PuzzleFixture f) => f.Sounds.Count(s => s == "oneshot right_place");

    private static ParticleEffect Burst(PuzzleFixture f) => f.Main._goParticleBoard.GetComponentInChildren<ParticleEffect>()!;

    [Fact]
    public void A_piece_dropped_on_its_own_cell_is_placed_waits_in_the_holder_and_the_board_is_judged_after_it()
    {
        // Every other cell is locked, so the check that follows this drop is the one that wins.
        using var f = new PuzzleFixture(picture: 0, cut: 48, beforeLoad: PuzzleFixture.SavedBoard(0, 48, PuzzleFixture.LayoutAllBut(48, 12)))
            .UseWindows();
        var tile = f.TrayPiece(12);
        // Taken before the drop, so the later check measures this drop alone, whatever was played
        // during loading.
        int bursts = Burst(f).PlayCount;
        f.DragToCell(tile, 12);

        // The grid and IsPlaced change with the drop itself, while the piece still hangs in the
        // holder.
        Assert.Equal(2, f.Grid(12));
        Assert.True(tile.IsPlaced);
        Assert.Equal(1, RightPlace(f));
        Assert.Equal(bursts + 1, Burst(f).PlayCount);
        Assert.Equal(tile._tTileHolder, tile.Owner.Parent);
        Assert.Equal(0, f.Strip.ChildCount);

        // The two steps bracket the wait: after 0.3 s the piece is still in the holder, after 0.37
        // s it has landed and the win shows.
        f.Platform.StepSeconds(0.3f);
        Assert.False(f.Win.Shown);
        Assert.Equal(tile._tTileHolder, tile.Owner.Parent);
        f.Platform.StepSeconds(0.07f);
        Assert.True(f.Win.Shown);
        Assert.True(f.OnBoard(tile));
        Assert.Equal(f.CellWorld(12), tile.Owner.Position);
        // Landing on the board must not play the sound a second time.
        Assert.Equal(1, RightPlace(f));
    }

    [Fact]
    public void Two_pieces_dropped_on_each_others_cells_fill_the_board_wrongly_and_fail_at_once()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, beforeLoad: PuzzleFixture.SavedBoard(0, 48, PuzzleFixture.LayoutAllBut(48, 46, 47)))
            .UseWindows();
        var a = f.TrayPiece(47);
        f.DragToCell(a, 46);
        Assert.Equal(1, f.Grid(46));
        Assert.False(a.IsPlaced);
        Assert.True(f.OnBoard(a));
        Assert.Equal(f.CellWorld(46), a.Owner.Position);
        // Cell 47 is still empty, so the board is not full and there is nothing to judge yet.
        Assert.False(f.Fail.Shown);

        f.DragToCell(f.TrayPiece(46), 47);
        // No time is stepped in between: with no piece in the holder, the drop that fills the
        // board also judges it.
        Assert.True(f.Fail.Shown);
        Assert.False(f.Win.Shown);
        Assert.Equal(0, RightPlace(f));
        Assert.Equal(0, f.Strip.ChildCount);
    }

    [Fact]
    public void A_wrong_drop_while_a_placed_piece_waits_in_the_holder_is_judged_again_when_it_lands()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, beforeLoad: PuzzleFixture.SavedBoard(0, 48, PuzzleFixture.LayoutAllBut(48, 5, 6, 7)))
            .UseWindows();
        // Piece 5 begins its wait here, and both wrong drops must be done before it ends.
        // Otherwise the last drop would find a full board and fail at once.
        f.DragToCell(f.TrayPiece(5), 5);
        f.DragToCell(f.TrayPiece(7), 6);
        f.DragToCell(f.TrayPiece(6), 7);
        // The last drop filled the board only with the placed piece still in the holder.
        Assert.False(f.Fail.Shown);
        // Long enough for piece 5 to land. Its own check then sees the full board with 6 and 7
        // swapped.
        f.Platform.StepSeconds(0.35f);
        Assert.True(f.Fail.Shown);
    }

    /// <summary>
    /// These texts are also the keys of RefusedTarget. A new one without its own arm there would
    /// silently use the left edge target.
    /// </summary>
    public static TheoryData<string> Refusals => new() { "off the board", "on a taken cell", "a half unit inside the left edge" };

    /// <summary>
    /// Cell 20 is only taken because both tests first drop piece 30 on it.
    /// </summary>
    private static Vector2 RefusedTarget(PuzzleFixture f, string where) => where switch
    {
        "off the board" => f.BoardWorld(new Vector2(0f, 240f)),
        "on a taken cell" => f.CellWorld(20),
        _ => f.BoardWorld(new Vector2(-299.5f, f.Tiles[0].PutPositionOf(0, 2).Y)),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_tray_piece_goes_back_to_its_slot_and_nothing_else_moves(string where)
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        f.DragToCell(f.TrayPiece(30), 20);
        var tile = f.TrayPiece(3);
        int index = tile.Owner.SiblingIndex;
        // Positions are values, so this list keeps the tray as it was before the drag, including
        // the slot of the dragged piece.
        var slots = f.Strip.Children.Select(c => (c, c.LocalPosition)).ToList();
        // The clone is needed because the drag works on the same array; without it the grid would
        // be compared with itself.
        var grid = (int[,])Globals.iGameTiles!.Clone();

        f.DragPiece(tile, RefusedTarget(f, where));

        Assert.True(f.InTray(tile));
        Assert.Equal(index, tile.Owner.SiblingIndex);
        Assert.All(slots, s => Assert.Equal(s.LocalPosition, s.c.LocalPosition));
        Assert.Equal(grid, Globals.iGameTiles);
        Assert.Null(Globals.goPickedTile);
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_loose_piece_goes_back_to_its_cell_and_marks_it_again(string where)
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        f.DragToCell(f.TrayPiece(30), 20);
        var tile = f.TrayPiece(3);
        f.DragToCell(tile, 10);
        Assert.Equal(1, f.Grid(10));

        f.DragPiece(tile, RefusedTarget(f, where));

        Assert.True(f.OnBoard(tile));
        Assert.Equal(f.CellWorld(10), tile.Owner.Position);
        // Lifting a loose piece clears its cell, so the refusal has to write the 1 back. Cell 20
        // must keep the mark of piece 30.
        Assert.Equal(1, f.Grid(10));
        Assert.Equal(1, f.Grid(20));
    }

    [Fact]
    public void A_loose_piece_moved_and_dropped_back_on_its_cell_snaps_there_and_keeps_its_turn()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, rotate: true, seed: 3);
        var tile = f.TrayPiece(3);
        f.DragToCell(tile, 10);
        tile.Owner.Rotation = Rotation.FromEuler(0, 0, 180);

        var home = tile.Owner.Position;
        // The drag is done by hand because the grid has to be read while the piece is still held.
        f.Platform.PointerDown(Camera.WorldToScreen(home));
        f.Platform.StepFrame();
        for (int i = 1; i <= 6; i++)
        {
            f.Platform.PointerMove(Camera.WorldToScreen(home + new Vector2(8f * i, 5f * i)));
            f.Platform.StepFrame();
        }
        Assert.Equal(0, f.Grid(10));
        // Released at (3, -4) from the start, 5 units off, so only snapping can bring the piece
        // back exactly onto the cell.
        f.Platform.PointerMove(Camera.WorldToScreen(home + new Vector2(3f, -4f)));
        f.Platform.StepFrame();
        f.Platform.PointerUp();
        f.Platform.StepFrame();

        Assert.Equal(1, f.Grid(10));
        Assert.Equal(f.CellWorld(10), tile.Owner.Position);
        Assert.Equal(180, PuzzleFixture.Angle(tile));
    }

    [Fact]
    public void A_placed_piece_cannot_be_picked_up_again()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        var tile = f.TrayPiece(12);
        f.DragToCell(tile, 12);
        // Lets the piece leave the holder first, so that the drag meets it lying on the board.
        f.Platform.StepSeconds(0.4f);
        f.DragToCell(tile, 30);
        Assert.Equal(f.CellWorld(12), tile.Owner.Position);
        Assert.Equal(2, f.Grid(12));
        Assert.Equal(0, f.Grid(30));
        Assert.True(f.OnBoard(tile));
    }
}
