/*
 * Checks how the MUSIC preference becomes Globals.bMusic on load and goes back on save: 0 means
 * off, while a missing entry, -1, 1 and 2 mean on.
 */
using Mosavia.State;

namespace Mosavia.Tests.State;

public class MusicPreferenceTests : StateTestBase
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(-1, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Only_a_stored_zero_turns_the_sound_off(int? stored, bool music)
    {
        if (stored is int v) Platform.Preferences.SetInt("MUSIC", v);
        // Starting from the opposite value proves that LoadGlobals sets the field itself.
        Globals.bMusic = !music;

        Globals.LoadGlobals();

        Assert.Equal(music, Globals.bMusic);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void SaveGlobals_survives_a_restart(bool music, int stored)
    {
        Globals.bMusic = music;
        Globals.SaveGlobals();
        Restart();
        Globals.bMusic = !music;

        Globals.LoadGlobals();

        Assert.Equal(music, Globals.bMusic);
        // The default of -1 tells a missing entry from a stored 0.
        Assert.Equal(stored, Platform.Preferences.GetInt("MUSIC", -1));
    }
}
