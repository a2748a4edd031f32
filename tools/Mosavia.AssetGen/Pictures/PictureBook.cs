/*
 * Maps one running picture number to a theme and a variant, paints it, and writes it out with its
 * thumbnail. WriteAll runs Render for the numbers below Count, and Render uses Locate to find the
 * theme. The seed comes from the number alone, so a picture comes out the same whether rendered
 * singly or in a batch.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>The 75 catalogue pictures: ten sets in menu order, each painted by its own theme.</summary>
public static class PictureBook
{
    /// <summary>
    /// The painters use literal coordinates for a 600 by 450 canvas, so a change here would not
    /// rescale their scenes.
    /// </summary>
    public const int Width = 600;
    public const int Height = 450;
    public const int ThumbWidth = 240;
    public const int ThumbHeight = 180;

    /// <summary>
    /// Order and counts fix the picture numbers; inserting a set or changing a count renumbers, and
    /// so reseeds, the pictures after it.
    /// </summary>
    public static readonly (IPictureTheme Theme, int Count)[] Sets =
    [
        (new Landscapes(), 10),
        (new Flowers(), 5),
        (new UnderTheSea(), 10),
        (new NightSkies(), 5),
        (new Towns(), 10),
        (new StainedGlass(), 5),
        (new AbstractArt(), 10),
        (new Fractals(), 5),
        (new Seasons(), 10),
        (new Mandalas(), 5),
    ];

    public static int Count => Sets.Sum(s => s.Count);

    /// <summary>
    /// Subtracts set sizes until the index fits: 17 loses 10, then 5, and ends as variant 2 of the
    /// third set. An index of Count or more throws.
    /// </summary>
    public static (IPictureTheme Theme, int Variant) Locate(int index)
    {
        foreach (var (theme, count) in Sets)
        {
            if (index < count) return (theme, index);
            index -= count;
        }
        throw new ArgumentOutOfRangeException(nameof(index));
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Render(int index)
    {
        var (theme, variant) = Locate(index);
        var bmp = Raster.NewOpaque(Width, Height);
        theme.Paint(bmp, variant, new Rng(0xA11CE000UL + (ulong)index * 7919UL));
        return bmp;
    }

    public static void WriteAll(string root)
    {
        // Pictures are independent and each owns its generator, so painting them side by side stays deterministic.
        Parallel.For(0, Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            using var pic = Render(i);
            PngOut.Save(pic, Path.Combine(root, "pictures", $"pic_{i:00}.png"));
            using var thumb = Thumbnail.Make(pic);
            PngOut.Save(thumb, Path.Combine(root, "thumbs", $"thumb_{i:00}.png"));
        });
        Console.WriteLine($"pictures: {Count} pictures and thumbnails");
    }
}
