/*
 * Saves bitmaps as PNG files, making the folder when needed, and loads them back; a failed encode
 * or decode surfaces as an exception that names the path.
 */
using SkiaSharp;

namespace Mosavia.AssetGen.Core;

/// <summary>Writes PNGs with fixed encoder settings, so the same pixels always give the same bytes.</summary>
public static class PngOut
{
    private static readonly SKPngEncoderOptions Options = new(SKPngEncoderFilterFlags.AllFilters, 9);

    public static void Save(SKBitmap bmp, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var pixmap = bmp.PeekPixels();
        // Encode reports failure by returning null, not by throwing.
        using var data = pixmap.Encode(Options) ?? throw new InvalidOperationException($"PNG encoding failed for {path}");
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Load(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Missing image {path}; run the generator without --docs first.", path);
        return SKBitmap.Decode(path) ?? throw new InvalidDataException($"Cannot decode image {path}");
    }
}
