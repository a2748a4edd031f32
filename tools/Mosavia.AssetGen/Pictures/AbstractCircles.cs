/*
 * Builds an abstract picture from back to front: paper, tilted bars, discs and rings, then thin
 * dark lines and dots. Positions assume a 600 by 450 frame. One generator supplies the random
 * values in call order, so adding or moving a draw changes everything painted after it.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Overlapping discs, rings and bars on textured paper, in a strict modernist palette.</summary>
public static class AbstractCircles
{
    public static void Paint(SKBitmap bmp, Rng rng, Noise n, SKColor[] pal)
    {
        AbstractArt.Paper(bmp, n, new SKColor(236, 228, 210));
        using var c = new SKCanvas(bmp);
        for (int i = 0; i < 16; i++)
        {
            using var bar = Paints.Fill(Col.WithAlpha(pal[rng.Int(pal.Length)], 0.85f));
            c.Save();
            // Turns about the frame's centre; Save and Restore stop each bar's tilt from adding to
            // the next one's.
            c.RotateDegrees(rng.Range(-40, 40), 300, 225);
            c.DrawRect(rng.Range(-100, 600), rng.Range(0, 450), rng.Range(80, 400), rng.Range(4, 16), bar);
            c.Restore();
        }
        for (int i = 0; i < 34; i++)
        {
            float x = rng.Range(0, 600), y = rng.Range(0, 450), r = rng.Range(12, 90);
            var col = pal[rng.Int(pal.Length)];
            if (rng.Chance(0.35))
            {
                using var ring = Paints.Stroke(Col.WithAlpha(col, 0.9f), rng.Range(3, 10));
                c.DrawCircle(x, y, r, ring);
            }
            else
            {
                // The highlight sits up and to the left. The far rim is about 1.42 r from it, so a
                // 1.4 r gradient spans almost the whole disc.
                using var fill = Paints.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.4f, Col.WithAlpha(Col.Add(col, 30), 0.85f), Col.WithAlpha(Col.Scale(col, 0.8f), 0.85f));
                c.DrawCircle(x, y, r, fill);
            }
        }
        using var fine = Paints.Stroke(new SKColor(20, 20, 25), 1.5f);
        for (int i = 0; i < 14; i++) c.DrawLine(rng.Range(0, 600), rng.Range(0, 450), rng.Range(0, 600), rng.Range(0, 450), fine);
        using var dots = Paints.Fill(new SKColor(20, 20, 25));
        for (int i = 0; i < 60; i++) c.DrawCircle(rng.Range(0, 600), rng.Range(0, 450), rng.Range(1.5f, 4), dots);
    }
}
