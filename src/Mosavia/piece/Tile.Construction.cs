/*
 * Dresses a piece from its shape entry: setImage works out the tab depth and cuts the picture,
 * then SetTile turns and shifts the mask, picture and outline to match. The cut must come first,
 * because the picture's offset is a multiple of the tab depth stored there.
 */
using System.Numerics;
using Mosavia.Engine;
using Mosavia.State;

namespace Mosavia.Piece;

public sealed partial class Tile
{
    /// <summary>Gives the piece its looks: shape <paramref name="idx"/>, own cell <paramref name="val"/>.</summary>
    public void SetTile(int idx, int val, Texture tx, Vector3 vec, Vector2 txPos)
    {
        _bBorderTile = BorderTile(val);
        _iTileIdx = idx;
        _iTileIdxAccurate = val;
        if (txt != null) txt.Text = idx.ToString(System.Globalization.CultureInfo.InvariantCulture);
        setImage(idx, tx, vec, txPos);
        _bPlaced = false;
        _vecTileDimension = new Vector2(vec.X, vec.Y);

        var shape = ShapeTable.Of(idx);
        _imgMask.Owner.Rotation = Rotation.FromEuler(shape.Turn);
        _imgMask.Sprite = _sprMasks[shape.Mask];
        if (shape.HasOffset) _imgMain.Owner.LocalPosition = new Vector2(0f, shape.OffsetY * _fStep);
        _imgLayout.Sprite = _sprLayouts[shape.Mask];

        _imgLayout.Owner.Rotation = _imgMask.Owner.Rotation;
        _imgLayout.Rect.Size = _imgMask.Rect.Size + Vector2.One;
        _imgLayout.Owner.LocalPosition = Vector2.Zero;
        _imgMain.Owner.Rotation = Rotation.Identity;
    }

    /// <summary>Cuts the piece's rectangle (cell and tabs) out of the picture.</summary>
    public void setImage(int idx, Texture tx, Vector3 vec, Vector2 txPos)
    {
        // The mask is taken as a cell plus one tab depth on both sides: mask width 125 and cell
        // width 75 give 25. Shape 7 then cuts 125 by 75, starting 25 left of txPos.
        _fStep = (_imgMask.Rect.Width - vec.X) * 0.5f;
        var (x, y, w, h) = ShapeTable.PictureRect(idx, txPos, vec.X, vec.Y, _fStep);
        _sprTmp = Sprite.Create(tx, new RectF(x, y, w, h), new Vector2(0.5f, 0.5f), vec.Z);
        _imgMain.Rect.Size = new Vector2(w, h);
        _imgMain.Sprite = _sprTmp;
        _sprTmp = null;
    }

    /// <summary>Whether a cell lies on the outer ring of the board.</summary>
    public static bool BorderTile(int idx)
    {
        // On a board of 8 by 6, indexes 0 to 7 and 40 to 47 are the outer rows; 8 and 15 match the
        // column tests, and 9 is inner.
        int x = Globals.iTileX, y = Globals.iTileY;
        return idx < x || idx >= x * (y - 1) || idx % x == 0 || (idx + 1) % x == 0;
    }
}
