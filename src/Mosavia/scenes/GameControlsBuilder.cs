/*
 * Builds the aid buttons, the pause button and the clock, and wires each button's click to a
 * controller method. The finished objects are stored on the controller, which shows or hides the
 * hint, the filter and the clock by level mode. AidButton makes the four aids alike apart from
 * their pictures, and HintCounter adds the number badge to the hint.
 */
using System.Numerics;
using Mosavia.Content;
using Mosavia.Engine;
using Mosavia.Play;
using Mosavia.Ui;

namespace Mosavia.Scenes;

/// <summary>
/// The controls beside the board: the aid column on the right (preview, grid, hint with its
/// counter, edge filter, in the order the controller expects), the pause button and the clock on the left.
/// </summary>
public static class GameControlsBuilder
{
    public static void Build(MainClass main, SceneObject canvas, GameLayout layout, GameArt art)
    {
        Sprite Ui(string name) => art.Sprite(AssetCatalog.Ui(name));

        // Aids run down one column, 128 units apart from y 380, so slots 0 to 3 sit at 380, 252,
        // 124 and -4.
        var preview = AidButton("PreviewButton", canvas, layout.AidButton(0), Ui("btn_preview_off"), main.ToggleHelpImage,
            [Ui("btn_preview_off"), Ui("btn_preview_on")], ownPicture: true);
        var grid = AidButton("GridButton", canvas, layout.AidButton(1), Ui("btn_grid"), main.ToggleGrid, [], ownPicture: false);
        var hint = AidButton("HintButton", canvas, layout.AidButton(2), Ui("btn_hint"), main.HelpTile, [], ownPicture: false);
        var filter = AidButton("FilterButton", canvas, layout.AidButton(3), Ui("btn_filter_off"), main.FilterTiles,
            [Ui("btn_filter_off"), Ui("btn_filter_on")], ownPicture: true);
        // The order is part of the contract with the controller: preview, grid, hint, filter.
        main._goButtons = [preview, grid, hint, filter];
        // Hint and filter are also kept by name because setLevelProperties switches them on and
        // off by mode.
        main._goHelpButton = hint;
        main._goFilterButton = filter;
        main._tmpCountText = HintCounter(hint, art);

        var pause = UiFactory.Button("PauseButton", canvas, new Vector2(-880f, layout.PauseY), new Vector2(GameLayout.ButtonSize), Ui("btn_pause"), main.ShowPause);
        pause.Owner.AddComponent<ButtonScript>();
        var anchor = pause.Owner.AddComponent<ScreenAnchor>();
        anchor.Side = ScreenSide.Left;
        anchor.Inset = 84f;

        var clock = UiFactory.Image("Clock", canvas, layout.ClockPosition, new Vector2(190f, 80f), Ui("panel"), Color.FromRgb(0x39435a, 0.95f));
        clock.SliceBorder = new Vector4(48);
        clock.SliceScale = 0.4f;
        clock.RaycastTarget = false;
        var text = UiFactory.Label("Time", clock.Owner, Vector2.Zero, new Vector2(172f, 66f), "", 44f, GameScene.Cream);
        text.Bold = true;
        // Stores the panel, not the label, so hiding the clock takes the background and its text
        // together.
        main._goTime = clock.Owner;
        main._tmproTime = text;
    }

    private static SceneObject AidButton(string name, SceneObject parent, Vector2 at, Sprite sprite, Action click, Sprite[] pictures, bool ownPicture)
    {
        var button = UiFactory.Button(name, parent, at, new Vector2(GameLayout.ButtonSize), sprite, click);
        var script = button.Owner.AddComponent<ButtonScript>();
        // Empty for grid and hint, whose picture stays the same; preview and filter pass an off
        // and an on picture, in that order.
        script.sprImages = pictures;
        // These two change their own picture; the feedback's swap would undo it.
        script.bDisableAnimation = ownPicture;
        return button.Owner;
    }

    private static TextLabel HintCounter(SceneObject hint, GameArt art)
    {
        // A child of the hint button, so it moves and hides with it. The label is returned so that
        // the controller can change the number.
        var badge = UiFactory.Image("HintCount", hint, new Vector2(42f, 42f), new Vector2(52f), art.Sprite(AssetCatalog.Ui("panel")), Color.FromRgb(0xe0524a));
        badge.SliceBorder = new Vector4(48);
        badge.SliceScale = 0.16f;
        badge.RaycastTarget = false;
        var label = UiFactory.Label("Count", badge.Owner, Vector2.Zero, new Vector2(40f, 40f), "4", 30f, Color.White);
        label.Bold = true;
        return label;
    }
}
