using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Mosavia.EndToEnd;

/// <summary>
/// The real game in its own process, on the X display of the environment, with a fresh
/// data folder. Coordinates are pixels relative to the game window's top-left corner.
/// <code>
/// using var game = GameProcess.Start("--size", "1280x720");
/// game.WaitForWindow();
/// game.Drag(200, 600, 640, 300);          // press, move in steps, release
/// game.Key("Escape");
/// PngImage now = game.Screenshot(Path.Combine(game.ScratchDir, "after-drag.png"));
/// string save = game.ReadDataFile("save.gd");
/// </code>
/// Each pointer step is followed by <see cref="StepDelay"/> so the game draws a frame
/// between them. Dispose kills the game if it still runs and deletes its folders.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private int _x;
    private int _y;

    private GameProcess(Process process, string dataDir, string scratchDir)
    {
        _process = process;
        DataDir = dataDir;
        ScratchDir = scratchDir;
    }

    /// <summary>The game's --data-dir: empty at start, deleted on Dispose.</summary>
    public string DataDir { get; }

    /// <summary>A folder for the test's own files (screenshots, fixtures), deleted on Dispose.</summary>
    public string ScratchDir { get; }

    public int Pid => _process.Id;

    /// <summary>The X window id, known after <see cref="WaitForWindow"/>.</summary>
    public long WindowId { get; private set; }

    /// <summary>How long each pointer step waits, so that the game sees it in a frame.</summary>
    public TimeSpan StepDelay { get; set; } = TimeSpan.FromMilliseconds(40);

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>What the game wrote to stdout and stderr so far.</summary>
    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    /// <summary>Starts the game with <c>--data-dir</c> set to a new empty folder, then the given arguments.</summary>
    public static GameProcess Start(params string[] args) => Start(null, args);

    /// <summary>Starts the game; <paramref name="prepare"/> may put files into the data folder first.</summary>
    public static GameProcess Start(Action<string>? prepare, params string[] args)
    {
        var root = Directory.CreateTempSubdirectory("mosavia-e2e-").FullName;
        var dataDir = Directory.CreateDirectory(Path.Combine(root, "data")).FullName;
        var scratchDir = Directory.CreateDirectory(Path.Combine(root, "scratch")).FullName;
        prepare?.Invoke(dataDir);

        var info = new ProcessStartInfo(GameBinary.Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = scratchDir,
        };
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DOTNET_ROOT")))
        {
            info.Environment["DOTNET_ROOT"] = DotnetRoot();
        }

        var process = new Process { StartInfo = info };
        var game = new GameProcess(process, dataDir, scratchDir);
        process.OutputDataReceived += (_, e) => game.Append(e.Data);
        process.ErrorDataReceived += (_, e) => game.Append(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return game;
    }

    /// <summary>Waits until the game's window is mapped and returns its id.</summary>
    public long WaitForWindow(TimeSpan? timeout = null)
    {
        var deadline = DateTime.UtcNow + (timeout ?? TimeSpan.FromSeconds(30));
        while (DateTime.UtcNow < deadline)
        {
            if (_process.HasExited)
            {
                throw new InvalidOperationException($"The game exited ({_process.ExitCode}) before its window showed.\n{Output}");
            }
            var id = FindWindow("--pid", Pid.ToString(CultureInfo.InvariantCulture)) ?? FindWindow("--name", "^MOSAVIA");
            if (id is long found)
            {
                WindowId = found;
                Thread.Sleep(StepDelay);
                return found;
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"No game window within {timeout ?? TimeSpan.FromSeconds(30)}.\n{Output}");
    }

    /// <summary>Waits for the game to end by itself; false when it still runs at the timeout.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) return false;
        _process.WaitForExit(); // drains the output readers
        return true;
    }

    /// <summary>Moves the pointer to (x, y) in <paramref name="steps"/> even steps from where it is.</summary>
    public void MoveTo(int x, int y, int steps = 10)
    {
        var fromX = _x;
        var fromY = _y;
        for (var i = 1; i <= Math.Max(1, steps); i++)
        {
            var t = i / (double)Math.Max(1, steps);
            Jump((int)Math.Round(fromX + (x - fromX) * t), (int)Math.Round(fromY + (y - fromY) * t));
        }
    }

    /// <summary>Puts the pointer at (x, y) at once and presses the left button there.</summary>
    public void MouseDown(int x, int y)
    {
        Jump(x, y);
        XDoTool.Must("mousedown", "1");
        Thread.Sleep(StepDelay);
    }

    /// <summary>Releases the left button where the pointer is.</summary>
    public void MouseUp()
    {
        XDoTool.Must("mouseup", "1");
        Thread.Sleep(StepDelay);
    }

    /// <summary>A tap: press and release at (x, y) without moving.</summary>
    public void Click(int x, int y)
    {
        MouseDown(x, y);
        MouseUp();
    }

    /// <summary>Press at the start, move in steps to the end, release.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 12)
    {
        MouseDown(fromX, fromY);
        MoveTo(toX, toY, steps);
        MouseUp();
    }

    /// <summary>Scrolls the wheel at (x, y): positive clicks scroll up, negative down.</summary>
    public void Wheel(int x, int y, int clicks)
    {
        Jump(x, y);
        for (var i = 0; i < Math.Abs(clicks); i++)
        {
            XDoTool.Must("click", clicks > 0 ? "4" : "5");
            Thread.Sleep(StepDelay);
        }
    }

    /// <summary>Presses and releases a key, named as X names it: "Escape", "F11", "Left", "space".</summary>
    public void Key(string keysym)
    {
        XDoTool.Must("windowfocus", Window(), "key", keysym);
        Thread.Sleep(StepDelay);
    }

    /// <summary>What the window shows now, read from the X server.</summary>
    public PngImage Capture() => WindowCapture.Capture(long.Parse(Window(), CultureInfo.InvariantCulture));

    /// <summary>Saves what the window shows now as a PNG at <paramref name="path"/> and returns it.</summary>
    public PngImage Screenshot(string path)
    {
        var image = Capture();
        PngWriter.Write(image, path);
        return image;
    }

    public string DataFile(string name) => Path.Combine(DataDir, name);

    public bool HasDataFile(string name) => File.Exists(DataFile(name));

    public string ReadDataFile(string name) => File.ReadAllText(DataFile(name));

    /// <summary>Ends the game at once.</summary>
    public void Kill()
    {
        if (_process.HasExited) return;
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit(5_000);
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        if (Environment.GetEnvironmentVariable("MOSAVIA_E2E_KEEP") == "1") return;
        try
        {
            Directory.Delete(Path.GetDirectoryName(DataDir)!, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open is not worth failing a test over.
        }
    }

    private void Jump(int x, int y)
    {
        XDoTool.Must("mousemove", "--window", Window(), x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        _x = x;
        _y = y;
        Thread.Sleep(StepDelay);
    }

    private string Window()
    {
        if (WindowId == 0) WaitForWindow();
        return WindowId.ToString(CultureInfo.InvariantCulture);
    }

    private static long? FindWindow(string by, string value)
    {
        var (code, output) = XDoTool.Run("search", "--onlyvisible", by, value);
        if (code != 0) return null;
        var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        return long.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }

    private void Append(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
    }

    // The runtime these tests run on: .../shared/Microsoft.NETCore.App/<version>/ under the root.
    private static string DotnetRoot()
    {
        var runtime = new DirectoryInfo(Path.GetDirectoryName(typeof(object).Assembly.Location)!);
        return runtime.Parent?.Parent?.Parent?.FullName ?? "/usr/share/dotnet";
    }
}
