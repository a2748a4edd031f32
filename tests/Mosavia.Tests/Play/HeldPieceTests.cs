using System.Numerics;
using Mosavia.Engine;
using Mosavia.Tests.Support;

namespace Mosavia.Tests.Play;

/// <summary>The piece in the player's hand lies on no cell: a board check in the meantime does not count it.</summary>
public class HeldPieceTests
{
    [Fact]
    public void A_check_while_the_last_piece_is_held_shows_no_fail_and_the_drop_then_wins()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, beforeLoad: PuzzleFixture.SavedBoard(0, 48, PuzzleFixture.LayoutAllBut(48, 5, 6)))
            .UseWindows();
        f.DragToCell(f.TrayPiece(5), 5);
        var last = f.TrayPiece(6);
        var from = last.Owner.Position;
        var to = f.CellWorld(6) - new Vector2(0f, 1f);
        f.Platform.PointerDown(Camera.WorldToScreen(from));
        f.Platform.StepFrame();
        for (int i = 1; i <= 8; i++)
        {
            f.Platform.PointerMove(Camera.WorldToScreen(Vector2.Lerp(from, to, i / 8f)));
            f.Platform.StepFrame();
        }
        // The first piece's check runs now, with the last piece in the hand over the board.
        f.Platform.StepSeconds(0.35f);
        Assert.True(f.OnBoard(last));
        Assert.False(f.Fail.Shown);
        Assert.False(f.Win.Shown);

        f.Platform.PointerUp();
        f.Platform.StepFrame();
        Assert.True(last.IsPlaced);
        f.Platform.StepSeconds(0.35f);
        Assert.True(f.Win.Shown);
        Assert.False(f.Fail.Shown);
    }
}
