/*
 * Runs the game with its screenshot option and checks that it exits with code 0 and leaves a
 * picture of the requested size with real content.
 */
namespace Mosavia.EndToEnd;

public sealed class ScreenshotTests
{
    [DisplayFact]
    public void Screenshot_option_draws_the_window_saves_it_and_exits()
    {
        var shot = Path.Combine(Directory.CreateTempSubdirectory("mosavia-shot-").FullName, "out.png");
        using var game = GameProcess.Start("--screenshot", shot, "--after", "2", "--size", "1280x720");

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), $"The game still ran after 60 s.\n{game.Output}");
        Assert.True(game.ExitCode == 0, $"The game exited with {game.ExitCode}.\n{game.Output}");
        Assert.True(File.Exists(shot), $"No screenshot at {shot}.\n{game.Output}");

        // Size reads the header alone; Load then has to decode the pixels as well.
        Assert.Equal((1280, 720), PngReader.Size(shot));
        var picture = PngImage.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // At the default step of 8, this samples 160 × 90 points.
        Assert.True(picture.DistinctColours() >= 8, $"The screenshot is nearly one flat colour ({picture.DistinctColours()} colours in the samples).");
        Directory.Delete(Path.GetDirectoryName(shot)!, recursive: true);
    }
}
