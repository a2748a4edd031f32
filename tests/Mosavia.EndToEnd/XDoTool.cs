/*
 * Starts one xdotool process per call. Run hands back the exit code for callers to judge, while
 * Must turns a nonzero code into an exception.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Mosavia.EndToEnd;

/// <summary>Runs xdotool on the display of the environment and returns what it printed.</summary>
public static class XDoTool
{
    public static (int ExitCode, string Output) Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) info.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(info)!;
            // Both pipes are read while the process runs; otherwise a full pipe could block
            // xdotool until the timeout.
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(10_000))
            {
                process.Kill();
                throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish within 10 s.");
            }
            // Result waits for each stream to end, so the text is complete: standard output first,
            // then standard error.
            return (process.ExitCode, output.Result + error.Result);
        }
        catch (Win32Exception e)
        {
            // Process.Start throws Win32Exception when the program cannot be started, which is
            // reported here as a missing install.
            throw new InvalidOperationException("xdotool is not installed: sudo apt-get install xdotool (./test installs it as root).", e);
        }
    }

    /// <summary>Runs xdotool and fails the test when it reports an error.</summary>
    public static string Must(params string[] args)
    {
        var (code, output) = Run(args);
        if (code != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed ({code}): {output}");
        return output;
    }
}
