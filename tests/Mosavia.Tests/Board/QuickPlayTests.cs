using Mosavia.Tests.Support;

namespace Mosavia.Tests.Board;

/// <summary>Starting a puzzle from the command line refuses what the menu would refuse.</summary>
public class QuickPlayTests
{
    [Theory]
    [InlineData(10)]   // locked on a fresh save
    [InlineData(74)]
    [InlineData(75)]   // no such picture
    [InlineData(-1)]
    public void A_picture_that_cannot_be_played_gives_exit_code_2(int picture)
    {
        using var f = new PuzzleFixture(picture: picture, cut: 48);
        Assert.Equal(2, f.ExitCode);
        Assert.Null(Mosavia.Play.MainClass.instance);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void An_unlocked_picture_starts_the_puzzle(int picture)
    {
        using var f = new PuzzleFixture(picture: picture, cut: 108);
        Assert.Equal(0, f.ExitCode);
        Assert.Equal(108, f.Tiles.Count);
    }
}
