/*
 * Builds the square from back to front. Sky and cobbles go straight into the bitmap, and the
 * canvas then adds the bell tower, a row of houses, the fountain, two rows of stalls, the shoppers
 * and the pigeons. Stall draws one complete stall from its left edge and ground line, so Paint
 * only chooses position and size. Within a stall the order matters too: awning over posts, then
 * table, crates and fruit.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>A cobbled market square: striped awnings over crates of fruit, a fountain, shoppers, a town hall behind.</summary>
internal static class MarketSquare
{
    /// <summary>
    /// Palette from which each crate picks one colour for all its fruit.
    /// </summary>
    private static readonly SKColor[] Fruit = [new(230, 40, 40), new(250, 160, 30), new(250, 220, 50), new(120, 190, 50), new(130, 50, 140), new(240, 120, 150)];

    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        TownKit.DaySky(bmp, n, 120, 140, 0.6f);
        TownKit.Cobbles(bmp, n, 235, new SKColor(180, 165, 145));
        using var c = new SKCanvas(bmp);
        BellTower.Draw(c, rng, 280, 200, 40, 170);
        TownKit.Row(c, rng, 240, 1.1f, TownKit.Warm, false);
        using (var fountain = Paints.Linear(new SKPoint(0, 270), new SKPoint(0, 300), new SKColor(210, 200, 190), new SKColor(140, 130, 120)))
        {
            c.DrawOval(300, 292, 60, 14, fountain);
            using var water = Paints.Fill(new SKColor(120, 180, 210));
            // The water is smaller than the basin and 4 pixels higher, which leaves the basin
            // showing as a rim.
            c.DrawOval(300, 288, 52, 9, water);
            c.DrawRect(295, 250, 10, 38, fountain);
            using var jet = Paints.Stroke(new SKColor(220, 240, 255, 200), 2);
            // Seven jets fan out from the top of the column, ending 9 pixels apart from x = 273 to
            // 327.
            for (int j = -3; j <= 3; j++) c.DrawLine(300, 250, 300 + j * 9, 284, jet);
        }
        for (int s = 0; s < 6; s++)
        {
            bool near = s >= 3;
            // The first three stalls form the far row and the last three the near one, so near
            // stalls overlap far ones. For s = 4 the column is 1, so x is 240 give or take 10, y
            // is 420 and w is 150.
            float x = (s % 3) * 210 + (near ? 30 : 80) + rng.Range(-10, 10), y = near ? 420 : 320, w = near ? 150 : 110, h = near ? 90 : 66;
            Stall(c, rng, x, y, w, h);
        }
        for (int i = 0; i < 18; i++)
        {
            float y = rng.Range(250, 450);
            TownKit.Person(c, rng, rng.Range(0, 600), y, 22 + (y - 250) * 0.18f);
        }
        using var pigeon = Paints.Fill(new SKColor(130, 130, 140));
        for (int i = 0; i < 10; i++) c.DrawOval(rng.Range(200, 420), rng.Range(300, 340), 4, 2.5f, pigeon);
    }

    private static void Stall(SKCanvas c, Rng rng, float x, float y, float w, float h)
    {
        using var post = Paints.Stroke(new SKColor(90, 60, 40), 3);
        c.DrawLine(x + 4, y, x + 4, y - h, post);
        c.DrawLine(x + w - 4, y, x + w - 4, y - h, post);
        var a = Col.Hsv(rng.Range(0, 360), 0.7f, 0.9f);
        for (int i = 0; i < 8; i++)
        {
            using var stripe = Paints.Fill(i % 2 == 0 ? a : new SKColor(250, 248, 240));
            using var pb = new SKPathBuilder();
            // Eight stripes share w + 12, so the awning overhangs by 6 pixels on each side; a
            // 110-wide stall gets stripes of 15.25.
            float sx = x - 6 + (w + 12) * i / 8f, sw = (w + 12) / 8f;
            pb.MoveTo(sx + sw * 0.2f, y - h - 16); pb.LineTo(sx + sw * 0.8f, y - h - 16); pb.LineTo(sx + sw, y - h + 6); pb.LineTo(sx, y - h + 6); pb.Close();
            using var path = pb.Detach();
            c.DrawPath(path, stripe);
            // The lower half of the circle hangs below the stripe and gives the awning a scalloped
            // edge.
            c.DrawCircle(sx + sw / 2, y - h + 6, sw / 2, stripe);
        }
        using var table = Paints.Fill(new SKColor(150, 105, 70));
        c.DrawRect(x, y - h * 0.45f, w, h * 0.45f, table);
        using var plank = Paints.Stroke(new SKColor(110, 75, 50), 1);
        for (float py = y - h * 0.45f; py < y; py += 6) c.DrawLine(x, py, x + w, py, plank);
        // One crate per whole 28 pixels: 3 for a width of 110, 5 for 150. Below 28 the loop does
        // not run, so the division by crates is never reached with zero.
        int crates = (int)(w / 28);
        for (int k = 0; k < crates; k++)
        {
            var f = rng.Pick(Fruit);
            float cx = x + 4 + k * (w - 8) / crates, cw = (w - 8) / crates - 3;
            using var crate = Paints.Fill(new SKColor(190, 150, 100));
            c.DrawRect(cx, y - h * 0.55f, cw, h * 0.12f, crate);
            float r = Math.Max(2, cw / 9f);
            using var fp = Paints.Fill(f);
            using var hl = Paints.Fill(Col.Add(f, 60));
            for (int q = 0; q < 14; q++)
            {
                // The range keeps each fruit within the crate's sides, and the vertical offset
                // heaps them up to two radii above its rim.
                float fx = cx + r + rng.Range(0, cw - 2 * r), fy = y - h * 0.55f - rng.Range(0, r * 2);
                c.DrawCircle(fx, fy, r, fp);
                c.DrawCircle(fx - r * 0.3f, fy - r * 0.3f, r * 0.3f, hl);
            }
        }
    }
}
