/*
 * Finds embedded resources by path, ignoring slash style and a leading slash in the request;
 * LoadText reads through Open and passes on its null when no name matches.
 */
using System.Reflection;

namespace Mosavia.Engine;

/// <summary>Built-in text resources, embedded in an assembly under their path ("localized_texts/text").</summary>
public static class Resources
{
    public static string? LoadText(Assembly assembly, string path)
    {
        using var stream = Open(assembly, path);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static Stream? Open(Assembly assembly, string path)
    {
        var wanted = path.Replace('\\', '/').TrimStart('/');
        foreach (var name in assembly.GetManifestResourceNames())
        {
            var logical = name.Replace('\\', '/');
            // "localized_texts/text" also matches "localized_texts/text.json"; case counts, and
            // the first match wins.
            if (logical == wanted || Path.ChangeExtension(logical, null) == wanted)
                return assembly.GetManifestResourceStream(name);
        }
        return null;
    }
}
