namespace Mosavia.Engine;

/// <summary>Clips the children to the alpha of this object's image sprite, with smooth edges.</summary>
public sealed class Mask : Component, IRequiresRect
{
    public bool ShowMaskGraphic { get; set; }
}

/// <summary>Clips the children to this object's rectangle (a scroll view's viewport).</summary>
public sealed class RectClip : Component, IRequiresRect;
