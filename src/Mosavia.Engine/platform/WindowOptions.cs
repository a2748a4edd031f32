namespace Mosavia.Engine;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Game";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool FullScreen { get; init; }
    public string DataDir { get; init; } = ".";
    public string Version { get; init; } = "0";
    public string FontPath { get; init; } = "";
    public string BoldFontPath { get; init; } = "";
    /// <summary>Save the screen to this PNG once the game has run <see cref="ScreenshotAfter"/> seconds, then quit.</summary>
    public string? ScreenshotPath { get; init; }
    public float ScreenshotAfter { get; init; } = 2f;
}
