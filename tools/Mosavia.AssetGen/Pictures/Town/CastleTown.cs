/*
 * Layers a hill town from back to front on one canvas: sky, crag, castle, then five rows of houses
 * with trees between them. Each later row stands lower, larger and wider than the one before and
 * covers its foot, which creates the climb. The crag shape comes from a height function, and the
 * castle is set at fixed coordinates to sit around its summit at x 300.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>A castle with round towers and flags crowning a crag, the town climbing its slopes below.</summary>
internal static class CastleTown
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        TownKit.DaySky(bmp, n, 520, 220, 0.6f);
        using var c = new SKCanvas(bmp);
        using (var crag = Paints.Linear(new SKPoint(0, 120), new SKPoint(0, 450), new SKColor(120, 140, 90), new SKColor(70, 100, 60)))
        {
            // The height is about 150 at the middle and 350 at the left edge. The power of 1.6
            // keeps the top broad: 150 pixels out it has dropped by only about 66.
            using var path = Draw.Below(x => 150 + MathF.Pow(MathF.Abs(x - 300) / 300f, 1.6f) * 200 + 12 * n.Fbm(x / 30f, 1, 3));
            c.DrawPath(path, crag);
        }
        // One gradient across x 200 to 400 serves wall and towers, so they share a light from the
        // left.
        using var stone = Paints.Linear(new SKPoint(200, 0), new SKPoint(400, 0), new SKColor(215, 205, 185), new SKColor(150, 140, 125));
        c.DrawRect(220, 80, 160, 110, stone);
        using var crenel = Paints.Fill(new SKColor(200, 190, 170));
        for (float x = 220; x < 380; x += 14) c.DrawRect(x, 72, 8, 9, crenel);
        float[] towers = [210, 300, 390];
        for (int i = 0; i < 3; i++)
        {
            float tx = towers[i], top = i == 1 ? 30 : 60, w = i == 1 ? 36 : 28;
            // The height of 190 - top brings towers of different heights to the same foot as the
            // wall, at y 190.
            c.DrawRect(tx - w / 2, top, w, 190 - top, stone);
            using var cone = Paints.Fill(new SKColor(60, 70, 120));
            using var pb = new SKPathBuilder();
            pb.MoveTo(tx - w / 2 - 4, top); pb.LineTo(tx, top - w * 1.2f); pb.LineTo(tx + w / 2 + 4, top); pb.Close();
            using var path = pb.Detach();
            c.DrawPath(path, cone);
            using var pole = Paints.Stroke(new SKColor(50, 40, 40), 1.5f);
            c.DrawLine(tx, top - w * 1.2f, tx, top - w * 1.2f - 16, pole);
            using var flag = Paints.Fill(Col.Hsv(i * 120, 0.8f, 0.9f));
            c.DrawRect(tx, top - w * 1.2f - 16, 12, 7, flag);
            using var slit = Paints.Fill(new SKColor(40, 30, 30));
            for (float y = top + 12; y < 175; y += 22) c.DrawRoundRect(tx - 2, y, 4, 10, 2, 2, slit);
        }
        using var gate = Paints.Fill(new SKColor(70, 45, 30));
        c.DrawRoundRect(285, 150, 30, 40, 12, 12, gate);
        using var joint = Paints.Stroke(new SKColor(120, 110, 100, 90), 0.8f);
        for (float y = 84; y < 190; y += 8) c.DrawLine(220, y, 380, y, joint);
        float[] rows = [215, 265, 320, 385, 455];
        for (int r = 0; r < rows.Length; r++)
        {
            // Rows widen from 220–380 to -100–700, so the front one runs past both picture edges.
            float half = 80 + r * 80;
            TownKit.Row(c, rng, rows[r], 0.55f + r * 0.18f, r % 2 == 0 ? TownKit.Warm : TownKit.Cool, false, 300 - half, 300 + half);
            // Trees follow their own row, so the next row of houses can stand in front of them.
            for (int t = 0; t < 4; t++) RoundTree.Draw(c, rng, rng.Range(0, 600), rows[r] + 2, 10 + r * 3);
        }
        Draw.Birds(c, rng, 8, new SKRect(40, 30, 200, 120), new SKColor(40, 40, 50), 6);
    }
}
