/*
 * Parses the command line and hands the work to either DocSheets or Generator, then prints the
 * time taken. Help returns before any of this starts.
 */
using System.Diagnostics;
using Mosavia.AssetGen;

var options = GenOptions.Parse(args);
if (options.ShowHelp)
{
    Console.WriteLine("Mosavia.AssetGen [--out DIR] [--docs [DIR]] [--only pictures|pieces|ui|sound]");
    Console.WriteLine("Writes every picture, piece sprite, interface image and sound of the game into DIR (default: assets/).");
    Console.WriteLine("--docs additionally writes the art sheets (contact sheet, thumbnail, interlocked pieces) into docs/art.");
    return 0;
}
var clock = Stopwatch.StartNew();
try
{
    if (options.Docs) Mosavia.AssetGen.Docs.DocSheets.WriteAll(options.AssetsDir, options.DocsDir);
    else Generator.WriteAll(options);
}
catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
{
    // The filter admits three exception types and reports them as exit code 1; others pass through
    // with their stack trace.
    Console.Error.WriteLine($"error: {e.Message}");
    return 1;
}
Console.WriteLine($"done in {clock.Elapsed.TotalSeconds:F1} s");
return 0;
