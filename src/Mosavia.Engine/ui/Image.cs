namespace Mosavia.Engine;

/// <summary>Draws a sprite stretched over its rectangle, tinted; with no sprite, a plain rectangle of colour.</summary>
public sealed class Image : Component, IRequiresRect
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether the pointer can hit this image (and the object that owns it).</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiRect Rect => Owner.Require<UiRect>();
}
