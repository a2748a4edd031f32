/*
 * Runs the engine on a raylib window. Each frame is a pair: BeginFrame advances the clock, reads
 * input and opens drawing, and EndFrame takes any screenshot and closes drawing. Loaded textures
 * are kept by id in _textures, where the renderer looks them up and Dispose finds them to free.
 * The constructor opens the window before anything that needs its graphics context, and Dispose
 * closes it last.
 */
using System.Numerics;
using Raylib_cs;

namespace Mosavia.Engine;

/// <summary>The real window: raylib for drawing, input and sound. All raylib calls of the engine live here and in render/.</summary>
public sealed class RaylibPlatform : IPlatform, IDisposable
{
    private readonly WindowOptions _options;
    private readonly Dictionary<uint, Texture2D> _textures = new();
    private readonly RaylibRenderer _renderer;
    private readonly RaylibAudio _audio;
    private InputSnapshot _input;
    private double _time;
    private float _delta;
    /// <summary>
    /// Null until the first input reading, so that reading has nothing to compare with.
    /// </summary>
    private bool? _focused;
    private bool _quit;
    private long _frames;

    public RaylibPlatform(WindowOptions options, Log log)
    {
        _options = options;
        Log = log;
        Data = new DataFolder(options.DataDir);
        Preferences = new Preferences(Data, log);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Has to come before InitWindow, which applies these flags as it creates the window.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(640, 360);
        // raylib closes the window on Escape by default; here Escape means back, so the exit key
        // is switched off.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        if (options.FullScreen) Raylib.ToggleBorderlessWindowed();
        // The lookup is a delegate, so textures registered after this point are found too.
        _renderer = new RaylibRenderer(id => _textures[id], new FontSet(options.FontPath, options.BoldFontPath, log));
        _audio = new RaylibAudio(log);
    }

    public Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    public InputSnapshot Input => _input;
    public IAudio Audio => _audio;
    public IRenderer Renderer => _renderer;
    public Preferences Preferences { get; }
    public DataFolder Data { get; }
    public Log Log { get; }
    public string Version => _options.Version;
    /// <summary>
    /// The full name is needed because the property hides the type of the same name.
    /// </summary>
    public string SystemLanguage { get; } = Mosavia.Engine.SystemLanguage.Detect();
    public bool MultiTouchEnabled { get; set; }
    public bool QuitRequested => _quit;
    public double Time => _time;
    public float DeltaTime => _delta;

    public bool BeginFrame()
    {
        // Returns before BeginDrawing, so a false result must not be followed by EndFrame.
        if (Raylib.WindowShouldClose()) return false;
        // A stalled frame (a dragged window, a slow disk) must not make the clock jump.
        _delta = Math.Min(Raylib.GetFrameTime(), 0.25f);
        // A sum of capped steps, not wall time: a stall of 2 seconds adds 0.25.
        _time += _delta;
        ReadInput();
        Raylib.BeginDrawing();
        var bg = _renderer.Background;
        // Scales channels of 0 to 1 up to bytes and cuts the fraction: 0.5 gives 127. The
        // background is always opaque.
        Raylib.ClearBackground(new Raylib_cs.Color((byte)(bg.R * 255), (byte)(bg.G * 255), (byte)(bg.B * 255), (byte)255));
        return true;
    }

    public void EndFrame()
    {
        if (_frames++ == 0) LogFirstFrame();
        // Taken before EndDrawing, while the finished frame is still in the buffer being drawn to.
        if (_options.ScreenshotPath is { } path && _time >= _options.ScreenshotAfter) SaveScreenshot(path);
        Raylib.EndDrawing();
    }

    public Texture LoadTexture(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Picture {path} is missing.", path);
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image)) throw new InvalidDataException($"Picture {path} cannot be read.");
        // Mipmaps made on the CPU: the GPU path compiles a blit program per format, which software
        // renderers take a tenth of a second over.
        Raylib.ImageMipmaps(ref image);
        var tex = Raylib.LoadTextureFromImage(image);
        // The pixels now live on the GPU, so the CPU copy can go.
        Raylib.UnloadImage(image);
        if (tex.Id == 0) throw new InvalidDataException($"Picture {path} cannot be read.");
        Register(tex);
        return new Texture(Path.GetFileName(path), tex.Width, tex.Height, tex.Id);
    }

    /// <summary>
    /// Decodes each picture, packs them by size, copies them into one image and uploads that. The
    /// results keep the order of paths and share one texture id, each with its own offset.
    /// </summary>
    public IReadOnlyList<Texture> LoadAtlas(IReadOnlyList<string> paths)
    {
        var images = new List<Raylib_cs.Image>();
        try
        {
            foreach (var path in paths)
            {
                if (!File.Exists(path)) throw new FileNotFoundException($"Picture {path} is missing.", path);
                var img = Raylib.LoadImage(path);
                if (!Raylib.IsImageValid(img)) throw new InvalidDataException($"Picture {path} cannot be read.");
                // CopyInto counts on 4 bytes per pixel, whatever format the file had.
                Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
                images.Add(img);
            }
            var (places, w, h) = AtlasPacker.Pack(images.Select(i => (i.Width, i.Height)).ToList());
            // Starts fully transparent, so the gaps between pictures stay empty.
            var atlas = Raylib.GenImageColor(w, h, new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)0));
            for (int i = 0; i < images.Count; i++)
            {
                CopyInto(atlas, images[i], places[i].X, places[i].Y);
            }
            // Must follow the copying, because the smaller levels are computed from the finished
            // full-size picture.
            Raylib.ImageMipmaps(ref atlas);
            var tex = Raylib.LoadTextureFromImage(atlas);
            Raylib.UnloadImage(atlas);
            if (tex.Id == 0) throw new InvalidDataException("A texture of the pictures could not be made.");
            Register(tex);
            return paths.Select((p, i) => new Texture(Path.GetFileName(p), images[i].Width, images[i].Height, tex.Id)
            {
                OffsetX = places[i].X, OffsetY = places[i].Y, BackingWidth = w, BackingHeight = h,
            }).ToList();
        }
        finally
        {
            // Frees the decoded pictures on success and also when a later one fails to load or the
            // packing throws.
            foreach (var img in images) Raylib.UnloadImage(img);
        }
    }

    /// <summary>Every loaded texture samples its mipmaps smoothly, stops at its edges and is known to the renderer.</summary>
    private void Register(Texture2D tex)
    {
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        // Without this entry the renderer's lookup by id would throw, and Dispose would not free
        // the texture.
        _textures[tex.Id] = tex;
    }

    /// <summary>Copies the rows of an RGBA picture into a larger RGBA picture; no blending, as the gap is empty.</summary>
    private static unsafe void CopyInto(Raylib_cs.Image atlas, Raylib_cs.Image img, int x, int y)
    {
        // The Image structs are passed by value, but Data points to the same pixels, so the writes
        // land in the caller's atlas.
        byte* dst = (byte*)atlas.Data;
        byte* src = (byte*)img.Data;
        int row = img.Width * 4;
        // In an atlas 100 pixels wide, a picture at (12, 12) has its first row at byte (12 * 100 +
        // 12) * 4 = 4848. The size given to MemoryCopy is just the row, so nothing here checks the
        // atlas bounds: the placement must fit.
        for (int r = 0; r < img.Height; r++)
            Buffer.MemoryCopy(src + r * row, dst + ((y + r) * atlas.Width + x) * 4, row, row);
    }

    /// <summary>
    /// Only sets the flag; BeginFrame does not look at it, so the loop has to read QuitRequested.
    /// </summary>
    public void Quit() => _quit = true;

    public void Dispose()
    {
        // Textures are freed while the window's graphics context still exists.
        foreach (var t in _textures.Values) Raylib.UnloadTexture(t);
        if (_audio.Ready) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
    }

    private void ReadInput()
    {
        // A new snapshot each frame, so presses and PauseChanged from the last one do not linger.
        _input = new InputSnapshot
        {
            Pointer = Raylib.GetMousePosition(),
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left),
            Wheel = Raylib.GetMouseWheelMove(),
            BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Backspace),
            LeftHeld = Raylib.IsKeyDown(KeyboardKey.Left),
            RightHeld = Raylib.IsKeyDown(KeyboardKey.Right),
        };
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
        // Losing focus and being minimised count as one state. Just a flip is reported: 100 frames
        // in the background give one true at the start and one false on return.
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        // The first reading only records the state: a window that opens without focus is not a pause.
        if (_focused is bool was && focused != was) _input.PauseChanged = !focused;
        _focused = focused;
    }

    private void LogFirstFrame()
    {
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime;
        var ms = (DateTime.Now - started).TotalMilliseconds;
        Log.Info($"First frame drawn {ms:0} ms after the process started.");
    }

    private void SaveScreenshot(string path)
    {
        // raylib collects draw calls in a batch; this sends the waiting ones, which the picture
        // would otherwise lack.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {path}");
        else Log.Error($"Screenshot could not be written to {path}");
        // Quits whether or not the export worked, so a screenshot run ends either way.
        _quit = true;
    }
}
