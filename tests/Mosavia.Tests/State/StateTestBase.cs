using System.Text.Json;
using Mosavia.Engine;
using Mosavia.State;

namespace Mosavia.Tests.State;

/// <summary>A fresh data folder, a headless engine on it and the game state of a new process.</summary>
public abstract class StateTestBase : IDisposable
{
    protected StateTestBase()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "mosavia-state-" + Guid.NewGuid().ToString("N"));
        Platform = new HeadlessPlatform(dataDir: DataDir);
        _ = new Host(Platform);
        Globals.ResetForNewProcess();
    }

    protected string DataDir { get; }
    protected HeadlessPlatform Platform { get; private set; }
    protected string SavePath => Path.Combine(DataDir, Globals.SaveFileName);

    /// <summary>What the menu does when it starts.</summary>
    protected static void StartMenu()
    {
        Globals.LoadGlobals();
        Globals.LoadData();
        Globals.updateSaves();
    }

    /// <summary>A new process on the same data folder: new platform, new engine, state back to its start.</summary>
    protected void Restart()
    {
        Platform = new HeadlessPlatform(dataDir: DataDir);
        _ = new Host(Platform);
        Globals.ResetForNewProcess();
    }

    protected void WriteSave(string json) => File.WriteAllText(SavePath, json);

    protected static string Json(object record) => JsonSerializer.Serialize(record);

    protected JsonElement ReadSave() => JsonDocument.Parse(File.ReadAllBytes(SavePath)).RootElement;

    protected string[] BadFiles() =>
        Directory.GetFiles(DataDir, Globals.SaveFileName + ".bad-*").Select(Path.GetFileName).ToArray()!;

    protected IEnumerable<string> Warnings => Platform.Log.Lines.Where(l => l.Contains("[warn]"));

    protected static int[] FreshStates() => new Globals.GameData().iCompletedPuzzle;

    protected static int[] Filled(int length, int value) => Enumerable.Repeat(value, length).ToArray();

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
