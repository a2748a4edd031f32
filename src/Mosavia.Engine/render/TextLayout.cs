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
        float maxW = _size.X * scale, maxH = _size.Y * scale;
        float px = label.FontSize * scale;
        float min = Math.Max(4f, label.MinFontSize * scale);
        var lines = new List<string>();
        while (true)
        {
            Font = fonts.For(px, label.Bold);
            Wrap(label, px, maxW, lines);
            float height = lines.Count * px * 1.15f;
            float widest = 0f;
            foreach (var l in lines) widest = Math.Max(widest, Measure(l, px));
            if ((height <= maxH || maxH <= 0f) && (widest <= maxW || maxW <= 0f) || px <= min) break;
            px = Math.Max(min, px * 0.92f);
        }
        PixelSize = px;
        Lines.Clear();
        foreach (var l in lines) Lines.Add((Encoding.UTF8.GetBytes(l + "\0"), Measure(l, px)));
    }

    private void Wrap(TextLabel label, float px, float maxW, List<string> lines)
    {
        lines.Clear();
        foreach (var paragraph in label.Text.Split('\n'))
        {
            if (!label.Wrap || maxW <= 0f) { lines.Add(paragraph); continue; }
            var current = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var attempt = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Measure(attempt, px) > maxW)
                {
                    lines.Add(current.ToString());
                    current.Clear().Append(word);
                }
                else current.Clear().Append(attempt);
            }
            lines.Add(current.ToString());
        }
    }

    private float Measure(string s, float px) => Raylib.MeasureTextEx(Font, s, px, px * Spacing).X;
}
