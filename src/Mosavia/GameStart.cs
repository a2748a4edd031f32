using Mosavia.Engine;
using Mosavia.Scenes;

namespace Mosavia;

/// <summary>What happens before the first frame, on either platform: scenes registered, the first one loaded.</summary>
public static class GameStart
{
    /// <summary>Returns 0, or the exit code of a start that cannot go on (a bad quick-play choice).</summary>
    public static int Prepare(Host engine, GameOptions options)
    {
        if (options.Seed is int seed) Rng.Seed(seed);
        engine.Platform.MultiTouchEnabled = false;
        engine.Scenes.Register(SceneNames.MainMenu, PlaceholderScene.Build);
        engine.Scenes.LoadNow(SceneNames.MainMenu);
        return 0;
    }
}
