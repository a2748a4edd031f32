/*
 * Draws one gabled house front standing on baseY, with x as its left edge and heights subtracted
 * upward. The window grid is derived from w and h first, and its cell sizes ww and wh then also
 * size the shutters, flowers and door. Parts are painted over each other in order, from wall to
 * windows, door, roof and chimney, with the shadow under the eaves last. The number of rng draws
 * depends on the house's size and on chance, so resizing one house alters whatever is drawn after
 * it.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>A town house: plastered walls, framed windows with shutters and window boxes, a door and a tiled roof.</summary>
internal static class House
{
    public static void Draw(SKCanvas c, Rng rng, float x, float baseY, float w, float h, SKColor col, bool dusk)
    {
        // Dusk darkens the wall alone and, further down, raises the chance of a lit window; door
        // and roof colours ignore it.
        var shade = dusk ? Col.Scale(col, 0.7f) : col;
        using var wall = Paints.Linear(new SKPoint(x, 0), new SKPoint(x + w, 0), Col.Add(shade, 12), Col.Scale(shade, 0.85f));
        c.DrawRect(x, baseY - h, w, h, wall);
        // Plaster speckle so no facade is a flat block of colour.
        using var speck = Paints.Fill(Col.WithAlpha(Col.Scale(shade, 0.8f), 0.35f));
        for (int i = 0; i < (int)(w * h / 40); i++)
            c.DrawCircle(x + rng.Range(0, w), baseY - rng.Range(0, h), 0.6f, speck);
        // At least one column and one floor, however small the house. A 40 by 60 front gets 2
        // columns and 3 floors.
        int cols = Math.Max(1, (int)(w / 14)), floors = Math.Max(1, (int)(h / 18));
        // Windows alternate with wall gaps of equal width: 2 columns make 5 strips, so w = 40
        // gives ww = 8 and windows starting at 8 and 24.
        float ww = w / (cols * 2 + 1), wh = h / (floors * 2.2f + 1);
        for (int f = 0; f < floors; f++)
            for (int k = 0; k < cols; k++)
            {
                float wx = x + ww * (1 + k * 2), wy = baseY - h + wh * (1 + f * 2.2f);
                bool lit = dusk ? rng.Chance(0.6) : rng.Chance(0.1);
                using var glass = Paints.Fill(lit ? new SKColor(255, 220, 130) : new SKColor(50, 70, 100));
                c.DrawRect(wx, wy, ww, wh, glass);
                using var frame = Paints.Stroke(new SKColor(250, 250, 245), Math.Max(0.8f, ww * 0.12f));
                c.DrawRect(wx, wy, ww, wh, frame);
                if (rng.Chance(0.5))
                {
                    using var shutter = Paints.Fill(Col.Hsv(rng.Pick(new[] { 120f, 200f, 20f }), 0.5f, 0.55f));
                    // Each shutter reaches 0.45 ww from its window, so two neighbours fit in the
                    // gap of one ww between windows.
                    c.DrawRect(wx - ww * 0.45f, wy, ww * 0.4f, wh, shutter);
                    c.DrawRect(wx + ww * 1.05f, wy, ww * 0.4f, wh, shutter);
                }
                if (rng.Chance(0.2))
                {
                    using var flowers = Paints.Fill(Col.Hsv(rng.Range(0, 360), 0.7f, 0.95f));
                    for (int p = 0; p < 4; p++) c.DrawCircle(wx + ww * p / 3f, wy + wh, Math.Max(1, ww * 0.15f), flowers);
                }
            }
        using var door = Paints.Fill(Col.Hsv(rng.Range(0, 360), 0.5f, 0.4f));
        // The lowest windows end 1.2 wh above the ground and the door is 1.6 wh tall, so it has to
        // be painted after them.
        c.DrawRoundRect(x + w / 2 - ww * 0.6f, baseY - wh * 1.6f, ww * 1.2f, wh * 1.6f, ww * 0.5f, ww * 0.5f, door);
        var roofCol = Col.Hsv(rng.Range(5, 25), 0.7f, rng.Range(0.5f, 0.75f));
        using var pb = new SKPathBuilder();
        float rise = rng.Range(0.25f, 0.5f) * w;
        pb.MoveTo(x - 3, baseY - h);
        pb.LineTo(x + w / 2, baseY - h - rise);
        pb.LineTo(x + w + 3, baseY - h);
        pb.Close();
        using var roof = pb.Detach();
        using var roofFill = Paints.Linear(new SKPoint(0, baseY - h - rise), new SKPoint(0, baseY - h), Col.Add(roofCol, 25), Col.Scale(roofCol, 0.75f));
        c.DrawPath(roof, roofFill);
        // Tile courses.
        using var tiles = Paints.Stroke(Col.WithAlpha(Col.Scale(roofCol, 0.6f), 0.7f), 0.7f);
        // At fraction t down the roof the half-width is also scaled by t, which makes each course
        // end on the sloping edges. The steps are 0.25, 0.5 and 0.75.
        for (float t = 0.25f; t < 1; t += 0.25f)
            c.DrawLine(x + w / 2 - (w / 2 + 3) * t, baseY - h - rise * (1 - t), x + w / 2 + (w / 2 + 3) * t, baseY - h - rise * (1 - t), tiles);
        if (rng.Chance(0.5))
        {
            using var chim = Paints.Fill(Col.Scale(roofCol, 0.8f));
            c.DrawRect(x + w * 0.7f, baseY - h - rise * 0.8f, w * 0.1f, rise * 0.5f, chim);
        }
        using var shadow = Paints.Fill(new SKColor(0, 0, 0, 40));
        c.DrawRect(x, baseY - h, w, Math.Max(1, h * 0.06f), shadow);
    }
}
