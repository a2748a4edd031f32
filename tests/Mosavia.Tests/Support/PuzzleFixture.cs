using System.Numerics;
using Mosavia.Engine;
using Mosavia.Piece;
using Mosavia.Play;
using Mosavia.State;

namespace Mosavia.Tests.Support;

/// <summary>
/// The puzzle scene loaded on the headless platform, as the command line's quick play loads it,
/// with helpers that drive the pointer the way a player does.
/// </summary>
public sealed class PuzzleFixture : IDisposable
{
    public PuzzleFixture(int picture = 0, int cut = 48, bool rotate = false, int seed = 1, int width = 1920, int height = 1080,
        Action? beforeLoad = null, string? dataDir = null)
    {
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "mosavia-puzzle-" + Guid.NewGuid().ToString("N"));
        Platform = new HeadlessPlatform(DataDir, width, height);
        Host = new Host(Platform);
        Globals.ResetForNewProcess();
        beforeLoad?.Invoke();
        var options = new GameOptions { Picture = picture, Cut = cut, Rotate = rotate, Seed = seed };
        ExitCode = GameStart.Prepare(Host, options);
        if (ExitCode == 0) Platform.StepFrame();
    }

    public string DataDir { get; }
    public HeadlessPlatform Platform { get; }
    public Host Host { get; }
    public int ExitCode { get; }
    public MainClass Main => MainClass.instance ?? throw new InvalidOperationException("No puzzle controller.");
    public IReadOnlyList<Tile> Tiles => Main.AllTiles;
    public SceneObject Strip => Main._rtScrollViewContent.Owner;
    public SceneObject Board => Main.rtBoard.Owner;
    public List<string> Sounds => Platform.HeadlessAudio.Calls;

    /// <summary>World position of the centre of cell <paramref name="cell"/> on the board.</summary>
    public Vector2 CellWorld(int cell)
    {
        var t = Tiles[cell];
        return Board.TransformPoint(t.PutPositionOf(cell % Globals.iTileX, cell / Globals.iTileX));
    }

    /// <summary>World point of a board-frame position (origin at the board's centre, 600 × 450).</summary>
    public Vector2 BoardWorld(Vector2 local) => Board.TransformPoint(local);

    /// <summary>Presses on a piece, moves it so that its centre lands on <paramref name="targetWorld"/>, releases.</summary>
    public void DragPiece(Tile tile, Vector2 targetWorld, int steps = 8)
    {
        var from = tile.Owner.Position;
        // The held piece sits one unit above the pointer.
        var to = targetWorld - new Vector2(0f, 1f);
        Platform.Drag(from, to, steps);
    }

    public void DragToCell(Tile tile, int cell) => DragPiece(tile, CellWorld(cell));

    /// <summary>Brings a tray piece into the tray's view by scrolling the strip, as the player would.</summary>
    public void ShowInTray(Tile tile)
    {
        int slot = tile.Owner.SiblingIndex;
        float x = -slot * Main.SlotWidth;
        float min = -(Main._rtScrollViewContent.Width - Main._rtScrollViewport.Width);
        Strip.LocalPosition = new Vector2(Math.Max(min, Math.Min(0f, x)), Strip.LocalPosition.Y);
        Main._srScroll.StopMovement();
    }

    public Tile TrayPiece(int cell)
    {
        var t = Tiles[cell];
        ShowInTray(t);
        return t;
    }

    public int Grid(int cell) => Globals.iGameTiles![cell % Globals.iTileX, cell / Globals.iTileX];

    // Recording windows; UseWindows puts them in place of the scene's (still missing) ones.
    public ScreenWindowFake Win { get; } = new();
    public ScreenWindowFake Fail { get; } = new();
    public PauseWindowFake Pause { get; } = new();

    public PuzzleFixture UseWindows()
    {
        Main._wsScript = Win;
        Main._fsScript = Fail;
        Main._pwScript = Pause;
        return this;
    }

    /// <summary>A beforeLoad hook that stores a layout (and optionally a hint count) for a picture and cut in the save file.</summary>
    public static Action SavedBoard(int picture, int cut, string? layout, int? hints = null) => () =>
    {
        Globals.LoadData();
        Globals.updateSaves();
        int slot = Globals.SaveSlot(picture, cut == 48);
        Globals.data.sSavePuzzle![slot] = layout;
        if (hints is int h) Globals.data.iHintCount![slot] = h;
        Globals.SaveData();
    };

    /// <summary>A layout string of <paramref name="cells"/> cells with "2" at every locked cell.</summary>
    public static string Layout(int cells, IEnumerable<int> locked)
    {
        var chars = Enumerable.Repeat('0', cells).ToArray();
        foreach (int i in locked) chars[i] = '2';
        return new string(chars);
    }

    /// <summary>Every cell locked except <paramref name="free"/>.</summary>
    public static string LayoutAllBut(int cells, params int[] free) => Layout(cells, Enumerable.Range(0, cells).Except(free));

    /// <summary>A press and release on the piece's centre.</summary>
    public void Tap(Tile tile) => Platform.Tap(tile.Owner.Position);

    /// <summary>Angle of a piece about the viewer's axis, whole degrees in [0, 360).</summary>
    public static int Angle(Tile tile) => (int)tile.Owner.Rotation.EulerZ;

    /// <summary>Holds the pointer down on an object (an arrow) from the next frame on.</summary>
    public void Press(SceneObject o)
    {
        Platform.PointerDown(Camera.WorldToScreen(o.Position));
        Platform.StepFrame();
    }

    public void Release()
    {
        Platform.PointerUp();
        Platform.StepFrame();
    }

    public bool InTray(Tile tile) => tile.Owner.Parent == Strip;

    public bool OnBoard(Tile tile) => tile.Owner.Parent == Board;

    public void Dispose()
    {
        // Unloading runs OnDestroy, so the next puzzle's controller takes MainClass.instance.
        if (Host.CurrentOrNull == Host) Host.World.UnloadScene();
        GameTrace.Close();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
