using SkiaSharp;

namespace Mosavia.AssetGen.Core;

/// <summary>Logos use the system's DejaVu Sans; loading it from the file (not by family name) keeps the result the same everywhere.</summary>
public static class Fonts
{
    private const string Dir = "/usr/share/fonts/truetype/dejavu/";

    public static SKTypeface Bold => Load("DejaVuSans-Bold.ttf");

    public static SKTypeface Regular => Load("DejaVuSans.ttf");

    private static SKTypeface Load(string file)
    {
        string path = Path.Combine(Dir, file);
        if (!File.Exists(path)) throw new FileNotFoundException($"Font {path} is missing: install Debian's fonts-dejavu-core.", path);
        return SKTypeface.FromFile(path) ?? throw new InvalidDataException($"Cannot read font {path}");
    }
}
