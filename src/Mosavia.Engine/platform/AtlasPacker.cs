namespace Mosavia.Engine;

/// <summary>
/// Places rectangles on shelves in one texture, tallest first, with a gap around each so that
/// mipmaps of one picture never bleed into the next.
/// </summary>
public static class AtlasPacker
{
    public const int MaxSide = 4096;

    public readonly record struct Placement(int X, int Y);

    /// <summary>Positions (top-left) of each size, in order, and the backing size.</summary>
    public static (Placement[] Places, int Width, int Height) Pack(IReadOnlyList<(int W, int H)> sizes, int padding = 12)
    {
        int area = 0, widest = 0;
        foreach (var (w, h) in sizes) { area += (w + padding) * (h + padding); widest = Math.Max(widest, w + 2 * padding); }
        int width = Math.Clamp((int)Math.Ceiling(Math.Sqrt(area) * 1.15), widest, MaxSide);
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].H).ThenBy(i => i).ToArray();
        var places = new Placement[sizes.Count];
        int x = padding, y = padding, shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = sizes[i];
            if (x + w + padding > width) { x = padding; y += shelf + padding; shelf = 0; }
            places[i] = new Placement(x, y);
            x += w + padding;
            shelf = Math.Max(shelf, h);
        }
        int height = y + shelf + padding;
        if (height > MaxSide) throw new InvalidOperationException($"The pictures do not fit one texture of {MaxSide} pixels.");
        return (places, width, height);
    }
}
