/*
 * Builds the board's scene objects and hands them to the controller. The picture frame is made at
 * its plain 600 by 450 size, and MainClass.SetValues later scales it, which carries the pieces,
 * the help grid and the preview along as its children. The decorative border and the particle
 * layer hang from the canvas instead, so they do not inherit that scale.
 */
using System.Numerics;
using Mosavia.Content;
using Mosavia.Engine;
using Mosavia.Play;

namespace Mosavia.Scenes;

/// <summary>
/// The board: a frame drawn at 1.62 holding the board container, the holder of just-placed pieces
/// (same frame), the help grid and the preview; the particle layer sits over it at the same scale.
/// </summary>
public static class GameBoardBuilder
{
    public static SceneObject Build(MainClass main, SceneObject canvas, GameLayout layout, GameArt art)
    {
        // Sized for the screen directly, as this border is never scaled with the frame: 600 by 450
        // at 1.62 is 972 by 729, plus 20 each way.
        var onScreen = new Vector2(GameLayout.BoardWidth, GameLayout.BoardHeight) * GameLayout.BoardScale;
        var deco = UiFactory.Image("BoardFrame", canvas, layout.BoardCentre, onScreen + new Vector2(20f), art.Sprite(AssetCatalog.Ui("board_frame")));
        deco.SliceBorder = new Vector4(56);
        deco.SliceScale = 0.25f;
        deco.RaycastTarget = false;

        var frame = UiFactory.Image("Picture", canvas, layout.BoardCentre, new Vector2(GameLayout.BoardWidth, GameLayout.BoardHeight), null, GameScene.Felt);
        frame.RaycastTarget = false;
        main._mainImage = frame;

        main.rtBoard = UiFactory.Node("Board", frame.Owner, Vector2.Zero, new Vector2(GameLayout.BoardWidth, GameLayout.BoardHeight)).Require<UiRect>();
        // PieceTemplate looks this node up by name among the frame's children, so the name and
        // parent must stay in step with it.
        UiFactory.Node("Holder", frame.Owner, Vector2.Zero, new Vector2(GameLayout.BoardWidth, GameLayout.BoardHeight));

        var grid = new SceneObject("HelpGrid", frame.Owner);
        // setLevelProperties fetches this component from the grid, so it has to be here even while
        // the grid is inactive.
        grid.AddComponent<GroupAlpha>().Alpha = 0f;
        grid.SetActive(false);
        main._tHelpGrid = grid;

        var preview = UiFactory.Image("Preview", frame.Owner, Vector2.Zero, new Vector2(GameLayout.BoardWidth, GameLayout.BoardHeight), null);
        preview.RaycastTarget = false;
        preview.Owner.SetActive(false);
        main._imgHelpImg = preview;

        var particles = new SceneObject("Particles", canvas) { LocalPosition = layout.BoardCentre };
        var burst = new SceneObject("PlaceBurst", particles).AddComponent<ParticleEffect>();
        burst.Sprite = art.Sprite(AssetCatalog.Ui("particle"));
        burst.BurstCount = 40;
        burst.StartSize = 46f;
        burst.Speed = 420f;
        burst.Spread = 90f;
        burst.Lifetime = 0.75f;
        burst.Colors = [Color.FromRgb(0xffe8a3), Color.FromRgb(0xfff6d8), Color.FromRgb(0xffc86b), Color.White];
        // SetValues gives this layer the board's scale, and PieceTemplate searches it for the
        // particle effect.
        main._goParticleBoard = particles;
        return frame.Owner;
    }
}
