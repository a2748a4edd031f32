/*
 * Assembles the puzzle scene by creating the controller and letting the tray, board and controls
 * builders fill in its references. The cut must already be chosen, because the layout is computed
 * from it at the start. The piece template is built last, since it copies references that the tray
 * and board builders set.
 */
using System.Numerics;
using Mosavia.Content;
using Mosavia.Engine;
using Mosavia.Play;
using Mosavia.State;

namespace Mosavia.Scenes;

/// <summary>
/// Builds the puzzle scene "Game": the controller first (so it starts before anything draws),
/// then the tray, the board in its 1.62 frame, the aids, the clock and the overlays.
/// </summary>
public static class GameScene
{
    public static readonly Color Backdrop = Color.FromRgb(0x1b2230);
    public static readonly Color Felt = Color.FromRgb(0x2a3346);
    public static readonly Color Cream = Color.FromRgb(0xf4e9d8);

    public static void Build()
    {
        GameServices.EnsureAudio();
        var art = GameArt.Current;
        var layout = GameLayout.ForCurrentCut();
        var canvas = UiFactory.Canvas();
        var controller = new SceneObject("Controller", canvas);
        var main = controller.AddComponent<MainClass>();
        main._cMainCanvas = canvas.Require<Canvas>();

        UiFactory.Image("Backdrop", canvas, Vector2.Zero, new Vector2(6000, 1200), null, Backdrop).RaycastTarget = false;
        GameTrayBuilder.Build(main, canvas, layout, art);
        var board = GameBoardBuilder.Build(main, canvas, layout, art);
        GameControlsBuilder.Build(main, canvas, layout, art);

        var tapLock = UiFactory.Image("TapLock", canvas, Vector2.Zero, new Vector2(6000, 1200), null, Color.Clear);
        tapLock.Owner.SetActive(false);
        // Puts the lock directly after the board frame among the siblings, ahead of the particles
        // and the controls, which were created later than the frame.
        tapLock.Owner.SetSiblingIndex(board.SiblingIndex + 1);
        main._goTapLock = tapLock.Owner;

        var onboarding = new SceneObject("Onboarding", canvas);
        onboarding.SetActive(false);
        main._goOnboarding = onboarding;

        var templates = new SceneObject("Templates", canvas);
        // The inactive parent keeps the template out of the scene; CreatePiece attaches its copies
        // to the board instead.
        templates.SetActive(false);
        main.goPiece = PieceTemplate.Build(main, templates, art);
    }
}
