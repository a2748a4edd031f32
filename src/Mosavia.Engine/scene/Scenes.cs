namespace Mosavia.Engine;

/// <summary>Scenes by name: each name has a builder that creates its objects.</summary>
public sealed class Scenes
{
    private readonly Dictionary<string, Action> _builders = new();
    private string? _pending;

    public string? Current { get; private set; }

    public void Register(string name, Action builder) => _builders[name] = builder;

    /// <summary>Loads the scene at the end of this frame, the way a scene change never cuts a frame in half.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        _pending = name;
    }

    /// <summary>Loads a scene at once (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        if (!_builders.TryGetValue(name, out var build)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        _pending = null;
        var world = Host.Current.World;
        world.UnloadScene();
        Current = name;
        world.BeginBuild();
        try { build(); }
        finally { world.EndBuild(); }
    }

    internal void ApplyPending()
    {
        if (_pending != null) LoadNow(_pending);
    }
}
