namespace Mosavia.Engine;

/// <summary>Transparency of a whole subtree; nested groups multiply.</summary>
public sealed class GroupAlpha : Component
{
    public float Alpha { get; set; } = 1f;
}
