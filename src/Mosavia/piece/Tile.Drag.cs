/*
 * Carries a piece from pick to drop. OnDragStart frees the cell and remembers the way back, Drag
 * follows the pointer, and OnDragEnd either snaps the piece to a free cell or returns it. The
 * shared grid Globals.iGameTiles holds 0 for a free cell, 1 for a loose piece and 2 for a placed
 * one, and must match what lies on the board. A press without movement turns a piece that is
 * outside the tray.
 */
using System.Numerics;
using Mosavia.Engine;
using Mosavia.State;
using Mosavia.Ui;

namespace Mosavia.Piece;

/// <summary>The player's hand on a piece: pick, follow, drop, snap and quarter turns.</summary>
public sealed partial class Tile
{
    public const float BoardHalfWidth = 300f;
    public const float BoardHalfHeight = 225f;

    public void OnDragStart()
    {
        if (_bPlaced) return;
        _bPicked = true;
        EnableHorizontLayot(false);
        Globals.goPickedTile = Owner;
        if (Owner.Parent != _tTileScroll)
        {
            GetPositionInGrid(out _vecInGrid);
            // The cell is freed while the piece is held, so it can be dropped back where it came
            // from.
            MarkInArray((int)_vecInGrid.X, (int)_vecInGrid.Y, 0);
            _vecPickPos = _vecInGrid;
        }
        else
        {
            _iPosInScroll = Owner.SiblingIndex;
            _vecPickPos = _vecEmpty;
        }
        // Read before the parent changes, because the position is local to the old parent and
        // ReturnToPickPlace restores it there.
        _vecBasePos = Owner.LocalPosition;
        _tBaseTransform = Owner.Parent;
        Owner.SetParent(_rtGameBoard.Owner);
        Owner.SetAsLastSibling();
        Lift(true);
        GameTrace.Write("pick", ("cell", _iTileIdxAccurate), ("fromTray", _vecPickPos == _vecEmpty));
    }

    public void Drag()
    {
        if (_bPicked)
        {
            // A running tween keeps control of the piece, and this early return also leaves the
            // drag flag unset.
            if (Tweens.IsTweening(Owner)) return;
            var world = Camera.ScreenToWorld(Host.Current.Platform.Input.Pointer);
            Owner.Position = world + _vecTapDiff;
        }
        _bTileDragged = true;
    }

    public void OnDragEnd()
    {
        if (Globals.goPickedTile == Owner)
        {
            // Out of the hand before the drop is judged: the board check counts a dropped piece.
            Globals.goPickedTile = null;
            Owner.SetParent(_rtGameBoard.Owner);
            GetPositionInGrid(out _vecInGrid);
            int x = (int)_vecInGrid.X, y = (int)_vecInGrid.Y;
            if (CanPlaceTile(x, y)) Snap(x, y);
            else ReturnToPickPlace();
        }
        // Turns a loose piece that was pressed and let go on the same cell without a drag step. A
        // refused piece from the tray also has equal positions, both (−1, −1), but its parent is
        // the tray again, so it does not turn.
        if (_vecPickPos == _vecInGrid && Owner.Parent == _rtGameBoard.Owner && !_bPlaced && !_bTileDragged) RotateTile();
        EnableHorizontLayot(false);
        Lift(false);
        _bPicked = false;
        _bTileDragged = false;
    }

    /// <summary>A held piece grows a little and casts a shadow, so the player sees it is in hand.</summary>
    private void Lift(bool up)
    {
        var scale = up ? new Vector2(LiftScale) : Vector2.One;
        _imgMask.Owner.LocalScale = scale;
        _imgLayout.Owner.LocalScale = scale;
        _imgMask.ShadowOffset = up ? new Vector2(5f, -7f) : Vector2.Zero;
    }

    public const float LiftScale = 1.06f;

    /// <summary>
    /// Expects _vecInGrid to hold the same cell, since CheckIfTileIsCorrect reads that field and
    /// not x and y.
    /// </summary>
    private void Snap(int x, int y)
    {
        MarkInArray(x, y, 1);
        _vecPutPosition = PutPositionOf(x, y);
        Owner.LocalPosition = _vecPutPosition;
        CheckIfTileIsCorrect();
        GameTrace.Write("drop", ("cell", _iTileIdxAccurate), ("onCell", x + y * Globals.iTileX), ("placed", _bPlaced));
        // A correct piece goes to the holder first, and the board check follows from WaitAndPlace.
        // A loose piece already lies on the board, so its check runs at once.
        if (_bPlaced)
        {
            PutPieceAndShowParticles(Owner.Position, Owner.LocalPosition);
            MarkInArray(x, y, 2);
        }
        else _aCheckBoardComplete?.Invoke();
        _aExecuteOnPut?.Invoke();
    }

    private void ReturnToPickPlace()
    {
        var home = _tBaseTransform ?? _tTileScroll;
        Owner.SetParent(home);
        Owner.LocalPosition = _vecBasePos;
        if (home == _tTileScroll && _iPosInScroll != -1) Owner.SetSiblingIndex(_iPosInScroll);
        _iPosInScroll = -1;
        // OnDragStart cleared this cell, so a piece going back to the board must claim it again.
        if (Owner.Parent != _tTileScroll)
        {
            GetPositionInGrid(out _vecInGrid);
            MarkInArray((int)_vecInGrid.X, (int)_vecInGrid.Y, 1);
        }
        GameTrace.Write("refused", ("cell", _iTileIdxAccurate));
    }

    public void Click()
    {
        if (_bTileDragged) return;
        if (Owner.Parent != _tTileScroll) RotateTile();
    }

    /// <summary>Does nothing: the piece's own tap is <see cref="Click"/>.</summary>
    public void ClickOnTile() { }

    public void RotateTile()
    {
        if (!Globals.bRotationTilesEnabled) return;
        int a = (int)Owner.Rotation.EulerZ;
        _vecTileAngle.Z = a;
        // A piece that is placed and upright is locked. One in its own cell but still turned can
        // go on turning.
        if (a == 0 && _bPlaced) return;
        int z = a - 90;
        Owner.Rotation = Rotation.FromEuler(0, 0, z);
        GameTrace.Write("turn", ("cell", _iTileIdxAccurate), ("angle", (int)Owner.Rotation.EulerZ));
        // Only a turn that ends upright, from 90 to 0, can complete the picture.
        if (z == 0) _aCheckBoardComplete?.Invoke();
    }

    /// <summary>The cell under the piece's centre, or (−1, −1) when it is off the board.</summary>
    public void GetPositionInGrid(out Vector2 vec)
    {
        vec = _vecEmpty;
        var p = Owner.LocalPosition;
        // Shifts the origin to the board's corner, so the piece must be a child of the board. With
        // cells of 75, local (−100, 50) becomes (200, 275), which is cell (2, 3). Truncation puts
        // anything less than one unit inside the lower edges off the board.
        int by = (int)(p.Y + BoardHalfHeight);
        if (by <= 0 || by >= 2 * BoardHalfHeight) return;
        int bx = (int)(p.X + BoardHalfWidth);
        if (bx <= 0 || bx >= 2 * BoardHalfWidth) return;
        vec = new Vector2((int)(bx / _vecTileDimension.X), (int)(by / _vecTileDimension.Y));
    }

    public bool CanPlaceTile(int x, int y)
    {
        var grid = Globals.iGameTiles;
        if (grid == null || x < 0 || y < 0 || x >= Globals.iTileX || y >= Globals.iTileY) return false;
        return grid[x, y] == 0;
    }

    /// <summary>
    /// Does nothing for the off-board cell (−1, −1) or for a piece in the tray, so callers must set
    /// the parent first. The upper bounds are the caller's to keep.
    /// </summary>
    public void MarkInArray(int x, int y, int val)
    {
        if (x < 0 || y < 0 || Owner.Parent == _tTileScroll || Globals.iGameTiles == null) return;
        Globals.iGameTiles[x, y] = val;
    }

    public void CheckIfTileIsCorrect()
    {
        // Compares cells only: on a board 8 wide, cell (1, 1) is index 9. A turned piece counts as
        // placed too, and its angle is judged separately by CorrectRotation.
        _bPlaced = _iTileIdxAccurate == (int)_vecInGrid.X + (int)_vecInGrid.Y * Globals.iTileX;
        if (_bPlaced) AudioManager.instance?.PlaySfxRightPosition();
    }

    public bool IsTileCorrect() => _bPlaced;

    public bool CorrectRotation() => (int)Owner.Rotation.EulerZ == 0;

    /// <summary>From the first pick on, the tray places its pieces itself.</summary>
    public void EnableHorizontLayot(bool b)
    {
        var layout = _tTileScroll.GetComponent<HorizontalLayout>();
        if (layout != null) layout.Enabled = b;
    }

    /// <summary>Centre of cell (x, y) in the board's frame.</summary>
    public Vector2 PutPositionOf(int x, int y) => new(
        _vecTileDimension.X * 0.5f + (_vecTileDimension.X * x - BoardHalfWidth),
        _vecTileDimension.Y * 0.5f + (_vecTileDimension.Y * y - BoardHalfHeight));
}
