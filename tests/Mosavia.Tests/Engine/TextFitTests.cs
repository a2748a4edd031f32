using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class TextFitTests
{
    // Every character is half as wide as the size, like a monospaced font.
    private static float Mono(string s, float px) => s.Length * px * 0.5f;

    [Theory]
    [InlineData("Pause", 40, 400, 100, 40, 1)]                         // fits as it is
    [InlineData("Новая игра начинается", 40, 300, 100, 40, 2)]          // wraps at a space, same size
    [InlineData("Zurück zum Hauptmenü bitte", 40, 200, 60, 0, 0)]       // too tall wrapped: shrinks
    [InlineData("Ununterbrochenerlanger", 40, 200, 200, 0, 1)]          // one long word: shrinks to the width
    public void A_text_wraps_then_shrinks_until_it_fits_its_box(string text, float size, float width, float height, float expectedSize, int expectedLines)
    {
        var (px, lines) = TextFit.Fit(text, size, 8f, width, height, wrap: true, Mono);

        Assert.True(lines.Count * px * TextFit.LineHeight <= height, $"{lines.Count} lines at {px} overflow {height}");
        Assert.All(lines, l => Assert.True(Mono(l, px) <= width, $"'{l}' at {px} overflows {width}"));
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        if (expectedSize > 0) Assert.Equal(expectedSize, px);
        else Assert.True(px < size);
        if (expectedLines > 0) Assert.Equal(expectedLines, lines.Count);
    }

    [Fact]
    public void A_text_that_cannot_fit_stops_at_the_minimum_size()
    {
        var (px, _) = TextFit.Fit(new string('x', 500), 40f, 12f, 100f, 20f, wrap: true, Mono);
        Assert.Equal(12f, px);
    }
}
