/*
 * Layers a seaside view from the horizon to the viewer. A pixel pass fills sky, sea and sand,
 * Cobbles then paints the paving over the bitmap, and a canvas adds the pier, the beach with its
 * huts and umbrellas, and finally the railing and promenade. Because the wall and railing are
 * drawn after the beach, they cover the lower part of whatever stands behind them. Positions are
 * mostly fixed coordinates that agree with one another, so moving one layer means checking those
 * it touches.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>A seaside promenade: a pier with a pavilion out to sea, umbrellas and beach huts on the sand,
/// lamp posts and flower beds along the railing in front.</summary>
internal static class Promenade
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        // HorizonY has to match the 170 used in the pixel pass below, both as the sky limit and as
        // the origin of the sea's depth d.
        var sky = new SkyKit(n) { SunX = 120, SunY = 60, HorizonY = 170, Cover = 0.4f };
        Raster.Fill(bmp, (x, y) =>
        {
            if (y < 170) return sky.At(x, y);
            float shore = 250 + 10 * n.Fbm(x / 80f, 2, 3);
            if (y < shore)
            {
                // Waves widen toward the beach: k is 1 at the horizon and 2.5 at y = 245, which
                // takes the horizontal scale from 16 to 40.
                float d = y - 170, k = 1 + d / 50f, wave = n.Fbm(x / (16f * k), d / (3f * k), 4);
                var c = Col.Lerp(new SKColor(30, 120, 170), new SKColor(80, 190, 200), 0.45f + wave * 0.7f + d / 200f);
                // Foam follows a wavy line between 1 and 7 pixels above the shore. It is full
                // white on the line, half at 1.5 pixels away and gone at 3.
                float foam = MathF.Max(0, 1 - MathF.Abs(y - shore + 4 + 3 * MathF.Sin(x / 17f)) / 3f);
                return Col.Lerp(Col.Add(c, n.Perlin(x / 4f, d / 1.5f) > 0.5f ? 45 : 0), SKColors.White, foam);
            }
            var sand = Col.Lerp(new SKColor(240, 215, 160), new SKColor(210, 180, 130), 0.5f + 0.5f * n.Fbm(x / 30f, y / 12f, 4));
            // The first 10 pixels of sand below the waterline are darkened by 25 to look wet.
            return Col.Add(sand, n.Perlin(x / 1.8f, y / 1.8f) * 9 - (y < shore + 10 ? 25 : 0));
        });
        TownKit.Cobbles(bmp, n, 372, new SKColor(190, 160, 150));
        using var c = new SKCanvas(bmp);
        // Pier on legs with a domed pavilion at the end.
        using var legs = Paints.Stroke(new SKColor(90, 70, 60), 2);
        // The legs start at y = 205, behind the deck that is drawn next over 198 to 206, and get
        // slightly longer to the right.
        for (float x = 330; x < 600; x += 14) c.DrawLine(x, 205, x, 232 + (x - 330) * 0.02f, legs);
        using var deck = Paints.Fill(new SKColor(170, 140, 110));
        c.DrawRect(320, 198, 290, 8, deck);
        using var rail = Paints.Stroke(new SKColor(250, 250, 250), 1);
        c.DrawLine(320, 193, 610, 193, rail);
        for (float x = 322; x < 610; x += 6) c.DrawLine(x, 193, x, 198, rail);
        using var pav = Paints.Linear(new SKPoint(470, 0), new SKPoint(560, 0), new SKColor(250, 245, 235), new SKColor(200, 190, 180));
        c.DrawRect(470, 160, 90, 38, pav);
        using var dome = Paints.Fill(new SKColor(80, 160, 150));
        // Starting at 180 degrees and sweeping 180 draws the upper half of the oval, so the dome
        // fills only the top 25 pixels of this rectangle.
        c.DrawArc(new SKRect(480, 130, 550, 180), 180, 180, true, dome);
        using var arch = Paints.Fill(new SKColor(90, 120, 150));
        // Five arches 17 apart run from 476 to 554, leaving 6 pixels of wall at either end.
        for (int i = 0; i < 5; i++) c.DrawRoundRect(476 + i * 17, 170, 10, 22, 5, 5, arch);
        using var flag = Paints.Fill(new SKColor(220, 60, 60));
        c.DrawRect(515, 118, 12, 7, flag);
        // Beach: huts in a row, umbrellas and towels.
        float[] huts = [new SKColor(230, 80, 80).Hue, 200, 50, 130, 280, 20];
        // The array above holds hues in degrees, one for each hut, so a longer loop needs more
        // entries.
        for (int i = 0; i < 6; i++)
        {
            // Huts are 34 wide and 42 apart; the roofs stick out 3 on each side, which leaves 2
            // pixels between them.
            float x = 20 + i * 42, y = 300;
            var col = Col.Hsv(huts[i], 0.6f, 0.9f);
            using var wall = Paints.Fill(SKColors.White);
            c.DrawRect(x, y - 36, 34, 36, wall);
            using var str = Paints.Fill(col);
            for (int k = 0; k < 4; k++) c.DrawRect(x + k * 9, y - 36, 4.5f, 36, str);
            using var rb = new SKPathBuilder();
            rb.MoveTo(x - 3, y - 36); rb.LineTo(x + 17, y - 50); rb.LineTo(x + 37, y - 36); rb.Close();
            using var roof = rb.Detach();
            using var rp = Paints.Fill(Col.Scale(col, 0.7f));
            c.DrawPath(roof, rp);
            using var door = Paints.Fill(new SKColor(80, 60, 50));
            c.DrawRect(x + 12, y - 22, 10, 22, door);
        }
        for (int i = 0; i < 9; i++)
        {
            // Umbrellas start to the right of the huts, whose last wall ends at 264. Their radius
            // grows with nearness, from about 18 at y = 275 to 30 at y = 355.
            float x = rng.Range(280, 590), y = rng.Range(275, 355), r = 16 + (y - 260) * 0.15f;
            using var towel = Paints.Fill(Col.Hsv(rng.Range(0, 360), 0.6f, 0.9f));
            c.DrawRect(x - r * 0.8f, y - 2, r * 0.7f, r * 0.35f, towel);
            using var pole = Paints.Stroke(new SKColor(240, 240, 240), 1.5f);
            c.DrawLine(x, y, x, y - r * 1.3f, pole);
            var a = Col.Hsv(rng.Range(0, 360), 0.75f, 0.95f);
            for (int k = 0; k < 6; k++)
            {
                using var seg = Paints.Fill(k % 2 == 0 ? a : SKColors.White);
                // Six 30-degree wedges in alternating colours make up the upper half of the oval.
                // Their flat base lies 1.25 r above the ground, just under the pole's tip at 1.3
                // r, so the canopy hides it.
                c.DrawArc(new SKRect(x - r, y - r * 1.6f, x + r, y - r * 0.9f), 180 + k * 30, 30, true, seg);
            }
        }
        for (int i = 0; i < 8; i++) TownKit.Person(c, rng, rng.Range(270, 590), rng.Range(280, 360), 18);
        // The promenade: railing, lamps, benches and flower beds.
        using var wallP = Paints.Linear(new SKPoint(0, 355), new SKPoint(0, 375), new SKColor(230, 220, 200), new SKColor(170, 160, 150));
        // Painted after the bathers, so the wall hides the part of them that reaches below y =
        // 358.
        c.DrawRect(0, 358, 600, 16, wallP);
        using var railP = Paints.Stroke(new SKColor(40, 90, 110), 2.5f);
        c.DrawLine(0, 340, 600, 340, railP);
        using var post = Paints.Stroke(new SKColor(40, 90, 110), 1.5f);
        for (float x = 4; x < 600; x += 10) c.DrawLine(x, 340, x, 358, post);
        for (int i = 0; i < 5; i++)
        {
            float x = 40 + i * 130;
            using var lp = Paints.Stroke(new SKColor(40, 60, 70), 4);
            c.DrawLine(x, 420, x, 300, lp);
            using var globe = Paints.Fill(new SKColor(250, 245, 220));
            // The globe reaches down to 304 and so covers the top of the pole at 300.
            c.DrawCircle(x, 296, 8, globe);
            using var hook = Paints.Stroke(new SKColor(40, 60, 70), 2);
            c.DrawLine(x - 10, 310, x + 10, 310, hook);
            float bx = x + 45;
            using var bed = Paints.Fill(new SKColor(60, 120, 50));
            c.DrawOval(bx, 430, 30, 10, bed);
            for (int k = 0; k < 24; k++)
            {
                // The hue is picked afresh for each blossom, so each needs its own paint.
                using var fl = Paints.Fill(Col.Hsv(rng.Pick(new[] { 0f, 40f, 300f, 55f }), 0.7f, 1));
                c.DrawCircle(bx + rng.Range(-26, 26), 430 + rng.Range(-7, 6), 2.2f, fl);
            }
        }
        using var bench = Paints.Fill(new SKColor(110, 70, 40));
        // Each bench is a seat at 392, a back rest at 380 and two legs inset 3 pixels from the
        // seat's ends.
        for (int i = 0; i < 3; i++) { float x = 90 + i * 200; c.DrawRect(x, 392, 46, 5, bench); c.DrawRect(x, 380, 46, 4, bench); c.DrawRect(x + 3, 397, 3, 10, bench); c.DrawRect(x + 40, 397, 3, 10, bench); }
        for (int i = 0; i < 6; i++) TownKit.Person(c, rng, rng.Range(0, 600), rng.Range(400, 448), 44);
        Draw.Birds(c, rng, 6, new SKRect(200, 40, 450, 130), new SKColor(250, 250, 250), 6);
    }
}
