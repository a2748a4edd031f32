using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Mountain ranges fading into haze, with a lake, a meadow or a pine valley in front.</summary>
public sealed class Landscapes : IPictureTheme
{
    private sealed record Sky(SKColor Top, SKColor Horizon, SKColor Sun, SKColor Near, SKColor Far, SKColor Ground);

    private static readonly Sky[] Skies =
    [
        new(new(40, 90, 170), new(250, 200, 150), new(255, 240, 200), new(40, 70, 60), new(120, 130, 170), new(70, 120, 50)),
        new(new(30, 110, 200), new(170, 215, 240), new(255, 255, 230), new(50, 90, 50), new(110, 150, 190), new(90, 150, 40)),
        new(new(60, 40, 110), new(255, 140, 90), new(255, 210, 120), new(60, 40, 60), new(170, 100, 130), new(90, 70, 50)),
        new(new(20, 60, 120), new(120, 200, 220), new(255, 250, 220), new(30, 80, 70), new(100, 160, 180), new(60, 130, 70)),
        new(new(90, 60, 140), new(250, 170, 180), new(255, 230, 200), new(70, 50, 90), new(170, 130, 180), new(110, 90, 100)),
        new(new(10, 80, 150), new(200, 230, 250), new(255, 255, 240), new(60, 80, 90), new(150, 170, 200), new(180, 190, 200)),
        new(new(120, 50, 60), new(255, 180, 80), new(255, 230, 150), new(70, 40, 30), new(190, 110, 80), new(130, 90, 40)),
        new(new(30, 120, 190), new(230, 230, 200), new(255, 250, 220), new(40, 90, 40), new(120, 160, 150), new(120, 160, 40)),
        new(new(20, 40, 90), new(90, 140, 200), new(230, 240, 255), new(30, 50, 70), new(80, 110, 150), new(50, 80, 90)),
        new(new(50, 130, 180), new(250, 220, 170), new(255, 245, 210), new(60, 90, 40), new(150, 150, 140), new(150, 140, 50)),
    ];

    public string Name => "Landscapes";

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        switch (variant)
        {
            case 0: Land.RiverValley.Paint(bmp, rng); return;
            case 1: Land.Coastline.Paint(bmp, rng); return;
            case 2: Land.FarmHills.Paint(bmp, rng); return;
            case 3: Land.Dunes.Paint(bmp, rng); return;
            case 4: Land.Waterfall.Paint(bmp, rng); return;
            case 5: Land.RiceTerraces.Paint(bmp, rng); return;
            case 6: Land.GlacierLake.Paint(bmp, rng); return;
            case 7: Land.Volcano.Paint(bmp, rng); return;
            case 8: Land.Lavender.Paint(bmp, rng); return;
            case 9: Land.Canyon.Paint(bmp, rng); return;
        }
        var sky = Skies[variant % Skies.Length];
        var noise = new Noise(rng.NextULong());
        int kind = variant % 3; // 0 lake, 1 meadow, 2 pine valley
        int layers = 5;
        float waterY = kind == 0 ? rng.Range(300, 340) : 9999;
        float sunX = rng.Range(80, 520), sunY = rng.Range(60, 150);
        var ridges = new float[layers][];
        var baseY = new float[layers];
        for (int k = 0; k < layers; k++)
        {
            ridges[k] = new float[PictureBook.Width + 2];
            baseY[k] = 150 + k * 42 + rng.Range(-12, 12) + (kind == 0 ? -20 : 0);
            float amp = 95 - k * 15, freq = 1f / (220 - k * 25), off = rng.Range(0, 100);
            for (int x = 0; x < ridges[k].Length; x++)
            {
                float r = noise.Ridged(x * freq + off, k * 3.1f, 5);
                float f = noise.Fbm(x * freq * 0.5f + off, k * 7.3f, 3);
                ridges[k][x] = baseY[k] - amp * (k < 2 ? r * 1.2f : 0.6f + 0.5f * f) + (k < 2 ? amp * 0.5f : 0);
            }
        }
        float horizon = baseY[0] + 30;

        // front: the nearest range to draw; the lake leaves out the shore so it mirrors the far mountains.
        SKColor Scene(int x, float y, int front)
        {
            x = Math.Clamp(x, 0, PictureBook.Width - 1);
            for (int k = front; k >= 0; k--)
            {
                float top = ridges[k][x];
                if (y < top) continue;
                float depth = (float)k / (layers - 1);
                var baseCol = Col.Lerp(sky.Far, sky.Near, depth);
                if (k == layers - 1) baseCol = Col.Lerp(sky.Near, sky.Ground, 0.6f);
                // Rock facets: light the slope of a 2D ridged field from the sun's side.
                float sx = x / (40f + k * 25), sy = (y - top * 0.6f) / (30f + k * 20) + k * 5;
                float dRidge = noise.Ridged(sx + 0.05f, sy, 4) - noise.Ridged(sx - 0.05f, sy, 4);
                float light = 1 + Math.Clamp(dRidge * 3f * MathF.Tanh((sunX - x) / 120f), -0.35f, 0.35f) * (k < 3 ? 1 : 0.4f);
                float tex = noise.Fbm(x / (14f + k * 6), y / (10f + k * 5) + k * 11, 4) + 0.35f * noise.Perlin(x / 3.5f, y / 3f + k * 9);
                var c = Col.Scale(baseCol, light * (0.88f + 0.24f * tex));
                float below = y - top;
                // snow caps on the two farthest ranges, broken up by the rock texture
                if (k < 2)
                {
                    float peak = Math.Clamp((baseY[k] - top) / 40f, 0, 1);
                    float line = 45 * peak + tex * 22 + dRidge * 60;
                    c = Col.Lerp(c, Col.Scale(new SKColor(245, 248, 255), light), Math.Clamp((line - below) / 6f, 0, 1) * 0.88f);
                }
                else if (k < layers - 1)
                {
                    // Forested slopes: a canopy speckle, darker in the hollows.
                    float canopy = noise.Perlin(x / 4.5f + k * 13, y / 4f);
                    c = Col.Lerp(c, Col.Scale(Col.Lerp(sky.Near, new SKColor(30, 70, 40), 0.5f), 0.9f + canopy * 0.3f), Math.Clamp(0.35f + canopy * 0.5f, 0, 0.7f) * (kind == 1 ? 0.5f : 0.8f));
                }
                // mist pooling in each valley separates the ranges
                float mist = Math.Clamp((below - 25 - 20 * depth) / 90f, 0, 1) * (1 - depth * 0.7f);
                c = Col.Lerp(c, sky.Horizon, mist * 0.55f);
                c = Col.Lerp(c, sky.Horizon, (1 - depth) * 0.35f);
                if (k == layers - 1)
                {
                    float grass = noise.Perlin(x * 0.9f, y * 0.25f);
                    c = Col.Add(c, grass * 18 + (below * 0.1f));
                    if (kind == 1 && noise.Perlin(x * 0.3f, y * 0.3f) > 0.45f)
                        c = Col.Lerp(c, Col.Hsv(noise.Perlin(x * 0.05f, y * 0.05f) * 120 + 40, 0.7f, 1), 0.75f);
                }
                return c;
            }
            float t = Math.Clamp(y / horizon, 0, 1);
            var s = Col.Lerp(sky.Top, sky.Horizon, MathF.Pow(t, 1.3f));
            float d = MathF.Sqrt((x - sunX) * (x - sunX) + (y - sunY) * (y - sunY));
            s = Col.Lerp(s, sky.Sun, MathF.Exp(-d / 90f) * 0.8f);
            if (d < 26) s = Col.Lerp(s, new SKColor(255, 252, 240), Math.Clamp(26 - d, 0, 1));
            float cloud = noise.Fbm(x / 160f + 5, y / 45f, 6) * 0.8f + noise.Fbm(x / 40f, y / 20f, 3) * 0.25f;
            float cover = Math.Clamp((cloud - 0.05f) * 2.6f, 0, 1) * (1 - t * 0.5f);
            var cloudCol = Col.Lerp(Col.Lerp(sky.Horizon, new SKColor(255, 255, 255), 0.5f), sky.Top, Math.Clamp(0.3f - cloud, 0, 0.5f));
            return Col.Lerp(s, cloudCol, cover * 0.9f);
        }

        Raster.Fill(bmp, (x, y) =>
        {
            if (y < waterY) return Scene(x, y, layers - 1);
            float dy = y - waterY;
            float ripple = noise.Perlin(x / 30f, dy / 4f + 3) * (2 + dy * 0.06f);
            var reflected = Scene((int)(x + ripple), waterY - 40 - dy * 2f, layers - 3);
            var water = Col.Lerp(Col.Scale(reflected, 0.85f), Col.Scale(sky.Top, 0.6f), 0.2f + dy / 500f);
            float glint = noise.Perlin(x / 6f, dy * 0.9f);
            return Col.Add(water, glint > 0.55f ? 30 : glint * 8);
        });

        using var canvas = new SKCanvas(bmp);
        DrawTrees(canvas, rng, noise, ridges[layers - 1], layers, sky, kind, waterY);
    }

    private static void DrawTrees(SKCanvas canvas, Rng rng, Noise noise, float[] ridge, int layers, Sky sky, int kind, float waterY)
    {
        int count = kind == 2 ? 70 : kind == 1 ? 20 : 34;
        var trees = new List<(float X, float Y, float H)>();
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(-10, 610);
            float y = ridge[Math.Clamp((int)x, 0, 600)] + rng.Range(2, kind == 2 ? 120 : 40);
            if (y > waterY - 2) y = waterY - 2;
            float h = (kind == 2 ? 40 : 26) + (y - 250) * 0.35f + rng.Range(0, 25);
            trees.Add((x, y, Math.Max(18, h)));
        }
        foreach (var (x, y, h) in trees.OrderBy(t => t.Y))
        {
            var dark = Col.Scale(Col.Lerp(sky.Near, new SKColor(20, 60, 35), 0.6f), 0.8f + rng.Range(0, 0.3f));
            var lit = Col.Lerp(dark, sky.Sun, 0.25f);
            using var trunk = Paints.Fill(new SKColor(60, 40, 30));
            canvas.DrawRect(x - h * 0.03f, y - h * 0.15f, h * 0.06f, h * 0.18f, trunk);
            int tiers = 4;
            for (int t = 0; t < tiers; t++)
            {
                float ty = y - h * 0.12f - t * h * 0.2f, tw = h * 0.32f * (1 - t * 0.2f);
                using var pb = new SKPathBuilder();
                pb.MoveTo(x - tw, ty);
                pb.QuadTo(x - tw * 0.3f, ty - h * 0.1f, x, ty - h * 0.38f);
                pb.QuadTo(x + tw * 0.3f, ty - h * 0.1f, x + tw, ty);
                pb.Close();
                using var path = pb.Detach();
                using var fill = Paints.Linear(new SKPoint(x - tw, ty), new SKPoint(x + tw, ty), lit, dark);
                canvas.DrawPath(path, fill);
            }
            if (waterY < 1000 && y > waterY - 30)
            {
                using var refl = Paints.Fill(Col.WithAlpha(dark, 0.35f));
                canvas.DrawRect(x - h * 0.04f, waterY, h * 0.08f, h * 0.5f, refl);
            }
        }
    }
}
