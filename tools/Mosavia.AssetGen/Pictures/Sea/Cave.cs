/*
 * Splits the picture by a noisy ellipse centred at (320, 200): inside it is open water or the
 * sandy floor, outside it is cave rock shaded by its distance from the opening. On top come the
 * diver, a bubble column, small dark fish, weeds, coloured fish and starfish, where later items
 * cover earlier ones. Their position ranges are literal numbers chosen to fit this ellipse and the
 * floor near row 390, so moving the opening means moving them too.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Sea;

/// <summary>Looking out of an underwater cave: a bright blue mouth framed by lit rock, fish and a diver in silhouette.</summary>
internal static class Cave
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sea = new SeaKit(n) { Top = new(120, 220, 250), Deep = new(30, 110, 190), LightX = 330, Slant = 0.15f, Shafts = 1.5f };
        var rock = new SKColor(110, 90, 80);
        Raster.Fill(bmp, (x, y) =>
        {
            // The opening: a lumpy ellipse; its edge is where the rock catches the light.
            float dx = (x - 320) / 230f, dy = (y - 200) / 165f;
            // A value of 1 is the rim, and the noise pushes that rim in and out. Without noise the
            // opening spans x 90 to 550.
            float r = MathF.Sqrt(dx * dx + dy * dy) + 0.22f * n.Fbm(x / 70f, y / 70f, 4);
            float floor = 390 + 20 * n.Fbm(x / 90f, 8, 3);
            if (r < 1 && y < floor) return sea.Water(x, y);
            if (r < 1) return sea.SandAt(x, y, 40);
            // Runs from 0 at the rim to 1 at r = 1.6, and drives the rock's light, which drops
            // from 1.15 to 0.55.
            float depth = Math.Clamp((r - 1) / 0.6f, 0, 1);
            var c = sea.RockAt(x, y, rock, 1.15f - depth * 0.6f);
            // Rim light and a blue bounce near the mouth, warm sponge colours deeper in.
            c = Col.Lerp(c, new SKColor(140, 220, 240), Math.Clamp(1 - depth * 4, 0, 1) * 0.45f);
            float sponge = n.Fbm(x / 16f + 7, y / 16f, 3);
            // Only noise peaks above 0.3 become sponge patches. The hue follows the noise, from 34
            // at the threshold to 58 at 0.6, so patches shift from orange towards yellow.
            if (sponge > 0.3f) c = Col.Lerp(c, Col.Hsv(10 + sponge * 80, 0.7f, 0.8f - depth * 0.3f), 0.6f);
            return c;
        });
        using var c = new SKCanvas(bmp);
        using (var diver = Paints.Fill(new SKColor(20, 40, 70, 230)))
        {
            c.Save();
            c.Translate(420, 150);
            // The negative angle tips the diver's head upwards, as the figure is laid out along
            // the x axis with the head at +36 and the fins at the negative end.
            c.RotateDegrees(-20);
            c.DrawOval(new SKRect(-30, -8, 30, 8), diver);
            c.DrawCircle(36, -2, 8, diver);
            c.DrawRoundRect(-22, -16, 30, 9, 4, 4, diver);
            using var limb = Paints.Stroke(new SKColor(20, 40, 70, 230), 5);
            c.DrawLine(-28, 0, -60, -8, limb);
            c.DrawLine(-28, 4, -60, 12, limb);
            c.DrawLine(20, 4, 40, 22, limb);
            using var fin = Paints.Fill(new SKColor(20, 40, 70, 230));
            c.DrawOval(new SKRect(-78, -14, -58, -4), fin);
            c.DrawOval(new SKRect(-78, 8, -58, 18), fin);
            c.Restore();
        }
        // Starts beside the diver's head, which the move and rotation above bring to about (453,
        // 136); move the two together.
        SeaProps.BubbleColumn(c, rng, 455, 135, 20, 3.5f);
        for (int i = 0; i < 40; i++)
        {
            float x = 200 + rng.Range(-80, 120), y = 260 + rng.Range(-40, 60);
            using var p = Paints.Fill(new SKColor(30, 70, 110, 200));
            // Save and Restore confine the shift to one fish, otherwise the offsets would add up
            // over the loop.
            c.Save(); c.Translate(x, y);
            c.DrawOval(new SKRect(-6, -2.5f, 6, 2.5f), p);
            using var tb = new SKPathBuilder();
            tb.MoveTo(-5, 0); tb.LineTo(-10, -3); tb.LineTo(-10, 3); tb.Close();
            using var tp = tb.Detach();
            c.DrawPath(tp, p);
            c.Restore();
        }
        // Base rows from 395 to 420 stand on the sand around row 390, so the plants grow up into
        // the opening.
        for (int i = 0; i < 8; i++) SeaProps.Weed(c, rng, rng.Range(150, 480), rng.Range(395, 420), rng.Range(40, 80));
        for (int i = 0; i < 4; i++) SeaProps.Fish(c, rng, rng.Range(160, 480), rng.Range(90, 330), rng.Range(22, 30), rng.Chance(0.5) ? 1 : -1, Col.Hsv(rng.Range(0, 60), 0.8f, 1), true);
        for (int i = 0; i < 8; i++) SeaProps.Starfish(c, rng, rng.Range(140, 480), rng.Range(380, 410), rng.Range(8, 14));
    }
}
