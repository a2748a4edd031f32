/*
 * Takes the parsed options through the whole run of the game and returns the process exit code.
 * Run opens the data folder first, then attaches the log, checks the assets and reads the
 * preferences, and only then creates the platform, so those early failures end without a window.
 * GameStart.Prepare loads the first scene before the host runs its frames. Afterwards the window
 * size may be stored for the next start.
 */
using System.Reflection;
using Mosavia.Content;
using Mosavia.Engine;
using Mosavia.Scenes;

namespace Mosavia;

/// <summary>Opens the window, registers the scenes and runs frames until the player closes it.</summary>
public static class GameWindow
{
    public const string Title = "MOSAVIA";
    private const string WidthKey = "WINDOW_W";
    private const string HeightKey = "WINDOW_H";

    public static int Run(GameOptions options)
    {
        var log = new Log();
        var dataDir = options.DataDir ?? DataFolder.DefaultPath("mosavia");
        DataFolder data;
        try { data = new DataFolder(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"mosavia: cannot use the data folder {dataDir}: {e.Message}");
            return 2;
        }
        log.WriteTo(data);
        // A missing or damaged picture or sound is named before any window opens.
        try { AssetCatalog.Verify(GameArt.DefaultRoot()); }
        catch (AssetException e)
        {
            log.Error(e.Message);
            Console.Error.WriteLine($"mosavia: {e.Message} Regenerate the assets (see assets/README.md) or reinstall the game.");
            return 1;
        }
        var prefs = new Preferences(data, log);
        var fonts = Path.Combine(AppContext.BaseDirectory, "fonts");
        // A size from the command line wins over the stored one, and 1280 by 720 applies when
        // neither exists.
        var window = new WindowOptions
        {
            Title = Title,
            Width = options.Width ?? prefs.GetInt(WidthKey, 1280),
            Height = options.Height ?? prefs.GetInt(HeightKey, 720),
            FullScreen = options.FullScreen,
            DataDir = dataDir,
            Version = Assembly.GetExecutingAssembly().GetName().Version?.ToString(3) ?? "0",
            FontPath = Path.Combine(fonts, "DejaVuSans.ttf"),
            BoldFontPath = Path.Combine(fonts, "DejaVuSans-Bold.ttf"),
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAfter = options.ScreenshotAfter,
        };

        using var platform = new RaylibPlatform(window, log);
        var engine = new Host(platform) { LogFrameTimes = options.FrameStats };
        int code = GameStart.Prepare(engine, options);
        // Leaving here still disposes the platform, through its using declaration.
        if (code != 0) return code;
        engine.Run();
        // The size is stored only after an ordinary start; a run with --size, --screenshot or
        // --fullscreen would otherwise replace the size the player last used.
        if (options.Width == null && options.ScreenshotPath == null && !options.FullScreen)
        {
            platform.Preferences.SetInt(WidthKey, (int)platform.ScreenSize.X);
            platform.Preferences.SetInt(HeightKey, (int)platform.ScreenSize.Y);
        }
        return 0;
    }
}
