using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Hillside and harbour towns: rows of bright houses climbing under a cloudy sky.</summary>
public sealed class Towns : IPictureTheme
{
    public string Name => "Towns";

    private static readonly SKColor[][] Facades =
    [
        [new(240, 200, 150), new(230, 120, 90), new(250, 230, 190), new(200, 90, 70), new(250, 210, 110)],
        [new(120, 180, 220), new(250, 250, 240), new(90, 140, 200), new(230, 230, 210), new(250, 200, 120)],
        [new(240, 150, 170), new(170, 220, 200), new(250, 230, 150), new(180, 170, 230), new(250, 180, 130)],
        [new(200, 170, 130), new(170, 130, 100), new(230, 210, 170), new(150, 110, 90), new(210, 190, 160)],
        [new(250, 120, 90), new(250, 200, 60), new(80, 170, 160), new(230, 90, 120), new(120, 150, 230)],
    ];

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        switch (variant)
        {
            case 0: Town.LighthouseHarbour.Paint(bmp, rng); return;
            case 1: Town.CanalCity.Paint(bmp, rng); return;
            case 2: Town.MarketSquare.Paint(bmp, rng); return;
            case 3: Town.NightStreet.Paint(bmp, rng); return;
            case 4: Town.SnowVillage.Paint(bmp, rng); return;
            case 5: Town.Promenade.Paint(bmp, rng); return;
            case 6: Town.CastleTown.Paint(bmp, rng); return;
            case 7: Town.Rooftops.Paint(bmp, rng); return;
            case 8: Town.HillVillage.Paint(bmp, rng); return;
            case 9: Town.Windmills.Paint(bmp, rng); return;
        }
        var noise = new Noise(rng.NextULong());
        var palette = Facades[variant % Facades.Length];
        bool harbour = variant % 2 == 0;
        bool dusk = variant is 3 or 7;
        var skyTop = dusk ? new SKColor(60, 50, 120) : new SKColor(60, 140, 220);
        var skyLow = dusk ? new SKColor(250, 150, 110) : new SKColor(200, 230, 250);
        Raster.Fill(bmp, (x, y) =>
        {
            var c = Col.Lerp(skyTop, skyLow, y / 200f);
            float cloud = noise.Fbm(x / 120f, y / 40f, 5);
            return Col.Lerp(c, dusk ? new SKColor(255, 190, 170) : SKColors.White, Math.Clamp((cloud - 0.05f) * 2.5f, 0, 0.9f));
        });
        using var canvas = new SKCanvas(bmp);
        float waterTop = harbour ? rng.Range(350, 380) : 460;
        // Far hill behind the town.
        using (var hill = Paints.Linear(new SKPoint(0, 80), new SKPoint(0, 300), new SKColor(110, 150, 110), new SKColor(70, 110, 80)))
        {
            using var pb = new SKPathBuilder();
            pb.MoveTo(0, 450);
            for (int x = 0; x <= 600; x += 10) pb.LineTo(x, 110 + 40 * noise.Fbm(x / 200f, 2, 3) + rng.Range(-2, 2));
            pb.LineTo(600, 450);
            pb.Close();
            using var path = pb.Detach();
            canvas.DrawPath(path, hill);
        }
        // Fewer rows means bigger houses: the compositions range from a distant hillside to a close street.
        int rows = 4 + variant % 4;
        float firstRow = 130 + (variant % 3) * 25;
        int towerRow = variant % 2 == 1 ? rows / 2 : -1;
        for (int r = 0; r < rows; r++)
        {
            float baseY = firstRow + r * (waterTop - firstRow) / (rows - 0.6f) + (harbour ? 0 : r * 6);
            float scale = (0.55f + r * 0.16f) * 6f / (rows + 1.5f) * 1.25f;
            if (r == towerRow) Tower(canvas, rng, rng.Range(120, 480), baseY - 20 * scale, 26 * scale, 190 * scale);
            float x = rng.Range(-30, 0);
            while (x < 620)
            {
                float w = rng.Range(34, 58) * scale, h = rng.Range(40, 75) * scale;
                House(canvas, rng, noise, x, baseY, w, h, rng.Pick(palette), dusk, r);
                x += w + rng.Range(-4, 2) * scale;
            }
            if (r % 2 == 1)
                for (int t = 0; t < 6; t++) Tree(canvas, rng, rng.Range(0, 600), baseY + 2, 14 * scale);
        }
        if (harbour) Harbour(canvas, rng, noise, bmp, waterTop, dusk);
        else Street(canvas, rng, waterTop);
    }

    internal static void House(SKCanvas c, Rng rng, Noise n, float x, float baseY, float w, float h, SKColor col, bool dusk, int row)
    {
        var shade = dusk ? Col.Scale(col, 0.7f) : col;
        using var wall = Paints.Linear(new SKPoint(x, 0), new SKPoint(x + w, 0), Col.Add(shade, 12), Col.Scale(shade, 0.85f));
        c.DrawRect(x, baseY - h, w, h, wall);
        // Plaster speckle so no facade is a flat block of colour.
        using var speck = Paints.Fill(Col.WithAlpha(Col.Scale(shade, 0.8f), 0.35f));
        for (int i = 0; i < (int)(w * h / 40); i++)
            c.DrawCircle(x + rng.Range(0, w), baseY - rng.Range(0, h), 0.6f, speck);
        int cols = Math.Max(1, (int)(w / 14)), floors = Math.Max(1, (int)(h / 18));
        float ww = w / (cols * 2 + 1), wh = h / (floors * 2.2f + 1);
        for (int f = 0; f < floors; f++)
            for (int k = 0; k < cols; k++)
            {
                float wx = x + ww * (1 + k * 2), wy = baseY - h + wh * (1 + f * 2.2f);
                bool lit = dusk ? rng.Chance(0.6) : rng.Chance(0.1);
                using var glass = Paints.Fill(lit ? new SKColor(255, 220, 130) : new SKColor(50, 70, 100));
                c.DrawRect(wx, wy, ww, wh, glass);
                using var frame = Paints.Stroke(new SKColor(250, 250, 245), Math.Max(0.8f, ww * 0.12f));
                c.DrawRect(wx, wy, ww, wh, frame);
                if (rng.Chance(0.5))
                {
                    using var shutter = Paints.Fill(Col.Hsv(rng.Pick(new[] { 120f, 200f, 20f }), 0.5f, 0.55f));
                    c.DrawRect(wx - ww * 0.45f, wy, ww * 0.4f, wh, shutter);
                    c.DrawRect(wx + ww * 1.05f, wy, ww * 0.4f, wh, shutter);
                }
                if (rng.Chance(0.2))
                {
                    using var flowers = Paints.Fill(Col.Hsv(rng.Range(0, 360), 0.7f, 0.95f));
                    for (int p = 0; p < 4; p++) c.DrawCircle(wx + ww * p / 3f, wy + wh, Math.Max(1, ww * 0.15f), flowers);
                }
            }
        using var door = Paints.Fill(Col.Hsv(rng.Range(0, 360), 0.5f, 0.4f));
        c.DrawRoundRect(x + w / 2 - ww * 0.6f, baseY - wh * 1.6f, ww * 1.2f, wh * 1.6f, ww * 0.5f, ww * 0.5f, door);
        var roofCol = Col.Hsv(rng.Range(5, 25), 0.7f, rng.Range(0.5f, 0.75f));
        using var pb = new SKPathBuilder();
        float rise = rng.Range(0.25f, 0.5f) * w;
        pb.MoveTo(x - 3, baseY - h);
        pb.LineTo(x + w / 2, baseY - h - rise);
        pb.LineTo(x + w + 3, baseY - h);
        pb.Close();
        using var roof = pb.Detach();
        using var roofFill = Paints.Linear(new SKPoint(0, baseY - h - rise), new SKPoint(0, baseY - h), Col.Add(roofCol, 25), Col.Scale(roofCol, 0.75f));
        c.DrawPath(roof, roofFill);
        // Tile courses.
        using var tiles = Paints.Stroke(Col.WithAlpha(Col.Scale(roofCol, 0.6f), 0.7f), 0.7f);
        for (float t = 0.25f; t < 1; t += 0.25f)
            c.DrawLine(x + w / 2 - (w / 2 + 3) * t, baseY - h - rise * (1 - t), x + w / 2 + (w / 2 + 3) * t, baseY - h - rise * (1 - t), tiles);
        if (rng.Chance(0.5))
        {
            using var chim = Paints.Fill(Col.Scale(roofCol, 0.8f));
            c.DrawRect(x + w * 0.7f, baseY - h - rise * 0.8f, w * 0.1f, rise * 0.5f, chim);
        }
        using var shadow = Paints.Fill(new SKColor(0, 0, 0, 40));
        c.DrawRect(x, baseY - h, w, Math.Max(1, h * 0.06f), shadow);
    }

    /// <summary>A bell tower with a clock, standing out above the roofs as a landmark.</summary>
    internal static void Tower(SKCanvas c, Rng rng, float x, float baseY, float w, float h)
    {
        var stone = new SKColor(225, 205, 170);
        using var body = Paints.Linear(new SKPoint(x - w / 2, 0), new SKPoint(x + w / 2, 0), Col.Add(stone, 15), Col.Scale(stone, 0.8f));
        c.DrawRect(x - w / 2, baseY - h, w, h, body);
        using var course = Paints.Stroke(Col.WithAlpha(Col.Scale(stone, 0.7f), 0.6f), 1);
        for (float y = baseY - h + 8; y < baseY; y += 8) c.DrawLine(x - w / 2, y, x + w / 2, y, course);
        using var spire = new SKPathBuilder();
        spire.MoveTo(x - w * 0.62f, baseY - h);
        spire.LineTo(x, baseY - h - w * 1.6f);
        spire.LineTo(x + w * 0.62f, baseY - h);
        spire.Close();
        using var spirePath = spire.Detach();
        using var roof = Paints.Linear(new SKPoint(x - w, 0), new SKPoint(x + w, 0), new SKColor(80, 150, 140), new SKColor(40, 100, 100));
        c.DrawPath(spirePath, roof);
        using var face = Paints.Fill(new SKColor(250, 248, 235));
        using var rim = Paints.Stroke(new SKColor(60, 50, 40), Math.Max(1, w * 0.06f));
        float cy = baseY - h + w * 0.7f, r = w * 0.32f;
        c.DrawCircle(x, cy, r, face);
        c.DrawCircle(x, cy, r, rim);
        c.DrawLine(x, cy, x, cy - r * 0.7f, rim);
        c.DrawLine(x, cy, x + r * 0.5f, cy + r * 0.2f, rim);
        using var arch = Paints.Fill(new SKColor(50, 45, 60));
        c.DrawRoundRect(x - w * 0.18f, baseY - h + w * 1.3f, w * 0.36f, w * 0.6f, w * 0.18f, w * 0.18f, arch);
    }

    internal static void Tree(SKCanvas c, Rng rng, float x, float y, float r)
    {
        using var trunk = Paints.Fill(new SKColor(90, 60, 40));
        c.DrawRect(x - r * 0.1f, y - r * 1.2f, r * 0.2f, r * 1.2f, trunk);
        var g = Col.Hsv(rng.Range(90, 130), 0.6f, 0.5f);
        using var crown = Paints.Radial(new SKPoint(x - r * 0.3f, y - r * 1.8f), r * 1.3f, Col.Add(g, 40), Col.Scale(g, 0.7f));
        c.DrawCircle(x, y - r * 1.5f, r, crown);
    }

    internal static void Harbour(SKCanvas c, Rng rng, Noise n, SKBitmap bmp, float top, bool dusk)
    {
        c.Flush();
        using var snapshot = SKImage.FromBitmap(bmp);
        // The water mirrors the quay, broken up by ripples.
        var water = dusk ? new SKColor(40, 50, 100) : new SKColor(30, 110, 160);
        for (float y = top; y < 450; y += 2)
        {
            float d = y - top;
            float shift = n.Perlin(y / 6f, 1) * (2 + d * 0.12f);
            var src = new SKRect(0, top - d - 2, 600, top - d);
            using var p = new SKPaint { Color = new SKColor(255, 255, 255, 150), IsAntialias = true };
            c.DrawImage(snapshot, src, new SKRect(shift, y, 600 + shift, y + 2), new SKSamplingOptions(SKFilterMode.Linear), p);
        }
        using var tint = Paints.Fill(Col.WithAlpha(water, 0.55f));
        c.DrawRect(0, top, 600, 450 - top, tint);
        using var quay = Paints.Fill(new SKColor(180, 170, 150));
        c.DrawRect(0, top - 4, 600, 6, quay);
        using var glint = Paints.Stroke(new SKColor(255, 255, 255, 120), 1);
        for (int i = 0; i < 120; i++)
        {
            float x = rng.Range(0, 600), y = rng.Range(top + 6, 450);
            c.DrawLine(x, y, x + rng.Range(3, 12), y, glint);
        }
        int boats = rng.Int(3, 6);
        for (int i = 0; i < boats; i++)
        {
            float x = rng.Range(30, 560), y = rng.Range(top + 20, 440), w = rng.Range(36, 60) * (0.6f + (y - top) / 120f);
            var hull = Col.Hsv(rng.Range(0, 360), 0.7f, 0.85f);
            using var pb = new SKPathBuilder();
            pb.MoveTo(x - w / 2, y - w * 0.18f);
            pb.LineTo(x + w / 2, y - w * 0.18f);
            pb.LineTo(x + w * 0.38f, y);
            pb.LineTo(x - w * 0.38f, y);
            pb.Close();
            using var path = pb.Detach();
            using var fill = Paints.Fill(hull);
            c.DrawPath(path, fill);
            using var stripe = Paints.Stroke(SKColors.White, 1.5f);
            c.DrawLine(x - w * 0.45f, y - w * 0.12f, x + w * 0.45f, y - w * 0.12f, stripe);
            using var mast = Paints.Stroke(new SKColor(90, 70, 50), 1.5f);
            c.DrawLine(x, y - w * 0.18f, x, y - w * 0.9f, mast);
            using var sail = new SKPathBuilder();
            sail.MoveTo(x + 1, y - w * 0.85f);
            sail.LineTo(x + w * 0.35f, y - w * 0.25f);
            sail.LineTo(x + 1, y - w * 0.25f);
            sail.Close();
            using var sailPath = sail.Detach();
            using var sailFill = Paints.Fill(new SKColor(250, 245, 230));
            c.DrawPath(sailPath, sailFill);
        }
    }

    private static void Street(SKCanvas c, Rng rng, float top)
    {
        using var road = Paints.Linear(new SKPoint(0, 400), new SKPoint(0, 450), new SKColor(170, 150, 130), new SKColor(120, 100, 90));
        c.DrawRect(0, 405, 600, 45, road);
        using var stone = Paints.Stroke(new SKColor(90, 75, 65, 160), 1);
        for (int row = 0; row < 5; row++)
        {
            float y = 408 + row * 9;
            for (float x = (row % 2) * 7; x < 600; x += 14) c.DrawRoundRect(x, y, 13, 8, 2, 2, stone);
        }
        for (int i = 0; i < 8; i++)
        {
            float x = rng.Range(0, 600);
            using var lamp = Paints.Stroke(new SKColor(40, 40, 50), 2);
            c.DrawLine(x, 405, x, 360, lamp);
            using var bulb = Paints.Fill(new SKColor(255, 230, 150));
            c.DrawCircle(x, 358, 3.5f, bulb);
        }
    }
}
