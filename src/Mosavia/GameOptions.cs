/*
 * Turns the command-line arguments into an immutable set of start options. Parse begins with the
 * defaults and replaces the record by a changed copy for each option, sending values through small
 * parsers that throw FormatException on bad input. Program prints that reason with Usage, while
 * GameWindow and GameStart read the finished record. A null property means the option was not
 * given and leaves the fallback to its reader.
 */
using System.Globalization;

namespace Mosavia;

/// <summary>The command line. A bad option is an error with the usage; nothing is guessed.</summary>
public sealed record GameOptions
{
    public const string Usage = """
        Usage: play [options]
          --data-dir DIR        keep the save file, preferences and log in DIR
          --lang CODE           texts in this language (en, de, fr, es, pt, it, ru)
          --size WxH            window size in pixels (default 1280x720, then the last size used)
          --fullscreen          start in full screen (F11 switches)
          --screenshot FILE     save the screen as a PNG after --after seconds, then quit
          --after SECONDS       when to take the screenshot (default 2)
          --picture N           start picture N (0-74) at once, without the menu
          --cut 48|108          pieces of that quick start (default 48)
          --rotate              pieces arrive turned by quarter turns
          --seed S              repeatable shuffles and turns
          --trace FILE          write what happens on the board to FILE, one JSON object a line
          --frame-stats         log the CPU time of a frame every five seconds
          --help                this text
        """;

    public string? DataDir { get; init; }
    public string? Language { get; init; }
    /// <summary>
    /// Parse sets this together with Height, so testing Width alone tells whether a size was given.
    /// </summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    public bool FullScreen { get; init; }
    public string? ScreenshotPath { get; init; }
    public float ScreenshotAfter { get; init; } = 2f;
    public bool Help { get; init; }
    public int? Picture { get; init; }
    /// <summary>
    /// Matters only with Picture set; GameStart passes on just whether it equals 48.
    /// </summary>
    public int Cut { get; init; } = 48;
    public bool Rotate { get; init; }
    public int? Seed { get; init; }
    public string? TracePath { get; init; }
    public bool FrameStats { get; init; }

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a one-line reason.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Advances the loop's own index, so the loop does not read the value again as an
            // option. The value is taken as it stands, even if it begins with dashes.
            string Next() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{a} needs a value.");
            // Names match exactly, case included, and a repeated option overwrites the earlier
            // value. --help does not stop the scan, so a bad option after it still throws.
            o = a switch
            {
                "--data-dir" => o with { DataDir = Next() },
                "--lang" => o with { Language = Next() },
                "--size" => ParseSize(o, Next()),
                "--fullscreen" => o with { FullScreen = true },
                "--screenshot" => o with { ScreenshotPath = Next() },
                "--after" => o with { ScreenshotAfter = ParseFloat(a, Next(), 0f, 3600f) },
                "--help" or "-h" => o with { Help = true },
                "--picture" => o with { Picture = ParseInt(a, Next(), int.MinValue, int.MaxValue) },
                "--cut" => o with { Cut = ParseCut(Next()) },
                "--rotate" => o with { Rotate = true },
                "--seed" => o with { Seed = ParseInt(a, Next(), int.MinValue, int.MaxValue) },
                "--trace" => o with { TracePath = Next() },
                "--frame-stats" => o with { FrameStats = true },
                _ => throw new FormatException($"unknown option '{a}'."),
            };
        }
        return o;
    }

    /// <summary>
    /// Lower-casing lets 1280X720 pass as well. NumberStyles.None admits digits only, so signs,
    /// spaces and an empty half as in 800x fail, as does a number too big for int.
    /// </summary>
    private static GameOptions ParseSize(GameOptions o, string v)
    {
        var parts = v.ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 640 || h < 360 || w > 16384 || h > 16384)
            throw new FormatException($"--size wants WIDTHxHEIGHT of at least 640x360, not '{v}'.");
        return o with { Width = w, Height = h };
    }

    private static int ParseCut(string v) => v switch
    {
        "48" => 48,
        "108" => 108,
        _ => throw new FormatException($"--cut is 48 or 108, not '{v}'."),
    };

    /// <summary>
    /// Both callers pass the full int range, so only text that is no int fails here;
    /// QuickPlay.Select checks the picture number later.
    /// </summary>
    private static int ParseInt(string name, string v, int min, int max) =>
        int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max
            ? n : throw new FormatException($"{name} wants a whole number, not '{v}'.");

    /// <summary>
    /// The invariant culture makes 2.5 parse the same under any system language. NaN fails the
    /// comparisons and the infinities lie outside the range, so neither gets through.
    /// </summary>
    private static float ParseFloat(string name, string v, float min, float max) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && f >= min && f <= max
            ? f : throw new FormatException($"{name} wants a number of seconds, not '{v}'.");
}
