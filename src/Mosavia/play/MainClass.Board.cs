using System.Globalization;
using System.Numerics;
using Mosavia.Engine;
using Mosavia.Piece;
using Mosavia.State;

namespace Mosavia.Play;

/// <summary>Judging the board, the hint stock and the restart.</summary>
public sealed partial class MainClass
{
    public const int HintsPerPicture = 4;

    public void CheckGameBoard()
    {
        if (PiecesOnBoard() != _iPiecesCount) return;
        foreach (var t in _tAllTiles)
        {
            if (t.IsTileCorrect()) continue;
            GameTrace.Write("fail", ("reason", "board"));
            _fsScript?.ShowScreen();
            return;
        }
        if (Globals.bRotationTilesEnabled)
            foreach (var t in _tAllTiles)
                if (!t.CorrectRotation()) return;
        Globals.data.iCompletedPuzzle[Globals.iActualImageIdx] = 2;
        Globals.SaveData();
        GameTrace.Write("win", ("picture", Globals.iActualImageIdx));
        _wsScript?.ShowScreen();
    }

    /// <summary>
    /// Pieces lying on the board. The piece in the player's hand and a hinted piece still in flight
    /// are children of the board, but they lie on no cell yet, so they do not make the board full.
    /// </summary>
    private int PiecesOnBoard()
    {
        int n = 0;
        var held = Globals.goPickedTile;
        foreach (var child in rtBoard.Owner.Children)
        {
            if (child == held || child.GetComponent<Tile>() is { IsFlying: true }) continue;
            n++;
        }
        return n;
    }

    public void SetHintCounter(bool reset)
    {
        _iIndexInArr = Globals.SaveSlot(Globals.iActualImageIdx, Globals.bTiles48);
        var hints = HintCounts();
        if (reset) hints[_iIndexInArr] = HintsPerPicture;
        _tmpCountText.Text = hints[_iIndexInArr].ToString(CultureInfo.InvariantCulture);
    }

    public int GetFirstActiveTile()
    {
        if (_fScrollBarWidth <= 0f) return -1;
        int i = (int)MathF.Abs(Strip.LocalPosition.X / _fScrollBarWidth);
        for (int k = i; k < Strip.ChildCount; k++)
            if (Strip.GetChild(k).ActiveSelf) return k;
        return -1;
    }

    public void HelpTile()
    {
        var hints = HintCounts();
        if (Strip.ChildCount == 0 || hints[_iIndexInArr] <= 0) return;
        int idx = GetFirstActiveTile();
        if (idx == -1) return;
        var tile = Strip.GetChild(idx).Require<Tile>();
        ClearCellFor(tile);
        tile.SendTileToCorrectPosition();
        hints[_iIndexInArr]--;
        _tmpCountText.Text = hints[_iIndexInArr].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A loose piece lying on the hinted piece's cell goes back to the tray first, so a cell never
    /// holds two pieces and the grid never marks a cell free under a placed piece.
    /// </summary>
    private void ClearCellFor(Tile hinted)
    {
        int x = hinted._iTileIdxAccurate % _iPiecesX, y = hinted._iTileIdxAccurate / _iPiecesX;
        var grid = Globals.iGameTiles;
        if (grid == null || grid[x, y] != 1) return;
        foreach (var t in _tAllTiles)
        {
            if (t == hinted || t.IsPlaced || t.IsPicked || t.Owner.Parent != rtBoard.Owner) continue;
            t.GetPositionInGrid(out var cell);
            if ((int)cell.X != x || (int)cell.Y != y) continue;
            t.CancelMotion();
            t.Owner.SetParent(Strip);
            grid[x, y] = 0;
            GameTrace.Write("bumped", ("cell", t._iTileIdxAccurate));
        }
        UpdateScrollBar();
    }

    public void RetryPuzzle()
    {
        _fTime = Globals.iDefaultTime;
        SetTime();
        Globals.bShowImage = false;
        _imgHelpImg.Owner.SetActive(false);
        // The preview put the board away; closing the preview is not the only way out of it.
        rtBoard.Owner.SetActive(true);
        Strip.LocalPosition = Vector2.Zero;
        _goScrollBar.SetActive(true);
        _goTapLock.SetActive(false);
        Globals.bHideGrid = true;
        FadeGrid(0f);
        _tHelpGrid.SetActive(false);
        ShowButtons();
        for (int i = 0; i <= 3 && i < _goButtons.Length; i++)
            if (_goButtons[i].ActiveSelf) _goButtons[i].GetComponent<Ui.ButtonScript>()?.EnableButton();
        _wsScript?.HideScreen();
        _fsScript?.HideScreen();
        SetHintCounter(true);
        ResetTiles();
        ShuffleTiles();
        // Lay the shuffled order out, so each piece shows in its own slot (the hint and a refused drop go by slot).
        RecalculateTilesScrollBar(_fScrollBarWidth, _rtScroll.Height);
        GameTrace.Write("restart");
    }

    public void ResetTiles()
    {
        // A piece in flight or waiting in the holder stops first, so it cannot land on the cleared board.
        foreach (var t in _tAllTiles) t.CancelMotion();
        while (rtBoard.Owner.ChildCount > 0) rtBoard.Owner.GetChild(0).SetParent(Strip);
        foreach (var t in _tAllTiles)
            if (t.Owner.Parent != Strip) t.Owner.SetParent(Strip);
        Globals.goPickedTile = null;
        Globals.bFilterActive = false;
        foreach (var t in _tAllTiles) t.ResetTile();
        Globals.iGameTiles = new int[_iPiecesX, _iPiecesY];
        UpdateScrollBar();
    }

    private static int[] HintCounts()
    {
        var d = Globals.data;
        if (d.iHintCount == null || d.iHintCount.Length < Globals.SaveSlots)
        {
            var counts = Enumerable.Repeat(HintsPerPicture, Globals.SaveSlots).ToArray();
            d.iHintCount?.CopyTo(counts, 0);
            d.iHintCount = counts;
        }
        return d.iHintCount;
    }
}
