/*
 * Drives the engine by hand: the pointer and key methods write to _next, and StepFrame copies that
 * into _input, advances the clock and calls Host.Current.Step. A Host must therefore exist before
 * the first step. Drag and Tap are built from the same calls and run several frames themselves.
 * Pictures get sizes and ids but no pixels.
 */
using System.Numerics;

namespace Mosavia.Engine;

/// <summary>
/// A platform without a window for tests and benchmarks: a clock that the caller steps,
/// a pointer it scripts and a screen of the size it sets.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    /// <summary>
    /// Collects input for the coming frame, while _input is what the engine reads during the
    /// current one.
    /// </summary>
    private InputSnapshot _next;
    private InputSnapshot _input;
    private double _time;
    private float _delta;
    private uint _textureIds;

    public HeadlessPlatform(string? dataDir = null, int width = 1920, int height = 1080)
    {
        ScreenSize = new Vector2(width, height);
        Log = new Log(echoToStderr: false);
        // Without a given folder each instance gets a fresh one, so preferences saved by one run
        // are not seen by the next.
        Data = new DataFolder(dataDir ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "mosavia-test-" + Guid.NewGuid().ToString("N")));
        // Data and Log must be set first, as Preferences reads its file in its constructor.
        Preferences = new Preferences(Data, Log);
    }

    public Vector2 ScreenSize { get; set; }
    public InputSnapshot Input => _input;
    public HeadlessAudio HeadlessAudio { get; } = new();
    public IAudio Audio => HeadlessAudio;
    public IRenderer Renderer { get; set; } = new NullRenderer();
    public Preferences Preferences { get; }
    public DataFolder Data { get; }
    public Log Log { get; }
    public string Version => "test";
    public string SystemLanguage { get; set; } = "English";
    public bool MultiTouchEnabled { get; set; } = true;
    public bool QuitRequested { get; private set; }
    public double Time => _time;
    public float DeltaTime => _delta;

    public bool BeginFrame() => !QuitRequested;
    public void EndFrame() { }
    public void Quit() => QuitRequested = true;

    public Texture LoadTexture(string path)
    {
        var (w, h) = PngHeader.ReadSize(path);
        return new Texture(System.IO.Path.GetFileName(path), w, h, ++_textureIds);
    }

    public IReadOnlyList<Texture> LoadAtlas(IReadOnlyList<string> paths)
    {
        var sizes = paths.Select(PngHeader.ReadSize).ToList();
        var (places, w, h) = AtlasPacker.Pack(sizes);
        // One id for the whole atlas: the pictures differ just in offset and size, as they do on a
        // real platform texture.
        uint id = ++_textureIds;
        return paths.Select((p, i) => new Texture(System.IO.Path.GetFileName(p), sizes[i].Width, sizes[i].Height, id)
        {
            OffsetX = places[i].X, OffsetY = places[i].Y, BackingWidth = w, BackingHeight = h,
        }).ToList();
    }

    public Texture CreateTexture(string name, int width, int height) => new(name, width, height, ++_textureIds);

    /// <summary>Runs one frame that lasts <paramref name="dt"/> seconds.</summary>
    public void StepFrame(float dt = 1f / 60f)
    {
        // Clock and input are set before Step because BeginFrame here does not advance them.
        _delta = dt;
        _time += dt;
        _input = _next;
        // _input is a struct copy, so clearing these one-frame events leaves the current frame
        // intact. Position, PointerDown and the held arrow keys stay until changed.
        _next.PointerPressed = false;
        _next.PointerReleased = false;
        _next.Wheel = 0f;
        _next.BackPressed = false;
        _next.PauseChanged = null;
        Host.Current.Step();
    }

    public void StepFrames(int count, float dt = 1f / 60f)
    {
        for (int i = 0; i < count; i++) StepFrame(dt);
    }

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> have passed.</summary>
    public void StepSeconds(float seconds, float dt = 1f / 60f)
    {
        // The 1e-9 absorbs rounding, so no tiny extra frame is run at the end. With 0.04 seconds
        // and dt 1/60 the frames last about 0.0167, 0.0167 and 0.0067.
        double end = _time + seconds - 1e-9;
        while (_time < end) StepFrame((float)Math.Min(dt, end - _time + 1e-9));
    }

    // Scripted pointer, in screen pixels; each call takes effect in the next frame.
    public void PointerDown(Vector2 px) { _next.Pointer = px; _next.PointerDown = true; _next.PointerPressed = true; }
    public void PointerMove(Vector2 px) => _next.Pointer = px;
    public void PointerUp() { _next.PointerDown = false; _next.PointerReleased = true; }
    public void Wheel(Vector2 px, float notches) { _next.Pointer = px; _next.Wheel = notches; }
    public void PressBack() => _next.BackPressed = true;
    public void HoldArrowKeys(bool left, bool right) { _next.LeftHeld = left; _next.RightHeld = right; }
    public void SendPause(bool paused) => _next.PauseChanged = paused;

    /// <summary>Presses at a world point, moves there in steps (one frame each), releases.</summary>
    public void Drag(Vector2 fromWorld, Vector2 toWorld, int steps = 10)
    {
        PointerDown(Camera.WorldToScreen(fromWorld));
        StepFrame();
        for (int i = 1; i <= steps; i++)
        {
            // The point is converted anew in each step, so the drag follows the world point even
            // if the camera has changed. With 10 steps a drag takes 12 frames: press, 10 moves,
            // release.
            PointerMove(Camera.WorldToScreen(Vector2.Lerp(fromWorld, toWorld, i / (float)steps)));
            StepFrame();
        }
        PointerUp();
        StepFrame();
    }

    /// <summary>A press and release without movement at a world point.</summary>
    public void Tap(Vector2 world)
    {
        PointerDown(Camera.WorldToScreen(world));
        // The step between press and release puts them in separate frames; without it one snapshot
        // would hold both, with PointerDown already false.
        StepFrame();
        PointerUp();
        StepFrame();
    }
}
