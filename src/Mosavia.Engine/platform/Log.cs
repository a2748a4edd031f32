/*
 * Formats each message in Write and hands it to the Lines list, to stderr if echo is on, and to
 * the file once WriteTo has opened it. Lines logged before WriteTo do not reach the file.
 */
namespace Mosavia.Engine;

/// <summary>The log: every line goes to stderr and, once a data folder is known, to its log file.</summary>
public sealed class Log
{
    public const string FileName = "mosavia.log";
    private StreamWriter? _file;
    private readonly bool _echo;

    public Log(bool echoToStderr = true) => _echo = echoToStderr;

    public List<string> Lines { get; } = new();

    public void WriteTo(DataFolder folder)
    {
        try
        {
            // Append keeps the lines of earlier runs, and AutoFlush passes each line on at once
            // instead of holding it in the writer's buffer.
            _file = new StreamWriter(new FileStream(folder.PathOf(FileName), FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (IOException e)
        {
            Write("warn", $"Cannot open the log file: {e.Message}");
        }
    }

    public void Info(string message) => Write("info", message);
    public void Warn(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        var line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} [{level}] {message}";
        Lines.Add(line);
        if (_echo) Console.Error.WriteLine(line);
        _file?.WriteLine(line);
    }
}
