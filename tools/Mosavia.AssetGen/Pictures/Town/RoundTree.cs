using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>A small round-crowned tree on a straight trunk, for squares, parks and field edges.</summary>
internal static class RoundTree
{
    public static void Draw(SKCanvas c, Rng rng, float x, float y, float r)
    {
        using var trunk = Paints.Fill(new SKColor(90, 60, 40));
        c.DrawRect(x - r * 0.1f, y - r * 1.2f, r * 0.2f, r * 1.2f, trunk);
        var g = Col.Hsv(rng.Range(90, 130), 0.6f, 0.5f);
        using var crown = Paints.Radial(new SKPoint(x - r * 0.3f, y - r * 1.8f), r * 1.3f, Col.Add(g, 40), Col.Scale(g, 0.7f));
        c.DrawCircle(x, y - r * 1.5f, r, crown);
    }
}
