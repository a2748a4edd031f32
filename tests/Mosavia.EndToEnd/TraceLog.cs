using System.Text.Json;

namespace Mosavia.EndToEnd;

/// <summary>Reads the game's --trace file: one JSON object a line, each with an "event".</summary>
public sealed class TraceLog(string path)
{
    public IReadOnlyList<JsonElement> Events()
    {
        if (!File.Exists(path)) return [];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var list = new List<JsonElement>();
        while (reader.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            try { list.Add(JsonDocument.Parse(line).RootElement.Clone()); }
            catch (JsonException) { } // a line still being written
        }
        return list;
    }

    public IReadOnlyList<JsonElement> Of(string kind) =>
        Events().Where(e => e.GetProperty("event").GetString() == kind).ToList();

    /// <summary>Waits until at least <paramref name="count"/> events of a kind are written.</summary>
    public IReadOnlyList<JsonElement> WaitFor(string kind, int count, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            var found = Of(kind);
            if (found.Count >= count || DateTime.UtcNow > deadline) return found;
            Thread.Sleep(100);
        }
    }
}
