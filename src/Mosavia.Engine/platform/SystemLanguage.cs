/*
 * Finds the English name of the user's language, without its region. Detect takes the UI culture,
 * or the POSIX locale variables when that culture is invariant, and passes it to EnglishNameOf for
 * the name.
 */
using System.Globalization;

namespace Mosavia.Engine;

public static class SystemLanguage
{
    /// <summary>English name of a culture's language ("Russian", "German"); "Unknown" for none.</summary>
    public static string EnglishNameOf(CultureInfo culture)
    {
        if (culture == null || culture.Equals(CultureInfo.InvariantCulture) || string.IsNullOrEmpty(culture.Name))
            return "Unknown";
        // Going up to the neutral parent drops the region: "ru-RU" gives "Russian", not "Russian
        // (Russia)".
        var neutral = culture.IsNeutralCulture ? culture : culture.Parent;
        var name = neutral.EnglishName;
        return string.IsNullOrEmpty(name) || neutral.Equals(CultureInfo.InvariantCulture) ? "Unknown" : name;
    }

    /// <summary>From the UI culture, or from LANG / LC_ALL when the runtime runs invariant.</summary>
    public static string Detect()
    {
        var ui = CultureInfo.CurrentUICulture;
        if (!ui.Equals(CultureInfo.InvariantCulture)) return EnglishNameOf(ui);
        foreach (var v in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            // "ru_RU.UTF-8" becomes "ru-RU", the form .NET looks up; a code it rejects falls
            // through to the next variable.
            var code = Environment.GetEnvironmentVariable(v)?.Split('.', '@')[0].Replace('_', '-');
            if (string.IsNullOrEmpty(code) || code is "C" or "POSIX") continue;
            try { return EnglishNameOf(CultureInfo.GetCultureInfo(code)); }
            catch (CultureNotFoundException) { }
        }
        return "Unknown";
    }
}
