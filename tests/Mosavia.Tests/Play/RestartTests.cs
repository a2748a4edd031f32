/*
 * Checks that RetryPuzzle resets a running puzzle in place, whatever it interrupts: a fail screen,
 * the preview, a piece waiting in the holder or a hint in flight. Two helpers describe the fresh
 * state. AssertFreshBoard compares everything, the clock included, and so must run before another
 * frame passes. AssertFreshBoardAfterTime leaves out the clock and is used after stepping on, to
 * show that nothing begun before the restart still takes effect.
 */
using System.Numerics;
using Mosavia.Engine;
using Mosavia.State;
using Mosavia.Tests.Support;

namespace Mosavia.Tests.Play;

/// <summary>A restart in place, and the moments of play it interrupts.</summary>
public class RestartTests
{
    /// <summary>
    /// Index of a picture played against the clock: with it, TimeLeft falls as frames run.
    /// </summary>
    private const int Timed = 2;

    /// <summary>
    /// Fits the 48 cut only, since the counts are fixed. TimeLeft is compared exactly, so a single
    /// frame after the restart would break it.
    /// </summary>
    private static void AssertFreshBoard(PuzzleFixture f)
    {
        var m = f.Main;
        Assert.Equal(Globals.iDefaultTime, m.TimeLeft);
        Assert.Equal("06 : 00", m._tmproTime.Text);
        Assert.Equal(4, Globals.data.iHintCount![m.SaveSlotIndex]);
        Assert.Equal("4", m._tmpCountText.Text);
        Assert.All(Enumerable.Range(0, 48), i => Assert.Equal(0, f.Grid(i)));
        Assert.False(Globals.bFilterActive);
        // Flag and object are both checked for the grid and the preview, as one could be reset
        // without the other.
        Assert.True(Globals.bHideGrid);
        Assert.False(m._tHelpGrid.ActiveSelf);
        Assert.False(Globals.bShowImage);
        Assert.False(m._imgHelpImg.Owner.ActiveSelf);
        Assert.Equal(48, f.Strip.ChildCount);
        // ActiveSelf matters because the filter hides pieces that are still in the tray.
        Assert.All(f.Tiles, t => Assert.True(f.InTray(t) && t.Owner.ActiveSelf && !t.IsPlaced && !t.IsPicked));
        Assert.Equal(0, f.Board.ChildCount);
        Assert.Equal(0f, f.Strip.LocalPosition.X);
    }

    [Fact]
    public void A_restart_brings_back_full_time_four_hints_an_empty_board_and_every_piece_in_the_tray()
    {
        using var f = new PuzzleFixture(picture: Timed, cut: 48).UseWindows();
        // Each step up to the restart leaves something to undo: a locked piece, a loose one, a
        // spent hint, a visible grid and an active filter.
        f.DragToCell(f.TrayPiece(12), 12);
        f.DragToCell(f.TrayPiece(3), 10);
        f.Platform.Tap(f.Main._goHelpButton.Position);
        // Lets the hint finish its flight and wait, so this test restarts with nothing in motion.
        f.Platform.StepSeconds(1f);
        f.Main.ToggleGrid();
        f.Main.FilterTiles();
        f.Platform.StepSeconds(0.5f);
        Assert.True(f.Main._tHelpGrid.ActiveSelf);

        f.Main.RetryPuzzle();
        AssertFreshBoard(f);

        // Play goes on from the fresh board.
        f.Platform.StepSeconds(0.5f);
        Assert.True(f.Main.TimeLeft < Globals.iDefaultTime);
        f.DragToCell(f.TrayPiece(12), 12);
        Assert.Equal(2, f.Grid(12));
    }

    [Fact]
    public void A_restart_from_the_fail_screen_hides_it_and_the_clock_runs_again()
    {
        using var f = new PuzzleFixture(picture: Timed, cut: 48).UseWindows();
        // With half a second left, one frame is enough to bring up the fail screen, which saves
        // playing out six minutes.
        f.Main.TimeLeft = 0.5f;
        f.Platform.StepFrame();
        Assert.True(f.Fail.Shown);
        f.Main.RetryPuzzle();
        Assert.False(f.Fail.Shown);
        AssertFreshBoard(f);
        f.Platform.StepSeconds(1f);
        // After one second the clock must have lost more than 0.9 s; the margin allows for frame
        // rounding.
        Assert.True(f.Main.TimeLeft < Globals.iDefaultTime - 0.9f);
    }

    [Fact]
    public void A_restart_while_the_preview_shows_brings_the_board_back()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        f.Main.ToggleHelpImage();
        f.Platform.StepSeconds(0.5f);
        Assert.False(f.Board.ActiveSelf);
        f.Main.RetryPuzzle();
        Assert.True(f.Board.ActiveSelf);
        Assert.False(f.Main._goTapLock.ActiveSelf);
        // A real drag shows that the board takes input again, which the flags alone would not
        // prove.
        f.DragToCell(f.TrayPiece(12), 12);
        Assert.Equal(2, f.Grid(12));
    }

    [Fact]
    public void A_restart_while_a_placed_piece_waits_in_the_holder_keeps_it_in_the_tray()
    {
        using var f = new PuzzleFixture(picture: Timed, cut: 48).UseWindows();
        var tile = f.TrayPiece(12);
        f.DragToCell(tile, 12);
        // Makes sure the restart really falls into the wait. If the piece had already landed, the
        // test would pass without testing anything.
        Assert.True(tile.IsWaitingInHolder);
        f.Main.RetryPuzzle();
        // Longer than the wait in the holder, so a landing left over from before the restart would
        // have happened by now.
        f.Platform.StepSeconds(0.5f);
        Assert.True(f.InTray(tile));
        Assert.False(tile.IsPlaced);
        AssertFreshBoardAfterTime(f);
    }

    [Fact]
    public void A_restart_during_a_hint_flight_keeps_the_piece_in_the_tray()
    {
        using var f = new PuzzleFixture(picture: Timed, cut: 48).UseWindows();
        var tile = f.Strip.GetChild(0).Require<Mosavia.Piece.Tile>();
        f.Platform.Tap(f.Main._goHelpButton.Position);
        // Well within the flight of about a third of a second, so the piece is neither in the tray
        // nor placed.
        f.Platform.StepSeconds(0.1f);
        Assert.False(f.InTray(tile));
        f.Main.RetryPuzzle();
        // Covers the rest of the flight and the wait after it.
        f.Platform.StepSeconds(0.8f);
        Assert.True(f.InTray(tile));
        Assert.False(tile.IsPlaced);
        Assert.Equal(0, f.Grid(tile._iTileIdxAccurate));
        AssertFreshBoardAfterTime(f);
    }

    private static void AssertFreshBoardAfterTime(PuzzleFixture f)
    {
        Assert.All(Enumerable.Range(0, 48), i => Assert.Equal(0, f.Grid(i)));
        Assert.Equal(48, f.Strip.ChildCount);
        Assert.Equal(0, f.Board.ChildCount);
        Assert.Empty(f.Tiles[0]._tTileHolder.Children);
    }

    [Fact]
    public void After_a_restart_each_tray_piece_shows_in_its_own_slot_and_a_hint_takes_the_leftmost()
    {
        using var f = new PuzzleFixture(picture: 0, cut: 48);
        f.DragToCell(f.TrayPiece(12), 12);
        f.Main.RetryPuzzle();
        float height = f.Main._rtScroll.Height;
        // Slot centres lie at 125 + 250k: child 0 at 125, child 1 at 375, child 47 at 11875.
        for (int k = 0; k < 48; k++)
            Assert.Equal(125f + 250f * k, f.Strip.GetChild(k).LocalPosition.X);
        // Chosen by position and not by child index, because the player sees positions.
        var leftmost = f.Strip.Children.MinBy(c => c.LocalPosition.X)!;
        f.Platform.Tap(f.Main._goHelpButton.Position);
        Assert.Equal(f.Board, leftmost.Parent);
    }
}
