namespace Mosavia.Content;

/// <summary>One file the game loads. Width and height are the exact pixel size it must have, or 0 where any size works.</summary>
public sealed record AssetEntry(string RelativePath, AssetKind Kind, int Width = 0, int Height = 0)
{
    public bool IsPng => Kind != AssetKind.Sound;
}
