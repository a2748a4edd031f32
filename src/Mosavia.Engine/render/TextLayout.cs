using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Mosavia.Engine;

/// <summary>
/// Lines of a label at the size that fits its rectangle; rebuilt only when the text, the rectangle
/// or the screen scale changes, so steady frames allocate nothing.
/// </summary>
internal sealed class TextLayout
{
    public const float Spacing = 0.02f;
    private int _version = -1;
    private Vector2 _size;
    private float _scale;
    private float _fontSize;

    public float PixelSize { get; private set; }
    public Font Font { get; private set; }
    public List<(byte[] Utf8, float Width)> Lines { get; } = new();

    public bool IsCurrent(TextLabel label, float scale) =>
        label.Version == _version && label.Rect.Size == _size && scale == _scale && label.FontSize == _fontSize;

    public void Build(TextLabel label, float scale, FontSet fonts)
    {
        _version = label.Version;
        _size = label.Rect.Size;
        _scale = scale;
        _fontSize = label.FontSize;
        var (px, lines) = TextFit.Fit(label.Text, label.FontSize * scale, Math.Max(4f, label.MinFontSize * scale),
            _size.X * scale, _size.Y * scale, label.Wrap, (text, size) => Measure(fonts.For(size, label.Bold), text, size));
        PixelSize = px;
        Font = fonts.For(px, label.Bold);
        Lines.Clear();
        foreach (var l in lines) Lines.Add((Encoding.UTF8.GetBytes(l + "\0"), Measure(Font, l, px)));
    }

    private static float Measure(Font font, string s, float px) => Raylib.MeasureTextEx(font, s, px, px * Spacing).X;
}
