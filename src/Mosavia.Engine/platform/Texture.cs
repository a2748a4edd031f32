namespace Mosavia.Engine;

/// <summary>A picture loaded by the platform; <see cref="Handle"/> is the platform's own id.</summary>
public sealed class Texture(string name, int width, int height, uint handle)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public uint Handle { get; } = handle;
}
