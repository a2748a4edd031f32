using System.Numerics;

namespace Mosavia.Engine;

/// <summary>
/// Everything the engine needs from the machine. Two exist: the raylib window and the headless
/// platform of tests and benchmarks.
/// </summary>
public interface IPlatform : IClock
{
    /// <summary>Screen size in pixels.</summary>
    Vector2 ScreenSize { get; }
    InputSnapshot Input { get; }
    IAudio Audio { get; }
    IRenderer Renderer { get; }
    Preferences Preferences { get; }
    DataFolder Data { get; }
    Log Log { get; }
    string Version { get; }
    /// <summary>English name of the system's UI language, "Unknown" when there is none.</summary>
    string SystemLanguage { get; }
    bool MultiTouchEnabled { get; set; }
    bool QuitRequested { get; }

    /// <summary>Advances the clock and reads input; false once the window is closed.</summary>
    bool BeginFrame();
    void EndFrame();
    Texture LoadTexture(string path);
    /// <summary>Loads pictures into one platform texture, so that what is drawn with them shares batches.</summary>
    IReadOnlyList<Texture> LoadAtlas(IReadOnlyList<string> paths);
    void Quit();
}
