namespace Mosavia.Engine;

/// <summary>Draws a sprite stretched over its rectangle, tinted; with no sprite, a plain rectangle of colour.</summary>
public sealed class Image : Component, IRequiresRect
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether the pointer can hit this image (and the object that owns it).</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Nine-slice borders in sprite pixels (left, bottom, right, top); zero draws the sprite stretched.</summary>
    public System.Numerics.Vector4 SliceBorder { get; set; }
    /// <summary>Canvas units per sprite pixel for the borders of a sliced image.</summary>
    public float SliceScale { get; set; } = 1f;
    /// <summary>When set, a soft dark copy of the sprite is drawn first, this far away in canvas units.</summary>
    public System.Numerics.Vector2 ShadowOffset { get; set; }

    public UiRect Rect => Owner.Require<UiRect>();
}
