/*
 * Selects the checks a file gets: Sound as WAV, the rest as PNG.
 */
namespace Mosavia.Content;

public enum AssetKind
{
    Picture,
    Thumbnail,
    PieceSprite,
    Ui,
    Sound,
}
