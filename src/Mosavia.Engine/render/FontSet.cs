using Raylib_cs;

namespace Mosavia.Engine;

/// <summary>
/// The text font at two atlas sizes (small texts and big titles stay sharp), with Latin and
/// Cyrillic glyphs. Without the font file it logs why and uses raylib's built-in font.
/// </summary>
internal sealed class FontSet
{
    private static readonly int[] AtlasSizes = [36, 72];

    private readonly Font?[] _regular = new Font?[AtlasSizes.Length];
    private readonly Font?[] _bold = new Font?[AtlasSizes.Length];
    private readonly string _regularPath;
    private readonly string _boldPath;
    private readonly Log _log;
    private int[]? _codepoints;
    private bool _missingLogged;

    public FontSet(string regularPath, string boldPath, Log log)
    {
        _regularPath = regularPath;
        _boldPath = File.Exists(boldPath) ? boldPath : regularPath;
        _log = log;
    }

    /// <summary>
    /// The atlas that best serves text of <paramref name="pixelSize"/>. Each atlas is rasterised the
    /// first time a text needs it, so start-up pays only for the fonts the first screen shows.
    /// </summary>
    public Font For(float pixelSize, bool bold)
    {
        int i = pixelSize <= AtlasSizes[0] * 1.1f ? 0 : AtlasSizes.Length - 1;
        var set = bold ? _bold : _regular;
        return set[i] ??= Load(bold ? _boldPath : _regularPath, AtlasSizes[i]);
    }

    private Font Load(string path, int size)
    {
        if (!File.Exists(path))
        {
            if (!_missingLogged) _log.Error($"Font {path} is missing (Debian package fonts-dejavu-core); using the built-in font, which has no Cyrillic.");
            _missingLogged = true;
            return Raylib.GetFontDefault();
        }
        _codepoints ??= Codepoints();
        var font = Raylib.LoadFontEx(path, size, _codepoints, _codepoints.Length);
        var image = Raylib.LoadImageFromTexture(font.Texture);
        // Glyphs need only grey and alpha: half the memory of colour.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        Raylib.ImageMipmaps(ref image);
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadTexture(font.Texture);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        font.Texture = tex;
        return font;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        void Range(int a, int b) { for (int c = a; c <= b; c++) list.Add(c); }
        Range(32, 126);
        Range(160, 383);   // Latin-1 and Latin Extended-A
        Range(1024, 1119); // Cyrillic
        Range(8208, 8231); // dashes, quotes, bullet, ellipsis
        list.AddRange([8364, 8470, 8482, 9654, 9664]);
        return list.ToArray();
    }
}
