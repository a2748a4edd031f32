using Mosavia.Content;
using Mosavia.Engine;
using Mosavia.Scenes;
using Mosavia.State;
using Mosavia.Ui;

namespace Mosavia;

/// <summary>What happens before the first frame, on either platform: scenes registered, the first one loaded.</summary>
public static class GameStart
{
    /// <summary>Returns 0, or the exit code of a start that cannot go on (a bad quick-play choice).</summary>
    public static int Prepare(Host host, GameOptions options)
    {
        AudioManager.Forget();
        Globals.ResetForNewProcess();
        if (options.Seed is int seed) Rng.Seed(seed);
        if (options.TracePath != null) GameTrace.Open(options.TracePath);
        host.Platform.MultiTouchEnabled = false;
        host.Scenes.Register(SceneNames.MainMenu, PlaceholderScene.Build);
        host.Scenes.Register(SceneNames.Game, GameScene.Build);
        if (options.Picture is int picture)
        {
            var error = QuickPlay.Select(picture, options.Cut == 48, options.Rotate);
            if (error != null)
            {
                Console.Error.WriteLine($"mosavia: {error}");
                return 2;
            }
            host.Scenes.LoadNow(SceneNames.Game);
            return 0;
        }
        host.Scenes.LoadNow(SceneNames.MainMenu);
        return 0;
    }
}
