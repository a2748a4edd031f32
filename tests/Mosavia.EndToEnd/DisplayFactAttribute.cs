namespace Mosavia.EndToEnd;

/// <summary>
/// A test that needs an X display. Skipped, with the reason, when DISPLAY is empty;
/// <c>./test</c> always starts a virtual screen and sets it.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No X display (DISPLAY is empty): run ./test, which starts a virtual screen.";
        }
    }
}
