/*
 * Builds the one piece that CreatePiece copies for each cell, with its mask, picture, outline and
 * label. Its references to the board, strip, particles and holder come from the controller, so the
 * tray and board must be built first.
 */
using System.Numerics;
using Mosavia.Content;
using Mosavia.Engine;
using Mosavia.Piece;
using Mosavia.Play;

namespace Mosavia.Scenes;

/// <summary>
/// The template every piece is copied from: the root (piece component, transparency, an invisible
/// hit area of the cell), the mask with the picture inside, the outline and the shape label.
/// </summary>
public static class PieceTemplate
{
    public static SceneObject Build(MainClass main, SceneObject parent, GameArt art)
    {
        var root = UiFactory.Image("Piece", parent, Vector2.Zero, new Vector2(75f), null, Color.Clear).Owner;
        var tile = root.AddComponent<Tile>();
        root.AddComponent<GroupAlpha>();

        // Must stay the root's first child, with the picture as its own first child, because
        // CreatePiece finds both through GetChild(0) to resize them.
        var mask = UiFactory.Image("Mask", root, Vector2.Zero, new Vector2(125f), null);
        mask.RaycastTarget = false;
        mask.Owner.AddComponent<Mask>();
        var picture = UiFactory.Image("Picture", mask.Owner, Vector2.Zero, new Vector2(75f), null);
        picture.RaycastTarget = false;
        var outline = UiFactory.Image("Outline", root, Vector2.Zero, new Vector2(126f), null);
        outline.RaycastTarget = false;
        var label = UiFactory.Label("Label", root, Vector2.Zero, new Vector2(75f, 40f), "", 24f);
        label.Enabled = false;

        tile._imgMask = mask;
        tile._imgMain = picture;
        tile._imgLayout = outline;
        tile.txt = label;
        // Index k selects the same shape in both arrays, so masks and outlines have to be kept in
        // matching order.
        tile._sprMasks = Enumerable.Range(0, AssetCatalog.MaskCount).Select(k => art.Sprite(AssetCatalog.Mask(k))).ToArray();
        tile._sprLayouts = Enumerable.Range(0, AssetCatalog.MaskCount).Select(k => art.Sprite(AssetCatalog.Outline(k))).ToArray();
        tile._rtGameBoard = main.rtBoard;
        tile._tTileScroll = main._rtScrollViewContent.Owner;
        tile._psParticles = main._goParticleBoard.GetComponentInChildren<ParticleEffect>();
        // The holder is a sibling of the board, hence the step up to the parent before the search.
        tile._tTileHolder = main.rtBoard.Owner.Parent!.Find("Holder")!;
        return root;
    }
}
