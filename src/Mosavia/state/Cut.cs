namespace Mosavia.State;

/// <summary>One of the two ways a picture is cut, with the clock and tray size that go with it.</summary>
public sealed record Cut(bool bTiles48, int iTileX, int iTileY, int pieces, float iDefaultTime, int iDefaultTileCount)
{
    public static readonly Cut Tiles48 = new(true, 8, 6, 48, 360f, 5);
    public static readonly Cut Tiles108 = new(false, 12, 9, 108, 900f, 8);

    public static Cut Of(bool tiles48) => tiles48 ? Tiles48 : Tiles108;
}
