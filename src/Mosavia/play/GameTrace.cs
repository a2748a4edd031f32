using System.Globalization;
using System.Text;

namespace Mosavia;

/// <summary>
/// An optional record of what happens on the board (--trace FILE): one JSON object a line,
/// for bug reports and the end-to-end tests. Off unless a file is named.
/// </summary>
public static class GameTrace
{
    private static StreamWriter? _writer;

    public static void Open(string path)
    {
        Close();
        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public static void Close()
    {
        _writer?.Dispose();
        _writer = null;
    }

    public static bool IsOn => _writer != null;

    public static void Write(string kind, params (string Key, object Value)[] fields)
    {
        if (_writer == null) return;
        var sb = new StringBuilder("{\"event\":\"").Append(kind).Append('"');
        foreach (var (key, value) in fields)
        {
            sb.Append(",\"").Append(key).Append("\":");
            sb.Append(value switch
            {
                bool b => b ? "true" : "false",
                string s => "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"",
                float f => f.ToString("0.###", CultureInfo.InvariantCulture),
                IFormattable n => n.ToString(null, CultureInfo.InvariantCulture),
                _ => "\"" + value + "\"",
            });
        }
        _writer.WriteLine(sb.Append('}').ToString());
    }
}
