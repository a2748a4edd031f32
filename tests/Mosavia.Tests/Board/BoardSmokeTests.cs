/*
 * Drags one tray piece onto its own cell and checks each effect of a correct drop: grid state 2,
 * the placed flag, the sound and a strip one child shorter.
 */
using Mosavia.State;
using Mosavia.Tests.Support;

namespace Mosavia.Tests.Board;

public class BoardSmokeTests
{
    [Fact]
    public void A_tray_piece_dropped_on_its_own_cell_is_placed()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        Assert.Equal(48, f.Strip.ChildCount);
        var tile = f.TrayPiece(12);
        f.DragToCell(tile, 12);
        Assert.Equal(2, f.Grid(12));
        Assert.True(tile.IsPlaced);
        Assert.Contains("oneshot right_place", f.Sounds);
        Assert.Equal(47, f.Strip.ChildCount);
    }
}
