/*
 * Paints a forest scene whose colours, leaf density and weather come from one row of the Year
 * table, picked by variant. Paint fills sky, ground and path per pixel, then draws five rows of
 * trees from back to front with a veil of haze after each, and finishes with canopy, litter and
 * either snow or light. Distance is expressed through depth, from 0 at the back to 1 at the front,
 * which Tree uses for size, detail and colour. The sun position is chosen once and shared by the
 * sky glow and the light shafts, so they agree.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>One forest walked through the year: variant 0 is early spring, variant 9 deep winter.</summary>
public sealed class Seasons : IPictureTheme
{
    public string Name => "Forest seasons";

    /// <summary>
    /// LeafCover runs from 0 to 1 and sets leaf counts in both Tree and Canopy. Snow whitens the
    /// path, adds a white strip to the trunks, mutes the grass tint and replaces light shafts with
    /// snowfall.
    /// </summary>
    private sealed record Season(SKColor Sky, SKColor Haze, SKColor[] Leaves, SKColor Ground, SKColor GroundSpots, float LeafCover, bool Snow);

    /// <summary>
    /// Indexed directly by variant, so the order of rows is the order of the year and a variant
    /// outside 0 to 9 throws.
    /// </summary>
    private static readonly Season[] Year =
    [
        new(new(190, 220, 240), new(220, 235, 220), [new(150, 200, 90), new(190, 220, 120), new(250, 200, 220)], new(110, 130, 70), new(250, 250, 200), 0.55f, false),
        new(new(170, 215, 245), new(225, 240, 225), [new(120, 190, 80), new(250, 180, 210), new(255, 235, 245)], new(100, 140, 60), new(255, 230, 250), 0.8f, false),
        new(new(150, 200, 240), new(210, 235, 210), [new(80, 160, 60), new(120, 190, 70), new(170, 210, 90)], new(80, 130, 50), new(250, 240, 120), 0.9f, false),
        new(new(120, 180, 235), new(200, 230, 200), [new(40, 120, 40), new(70, 150, 50), new(110, 170, 60)], new(70, 110, 40), new(230, 80, 80), 1f, false),
        new(new(200, 200, 170), new(230, 220, 180), [new(90, 130, 40), new(150, 160, 50), new(200, 170, 60)], new(120, 120, 50), new(240, 200, 80), 0.95f, false),
        new(new(220, 200, 160), new(240, 220, 180), [new(220, 160, 40), new(200, 100, 30), new(150, 150, 40)], new(150, 100, 40), new(230, 120, 40), 0.9f, false),
        new(new(230, 190, 150), new(240, 210, 170), [new(230, 90, 30), new(190, 40, 30), new(250, 170, 40)], new(140, 70, 30), new(240, 150, 40), 0.75f, false),
        new(new(180, 170, 170), new(210, 200, 195), [new(160, 80, 40), new(120, 60, 40), new(200, 120, 50)], new(110, 70, 40), new(170, 100, 50), 0.35f, false),
        new(new(200, 210, 225), new(225, 230, 240), [new(240, 245, 250), new(200, 210, 220), new(150, 90, 50)], new(230, 235, 245), new(190, 200, 220), 0.15f, true),
        new(new(150, 170, 210), new(210, 220, 240), [new(250, 252, 255), new(210, 220, 235), new(180, 190, 210)], new(240, 245, 252), new(180, 195, 225), 0.3f, true),
    ];

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        var s = Year[variant];
        var noise = new Noise(rng.NextULong());
        float sunX = rng.Range(150, 450);
        Raster.Fill(bmp, (x, y) =>
        {
            // The blend reaches full haze at y 300; below that the ground replaces this colour.
            var c = Col.Lerp(s.Sky, s.Haze, y / 300f);
            // The glow is 1 at the sun and drops to about 0.37 at 120 pixels from it.
            float glow = MathF.Exp(-MathF.Sqrt((x - sunX) * (x - sunX) + (y - 80) * (y - 80)) / 120f);
            c = Col.Lerp(c, new SKColor(255, 250, 230), glow * 0.6f);
            if (y > 300)
            {
                // t goes from 0 at the horizon to 1 at the bottom edge. Ground colour emerges from
                // the haze and is complete at t 0.4, which is y 360.
                float t = (y - 300) / 150f;
                var g = Col.Lerp(s.Haze, s.Ground, MathF.Min(1, t * 2.5f));
                float tex = noise.Fbm(x / 8f, y / 4f, 4);
                g = Col.Add(g, tex * 30);
                // A path winds into the distance.
                float path = 300 + MathF.Sin(y / 50f) * 40 * t;
                // Squaring t makes the path open up quickly towards the viewer: half-width 8 at
                // the horizon, 35.5 at y 375 and 118 at y 450.
                float half = 8 + 110 * t * t;
                if (MathF.Abs(x - path) < half) g = Col.Lerp(g, s.Snow ? new SKColor(250, 250, 255) : new SKColor(190, 160, 120), 0.6f - 0.2f * tex);
                c = g;
            }
            return c;
        });
        using var canvas = new SKCanvas(bmp);
        // Five rows of trees from the misty back to the sharp front.
        for (int row = 0; row < 5; row++)
        {
            float depth = row / 4f;
            // Rows hold 14, 12, 10, 8 and 6 trees, fewer as the trunks get thicker.
            int count = 14 - row * 2;
            for (int i = 0; i < count; i++)
            {
                // Each tree gets its own equal slot across the width and a random place inside it,
                // which avoids both clumps and an even fence.
                float x = (i + rng.Range(0.1f, 0.9f)) * 600f / count;
                // From the third row on, trees near the middle step 60 pixels outwards to keep the
                // path visible. In row 2 the limit is 70, so a tree at 290 moves to 230.
                if (MathF.Abs(x - 300) < 30 + row * 20 && row > 1) x += x < 300 ? -60 : 60;
                float baseY = 300 + row * 30 + rng.Range(0, 15);
                Tree(canvas, rng, noise, s, x, baseY, 6 + row * 6, depth);
            }
            // The veil covers the whole picture, so a back row is also dimmed by the veils of the
            // rows after it. Its opacity falls from 0.22 to 0 at the front row.
            using var mist = Paints.Fill(Col.WithAlpha(s.Haze, 0.22f * (1 - depth)));
            canvas.DrawRect(0, 0, 600, 450, mist);
        }
        Canopy(canvas, rng, s);
        GroundLitter(canvas, rng, s);
        if (s.Snow) Snowfall(canvas, rng);
        else LightShafts(canvas, rng, sunX);
    }

    /// <summary>
    /// Trunks start above the picture at y -20, so no treetop shows. Bark and leaves are mixed with
    /// the haze colour by depth, which makes far trees pale. The random range for branch heights
    /// ends at baseY - 60; the caller passes at least 300, which keeps that range well formed.
    /// </summary>
    private static void Tree(SKCanvas c, Rng rng, Noise n, Season s, float x, float baseY, float trunkW, float depth)
    {
        float top = -20;
        var bark = Col.Lerp(s.Haze, new SKColor(70, 50, 40), 0.4f + depth * 0.6f);
        using var trunk = Paints.Linear(new SKPoint(x - trunkW, 0), new SKPoint(x + trunkW, 0), Col.Add(bark, 30), Col.Scale(bark, 0.65f));
        using var pb = new SKPathBuilder();
        pb.MoveTo(x - trunkW * 0.7f, baseY);
        pb.LineTo(x - trunkW * 0.35f, top);
        pb.LineTo(x + trunkW * 0.35f, top);
        pb.LineTo(x + trunkW * 0.7f, baseY);
        pb.Close();
        using var path = pb.Detach();
        c.DrawPath(path, trunk);
        // Bark grooves.
        using var groove = Paints.Stroke(Col.WithAlpha(Col.Scale(bark, 0.5f), 0.6f), Math.Max(0.6f, trunkW * 0.08f));
        for (int g = 0; g < 3 + (int)(trunkW / 5); g++)
        {
            float gx = x + rng.Range(-0.45f, 0.45f) * trunkW, gy = rng.Range(top, baseY);
            c.DrawLine(gx, gy, gx + rng.Range(-1, 1), gy + rng.Range(10, 40), groove);
        }
        if (s.Snow)
        {
            using var snowSide = Paints.Fill(new SKColor(250, 252, 255, 200));
            c.DrawRect(x - trunkW * 0.5f, top, trunkW * 0.2f, baseY - top, snowSide);
        }
        // Branches with leaf clusters.
        int branches = 4 + (int)(depth * 4);
        for (int b = 0; b < branches; b++)
        {
            float by = rng.Range(20, baseY - 60), dir = rng.Chance(0.5) ? 1 : -1, len = rng.Range(20, 50) * (0.6f + depth);
            using var limb = Paints.Stroke(Col.Scale(bark, 0.9f), Math.Max(1, trunkW * 0.25f));
            float ex = x + dir * len, ey = by - len * 0.5f;
            c.DrawLine(x, by, ex, ey, limb);
            // The added 1 leaves at least one cluster on a bare branch: cover 0.15 gives 2, full
            // cover gives 11.
            int clusters = (int)(10 * s.LeafCover) + 1;
            for (int k = 0; k < clusters; k++)
            {
                float lx = ex + rng.Range(-len * 0.6f, len * 0.6f), ly = ey + rng.Range(-len * 0.5f, len * 0.4f), lr = rng.Range(3, 9) * (0.5f + depth);
                var lc = Col.Lerp(s.Haze, rng.Pick(s.Leaves), 0.45f + depth * 0.55f);
                // The gradient centre sits up and to the left of the leaf, so the light edge falls
                // on that side.
                using var leaf = Paints.Radial(new SKPoint(lx - lr * 0.3f, ly - lr * 0.3f), lr * 1.3f, Col.Add(lc, 30), Col.Scale(lc, 0.75f));
                c.DrawCircle(lx, ly, lr, leaf);
            }
        }
    }

    private static void Canopy(SKCanvas c, Rng rng, Season s)
    {
        int blobs = (int)(500 * s.LeafCover);
        for (int i = 0; i < blobs; i++)
        {
            // Squaring the random value crowds the leaves at the top: 0.5 lands at y 25, not
            // halfway down at 60.
            float x = rng.Range(-10, 610), y = MathF.Pow(rng.Range(0, 1), 2) * 140 - 10, r = rng.Range(4, 14);
            var lc = rng.Pick(s.Leaves);
            using var leaf = Paints.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.4f, Col.Add(lc, 35), Col.Scale(lc, 0.7f));
            c.DrawCircle(x, y, r, leaf);
        }
    }

    private static void GroundLitter(SKCanvas c, Rng rng, Season s)
    {
        for (int i = 0; i < 700; i++)
        {
            // Spots grow with nearness, from 0.8 at y 330 to 3.2 at y 450.
            float y = rng.Range(330, 450), x = rng.Range(0, 600), r = 0.8f + (y - 330) / 50f;
            using var spot = Paints.Fill(Col.WithAlpha(Col.Scale(s.GroundSpots, rng.Range(0.7f, 1.1f)), 0.8f));
            c.DrawOval(x, y, r * 1.4f, r * 0.7f, spot);
        }
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Range(0, 600), y = rng.Range(340, 450);
            using var blade = Paints.Stroke(Col.Lerp(s.Ground, new SKColor(60, 110, 40), s.Snow ? 0.2f : 0.6f), 1.2f);
            for (int k = 0; k < 5; k++) c.DrawLine(x + k * 2, y, x + k * 2 + rng.Range(-4, 4), y - rng.Range(6, 16), blade);
        }
    }

    private static void Snowfall(SKCanvas c, Rng rng)
    {
        for (int i = 0; i < 600; i++)
        {
            // Cubing favours small flakes: a random 0.5 gives a radius of about 0.98, while the
            // largest approach 3.6.
            float r = MathF.Pow(rng.Range(0, 1), 3) * 3 + 0.6f;
            using var flake = Paints.Fill(new SKColor(255, 255, 255, (byte)rng.Int(150, 240)));
            c.DrawCircle(rng.Range(0, 600), rng.Range(0, 450), r, flake);
        }
    }

    private static void LightShafts(SKCanvas c, Rng rng, float sunX)
    {
        for (int i = 0; i < 6; i++)
        {
            float x = sunX + rng.Range(-200, 200), w = rng.Range(10, 40);
            using var pb = new SKPathBuilder();
            pb.MoveTo(x, 0);
            pb.LineTo(x + w, 0);
            // The lower edge is as wide as the upper one but shifted right by 2w + 80, so a shaft
            // 10 wide leans by 100 pixels and one 40 wide by 160.
            pb.LineTo(x + w * 3 + 80, 450);
            pb.LineTo(x + w * 2 + 80, 450);
            pb.Close();
            using var path = pb.Detach();
            using var shaft = Paints.Linear(new SKPoint(0, 0), new SKPoint(0, 450), new SKColor(255, 250, 220, 60), new SKColor(255, 250, 220, 0));
            c.DrawPath(path, shaft);
        }
    }
}
