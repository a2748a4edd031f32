/*
 * Fills the picture from a chain of tests on each pixel, in which the first match wins: sky, then
 * rock for mesas and arch, then sand below row 360. The arch and the mesa outline are plain
 * functions of position, so no mask or layer is stored. Cacti, fire and tent are then drawn on a
 * canvas above the fill, in that order. The noise seed is the first value taken from rng, and the
 * star and cactus draws follow it.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Night;

/// <summary>A vivid nebula and star clouds over a desert of mesas and a stone arch, the sand pale under starlight.</summary>
internal static class NebulaDesert
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new NightKit(n) { Nebula = true, NebulaHue = 320, Milky = true, BandAngle = 0.35f, BandY = 140, BandWidth = 40, HorizonY = 320, Top = new(30, 25, 90), Horizon = new(130, 80, 140) };
        // Noise above 0.1 lifts the ground from about row 300 to about row 250 in one jump, which
        // makes steep mesa walls instead of slopes.
        float Mesa(float x)
        {
            float m = n.Fbm(x / 130f, 5, 3);
            return m > 0.1f ? 250 - 10 * n.Perlin(x / 20f, 2) : 300 + 10 * n.Fbm(x / 50f, 8, 3);
        }
        Raster.Fill(bmp, (x, y) =>
        {
            // The arch: a ring of rock standing on the right.
            float ax = (x - 440) / 95f, ay = (y - 300) / 120f, ar = MathF.Sqrt(ax * ax + ay * ay) + 0.06f * n.Fbm(x / 20f, y / 20f, 3);
            // The ring lies between 0.62 and 1 of an ellipse with half-axes 95 and 120, so without
            // noise it spans x 345 to 535 and peaks at row 180. The second clause fills the foot
            // of the opening with rock; the rest of the opening falls through to the ordinary mesa
            // and sky tests.
            bool arch = ar < 1 && ar > 0.62f && y < 360 || (ar <= 0.62f && y > 345 + 6 * n.Perlin(x / 15f, 1));
            float top = Mesa(x);
            if (!arch && y < top && y < 360) return sky.Sky(x, y);
            if (y < 360 || arch)
            {
                float band = MathF.Sin(y / 4f + n.Perlin(x / 40f, y / 40f) * 3);
                var rock = Col.Lerp(new SKColor(80, 50, 80), new SKColor(150, 90, 110), 0.5f + 0.3f * band + 0.3f * n.Fbm(x / 12f, y / 12f, 4));
                // Starlit rim along the tops.
                float rimD = arch ? (ar < 0.8f ? 99 : (1 - ar) * 120) : y - top;
                // The rim is brightest at the edge and gone 6 units inside. On the arch, ar = 0.98
                // gives rimD = 2.4 and adds about 22, whereas 99 switches the rim off for the
                // inner part of the ring.
                return Col.Add(rock, MathF.Max(0, 6 - rimD) * 6);
            }
            float dune = MathF.Sin(x / 40f + n.Fbm(x / 100f, y / 30f, 3) * 4 + y / 12f);
            // The last term brightens the sand towards the viewer, adding about 0.3 at the bottom
            // row.
            var sand = Col.Lerp(new SKColor(110, 90, 130), new SKColor(200, 160, 170), 0.5f + 0.35f * dune + (y - 360) / 300f);
            return Col.Add(sand, n.Perlin(x / 2f, y / 2f) * 10);
        });
        using var c = new SKCanvas(bmp);
        sky.BrightStars(c, rng, 35, (x, y) => y < 220);
        using var cactus = Paints.Stroke(new SKColor(40, 40, 50), 7);
        for (int i = 0; i < 5; i++)
        {
            float x = rng.Range(20, 330), y = rng.Range(380, 440), h = rng.Range(30, 60);
            c.DrawLine(x, y, x, y - h, cactus);
            c.DrawLine(x, y - h * 0.5f, x - 12, y - h * 0.55f, cactus);
            c.DrawLine(x - 12, y - h * 0.55f, x - 12, y - h * 0.8f, cactus);
            c.DrawLine(x, y - h * 0.4f, x + 10, y - h * 0.45f, cactus);
            c.DrawLine(x + 10, y - h * 0.45f, x + 10, y - h * 0.7f, cactus);
        }
        using var fire = Paints.Blurred(new SKColor(255, 160, 60, 160), 14);
        c.DrawCircle(200, 420, 28, fire);
        using var flame = Paints.Fill(new SKColor(255, 220, 120));
        c.DrawOval(200, 418, 5, 9, flame);
        // The tent comes after the fire so that its right side covers the blurred glow that
        // reaches behind it.
        using var tent = new SKPathBuilder();
        tent.MoveTo(120, 430); tent.LineTo(150, 385); tent.LineTo(180, 430); tent.Close();
        using var tp = tent.Detach();
        using var tentP = Paints.Linear(new SKPoint(120, 0), new SKPoint(180, 0), new SKColor(240, 160, 80), new SKColor(160, 80, 50));
        c.DrawPath(tp, tentP);
    }
}
