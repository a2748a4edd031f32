namespace Mosavia.Engine;

/// <summary>
/// The running game: one platform, one scene tree and the services that step with it.
/// A frame: input → pointer notifications → Update in tree order → tweens → routines → draw.
/// </summary>
public sealed class Host
{
    private static Host? _current;

    public Host(IPlatform platform)
    {
        Platform = platform;
        World = new World();
        Scenes = new Scenes();
        Tweens = new TweenRunner(platform);
        Routines = new Routines(platform);
        Pointer = new PointerEvents(this);
        _current = this;
    }

    public static Host Current => _current ?? throw new InvalidOperationException("No engine is running.");
    public static Host? CurrentOrNull => _current;

    public IPlatform Platform { get; }
    public World World { get; }
    public Scenes Scenes { get; }
    public TweenRunner Tweens { get; }
    public Routines Routines { get; }
    public PointerEvents Pointer { get; }
    public long FrameCount { get; private set; }

    public static float DeltaTime => Current.Platform.DeltaTime;
    public static double Time => Current.Platform.Time;

    /// <summary>When set, the log gets the mean and worst CPU time of a frame's step every few seconds.</summary>
    public bool LogFrameTimes { get; set; }

    /// <summary>Runs frames until the window closes or the game quits.</summary>
    public void Run()
    {
        var stats = new FrameStats(Platform.Log);
        while (!Platform.QuitRequested && Platform.BeginFrame())
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            Step();
            if (LogFrameTimes) stats.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start), Platform.Time);
            Platform.EndFrame();
        }
    }

    /// <summary>One frame after the platform has read input and advanced the clock.</summary>
    public void Step()
    {
        FrameCount++;
        var input = Platform.Input;
        Pointer.Process(input);
        if (input.PauseChanged is bool paused) NotifyPause(paused);
        RunUpdates();
        Tweens.Tick();
        Routines.Tick();
        World.FlushDestroyed();
        Scenes.ApplyPending();
        Platform.Audio.Update();
        Platform.Renderer.Draw(World);
    }

    private void RunUpdates()
    {
        var active = World.CollectActive();
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if (!c.IsActive || !c.Awoken) continue;
            if (!c.Started)
            {
                c.Started = true;
                c.Start();
            }
            if (c.IsActive) c.Update();
        }
    }

    private void NotifyPause(bool paused)
    {
        foreach (var c in World.CollectActive().ToArray())
            if (c.Awoken) c.OnApplicationPause(paused);
    }
}
