namespace Mosavia.Engine;

/// <summary>
/// A picture loaded by the platform; <see cref="Handle"/> is the platform's own id. Several pictures
/// may share one platform texture (an atlas): then this one is the region at (<see cref="OffsetX"/>,
/// <see cref="OffsetY"/>, from the top-left) of a backing texture of <see cref="BackingWidth"/> ×
/// <see cref="BackingHeight"/>. Sprites are always cut in this picture's own pixels.
/// </summary>
public sealed class Texture(string name, int width, int height, uint handle)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public uint Handle { get; } = handle;
    public int OffsetX { get; init; }
    public int OffsetY { get; init; }
    public int BackingWidth { get; init; } = width;
    public int BackingHeight { get; init; } = height;
}
