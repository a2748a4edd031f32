using Raylib_cs;

namespace Mosavia.Engine;

/// <summary>
/// The text font at two atlas sizes (small texts and big titles stay sharp), with Latin and
/// Cyrillic glyphs. Without the font file it logs why and uses raylib's built-in font.
/// </summary>
internal sealed class FontSet
{
    private static readonly int[] AtlasSizes = [36, 84];
    private readonly Font[] _regular;
    private readonly Font[] _bold;

    public FontSet(string regularPath, string boldPath, Log log)
    {
        var codepoints = Codepoints();
        _regular = Load(regularPath, codepoints, log);
        _bold = File.Exists(boldPath) ? Load(boldPath, codepoints, log) : _regular;
    }

    /// <summary>The atlas that best serves text of <paramref name="pixelSize"/>.</summary>
    public Font For(float pixelSize, bool bold)
    {
        var set = bold ? _bold : _regular;
        return pixelSize <= AtlasSizes[0] * 1.1f ? set[0] : set[^1];
    }

    private static Font[] Load(string path, int[] codepoints, Log log)
    {
        if (!File.Exists(path))
        {
            log.Error($"Font {path} is missing (Debian package fonts-dejavu-core); using the built-in font, which has no Cyrillic.");
            var d = Raylib.GetFontDefault();
            return [d, d];
        }
        var fonts = new Font[AtlasSizes.Length];
        for (int i = 0; i < AtlasSizes.Length; i++)
        {
            fonts[i] = Raylib.LoadFontEx(path, AtlasSizes[i], codepoints, codepoints.Length);
            var tex = fonts[i].Texture;
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            fonts[i].Texture = tex;
        }
        return fonts;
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
