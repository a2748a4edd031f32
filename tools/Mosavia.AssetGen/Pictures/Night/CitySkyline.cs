/*
 * Draws night sky above row 320 and a darkened mirror of it below, then adds towers, a bridge and
 * light streaks on a canvas. The fill reflects only the sky; each lit window paints its own
 * reflection as it is drawn. The far layer of towers goes down before the near one, and the bridge
 * comes after both so that it crosses the reflections. The river row is the axis for the mirroring
 * and the foot of the towers.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Night;

/// <summary>A city skyline at night across a river: towers full of lit windows, a lit bridge, and it all mirrored.</summary>
internal static class CitySkyline
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new NightKit(n) { Moon = true, MoonX = 110, MoonY = 70, MoonR = 24, HorizonY = 300, Top = new(30, 35, 100), Horizon = new(200, 110, 120) };
        const float river = 320;
        Raster.Fill(bmp, (x, y) =>
        {
            if (y < river) return sky.Sky(x, y);
            float dy = y - river;
            // Samples the sky 1.2 rows up for each row down, so row 420 shows row 200. Noise
            // shifts the column by a few pixels to make the water waver.
            var r = sky.Sky(x + n.Perlin(x / 30f, dy / 2f) * 3, river - dy * 1.2f);
            return Col.Add(Col.Lerp(Col.Scale(r, 0.65f), new SKColor(20, 30, 70), 0.3f), n.Perlin(x / 4f, dy * 1.2f) * 8);
        });
        using var c = new SKCanvas(bmp);
        var lit = new[] { new SKColor(255, 220, 140), new SKColor(255, 240, 200), new SKColor(180, 220, 255), new SKColor(255, 190, 110) };
        var towers = new List<SKRect>();
        for (int layer = 0; layer < 2; layer++)
        {
            float x = -10;
            // Starts and ends beyond the board, so the row of towers runs off both sides.
            while (x < 610)
            {
                // Far towers are 90 to 220 high, near ones 40 to 130, which lets the far ones show
                // above.
                float w = rng.Range(28, 62), h = layer == 0 ? rng.Range(90, 220) : rng.Range(40, 130);
                if (layer == 0 && rng.Chance(0.15)) h += 60;
                var rect = new SKRect(x, river - h, x + w, river);
                var body = Col.Hsv(rng.Range(220, 260), 0.35f, layer == 0 ? 0.3f : 0.42f);
                using var bp = Paints.Linear(new SKPoint(x, 0), new SKPoint(x + w, 0), Col.Add(body, 20), Col.Scale(body, 0.7f));
                c.DrawRect(rect, bp);
                // gx and gy are steps from one window to the next: the window's size plus a gap.
                float ww = rng.Range(3, 5), wh = rng.Range(4, 6), gx = ww + rng.Range(2, 4), gy = wh + rng.Range(3, 5);
                float share = rng.Range(0.35f, 0.75f);
                var tint = rng.Pick(lit);
                for (float wy = rect.Top + 6; wy < river - 6; wy += gy)
                    for (float wx = x + 4; wx < x + w - ww - 2; wx += gx)
                    {
                        // Leaves the window dark. share is fixed per tower, so some buildings look
                        // busier than others.
                        if (!rng.Chance(share)) continue;
                        using var win = Paints.Fill(Col.Lerp(tint, rng.Pick(lit), 0.3f));
                        c.DrawRect(wx, wy, ww, wh, win);
                        using var refl = Paints.Fill(Col.WithAlpha(tint, 0.35f));
                        // Mirrors around the river and stretches by 1.6. A window at 300 with
                        // height 5 gives 640 - 300 - 8 = 332 to 340, so the streak ends where the
                        // window's top edge reflects.
                        c.DrawRect(wx + rng.Range(-1, 1), 2 * river - wy - wh * 1.6f, ww, wh * 1.6f, refl);
                    }
                // Only the far layer can get here, since near towers stop at 130.
                if (h > 200)
                {
                    using var mast = Paints.Stroke(new SKColor(120, 120, 150), 2);
                    c.DrawLine(x + w / 2, rect.Top, x + w / 2, rect.Top - 30, mast);
                    using var red = Paints.Blurred(new SKColor(255, 60, 60, 220), 2);
                    c.DrawCircle(x + w / 2, rect.Top - 30, 3, red);
                }
                towers.Add(rect);
                x += w + rng.Range(1, 8);
            }
        }
        // The bridge: a low deck on piers with a string of lamps.
        using var deck = Paints.Fill(new SKColor(40, 40, 60));
        c.DrawRect(-5, 350, 610, 9, deck);
        using var pier = Paints.Fill(new SKColor(50, 50, 70));
        for (int i = 0; i < 5; i++) c.DrawRect(40 + i * 130, 359, 14, 60, pier);
        using var cable = Paints.Stroke(new SKColor(200, 190, 160, 150), 1.2f);
        using var lamp = Paints.Fill(new SKColor(255, 230, 150));
        using var lampGlow = Paints.Blurred(new SKColor(255, 200, 100, 150), 5);
        for (int i = 0; i < 4; i++)
        {
            // Cables hang between pier centres: 40 plus half of 14 is 47, and piers are 130 apart.
            // A control point at 365 makes the curve sag to 347.5, just above the deck.
            float a = 47 + i * 130, b = a + 130;
            using var pb = new SKPathBuilder();
            pb.MoveTo(a, 330); pb.QuadTo((a + b) / 2, 365, b, 330);
            using var path = pb.Detach();
            c.DrawPath(path, cable);
        }
        for (float x = 10; x < 600; x += 22)
        {
            c.DrawCircle(x, 347, 5, lampGlow);
            c.DrawCircle(x, 347, 1.8f, lamp);
            using var streak = Paints.Blurred(new SKColor(255, 210, 120, 90), 2);
            // Length varies by position without using the random source: at x 10, 70 % 30 adds 10
            // to the base of 40.
            c.DrawRect(x - 1.5f, 362, 3, 40 + (x * 7 % 30), streak);
        }
        using var moonPath = Paints.Blurred(new SKColor(230, 230, 255, 60), 6);
        // Centred on column 110 to lie under the moon, so it must move along with MoonX.
        c.DrawRect(95, 370, 30, 80, moonPath);
        sky.BrightStars(c, rng, 20, (x, y) => y < 110);
    }
}
