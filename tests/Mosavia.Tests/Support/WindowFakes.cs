using Mosavia.Ui;

namespace Mosavia.Tests.Support;

/// <summary>A win or fail window that only records what the controller asked of it.</summary>
public sealed class ScreenWindowFake : IScreenWindow
{
    public bool Shown { get; private set; }
    public int ShowCount { get; private set; }

    public bool isActive() => Shown;
    public void ShowScreen() { Shown = true; ShowCount++; }
    public void HideScreen() => Shown = false;
}

/// <summary>A pause window that only records being opened; tests close it themselves.</summary>
public sealed class PauseWindowFake : IPauseWindow
{
    public bool Shown { get; set; }
    public int ShowCount { get; private set; }

    public bool IsActive() => Shown;
    public void ShowWindow() { Shown = true; ShowCount++; }
}
