/*
 * Locates the game executable for the tests. Path takes the environment variable first, then tries
 * the two build configurations under RepositoryRoot, and throws when neither file exists. The root
 * is found once, on first use of the class, while Path searches again at each read.
 */
namespace Mosavia.EndToEnd;

/// <summary>
/// Finds the built game: src/Mosavia/bin/{Release|Debug}/net10.0/Mosavia, preferring the
/// configuration these tests were built in. MOSAVIA_GAME names another executable.
/// </summary>
public static class GameBinary
{
    public static string RepositoryRoot { get; } = FindRoot();

    public static string Path
    {
        get
        {
            var named = Environment.GetEnvironmentVariable("MOSAVIA_GAME");
            // A named executable wins over both builds and is returned as given, without the
            // existence check below.
            if (!string.IsNullOrEmpty(named)) return named;
            var own = AppContext.BaseDirectory.Contains("/bin/Debug/", StringComparison.Ordinal) ? "Debug" : "Release";
            var other = own == "Release" ? "Debug" : "Release";
            foreach (var configuration in new[] { own, other })
            {
                var candidate = In(configuration);
                if (File.Exists(candidate)) return candidate;
            }
            throw new FileNotFoundException($"The game is not built: looked for {In(own)} and {In(other)}. Run ./test or dotnet build src/Mosavia -c {own}.");
        }
    }

    /// <summary>
    /// The property Path hides the System.IO class of that name, hence the full name.
    /// </summary>
    private static string In(string configuration) =>
        System.IO.Path.Combine(RepositoryRoot, "src", "Mosavia", "bin", configuration, "net10.0", "Mosavia");

    private static string FindRoot()
    {
        // Climbs from the test output folder until a folder holds the solution file; Parent is
        // null above the drive root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Mosavia.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No Mosavia.sln above {AppContext.BaseDirectory}.");
    }
}
