/*
 * Turns the command line into settings for the generator. Defaults are set from the repository
 * root first, then the arguments are read left to right, so the last value of a repeated option
 * wins. Relative paths given by the user resolve against the current folder, not the root.
 */
namespace Mosavia.AssetGen;

public sealed record GenOptions(string AssetsDir, string DocsDir, bool Docs, string? Only, bool ShowHelp)
{
    public static GenOptions Parse(string[] args)
    {
        string root = FindRepoRoot();
        string assets = Path.Combine(root, "assets");
        string docs = Path.Combine(root, "docs", "art");
        bool makeDocs = false, help = false;
        string? only = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // Without a following value the guard fails and the option ends in default, which
                // throws.
                case "--out" when i + 1 < args.Length: assets = Path.GetFullPath(args[++i]); break;
                case "--docs":
                    makeDocs = true;
                    // The folder is optional: "--docs out" takes out, while "--docs --only ui"
                    // keeps the default.
                    if (i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) docs = Path.GetFullPath(args[++i]);
                    break;
                case "--only" when i + 1 < args.Length: only = args[++i]; break;
                case "--help" or "-h": help = true; break;
                default: throw new ArgumentException($"Unknown option {args[i]} (try --help)");
            }
        }
        return new GenOptions(assets, docs, makeDocs, only, help);
    }

    /// <summary>`dotnet run --project` keeps the caller's folder, so look upward for the repository.</summary>
    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "tools", "Mosavia.AssetGen"))) return dir.FullName;
        }
        return Directory.GetCurrentDirectory();
    }
}
