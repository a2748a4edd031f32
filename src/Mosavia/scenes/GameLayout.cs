using System.Numerics;
using Mosavia.Play;
using Mosavia.State;

namespace Mosavia.Scenes;

/// <summary>
/// Where things sit on the puzzle screen, in canvas units (1080 high, origin at the centre).
/// The board takes the top, the tray the rest of the height; aids and clock sit beside the board
/// close enough to fit a 4:3 window.
/// </summary>
public sealed record GameLayout(int Cells, float SlotWidth, int VisibleSlots)
{
    public const float BoardScale = 1.62f;
    public const float BoardWidth = 600f;
    public const float BoardHeight = 450f;
    public const float TopMargin = 10f;
    public const float SideColumnX = 603f;
    public const float ButtonSize = 112f;
    public const float ButtonSpacing = 128f;

    /// <summary>The layout of the cut the player chose.</summary>
    public static GameLayout ForCurrentCut()
    {
        int cellsX = Globals.iTileX > 0 ? Globals.iTileX : 8;
        int cell = (int)(BoardWidth / cellsX);
        float mask = MainClass.MaskSide(MainClass.RescaleRatio, cell);
        return new GameLayout(cellsX * (Globals.iTileY > 0 ? Globals.iTileY : 6), 2f * mask, Globals.iDefaultTileCount);
    }

    public Vector2 BoardCentre => new(0f, 540f - TopMargin - BoardHeight * BoardScale / 2f);

    /// <summary>The tray's height: the screen less the board on screen and a margin of 20.</summary>
    public float TrayHeight => 1080f - (BoardScale * BoardHeight + 20f);

    public float TrayWidth => VisibleSlots * SlotWidth;

    public Vector2 TrayCentre => new(0f, -540f + TrayHeight / 2f);

    public Vector2 TrayTopLeft => new(-TrayWidth / 2f, TrayHeight / 2f);

    public float ArrowOffset => TrayWidth / 2f + 72f;

    /// <summary>The tray with its arrows, the width that must fit the window.</summary>
    public float TrayGroupWidth => 2f * (ArrowOffset + 56f);

    public Vector2 AidButton(int element) => new(SideColumnX, 380f - element * ButtonSpacing);

    public Vector2 ClockPosition => new(-SideColumnX, 250f);

    public float PauseY => 470f;
}
