/*
 * Answers reads from a dictionary that Load fills once in the constructor, and writes the whole
 * dictionary back on each SetInt.
 */
using System.Text.Json;

namespace Mosavia.Engine;

/// <summary>Integer preferences under text keys, kept in a small JSON file of the data folder.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";
    private readonly DataFolder _folder;
    private readonly Log _log;
    private readonly Dictionary<string, int> _values;

    public Preferences(DataFolder folder, Log log)
    {
        _folder = folder;
        _log = log;
        _values = Load();
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback) => _values.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        // Runs synchronously and flushes to disk, so this is no call to make every frame.
        _folder.ReplaceAtomically(FileName, JsonSerializer.SerializeToUtf8Bytes(_values));
    }

    private Dictionary<string, int> Load()
    {
        if (!_folder.Exists(FileName)) return new();
        try
        {
            // A file that holds the JSON literal null deserializes to null and counts as empty.
            return JsonSerializer.Deserialize<Dictionary<string, int>>(_folder.ReadAllBytes(FileName)) ?? new();
        }
        catch (JsonException e)
        {
            // Just malformed JSON falls back to defaults; a read error reaches the constructor's
            // caller.
            _log.Warn($"Preferences in {_folder.PathOf(FileName)} could not be read ({e.Message}); using defaults.");
            return new();
        }
    }
}
