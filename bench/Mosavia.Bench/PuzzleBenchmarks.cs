using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mosavia.Engine;
using Mosavia.Play;

namespace Mosavia.Bench;

/// <summary>The real puzzle scene, 108 pieces, headless: a frame while a piece is held, and the board's set-up.</summary>
[MemoryDiagnoser]
public class PuzzleBenchmarks
{
    private HeadlessPlatform _platform = null!;
    private Host _host = null!;
    private string _dataDir = null!;
    private Vector2 _held;
    private float _wiggle = 1f;

    private void Open()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "mosavia-bench-" + Guid.NewGuid().ToString("N"));
        _platform = new HeadlessPlatform(dataDir: _dataDir);
        _host = new Host(_platform);
        int code = GameStart.Prepare(_host, new GameOptions { Picture = 0, Cut = 108, Seed = 1 });
        if (code != 0) throw new InvalidOperationException($"The puzzle did not open (exit code {code}).");
        _platform.StepFrame();
    }

    [GlobalSetup(Target = nameof(FrameWhileDragging))]
    public void SetUpDrag()
    {
        Open();
        var main = MainClass.instance ?? throw new InvalidOperationException("No puzzle controller.");
        var strip = main._rtScrollViewContent.Owner;
        if (strip.ChildCount != 108) throw new InvalidOperationException($"The tray holds {strip.ChildCount} pieces, not 108.");
        var piece = strip.GetChild(0);                       // the first slot is in view when the tray opens
        _held = Camera.WorldToScreen(piece.Position);
        _platform.PointerDown(_held);
        _platform.StepFrame();
        for (int i = 1; i <= 12; i++)                        // lift it up out of the tray, past the drag threshold
        {
            _held -= new Vector2(0f, 4f);
            _platform.PointerMove(_held);
            _platform.StepFrame();
        }
        if (!_host.Pointer.IsDragging) throw new InvalidOperationException("The piece was not picked up.");
        _platform.StepFrames(60);
    }

    /// <summary>The held piece follows a pointer that moves one pixel each frame.</summary>
    [Benchmark(Description = "frame: 108 pieces, one dragged")]
    public void FrameWhileDragging()
    {
        _wiggle = -_wiggle;
        _held.X += _wiggle;
        _platform.PointerMove(_held);
        _platform.StepFrame(1f / 60f);
    }

    [GlobalSetup(Target = nameof(SetUpBoard))]
    public void SetUpLoad() => Open();

    /// <summary>The scene's build, then the first frame, in which the controller's Start cuts and lays out the pieces.</summary>
    [Benchmark(Description = "set-up: 108-piece board (LoadNow + first frame)")]
    public void SetUpBoard()
    {
        _host.Scenes.LoadNow("Game");
        _platform.StepFrame();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        GameTrace.Close();
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }
}
