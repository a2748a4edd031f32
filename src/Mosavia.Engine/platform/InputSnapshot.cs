using System.Numerics;

namespace Mosavia.Engine;

/// <summary>What the player did, read once per frame; everything else reads this, never the device.</summary>
public struct InputSnapshot
{
    /// <summary>Pointer position in screen pixels, origin top-left, y down.</summary>
    public Vector2 Pointer;
    public bool PointerDown;
    public bool PointerPressed;
    public bool PointerReleased;
    public float Wheel;
    public bool BackPressed;
    /// <summary>The left / right arrow keys are held.</summary>
    public bool LeftHeld;
    public bool RightHeld;
    public bool FullScreenToggled;
    /// <summary>Set in the frame the application lost focus or was minimised (true) or came back (false).</summary>
    public bool? PauseChanged;
}
