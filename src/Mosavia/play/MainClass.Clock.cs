using System.Globalization;
using Mosavia.Engine;
using Mosavia.State;

namespace Mosavia.Play;

/// <summary>The countdown of timed pictures, the per-frame step, pause and the back key.</summary>
public sealed partial class MainClass
{
    /// <summary>"mm : ss" of a number of seconds, minutes with a leading 0 below ten minutes.</summary>
    public static string ClockText(float seconds)
    {
        int s = (int)seconds;
        int m = s / 60, r = s % 60;
        var inv = CultureInfo.InvariantCulture;
        return (s < 600 ? "0" : "") + m.ToString(inv) + " : " + (r < 10 ? "0" : "") + r.ToString(inv);
    }

    public void SetTime()
    {
        if (!_goTime.ActiveSelf) return;
        _shownSecond = int.MinValue;
        WriteClock();
    }

    private int _shownSecond = int.MinValue;

    /// <summary>The label changes once a second; rebuilding its text every frame would only make garbage.</summary>
    private void WriteClock()
    {
        int second = (int)_fTime;
        if (second == _shownSecond) return;
        _shownSecond = second;
        _tmproTime.Text = ClockText(_fTime);
    }

    public void UpdateTime()
    {
        if (_goOnboarding.ActiveSelf || (_wsScript?.isActive() ?? false) || (_fsScript?.isActive() ?? false) ||
            (_pwScript?.IsActive() ?? false) || !_goTime.ActiveSelf) return;
        if (_fTime < 0f) return;
        int before = (int)_fTime;
        _fTime -= Host.DeltaTime;
        WriteClock();
        if ((int)_fTime > 0) return;
        // Recorded once, in the frame the clock reaches zero, however many frames ask for the screen.
        if (before > 0) GameTrace.Write("fail", ("reason", "time"));
        _fsScript?.ShowScreen();
    }

    protected override void Update()
    {
        UpdateTime();
        FollowArrowKeys();
        updateScroll();
        _sbScroll.Size = 0f;
        if (Host.Current.Platform.Input.BackPressed && !(_pwScript?.IsActive() ?? false) && !_goOnboarding.ActiveSelf)
            ShowPause();
    }

    protected override void OnApplicationPause(bool paused) => ShowPause();

    private bool _keysHeld;

    /// <summary>The keyboard's arrows act as the tray's arrows, held and released.</summary>
    private void FollowArrowKeys()
    {
        var input = Host.Current.Platform.Input;
        if (input.LeftHeld || input.RightHeld)
        {
            _keysHeld = true;
            _bLeftPressed = input.LeftHeld && _goScrollArrows[0].ActiveSelf;
            _bRightPressed = input.RightHeld && _goScrollArrows[1].ActiveSelf;
        }
        else if (_keysHeld)
        {
            _keysHeld = false;
            ReleaseLeft();
        }
    }

    public void ShowPause()
    {
        GameTrace.Write("pause");
        _pwScript?.ShowWindow();
    }
}
