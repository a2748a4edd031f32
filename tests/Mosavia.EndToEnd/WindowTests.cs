/*
 * Opens the game at a given size and checks the live window's size and content, and that its log
 * lands in the data folder.
 */
namespace Mosavia.EndToEnd;

public sealed class WindowTests
{
    [DisplayFact]
    public void Window_opens_at_the_asked_size_draws_and_keeps_its_log_in_the_data_folder()
    {
        using var game = GameProcess.Start("--size", "1024x576");
        game.WaitForWindow(TimeSpan.FromSeconds(60));
        Thread.Sleep(1000); // a few frames drawn

        var seen = game.Capture();

        // The message is built even when the assertion passes, and ExitCode throws while the
        // process runs, hence the inner check.
        Assert.False(game.HasExited, $"The game ended by itself ({(game.HasExited ? game.ExitCode : 0)}).\n{game.Output}");
        Assert.Equal((1024, 576), (seen.Width, seen.Height));
        Assert.True(seen.DistinctColours() >= 8, $"The window is nearly one flat colour.\n{game.Output}");
        Assert.True(game.HasDataFile("mosavia.log"), $"No mosavia.log in {game.DataDir}.\n{game.Output}");
    }
}
