/*
 * Feeds Preferences a file that is not JSON, holds a value of the wrong type or is empty, and
 * checks that it falls back to defaults and logs a warning.
 */
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class PreferencesTests
{
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"MUSIC\": \"loud\"}")]
    [InlineData("")]
    public void A_damaged_preferences_file_gives_defaults_a_warning_and_is_written_anew(string content)
    {
        var folder = new DataFolder(Directory.CreateTempSubdirectory("mosavia-prefs-").FullName);
        File.WriteAllText(folder.PathOf(Preferences.FileName), content);
        var log = new Log(echoToStderr: false);

        var prefs = new Preferences(folder, log);

        Assert.Equal(-1, prefs.GetInt("MUSIC", -1));
        Assert.Contains(log.Lines, l => l.Contains("[warn]") && l.Contains(Preferences.FileName));
        prefs.SetInt("MUSIC", 0);
        // A second instance reads the file afresh, so SetInt must have written it without a
        // separate save call.
        Assert.Equal(0, new Preferences(folder, log).GetInt("MUSIC", -1));
    }
}
