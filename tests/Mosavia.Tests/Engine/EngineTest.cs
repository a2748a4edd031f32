using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

/// <summary>A fresh headless engine per test: a 1920 × 1080 screen, so one pixel is one world unit.</summary>
public abstract class EngineTest
{
    protected EngineTest()
    {
        P = new HeadlessPlatform();
        Host = new Host(P);
    }

    protected HeadlessPlatform P { get; }
    protected Host Host { get; }

    /// <summary>An object with a raycast image of the given size, centred at a world point.</summary>
    protected static SceneObject Box(string name, Vector2 at, Vector2 size, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<Image>();
        o.Require<UiRect>().Size = size;
        o.Position = at;
        return o;
    }

    protected static Vector2 Px(Vector2 world) => Camera.WorldToScreen(world);
}

/// <summary>Writes what happens to it into a shared journal, tagged with its name.</summary>
public sealed class Recorder : Component
{
    public string Tag = "";
    public List<string> Journal = new();
    public Action? OnUpdate;

    protected internal override void Awake() => Journal.Add($"{Tag}.Awake");
    protected internal override void Start() => Journal.Add($"{Tag}.Start");
    protected internal override void Update()
    {
        Journal.Add($"{Tag}.Update");
        OnUpdate?.Invoke();
    }
    protected internal override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");
}
