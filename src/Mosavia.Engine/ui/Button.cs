/*
 * Keeps three lists of actions, run on click, press and release; a tap and a direct Click call
 * take the same path.
 */
namespace Mosavia.Engine;

/// <summary>Runs its click actions when tapped; also reports press and release for hold-to-repeat controls.</summary>
public sealed class Button : Component, ITapHandler, IPointerDownHandler, IPointerUpHandler, IRequiresRect
{
    private List<Action> _onClick = new();
    private List<Action> _onPress = new();
    private List<Action> _onRelease = new();

    public bool Interactable { get; set; } = true;

    public void AddListener(Action action) => _onClick.Add(action);
    public void AddPressListener(Action action) => _onPress.Add(action);
    public void AddReleaseListener(Action action) => _onRelease.Add(action);

    /// <summary>Clicks as a tap would (keyboard shortcuts, tests).</summary>
    public void Click()
    {
        if (!Interactable || !IsActive) return;
        // Walks a copy, so an action may add listeners without breaking the loop; those run from
        // the next click on.
        foreach (var a in _onClick.ToArray()) a();
    }

    public void OnTap(PointerEvent e) => Click();

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable) return;
        foreach (var a in _onPress.ToArray()) a();
    }

    /// <summary>
    /// Ignores Interactable, so a hold begun before the button was switched off still gets its
    /// release.
    /// </summary>
    public void OnPointerUp(PointerEvent e)
    {
        foreach (var a in _onRelease.ToArray()) a();
    }

    protected internal override void OnCloned()
    {
        // Gives the clone lists of its own, so listeners added later to one do not reach the
        // other.
        _onClick = new(_onClick);
        _onPress = new(_onPress);
        _onRelease = new(_onRelease);
    }
}
