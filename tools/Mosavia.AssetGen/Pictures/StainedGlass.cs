/*
 * Renders a window by finding, for each pixel, the two nearest seed points. The nearest decides
 * which pane the pixel belongs to, and the gap between the two distances tells how close it is to
 * a pane border, where lead is drawn. Seeds lays out the points to suit the variant, and Design
 * gives the colour at a point of the pattern. Design is asked about the seed and not the pixel, so
 * a pane has one base colour and the motif is built from whole panes.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Leaded glass: Voronoi panes coloured by a design (rose window, sunburst, lily, waves, diamonds),
/// each pane with its own tint and ripples, lit from behind.</summary>
public sealed class StainedGlass : IPictureTheme
{
    public string Name => "Stained glass";

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        var noise = new Noise(rng.NextULong());
        var seeds = Seeds(variant, rng);
        // Tints are fixed in an array before the fill, since a draw per pixel would give noise
        // instead of a tone per pane.
        var tints = seeds.Select(_ => rng.Range(-0.12f, 0.12f)).ToArray();
        const float cx = 300, cy = 225;
        Raster.Fill(bmp, (x, y) =>
        {
            int best = 0, second = 0;
            float d1 = float.MaxValue, d2 = float.MaxValue;
            // Warping the lookup a little makes the panes hand-cut rather than perfectly straight.
            float wx = x + noise.Perlin(x / 40f, y / 40f) * 4, wy = y + noise.Perlin(x / 40f + 7, y / 40f) * 4;
            for (int i = 0; i < seeds.Length; i++)
            {
                float dx = seeds[i].X - wx, dy = seeds[i].Y - wy, d = dx * dx + dy * dy;
                // When a closer seed turns up, the former nearest becomes the second nearest;
                // without this step the border distance would be wrong. Squared distances are
                // enough for comparing, and roots are taken only afterwards.
                if (d < d1) { d2 = d1; second = best; d1 = d; best = i; }
                else if (d < d2) { d2 = d; second = i; }
            }
            // Zero on the border between two panes and larger towards the inside. Seeds at
            // distances 10 and 12 give 2, which is below 3.2 and so counts as lead.
            float edge = (MathF.Sqrt(d2) - MathF.Sqrt(d1));
            var s = seeds[best];
            var glass = Design(variant, s.X - cx, s.Y - cy, noise);
            float ripple = noise.Fbm(x / 9f, y / 9f, 3) * 0.18f + noise.Perlin(x / 2.5f, y / 2.5f) * 0.05f;
            // Light from behind is strongest in the middle: 1.05 there, about 0.51 in a corner 375
            // pixels away.
            float back = 1.05f - MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / 700f;
            var c = Col.Scale(glass, back + tints[best] + ripple);
            // Lead came: dark, with a soft highlight along its middle.
            const float lead = 3.2f;
            if (edge < lead)
            {
                float k = edge / lead;
                var leadCol = Col.Lerp(new SKColor(95, 95, 100), new SKColor(25, 25, 30), k);
                // Up to three quarters of the lead width the result is pure lead; the last quarter
                // blends into the glass to soften the edge.
                c = Col.Lerp(leadCol, c, MathF.Max(0, (k - 0.75f) * 4));
            }
            return c;
        });
    }

    private static (float X, float Y)[] Seeds(int variant, Rng rng)
    {
        var list = new List<(float, float)>();
        if (variant is 0 or 1)
        {
            // Concentric rings of panes for the round windows.
            for (int ring = 0; ring < 14; ring++)
            {
                // Radii go from 8 to 346 in steps of 26. The number of panes grows with the ring
                // (1, 12, 18, up to 84), which keeps their size roughly even, and a random turn
                // per ring stops the joints from lining up.
                float r = 8 + ring * 26;
                int n = ring == 0 ? 1 : 6 + ring * 6;
                float off = rng.Range(0, 1);
                for (int i = 0; i < n; i++)
                {
                    float a = (i + off) * MathF.Tau / n;
                    list.Add((300 + r * MathF.Cos(a) + rng.Range(-3, 3), 225 + r * MathF.Sin(a) + rng.Range(-3, 3)));
                }
            }
        }
        else
        {
            // The grid starts one step outside the picture and also passes the far edges, so
            // border pixels have neighbours on both sides.
            const float step = 30;
            for (float y = -step; y < 450 + step; y += step)
                for (float x = -step; x < 600 + step; x += step)
                    list.Add((x + rng.Range(-11, 11), y + rng.Range(-11, 11)));
        }
        return list.ToArray();
    }

    /// <summary>
    /// Takes coordinates relative to the window centre, with y growing downwards. Within a variant
    /// the tests run from front to back, and the first match wins.
    /// </summary>
    private static SKColor Design(int variant, float x, float y, Noise n)
    {
        float r = MathF.Sqrt(x * x + y * y), a = MathF.Atan2(y, x);
        switch (variant)
        {
            case 0:
            {
                // Rose window: twelve petals, a golden heart, blue and ruby rings.
                float petal = MathF.Cos(a * 12) * 0.5f + 0.5f;
                if (r < 30) return new SKColor(250, 200, 60);
                if (r < 120 + petal * 40) return petal > 0.5f ? new SKColor(200, 30, 60) : new SKColor(240, 140, 40);
                // The angle is turned into one of 24 sectors, and even and odd ones alternate:
                // angle 0 gives sector 12, the darker blue.
                if (r < 200) return ((int)((a + MathF.PI) / MathF.Tau * 24) % 2 == 0) ? new SKColor(30, 70, 180) : new SKColor(60, 160, 200);
                if (r < 225) return new SKColor(250, 210, 90);
                return Col.Hsv(270 + 40 * n.Perlin(x / 90f, y / 90f), 0.7f, 0.55f);
            }
            case 1:
            {
                // Sunburst over deep blue.
                int ray = (int)((a + MathF.PI) / MathF.Tau * 16);
                if (r < 60) return new SKColor(255, 220, 80);
                if (r < 260) return ray % 2 == 0 ? new SKColor(250, 150, 40) : new SKColor(240, 90, 40);
                return Col.Hsv(215 + 20 * n.Perlin(x / 60f, y / 60f), 0.8f, 0.6f);
            }
            case 2:
            {
                // A lily: petals as lobes, green stem and leaves, sky graded behind.
                float py = y + 40;
                // The absolute cosine yields five lobes up to 90 long around a point 40 above the
                // centre. The py limit cuts off the lower ones at y 0, where the stem begins.
                float lobe = 90 * MathF.Abs(MathF.Cos(MathF.Atan2(py, x) * 2.5f));
                if (MathF.Sqrt(x * x + py * py) < lobe && py < 40) return Col.Hsv(330 + 20 * MathF.Cos(a * 3), 0.6f, 0.95f);
                if (MathF.Abs(x + MathF.Sin(y / 40f) * 10) < 12 && y > 0) return new SKColor(50, 140, 60);
                // Two leaf bands mirrored about the stem, spreading as they go down: at y 150 they
                // are centred 45 to either side.
                if (y > 100 && MathF.Abs(MathF.Abs(x) - (y - 100) * 0.9f) < 22) return new SKColor(70, 170, 70);
                return Col.Lerp(new SKColor(70, 130, 220), new SKColor(180, 220, 240), (y + 225) / 450f);
            }
            case 3:
            {
                // Waves rolling under a setting sun.
                float wave = MathF.Sin(x / 45f) * 18;
                // Water is tested before the sun, so the waves hide the lower part of the disc.
                // Bands are 40 high and alternate in colour.
                if (y + wave > 40) return (int)((y + wave - 40) / 40) % 2 == 0 ? new SKColor(30, 90, 170) : new SKColor(40, 170, 190);
                if (MathF.Sqrt(x * x + (y - 20) * (y - 20)) < 80) return new SKColor(250, 180, 50);
                return Col.Lerp(new SKColor(240, 90, 80), new SKColor(130, 50, 140), (-y) / 225f);
            }
            default:
            {
                // Harlequin diamonds in jewel tones.
                int u = (int)MathF.Floor((x / 60f + y / 45f)), v = (int)MathF.Floor((x / 60f - y / 45f));
                var jewels = new[] { new SKColor(180, 30, 60), new SKColor(30, 110, 60), new SKColor(40, 60, 170), new SKColor(230, 170, 40), new SKColor(120, 40, 150) };
                // A C# remainder can be negative, so 5 is added before the second one: u -1 and v
                // 0 give -3, then 2.
                return jewels[(((u * 3 + v * 2) % 5) + 5) % 5];
            }
        }
    }
}
