/*
 * Names the three edge forms that TabProfile turns into contours.
 */
namespace Mosavia.AssetGen.Pieces;

public enum Side
{
    Flat,
    Tab,
    Blank,
}
