/*
 * Moves a piece without the pointer. A hint flies from the tray to its own cell and on landing
 * takes the same path as a correct drop: a stay in the holder, then a routine that returns it to
 * the board and asks for the board check. The filter fades change the group alpha of pieces still
 * in the tray. A restart runs CancelMotion before ResetTile, so the motion has stopped when the
 * state is cleared.
 */
using System.Collections;
using System.Numerics;
using Mosavia.Engine;
using Mosavia.State;
using Mosavia.Ui;

namespace Mosavia.Piece;

/// <summary>What moves or fades a piece without the player's hand: placement, hint flight, filter fades.</summary>
public sealed partial class Tile
{
    public const float HolderSeconds = 0.35f;
    public const float HintFlightSeconds = 0.33f;
    public const float FadeSeconds = 0.2f;

    /// <summary>On its way to its cell as a hint: on the board, but not lying on a cell yet.</summary>
    public bool IsFlying { get; private set; }

    public void PutPieceAndShowParticles(Vector2 worldPos, Vector2 localPos)
    {
        if (_psParticles != null)
        {
            _psParticles.Owner.Position = worldPos;
            _psParticles.Play();
        }
        Owner.SetParent(_tTileHolder, worldPositionStays: false);
        Owner.LocalScale = Vector2.One;
        Owner.LocalPosition = localPos;
        _waitAndPlace = StartRoutine(WaitAndPlace());
    }

    /// <summary>
    /// In the holder the piece is no child of the board, so the count of pieces on the board misses
    /// it. The completeness check therefore runs only after the piece is back.
    /// </summary>
    public IEnumerator WaitAndPlace()
    {
        yield return new WaitSeconds(HolderSeconds);
        var local = Owner.LocalPosition;
        Owner.SetParent(_rtGameBoard.Owner);
        Owner.LocalScale = Vector2.One;
        Owner.LocalPosition = local;
        _waitAndPlace = null;
        _aCheckBoardComplete?.Invoke();
    }

    public void PutTileAndShowParticle() => PutPieceAndShowParticles(Owner.Position, Owner.LocalPosition);

    /// <summary>
    /// Cell indexes run row by row: on a board 8 wide, index 9 gives x = 1, y = 1. The grid entry
    /// becomes 2 only on landing; until then IsFlying keeps the piece out of the board count.
    /// </summary>
    public void SendTileToCorrectPosition()
    {
        Owner.SetActive(true);
        Owner.SetParent(_rtGameBoard.Owner);
        int x = _iTileIdxAccurate % Globals.iTileX, y = _iTileIdxAccurate / Globals.iTileX;
        _vecPutPosition = PutPositionOf(x, y);
        GameTrace.Write("hint", ("cell", _iTileIdxAccurate));
        IsFlying = true;
        Tweens.LocalMove(Owner, _vecPutPosition, HintFlightSeconds).OnComplete(() =>
        {
            IsFlying = false;
            _bPlaced = true;
            _vecInGrid = new Vector2(x, y);
            MarkInArray(x, y, 2);
            PutTileAndShowParticle();
            _aExecuteOnPut?.Invoke();
            AudioManager.instance?.PlaySfxRightPosition();
        });
        if (Globals.bRotationTilesEnabled) Tweens.RotateZ(Owner, 0f, HintFlightSeconds);
    }

    public void PutPieceOnCorrectPlace()
    {
        Owner.SetActive(true);
        Owner.SetParent(_rtGameBoard.Owner);
        int x = _iTileIdxAccurate % Globals.iTileX, y = _iTileIdxAccurate / Globals.iTileX;
        _vecPutPosition = PutPositionOf(x, y);
        Owner.LocalPosition = _vecPutPosition;
        Owner.Rotation = Rotation.Identity;
        _vecInGrid = new Vector2(x, y);
        MarkInArray(x, y, 2);
        _bPlaced = true;
    }

    /// <summary>
    /// True fades from 1 to 0 and then deactivates the piece; false activates it first and fades
    /// from 0 to 1. The callback, if given, runs after the fade.
    /// </summary>
    public void HideTile(bool b, Action? a)
    {
        if (!b) Owner.SetActive(true);
        Alpha.Alpha = b ? 1f : 0f;
        Tweens.Float(Owner, b ? 1f : 0f, b ? 0f : 1f, FadeSeconds, v => Alpha.Alpha = v).OnComplete(() =>
        {
            if (b) Owner.SetActive(false);
            a?.Invoke();
        });
    }

    /// <summary>
    /// True only for an edge piece in the tray, which stays as it is so the caller can count it. An
    /// inner piece in the tray fades and gives false; a piece elsewhere is left alone.
    /// </summary>
    public bool FilterTile(bool b, Action? a)
    {
        if (Owner.Parent != _tTileScroll) return false;
        if (_bBorderTile) return true;
        HideTile(b, a);
        return false;
    }

    public void ResetTile()
    {
        Owner.SetActive(true);
        _bPicked = false;
        _bPlaced = false;
        Alpha.Alpha = 1f;
    }

    /// <summary>
    /// Stops whatever moves the piece on its own (a hint flight, the wait in the holder), so a restart
    /// never finds a piece landing on a board that was just cleared.
    /// </summary>
    public void CancelMotion()
    {
        Tweens.Kill(Owner);
        IsFlying = false;
        StopRoutine(_waitAndPlace);
        _waitAndPlace = null;
        _vecInGrid = _vecEmpty;
        _vecPickPos = _vecEmpty;
        _iPosInScroll = -1;
    }
}
