/*
 * Prepares a puzzle for play: Start sets the controls for the chosen mode, then SetValues measures
 * the grid, cuts the pieces through CreatePiece and lays them out in the tray. Cell size, mask
 * size and slot width are worked out first, because the pieces, the help grid and the tray all
 * depend on them. Pieces are made in index order, since GetTileIndex derives a shape from the
 * piece before it, held in _lastTile. A piece stands on its board cell while it is set up, then
 * moves to the tray strip, which is shuffled and given its positions last.
 */
using System.Globalization;
using System.Numerics;
using Mosavia.Engine;
using Mosavia.Piece;
using Mosavia.State;
using Mosavia.Ui;

namespace Mosavia.Play;

/// <summary>Start of the puzzle: the mode's controls, the board geometry, every piece cut and laid out.</summary>
public sealed partial class MainClass
{
    protected override void Start()
    {
        AudioManager.instance?.StopMusic();
        AudioManager.instance?.PlayMusicGame();
        _sbScroll.Size = 0f;
        setLevelProperties();
        SetTime();
        SetValues();
        HideFilterButton();
        // Goes last because it reports the pieces where the shuffle and the slot layout left them.
        TraceLayout();
    }

    /// <summary>
    /// Mode 1 loses the hint, the filter, the arrows and the scroll bar; mode 2 loses only the
    /// hint; the clock shows in mode 3 alone.
    /// </summary>
    public void setLevelProperties()
    {
        _cgHelpGrid = _tHelpGrid.GetComponent<GroupAlpha>();
        int mode = Globals.iSelectedLevelMode;
        _goTime.SetActive(mode == 3);
        _goHelpButton.SetActive(mode != 1 && mode != 2);
        _goFilterButton.SetActive(mode != 1);
        foreach (var arrow in _goScrollArrows) arrow.SetActive(mode != 1);
        EnableScrollBar(mode != 1);
    }

    public void SetValues()
    {
        Globals.bShowImage = false;
        Globals.bHideGrid = true;
        SetHintCounter(false);
        var resize = new Vector2(Globals.vecMainImageResize.X, Globals.vecMainImageResize.Y);
        _goParticleBoard.LocalScale = resize;
        _mainImage.Owner.LocalScale = resize;

        _iPiecesY = Globals.iTileY;
        _iPiecesX = Globals.iTileX;
        Globals.iGameTiles = new int[Globals.iTileX, Globals.iTileY];

        var s = _mainImage.Rect.Size;
        _iPiecesCount = _iPiecesX * _iPiecesY;
        // The cast drops any fraction, so cells are whole units: a 600 by 450 picture cut 8 by 6
        // gives 75 by 75.
        iTileW = (int)(s.X / _iPiecesX);
        iTileH = (int)(s.Y / _iPiecesY);
        _vecImgSize = new Vector2(iTileW, iTileH);
        _vecMaskSize = new Vector2(MaskSide(iTileW), MaskSide(iTileH));
        // A slot is two mask sides wide: a cell of 75 gives a mask of 125 and a slot of 250, the
        // same sum GameLayout uses for the tray.
        _fScrollBarWidth = 2f * _vecMaskSize.X;
        var picture = Globals.sprMainImage ?? throw new InvalidOperationException("No picture was chosen before the puzzle started.");
        vecMainParams = new Vector3(iTileW, iTileH, picture.PixelsPerUnit);
        _tAllTiles = new Tile[_iPiecesCount];

        for (int i = 0; i < _iPiecesCount; i++) CreatePiece(i, s, picture);

        _tHelpGrid.SetActive(!Globals.bHideGrid);
        ResetFilter();
        Globals.LoadLayout(_tAllTiles);
        // Counts the strip's children, not the pieces cut, so the width fits what is in the tray
        // once LoadLayout has run.
        PrepareScrollBar(_rtScrollViewContent.Owner.ChildCount, _fScrollBarWidth);
        CreateScrollBar(_fScrollBarWidth, Globals.iDefaultTileCount);
        ShuffleTiles();
        // Positions follow sibling order and use the height set by CreateScrollBar, so both that
        // call and the shuffle must come first.
        RecalculateTilesScrollBar(_fScrollBarWidth, _rtScroll.Height);
    }

    private void CreatePiece(int i, Vector2 s, Sprite picture)
    {
        int c = i % _iPiecesX, r = i / _iPiecesX;
        vecTxPos = new Vector2(c * iTileW, r * iTileH);
        // The cell's centre, measured from the board's centre. At 600 by 450 with cells of 75,
        // cell 0 lands at (-262.5, -187.5) and row 5 at y 187.5, so row 0 has the lowest y.
        tmpTilePos = new Vector2(iTileW / 2f - s.X / 2f + c * iTileW, s.Y / 2f + iTileH / 2f + (r - _iPiecesY) * iTileH);

        tmpGO = goPiece.Instantiate(rtBoard.Owner, worldPositionStays: true);
        tmpGO.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
        tmpGO.Require<UiRect>().Size = _vecImgSize;
        tmpGO.SetActive(true);
        var mask = tmpGO.GetChild(0);
        mask.Require<UiRect>().Size = _vecMaskSize;
        mask.GetChild(0).Require<UiRect>().Size = _vecImgSize;
        tmpGO.LocalPosition = tmpTilePos;
        tmpGO.LocalScale = Vector2.One;

        _tile = tmpGO.Require<Tile>();
        // Must run before _lastTile moves on to this piece, as it reads the previous piece's shape
        // from there.
        int shape = GetTileIndex(i);
        _tile.SetTile(shape, i, picture.Texture, vecMainParams, vecTxPos);
        _tile.SetAction(UpdateScrollBar);
        _tile.SetActionCheckGameBoard(CheckGameBoard);
        tmpGO.SetActive(true);
        _tAllTiles[i] = _tile;
        _lastTile = _tile;

        tmpGO.SetParent(_rtScrollViewContent.Owner);
        tmpGO.LocalPosition = Vector2.Zero;
        _imgHelpImg.Sprite = picture;
        _imgHelpImg.Owner.SetActive(Globals.bShowImage);
        // Takes the board position kept in tmpTilePos, as the piece has already moved to the
        // strip, and reads the rotation before the random quarter turn below.
        CreateHelpItem(tmpTilePos, _vecMaskSize, _tile.GetLayoutImage(), _tile.GetRotation());
        if (Globals.bRotationTilesEnabled) tmpGO.Rotation = Rotation.FromEuler(0, 0, 90 * Rng.Range(0, 4));
    }

    /// <summary>1.65 × the cell side in single precision, rounded half away from zero, plus one.</summary>
    public static float MaskSide(float ratio, int cell) => MathF.Round(ratio * cell, MidpointRounding.AwayFromZero) + 1f;

    private float MaskSide(int cell) => MaskSide(_fRescaleRatio, cell);

    /// <summary>The shape of the piece of cell <paramref name="idx"/>, from its place and the previous piece's shape.</summary>
    public int GetTileIndex(int idx)
    {
        // With 8 columns and 48 pieces, row 0 runs 0, 4, 5, 4, 5, 4, 5, 1; row 1 runs 6, 7, 8, 7,
        // 8, 7, 8, 9; row 2 runs 10, 8, 7, 8, 7, 8, 7, 11. The last row starts at index 40 with 3,
        // alternates 12 and 13, and ends with 2.
        int x = _iPiecesX, n = _iPiecesCount;
        int p = _lastTile?._iTileIdx ?? 0;
        // Corners are settled by place, ahead of the switch; in the last row the previous shape
        // picks between two variants.
        if (idx == 0) return 0;
        if (idx == x - 1) return 1;
        if (idx == n - 1) return p == 12 ? 15 : 2;
        if (idx == n - x) return p == 9 ? 14 : 3;
        bool rowEnd = (idx + 1) % x == 0;
        return p switch
        {
            0 => 4,
            1 => 6,
            3 => 12,
            4 => 5,
            5 => 4,
            6 => rowEnd ? 11 : 7,
            7 => rowEnd ? 11 : 8,
            8 => rowEnd ? 9 : 7,
            9 => 10,
            10 => rowEnd ? 11 : 8,
            11 => 6,
            12 => 13,
            13 => 12,
            14 => 13,
            _ => p,
        };
    }

    public void CreateHelpItem(Vector2 vec, Vector2 size, Sprite? spr, Rotation q)
    {
        var item = new SceneObject("HelpItem", null);
        item.SetParent(_tHelpGrid);
        item.LocalPosition = vec;
        item.LocalScale = Vector2.One;
        var img = item.AddComponent<Image>();
        img.Rect.Size = size;
        img.Color = Color.Black;
        img.RaycastTarget = false;
        item.Rotation = q;
        img.Sprite = spr;
    }

    private void TraceLayout()
    {
        if (!GameTrace.IsOn) return;
        foreach (var t in _tAllTiles)
        {
            var screen = Camera.WorldToScreen(t.Owner.Position);
            var cell = Camera.WorldToScreen(rtBoard.Owner.TransformPoint(t.PutPositionOf(t._iTileIdxAccurate % _iPiecesX, t._iTileIdxAccurate / _iPiecesX)));
            GameTrace.Write("piece", ("cell", t._iTileIdxAccurate), ("inTray", t.Owner.Parent == _rtScrollViewContent.Owner),
                ("slot", t.Owner.SiblingIndex), ("x", screen.X), ("y", screen.Y), ("cellX", cell.X), ("cellY", cell.Y));
        }
    }
}
