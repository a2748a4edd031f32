/*
 * Fills cliff, sky and moonlit sea from noise, then draws stars, beams, tower, house and boat on a
 * canvas. The cliff function decides which pixels are rock and also keeps the stars off it. The
 * tower hangs on three values, its centre column, base and lamp height, while house and boat have
 * fixed positions. Drawing order provides the depth: beams lie behind the tower, and the lamp
 * covers its own glow.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Night;

/// <summary>A lighthouse on a cliff sweeping its beam through a starry haze, the moon laying a path across the waves.</summary>
internal static class Lighthouse
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        // The moon's position, 430 and 110, is repeated as plain numbers in the wave path and the
        // star filter, so all three must change together.
        var sky = new NightKit(n) { Moon = true, MoonX = 430, MoonY = 110, MoonR = 30, Milky = true, BandAngle = 0.6f, BandY = 60, BandWidth = 45, HorizonY = 290, Top = new(25, 40, 100), Horizon = new(110, 120, 180) };
        const float sea = 290;
        // Row of the cliff top for a column. 999 lies below any row of the board and means no
        // cliff right of 240. The last term makes the edge drop steeply from column 170: without
        // noise about 232 there and 362 at 240.
        float Cliff(float x) => x > 240 ? 999 : 190 + x * 0.25f + 20 * n.Fbm(x / 40f, 2, 4) + MathF.Max(0, x - 170) * 1.6f;
        Raster.Fill(bmp, (x, y) =>
        {
            float top = Cliff(x);
            if (y >= top)
            {
                float strata = MathF.Sin(y / 6f + n.Perlin(x / 30f, y / 30f) * 3);
                var rock = Col.Lerp(new SKColor(60, 60, 90), new SKColor(120, 115, 140), 0.5f + 0.12f * strata + 0.45f * n.Fbm(x / 14f, y / 9f, 5));
                rock = Col.Scale(rock, 0.85f + 0.3f * n.Ridged(x / 35f, y / 50f, 4));
                if (y < top + 10) rock = Col.Lerp(rock, new SKColor(70, 110, 80), 0.7f);
                return Col.Add(rock, MathF.Max(0, x - 150) * 0.1f);
            }
            if (y < sea) return sky.Sky(x, y);
            // Waves: crests catch the moon on a path below it, and the beam's glow.
            float dy = y - sea, k = 1 + dy / 30f;
            // k grows from 1 at the horizon to about 6.3 at the bottom row, so waves get larger
            // towards the viewer.
            float wave = n.Fbm(x / (12f * k), dy / (2.5f * k), 4);
            var c = Col.Lerp(new SKColor(30, 45, 100), new SKColor(70, 90, 150), 0.5f + wave);
            // Bell curve around the moon's column that widens downwards. At dy 100 its width is
            // 80, so x 510 still gets about 0.37.
            float path = MathF.Exp(-MathF.Pow((x - 430) / (20 + dy * 0.6f), 2));
            // Multiplying by the wave height lights the crests and leaves the troughs dark; the
            // clamp drops negative products.
            c = Col.Lerp(c, new SKColor(240, 240, 255), Math.Clamp(path * (wave + 0.3f) * 1.4f, 0, 0.85f));
            // Adds small glints only where the noise passes 0.5.
            return Col.Add(c, MathF.Max(0, n.Perlin(x / 5f, dy / 1.5f) - 0.5f) * 80);
        });
        using var c = new SKCanvas(bmp);
        // The sum of both offsets keeps stars out of a diamond around the moon, whose radius is
        // 30.
        sky.BrightStars(c, rng, 30, (x, y) => y < sea - 10 && y < Cliff(x) && MathF.Abs(x - 430) + MathF.Abs(y - 110) > 50);
        const float lx = 150, lb = 228;
        // Row 108, the top of the lamp. Tower, beams and dome are measured from it and from lb, so
        // changing lb moves them together.
        float lt = lb - 120;
        // Beams first, so the tower stands in front of them.
        foreach (var (ang, len) in new[] { (-0.18f, 520f), (3.05f, 180f) })
        {
            using var pb = new SKPathBuilder();
            pb.MoveTo(lx, lt + 8);
            // Each beam opens 0.09 radians to either side, so the long one is about 94 wide at its
            // end.
            pb.LineTo(lx + MathF.Cos(ang - 0.09f) * len, lt + 8 + MathF.Sin(ang - 0.09f) * len);
            pb.LineTo(lx + MathF.Cos(ang + 0.09f) * len, lt + 8 + MathF.Sin(ang + 0.09f) * len);
            pb.Close();
            using var beam = pb.Detach();
            // Fades to transparent at exactly the beam's length, which hides the straight far edge
            // of the triangle.
            using var bp = Paints.Radial(new SKPoint(lx, lt + 8), len, new SKColor(255, 245, 200, 150), new SKColor(255, 245, 200, 0));
            c.DrawPath(beam, bp);
        }
        using var tower = new SKPathBuilder();
        tower.MoveTo(lx - 16, lb); tower.LineTo(lx - 10, lt + 20); tower.LineTo(lx + 10, lt + 20); tower.LineTo(lx + 16, lb); tower.Close();
        using var tp = tower.Detach();
        using var white = Paints.Linear(new SKPoint(lx - 16, 0), new SKPoint(lx + 16, 0), new SKColor(230, 230, 240), new SKColor(120, 120, 150));
        c.DrawPath(tp, white);
        using var red = Paints.Fill(new SKColor(190, 50, 60));
        // Clipping to the tower lets plain rectangles follow its taper. Restore must come before
        // the glow, or the clip would cut that off too.
        c.Save(); c.ClipPath(tp, antialias: true);
        for (int i = 0; i < 3; i++) c.DrawRect(lx - 20, lt + 40 + i * 32, 40, 14, red);
        c.Restore();
        using var lampGlow = Paints.Blurred(new SKColor(255, 240, 180, 230), 10);
        c.DrawCircle(lx, lt + 8, 16, lampGlow);
        using var lamp = Paints.Fill(new SKColor(255, 250, 220));
        c.DrawRect(lx - 8, lt, 16, 16, lamp);
        using var cap = Paints.Fill(new SKColor(40, 40, 55));
        c.DrawRect(lx - 12, lt + 16, 24, 4, cap);
        using var cb = new SKPathBuilder();
        cb.MoveTo(lx - 11, lt); cb.LineTo(lx, lt - 12); cb.LineTo(lx + 11, lt); cb.Close();
        using var dome = cb.Detach();
        c.DrawPath(dome, cap);
        NightKit.Window(c, 60, 215, 7, 8, new SKColor(255, 200, 110));
        NightKit.Window(c, 74, 215, 7, 8, new SKColor(255, 200, 110));
        using var house = Paints.Fill(new SKColor(90, 85, 110));
        c.DrawRect(50, 210, 40, 24, house);
        NightKit.Window(c, 58, 216, 7, 8, new SKColor(255, 200, 110));
        NightKit.Window(c, 76, 216, 7, 8, new SKColor(255, 200, 110));
        using var hr = new SKPathBuilder();
        // Overhangs the house by 4 on both sides and overlaps its top by 1 pixel to avoid a gap.
        hr.MoveTo(46, 211); hr.LineTo(70, 196); hr.LineTo(94, 211); hr.Close();
        using var hroof = hr.Detach();
        using var roofP = Paints.Fill(new SKColor(60, 50, 70));
        c.DrawPath(hroof, roofP);
        using var boat = Paints.Fill(new SKColor(30, 30, 45));
        c.DrawOval(500, 330, 22, 4, boat);
        using var mastP = Paints.Stroke(new SKColor(30, 30, 45), 1.5f);
        // The mast ends at row 296, just below the horizon at 290, so the boat stays wholly
        // against the water.
        c.DrawLine(500, 328, 500, 296, mastP);
        NightKit.Window(c, 494, 322, 4, 3, new SKColor(255, 210, 120));
    }
}
