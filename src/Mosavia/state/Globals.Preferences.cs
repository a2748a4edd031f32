namespace Mosavia.State;

public static partial class Globals
{
    /// <summary>
    /// Reads the sound switch. Only a stored 0 means off: a first run (no key, read as −1) and
    /// any other number keep the sound on.
    /// </summary>
    public static void LoadGlobals()
    {
        bMusic = Platform.Preferences.GetInt(_sGlobalKey, -1) != 0;
    }

    public static void SaveGlobals()
    {
        Platform.Preferences.SetInt(_sGlobalKey, bMusic ? 1 : 0);
    }
}
