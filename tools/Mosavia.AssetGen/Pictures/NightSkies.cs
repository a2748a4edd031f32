using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Night scenes: the milky way, auroras, a cratered moon, over hills with lit windows and a still lake.</summary>
public sealed class NightSkies : IPictureTheme
{
    public string Name => "Night skies";

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        var noise = new Noise(rng.NextULong());
        bool aurora = variant is 1 or 3 or 4;
        bool milky = variant is 0 or 2 or 4;
        bool moon = variant is 0 or 2 or 3;
        bool lake = variant is 1 or 2;
        float hue = new[] { 230f, 200f, 260f, 215f, 280f }[variant];
        float bandAngle = rng.Range(-0.8f, 0.8f), bandOff = rng.Range(150, 300);
        float horizon = rng.Range(330, 365);
        float moonX = rng.Range(90, 510), moonY = rng.Range(60, 140), moonR = rng.Range(26, 40);
        var hills = new float[601];
        for (int x = 0; x <= 600; x++) hills[x] = horizon - 30 - 45 * (noise.Fbm(x / 170f, 40, 4) + 0.4f);
        float waterY = lake ? horizon : 9999;

        SKColor Sky(float x, float y)
        {
            float t = y / horizon;
            var c = Col.Lerp(Col.Hsv(hue, 0.8f, 0.12f), Col.Hsv(hue + 30, 0.6f, 0.42f), MathF.Pow(t, 1.6f));
            if (milky)
            {
                float d = (y - (bandOff + (x - 300) * bandAngle)) / MathF.Sqrt(1 + bandAngle * bandAngle);
                float band = MathF.Exp(-d * d / (2 * 55 * 55));
                float cloud = 0.5f + 0.5f * noise.Fbm(x / 60f, y / 60f, 6);
                float dust = noise.Ridged(x / 80f + 3, y / 50f, 4);
                float glow = band * cloud * (1 - 0.8f * dust * band);
                c = Col.Lerp(c, Col.Lerp(new SKColor(250, 220, 200), new SKColor(180, 190, 255), cloud), glow * 0.6f);
            }
            if (aurora)
            {
                float curve = 120 + 50 * noise.Fbm(x / 200f, 7, 3) + variant * 10;
                float above = curve - y;
                float streak = 0.5f + 0.5f * noise.Perlin(x / 6f, 3.3f) * 0.6f + 0.4f * noise.Perlin(x / 25f, 8);
                float a = above > 0 ? MathF.Exp(-above / 70f) : MathF.Exp(-(above * above) / 60f);
                var ac = Col.Lerp(new SKColor(60, 255, 150), new SKColor(200, 80, 255), Math.Clamp(above / 120f, 0, 1));
                c = Col.Lerp(c, ac, Math.Clamp(a * streak * 0.85f, 0, 0.9f));
            }
            if (moon)
            {
                float d = MathF.Sqrt((x - moonX) * (x - moonX) + (y - moonY) * (y - moonY));
                c = Col.Lerp(c, new SKColor(200, 210, 255), MathF.Exp(-(d - moonR) / 60f) * 0.35f * (d > moonR ? 1 : 0));
                if (d < moonR + 1)
                {
                    float crater = noise.Fbm(x / 9f + 50, y / 9f, 4);
                    var m = Col.Scale(new SKColor(245, 240, 220), 0.85f + 0.25f * crater - 0.15f * (d / moonR));
                    c = Col.Lerp(c, m, Math.Clamp(moonR + 1 - d, 0, 1));
                }
            }
            return c;
        }

        SKColor Land(int x, float y)
        {
            float top = hills[Math.Clamp(x, 0, 600)];
            float tex = noise.Fbm(x / 12f, y / 12f, 4);
            // Moonlit fields: soft rows of hedges and meadows so the foreground is not one dark mass.
            float rowsTex = MathF.Sin((y - top) / 7f + noise.Perlin(x / 60f, y / 30f) * 4) * 0.5f + 0.5f;
            var c = Col.Hsv(hue - 40 + 40 * tex, 0.45f, 0.13f + 0.07f * tex + 0.06f * rowsTex + (y - top) / 1800f);
            // Rim light where the sky meets the hill.
            c = Col.Add(c, MathF.Max(0, 14 - (y - top)) * 3);
            return c;
        }

        Raster.Fill(bmp, (x, y) =>
        {
            if (y >= waterY)
            {
                float dy = y - waterY;
                float rip = noise.Perlin(x / 40f, dy / 3f) * (1.5f + dy * 0.08f);
                float ry = waterY - dy * 1.1f - 1;
                var r = ry < hills[Math.Clamp((int)(x + rip), 0, 600)] ? Sky(x + rip, ry) : Land((int)(x + rip), ry);
                return Col.Add(Col.Scale(r, 0.7f), noise.Perlin(x / 5f, dy) * 8);
            }
            return y < hills[x] ? Sky(x, y) : Land(x, y);
        });
        using var canvas = new SKCanvas(bmp);
        Stars(canvas, rng, hills, moon ? (moonX, moonY, moonR) : (-999, -999, 0), waterY);
        Village(canvas, rng, hills, waterY);
    }

    private static void Stars(SKCanvas c, Rng rng, float[] hills, (float X, float Y, float R) moon, float lakeY)
    {
        for (int i = 0; i < 900; i++)
        {
            float x = rng.Range(0, 600), y = rng.Range(0, 400);
            if (y > hills[(int)x] - 2) continue;
            if ((x - moon.X) * (x - moon.X) + (y - moon.Y) * (y - moon.Y) < (moon.R + 6) * (moon.R + 6)) continue;
            float m = MathF.Pow(rng.Range(0, 1), 3);
            var col = Col.Lerp(new SKColor(255, 220, 190), new SKColor(190, 210, 255), rng.Range(0, 1));
            using var dot = Paints.Fill(Col.WithAlpha(col, 0.4f + 0.6f * m));
            c.DrawCircle(x, y, 0.5f + m * 1.6f, dot);
            if (lakeY < 1000 && 2 * lakeY - y < 450)
            {
                using var mirrored = Paints.Fill(Col.WithAlpha(col, 0.25f + 0.35f * m));
                c.DrawCircle(x, 2 * lakeY - y, 0.5f + m * 1.2f, mirrored);
            }
            if (m > 0.75f)
            {
                using var glow = Paints.Blurred(Col.WithAlpha(col, 0.5f), 3);
                c.DrawCircle(x, y, 3, glow);
                using var ray = Paints.Stroke(Col.WithAlpha(col, 0.5f), 0.7f);
                c.DrawLine(x - 6, y, x + 6, y, ray);
                c.DrawLine(x, y - 6, x, y + 6, ray);
            }
        }
    }

    private static void Village(SKCanvas c, Rng rng, float[] hills, float waterY)
    {
        // Pines along the ridge and a few cabins with warm windows.
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Range(0, 600), y = hills[(int)x] + rng.Range(0, 25), h = rng.Range(14, 34);
            using var pb = new SKPathBuilder();
            pb.MoveTo(x, y - h);
            pb.LineTo(x + h * 0.28f, y);
            pb.LineTo(x - h * 0.28f, y);
            pb.Close();
            using var path = pb.Detach();
            using var fill = Paints.Fill(new SKColor(12, 16, 28));
            c.DrawPath(path, fill);
        }
        int houses = rng.Int(5, 10);
        for (int i = 0; i < houses; i++)
        {
            float x = rng.Range(20, 580), y = Math.Min(waterY - 3, hills[(int)x] + rng.Range(15, 45)), w = rng.Range(16, 30), h = w * 0.7f;
            using var wall = Paints.Fill(new SKColor(30, 28, 40));
            c.DrawRect(x - w / 2, y - h, w, h, wall);
            using var roof = new SKPathBuilder();
            roof.MoveTo(x - w * 0.6f, y - h);
            roof.LineTo(x, y - h - w * 0.45f);
            roof.LineTo(x + w * 0.6f, y - h);
            roof.Close();
            using var roofPath = roof.Detach();
            using var roofFill = Paints.Fill(new SKColor(22, 18, 30));
            c.DrawPath(roofPath, roofFill);
            using var glow = Paints.Blurred(new SKColor(255, 190, 90, 140), 4);
            using var win = Paints.Fill(new SKColor(255, 210, 120));
            for (int k = 0; k < 2; k++)
            {
                float wx = x - w * 0.3f + k * w * 0.38f, wy = y - h * 0.7f;
                c.DrawRect(wx, wy, w * 0.2f, h * 0.3f, glow);
                c.DrawRect(wx, wy, w * 0.2f, h * 0.3f, win);
                if (waterY < 1000)
                {
                    using var refl = Paints.Blurred(new SKColor(255, 200, 110, 90), 2);
                    float ry = waterY + (waterY - wy);
                    c.DrawRect(wx, ry - h * 0.3f, w * 0.2f, h * 0.6f, refl);
                }
            }
        }
    }
}
