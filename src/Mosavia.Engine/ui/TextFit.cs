using System.Text;

namespace Mosavia.Engine;

/// <summary>
/// Fits a text into a box: words wrap at spaces (when wrapping is on) and the size steps down until
/// the lines fit both ways, never below a minimum. The measure is the font's, given from outside,
/// so the rule runs the same with and without a window.
/// </summary>
public static class TextFit
{
    public const float LineHeight = 1.15f;
    private const float Step = 0.92f;

    /// <param name="measure">Width of a text at a pixel size.</param>
    /// <returns>The pixel size and the lines at that size.</returns>
    public static (float PixelSize, List<string> Lines) Fit(string text, float size, float minSize, float maxWidth, float maxHeight,
        bool wrap, Func<string, float, float> measure)
    {
        float px = size;
        float min = Math.Min(size, minSize);
        var lines = new List<string>();
        while (true)
        {
            Wrap(text, px, maxWidth, wrap, measure, lines);
            float height = lines.Count * px * LineHeight;
            float widest = 0f;
            foreach (var l in lines) widest = Math.Max(widest, measure(l, px));
            bool fits = (height <= maxHeight || maxHeight <= 0f) && (widest <= maxWidth || maxWidth <= 0f);
            if (fits || px <= min) return (px, lines);
            px = Math.Max(min, px * Step);
        }
    }

    private static void Wrap(string text, float px, float maxWidth, bool wrap, Func<string, float, float> measure, List<string> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap || maxWidth <= 0f) { lines.Add(paragraph); continue; }
            var current = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var attempt = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && measure(attempt, px) > maxWidth)
                {
                    lines.Add(current.ToString());
                    current.Clear().Append(word);
                }
                else current.Clear().Append(attempt);
            }
            lines.Add(current.ToString());
        }
    }
}
