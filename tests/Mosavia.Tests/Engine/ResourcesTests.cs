/*
 * Looks up a text built into the test assembly, where a leading slash and the extension are
 * optional and an unknown path gives null instead of an exception.
 */
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class ResourcesTests
{
    [Theory]
    [InlineData("fixtures/greeting.txt")]
    [InlineData("fixtures/greeting")]
    [InlineData("/fixtures/greeting")]
    public void A_built_in_text_is_found_by_its_path_with_or_without_extension(string path)
    {
        Assert.Equal("Привет, hello\n", Resources.LoadText(typeof(ResourcesTests).Assembly, path));
    }

    [Fact]
    public void An_unknown_path_gives_nothing()
    {
        Assert.Null(Resources.LoadText(typeof(ResourcesTests).Assembly, "fixtures/missing"));
    }
}
