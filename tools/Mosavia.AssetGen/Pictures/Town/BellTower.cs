/*
 * Draws a tower from the wall outwards to its details, with nearly all sizes derived from the
 * width w so that proportions hold at different scales.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>A bell tower with a clock, standing out above the roofs as a landmark.</summary>
internal static class BellTower
{
    /// <summary>
    /// x is the centre line and baseY the foot. The spire rises 1.6w above h, so the full height is
    /// h + 1.6w.
    /// </summary>
    public static void Draw(SKCanvas c, Rng rng, float x, float baseY, float w, float h)
    {
        var stone = new SKColor(225, 205, 170);
        using var body = Paints.Linear(new SKPoint(x - w / 2, 0), new SKPoint(x + w / 2, 0), Col.Add(stone, 15), Col.Scale(stone, 0.8f));
        c.DrawRect(x - w / 2, baseY - h, w, h, body);
        using var course = Paints.Stroke(Col.WithAlpha(Col.Scale(stone, 0.7f), 0.6f), 1);
        for (float y = baseY - h + 8; y < baseY; y += 8) c.DrawLine(x - w / 2, y, x + w / 2, y, course);
        using var spire = new SKPathBuilder();
        // The roof overhangs the wall by 0.12w on each side.
        spire.MoveTo(x - w * 0.62f, baseY - h);
        spire.LineTo(x, baseY - h - w * 1.6f);
        spire.LineTo(x + w * 0.62f, baseY - h);
        spire.Close();
        using var spirePath = spire.Detach();
        using var roof = Paints.Linear(new SKPoint(x - w, 0), new SKPoint(x + w, 0), new SKColor(80, 150, 140), new SKColor(40, 100, 100));
        c.DrawPath(spirePath, roof);
        using var face = Paints.Fill(new SKColor(250, 248, 235));
        using var rim = Paints.Stroke(new SKColor(60, 50, 40), Math.Max(1, w * 0.06f));
        // The dial spans 0.38w to 1.02w below the wall top and the arch 1.3w to 1.9w, so they stay
        // apart; h has to exceed 1.9w for the arch to fit.
        float cy = baseY - h + w * 0.7f, r = w * 0.32f;
        c.DrawCircle(x, cy, r, face);
        c.DrawCircle(x, cy, r, rim);
        c.DrawLine(x, cy, x, cy - r * 0.7f, rim);
        c.DrawLine(x, cy, x + r * 0.5f, cy + r * 0.2f, rim);
        using var arch = Paints.Fill(new SKColor(50, 45, 60));
        c.DrawRoundRect(x - w * 0.18f, baseY - h + w * 1.3f, w * 0.36f, w * 0.6f, w * 0.18f, w * 0.18f, arch);
    }
}
