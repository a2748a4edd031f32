/*
 * Parses the arguments and hands them to GameWindow, whose result becomes the exit code. A bad
 * option ends with code 2 and a request for help with 0, both before the data folder is touched.
 */
using Mosavia.Engine;

namespace Mosavia;

public static class Program
{
    public static int Main(string[] args)
    {
        GameOptions options;
        try
        {
            options = GameOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"mosavia: {e.Message}");
            Console.Error.WriteLine(GameOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(GameOptions.Usage);
            return 0;
        }
        return GameWindow.Run(options);
    }
}
