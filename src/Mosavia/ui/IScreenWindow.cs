namespace Mosavia.Ui;

/// <summary>What the puzzle controller needs of the win and fail windows.</summary>
public interface IScreenWindow
{
    bool isActive();
    void ShowScreen();
    void HideScreen();
}

/// <summary>What the puzzle controller needs of the pause window.</summary>
public interface IPauseWindow
{
    bool IsActive();
    void ShowWindow();
}
