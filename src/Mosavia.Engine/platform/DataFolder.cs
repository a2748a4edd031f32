using System.Text;

namespace Mosavia.Engine;

/// <summary>
/// The application's private data folder. Names are plain file names inside it;
/// anything that would reach outside the folder is refused.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>The folder named by XDG_DATA_HOME (or ~/.local/share) plus the game's own name.</summary>
    public static string DefaultPath(string app)
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var root = !string.IsNullOrEmpty(xdg) ? xdg : System.IO.Path.Combine(home, ".local", "share");
        return System.IO.Path.Combine(root, app);
    }

    public string PathOf(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name != System.IO.Path.GetFileName(name) || name is "." or "..")
            throw new ArgumentException($"'{name}' is not a file name inside the data folder.", nameof(name));
        return System.IO.Path.Combine(Path, name);
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public Stream OpenRead(string name) => File.OpenRead(PathOf(name));

    public Stream Create(string name) => File.Create(PathOf(name));

    public byte[] ReadAllBytes(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>
    /// Replaces the file as a whole: the bytes go to a temporary file that is flushed to disk and then
    /// renamed over the old one, so a crash or a full disk never leaves half a file behind.
    /// </summary>
    public void ReplaceAtomically(string name, ReadOnlySpan<byte> bytes)
    {
        var target = PathOf(name);
        var temp = target + ".tmp";
        try
        {
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public void ReplaceAtomically(string name, string text) => ReplaceAtomically(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Moves a file aside under a new name in the same folder; returns the new full path.</summary>
    public string MoveAside(string name, string newName)
    {
        var to = PathOf(newName);
        File.Move(PathOf(name), to, overwrite: true);
        return to;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
