/*
 * Builds the tray as nested objects: a group that fits the window's width, the panel, a clipping
 * viewport and the strip that holds the pieces. The scroll view moves the strip inside the
 * viewport, and the scroll bar is tied to the same view. Arrows hang from the group, outside the
 * clipped area, and only report press and release to the controller.
 */
using System.Numerics;
using Mosavia.Content;
using Mosavia.Engine;
using Mosavia.Play;

namespace Mosavia.Scenes;

/// <summary>The tray: a clipped, scrolling strip of slots, its scroll bar and the two arrows.</summary>
public static class GameTrayBuilder
{
    public static void Build(MainClass main, SceneObject canvas, GameLayout layout, GameArt art)
    {
        var group = new SceneObject("TrayGroup", canvas) { LocalPosition = layout.TrayCentre };
        // Includes the arrows: five slots of 250 give a tray of 1250, an arrow offset of 697 and a
        // group width of 1506.
        group.AddComponent<FitWidth>().Width = layout.TrayGroupWidth;

        var size = new Vector2(layout.TrayWidth, layout.TrayHeight - 16f);
        var tray = UiFactory.Image("Tray", group, Vector2.Zero, size, art.Sprite(AssetCatalog.Ui("panel")), Color.FromRgb(0x39435a, 0.92f));
        tray.SliceBorder = new Vector4(48);
        tray.SliceScale = 0.5f;
        main._rtScroll = tray.Rect;
        var scroll = tray.Owner.AddComponent<ScrollView>();
        scroll.WheelStep = layout.SlotWidth;
        main._srScroll = scroll;

        var viewport = UiFactory.Image("Viewport", tray.Owner, layout.TrayTopLeft, new Vector2(layout.TrayWidth, layout.TrayHeight), null, Color.Clear);
        // With the pivot at the top left, the viewport placed at TrayTopLeft covers the tray, and
        // x 0 in the strip is its left edge. The controller's slot positions count right and down
        // from there.
        viewport.Rect.Pivot = new Vector2(0f, 1f);
        viewport.Owner.AddComponent<RectClip>();
        main._rtScrollViewport = viewport.Rect;

        // Starts with no size; PrepareScrollBar gives it a width once the pieces are known.
        var strip = UiFactory.Node("Strip", viewport.Owner, Vector2.Zero, Vector2.Zero);
        var stripRect = strip.Require<UiRect>();
        stripRect.Pivot = new Vector2(0f, 1f);
        var auto = strip.AddComponent<HorizontalLayout>();
        auto.SlotWidth = layout.SlotWidth;
        // Half the tray height down, matching the y that RecalculateTilesScrollBar gives the
        // pieces.
        auto.OffsetY = -layout.TrayHeight / 2f;
        main._rtScrollViewContent = stripRect;
        scroll.Content = strip;
        scroll.Viewport = viewport.Owner;

        BuildScrollBar(main, tray.Owner, layout, art, scroll);
        // Left first, then right: CheckArrows and CanArrowScroll address them by index.
        main._goScrollArrows =
        [
            Arrow("ArrowLeft", group, -layout.ArrowOffset, art.Sprite(AssetCatalog.Ui("btn_arrow_left")), main.PressLeft, main.ReleaseLeft),
            Arrow("ArrowRight", group, layout.ArrowOffset, art.Sprite(AssetCatalog.Ui("btn_arrow_right")), main.PressRight, main.ReleaseRight),
        ];
    }

    private static void BuildScrollBar(MainClass main, SceneObject tray, GameLayout layout, GameArt art, ScrollView scroll)
    {
        // Sits 22 units above the tray's lower edge: a height of 331 gives y -143.5.
        var track = UiFactory.Image("ScrollBar", tray, new Vector2(0f, -layout.TrayHeight / 2f + 22f),
            new Vector2(layout.TrayWidth - 80f, 10f), art.Sprite(AssetCatalog.Ui("panel")), Color.FromRgb(0x1b2230, 0.8f));
        track.SliceBorder = new Vector4(48);
        track.SliceScale = 0.1f;
        var bar = track.Owner.AddComponent<ScrollBar>();
        var handle = UiFactory.Image("Handle", track.Owner, Vector2.Zero, new Vector2(80f, 10f), art.Sprite(AssetCatalog.Ui("panel")), Color.FromRgb(0xd8c3a0));
        handle.SliceBorder = new Vector4(48);
        handle.SliceScale = 0.1f;
        handle.RaycastTarget = false;
        bar.Handle = handle.Owner;
        bar.MinHandleWidth = 120f;
        scroll.HorizontalBar = bar;
        main._sbScroll = bar;
        main._goScrollBar = track.Owner;
    }

    private static SceneObject Arrow(string name, SceneObject parent, float x, Sprite sprite, Action press, Action release)
    {
        // Has no click action, because the controller needs to know how long the arrow is held:
        // press sets a flag and release clears it.
        var button = UiFactory.Button(name, parent, new Vector2(x, 8f), new Vector2(GameLayout.ButtonSize), sprite);
        button.AddPressListener(press);
        button.AddReleaseListener(release);
        return button.Owner;
    }
}
