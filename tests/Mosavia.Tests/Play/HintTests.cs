/*
 * Checks the hint button from the choice of the piece to the win that may follow. A hint takes the
 * first visible tray piece from the tray's left edge on, pays from the stock at the tap and flies
 * the piece to its own cell for about a third of a second. On arrival the piece is placed, and
 * after a further wait of similar length the board is judged. Tray slots are 250 units wide, so
 * the tests choose the piece by shifting the strip by multiples of 250.
 */
using System.Numerics;
using Mosavia.Engine;
using Mosavia.Piece;
using Mosavia.State;
using Mosavia.Tests.Support;

namespace Mosavia.Tests.Play;

/// <summary>The hint button: which piece flies, the stock, the flight and what follows it.</summary>
public class HintTests
{
    private static void TapHint(PuzzleFixture f) => f.Platform.Tap(f.Main._goHelpButton.Position);

    /// <summary>
    /// Here k is the place among the tray's children, hidden ones included. It is not the piece
    /// number that TrayPiece takes.
    /// </summary>
    private static Tile TrayChild(PuzzleFixture f, int k) => f.Strip.GetChild(k).Require<Tile>();

    /// <summary>
    /// The stock lives in the saved data, one count per save slot, so this can be compared with the
    /// text on the button.
    /// </summary>
    private static int Stock(PuzzleFixture f) => Globals.data.iHintCount![f.Main.SaveSlotIndex];

    [Fact]
    public void A_hint_flies_the_piece_at_the_trays_left_edge_to_its_cell()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        // Five slots of 250 to the left bring child 5 to the tray's left edge.
        f.Strip.LocalPosition = new Vector2(-5 * 250f, f.Strip.LocalPosition.Y);
        var expected = TrayChild(f, 5);
        int cell = expected._iTileIdxAccurate;
        TapHint(f);
        // The piece leaves the tray with the tap, but is marked as placed only when it arrives.
        Assert.False(f.InTray(expected));
        f.Platform.StepSeconds(0.34f);
        Assert.True(expected.IsPlaced);
        Assert.Equal(2, f.Grid(cell));
        Assert.Equal(f.CellWorld(cell), expected.Owner.Position);
        Assert.Contains("oneshot right_place", f.Sounds);
        Assert.Equal(47, f.Strip.ChildCount);
    }

    [Fact]
    public void The_stock_of_four_runs_out_and_an_empty_stock_does_nothing()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        Assert.Equal("4", f.Main._tmpCountText.Text);
        // Taps follow each other without waiting for the flights, so each hint must be paid for
        // when it starts: 3, 2, 1, 0.
        for (int left = 3; left >= 0; left--)
        {
            TapHint(f);
            Assert.Equal(left, Stock(f));
            Assert.Equal(left.ToString(), f.Main._tmpCountText.Text);
        }
        // Lets the four flights end before counting, so that a later change in the tray could only
        // come from the fifth tap.
        f.Platform.StepSeconds(0.8f);
        int inTray = f.Strip.ChildCount;
        TapHint(f);
        f.Platform.StepSeconds(0.8f);
        Assert.Equal(inTray, f.Strip.ChildCount);
        Assert.Equal(0, Stock(f));
        Assert.Equal("0", f.Main._tmpCountText.Text);
    }

    [Fact]
    public void A_saved_empty_stock_shows_zero_and_the_button_does_nothing()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, beforeLoad: PuzzleFixture.SavedBoard(0, 48, null, hints: 0));
        Assert.Equal("0", f.Main._tmpCountText.Text);
        TapHint(f);
        f.Platform.StepSeconds(0.5f);
        Assert.Equal(48, f.Strip.ChildCount);
        Assert.Equal("0", f.Main._tmpCountText.Text);
    }

    [Fact]
    public void With_the_filter_on_the_scroll_slot_indexes_all_tray_children_and_the_search_starts_there()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, seed: 9);
        f.Main.FilterTiles();
        f.Platform.StepSeconds(0.3f);
        f.Strip.LocalPosition = new Vector2(-3 * 250f, f.Strip.LocalPosition.Y);
        // Hidden children still take up an index: the search runs from 3 to the last child and
        // skips inactive ones. First throws if none is visible there.
        int first = Enumerable.Range(3, f.Strip.ChildCount - 3).First(k => f.Strip.GetChild(k).ActiveSelf);
        var expected = TrayChild(f, first);
        TapHint(f);
        Assert.False(f.InTray(expected));
        Assert.True(expected.IsTileBorder());
        Assert.Equal(3, Stock(f));
    }

    [Fact]
    public void With_no_visible_piece_from_the_left_edge_on_a_hint_is_not_spent()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, seed: 2);
        f.Main.FilterTiles();
        f.Platform.StepSeconds(0.3f);
        int last = Enumerable.Range(0, f.Strip.ChildCount).Last(k => f.Strip.GetChild(k).ActiveSelf);
        // Guards the set-up: if the last child were visible, no scroll position within the tray
        // would have only hidden pieces after it.
        Assert.True(last < f.Strip.ChildCount - 1, "this seed must leave an interior piece at the tray's end");
        // Only an overshooting scroll gets here; the scroll view pulls the strip back, so ask at once.
        f.Strip.LocalPosition = new Vector2(-(last + 1) * 250f, f.Strip.LocalPosition.Y);
        Assert.Equal(-1, f.Main.GetFirstActiveTile());
        f.Main.HelpTile();
        f.Platform.StepSeconds(0.5f);
        Assert.Equal(48, f.Strip.ChildCount);
        Assert.Equal(4, Stock(f));
        Assert.Equal("4", f.Main._tmpCountText.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hint_for_the_last_piece_wins_after_its_flight_and_its_wait_and_arrives_upright(bool rotate)
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48, rotate: rotate,
            beforeLoad: PuzzleFixture.SavedBoard(0, 48, PuzzleFixture.LayoutAllBut(48, 30))).UseWindows();
        var tile = f.Tiles[30];
        if (rotate) tile.Owner.Rotation = Rotation.FromEuler(0, 0, 270);
        TapHint(f);
        // Time since the tap: at 0.30 s the piece still flies, at 0.34 s it is placed, at 0.64 s
        // the board is not yet judged, and at 0.70 s the win shows.
        f.Platform.StepSeconds(0.3f);
        Assert.False(tile.IsPlaced);
        f.Platform.StepSeconds(0.04f);
        Assert.True(tile.IsPlaced);
        Assert.Equal(0, PuzzleFixture.Angle(tile));
        f.Platform.StepSeconds(0.3f);
        Assert.False(f.Win.Shown);
        f.Platform.StepSeconds(0.06f);
        Assert.True(f.Win.Shown);
        // The state 2 stands for a completed picture; a win must store it.
        Assert.Equal(2, Globals.data.iCompletedPuzzle[0]);
    }

    [Fact]
    public void A_hint_aimed_at_a_cell_with_a_loose_piece_sends_that_piece_back_to_the_tray()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        var hinted = TrayChild(f, 0);
        int cell = hinted._iTileIdxAccurate;
        // Child 1 is taken so that child 0, the piece the hint should pick, stays in the tray.
        var squatter = f.TrayPiece(TrayChild(f, 1)._iTileIdxAccurate);
        f.DragToCell(squatter, cell);
        Assert.Equal(1, f.Grid(cell));
        // Puts the strip back to its start, because the hint goes by scroll position and must find
        // the hinted piece at the left edge.
        f.Strip.LocalPosition = new Vector2(0f, f.Strip.LocalPosition.Y);

        TapHint(f);
        // The loose piece goes back at the tap, not when the hinted piece arrives.
        Assert.True(f.InTray(squatter));
        f.Platform.StepSeconds(0.8f);
        Assert.True(hinted.IsPlaced);
        Assert.Equal(2, f.Grid(cell));
        Assert.True(f.InTray(squatter));
        // Two pieces on one cell would not show in the grid, which holds a single number per cell,
        // so the board's children are counted.
        Assert.Equal(1, f.Board.Children.Count(c => c.Require<Tile>().CellInGrid == hinted.CellInGrid));
        Assert.Equal(47, f.Strip.ChildCount);
    }
}
