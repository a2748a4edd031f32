namespace Mosavia.EndToEnd;

/// <summary>A decoded picture: 8-bit RGBA, rows from the top.</summary>
public sealed class PngImage
{
    private readonly byte[] _rgba;

    public PngImage(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixel at (x, y) from the top-left corner, packed as 0xRRGGBBAA.</summary>
    public uint Pixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (uint)(_rgba[i] << 24 | _rgba[i + 1] << 16 | _rgba[i + 2] << 8 | _rgba[i + 3]);
    }

    /// <summary>How many different colours a grid of samples, every <paramref name="step"/> pixels, holds.</summary>
    public int DistinctColours(int step = 8)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < Height; y += step)
        {
            for (var x = 0; x < Width; x += step) seen.Add(Pixel(x, y));
        }
        return seen.Count;
    }

    public static PngImage Load(string path) => PngReader.Read(File.ReadAllBytes(path));
}
