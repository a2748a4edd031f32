namespace Mosavia.AssetGen.Pieces;

/// <summary>The four mask sprites, each side in the unturned frame (up = top of the image).</summary>
public static class MaskSides
{
    public static readonly (Side Top, Side Right, Side Bottom, Side Left)[] All =
    [
        (Side.Flat, Side.Blank, Side.Tab, Side.Blank),
        (Side.Tab, Side.Blank, Side.Tab, Side.Blank),
        (Side.Tab, Side.Flat, Side.Flat, Side.Blank),
        (Side.Tab, Side.Flat, Side.Tab, Side.Blank),
    ];
}
