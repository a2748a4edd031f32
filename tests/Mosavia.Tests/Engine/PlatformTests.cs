/*
 * Checks that DataFolder accepts only plain file names and replaces files without leaving others
 * behind, and that SystemLanguage turns a culture into an English language name. The folder tests
 * work in a temp directory with a fresh GUID in its name, so runs do not collide, and delete it in
 * a finally block.
 */
using System.Globalization;
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class PlatformTests
{
    /// <summary>
    /// The last case would resolve to a path inside the folder and is refused all the same: the
    /// form of the name counts, not just where it leads.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a/b")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("sub/../save.gd")]
    public void The_data_folder_refuses_names_that_leave_it(string name)
    {
        var dir = Path.Combine(Path.GetTempPath(), "mosavia-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The constructor has to create the directory, since Directory.Delete below throws on
            // a missing one and a refused name writes nothing.
            var data = new DataFolder(dir);
            Assert.Throws<ArgumentException>(() => data.PathOf(name));
            Assert.Throws<ArgumentException>(() => data.ReplaceAtomically(name, "x"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void The_data_folder_writes_plain_names_inside_it()
    {
        var dir = Path.Combine(Path.GetTempPath(), "mosavia-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            var data = new DataFolder(dir);
            data.ReplaceAtomically("save.gd", "one");
            data.ReplaceAtomically("save.gd", "two");
            Assert.Equal(Path.Combine(data.Path, "save.gd"), data.PathOf("save.gd"));
            Assert.Equal("two", File.ReadAllText(data.PathOf("save.gd")));
            // Listing the directory shows that replacing a file leaves no temporary file beside
            // it.
            Assert.Equal(new[] { "save.gd" }, Directory.GetFiles(dir).Select(Path.GetFileName));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Theory]
    [InlineData("ru-RU", "Russian")]
    [InlineData("de", "German")]
    [InlineData("de-AT", "German")]
    [InlineData("en-US", "English")]
    [InlineData("uk-UA", "Ukrainian")]
    [InlineData("", "Unknown")]
    public void Languages_read_as_their_english_names(string culture, string expected)
    {
        var c = culture == "" ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(culture);
        Assert.Equal(expected, SystemLanguage.EnglishNameOf(c));
    }
}
