/*
 * Paints a landscape in two passes over one bitmap. The fill colours pixels from noise: sky above
 * a ridge, hazy hills down to row 88, and below that a flat ground plane projected back to world
 * coordinates. A canvas then adds cottages and birds, which must come second or the fill would
 * cover them. The random source seeds the noise before it places anything, so an extra draw
 * changes what follows.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Land;

/// <summary>A river winding through a patchwork of fields, seen from a hilltop; hedges, woods and farms between.</summary>
internal static class RiverValley
{
    private static readonly SKColor[] Crops =
    [
        new(120, 170, 60), new(190, 190, 80), new(90, 140, 50), new(210, 170, 90), new(150, 180, 70),
        new(160, 120, 70), new(230, 210, 110), new(100, 160, 90), new(180, 150, 60),
    ];

    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n) { Top = new(60, 120, 200), Mid = new(150, 190, 230), Horizon = new(225, 230, 230), SunX = 120, SunY = 30, HorizonY = 95, Cover = 0.55f, CloudScale = 0.6f };
        const float horizon = 88;
        Raster.Fill(bmp, (x, y) =>
        {
            float ridge = 62 + 18 * n.Fbm(x / 90f, 3.3f, 4);
            if (y < ridge) return sky.At(x, y);
            if (y < horizon) return Col.Lerp(new SKColor(110, 130, 160), new SKColor(190, 205, 215), (horizon - y) / 30f + n.Perlin(x / 8f, y / 5f) * 0.15f);
            // Perspective divide: row 88 gives 9000 / 25 = 360 units away, row 449 about 23. The
            // 25 keeps the divisor above zero at the horizon.
            float dist = 9000f / (y - horizon + 25);
            float wx = (x - 300) * dist / 300f, wz = dist;
            float haze = Math.Clamp((dist - 40) / 300f, 0, 0.75f);
            float riverX = 22 * MathF.Sin(wz / 28f) + 9 * n.Fbm(wz / 30f, 1.7f, 3);
            float rd = MathF.Abs(wx - riverX), rw = 2.6f + 0.5f * n.Perlin(wz / 9f, 4);
            SKColor c;
            if (rd < rw)
            {
                c = Col.Lerp(new SKColor(60, 120, 150), new SKColor(170, 205, 220), 0.3f + 0.4f * n.Perlin(wx * 2f, wz / 2f));
                if (n.Perlin(wx * 6, wz * 1.5f) > 0.5f) c = Col.Add(c, 45);
            }
            else if (rd < rw + 0.6f) c = new SKColor(200, 185, 140);
            else
            {
                float warpX = wx + 4 * n.Perlin(wx / 15f, wz / 15f), warpZ = wz + 4 * n.Perlin(wz / 15f + 9, wx / 15f);
                float cw = 11, ch = 8;
                int ix = (int)MathF.Floor(warpX / cw), iz = (int)MathF.Floor(warpZ / ch);
                float fx = warpX / cw - ix, fz = warpZ / ch - iz;
                // Hashing the cell indices gives all pixels of one field the same crop and
                // stripes. The casts to uint keep the remainder a valid index where ix is
                // negative.
                uint hsh = (uint)(ix * 73856093) ^ (uint)(iz * 19349663);
                var crop = Crops[hsh % Crops.Length];
                bool across = (hsh >> 8 & 1) == 0;
                float stripe = MathF.Sin((across ? fx : fz) * (18 + hsh % 12)) * 0.08f;
                c = Col.Scale(crop, 0.92f + stripe + 0.08f * n.Perlin(warpX / 2f, warpZ / 2f));
                // Distance to the nearest field border in world units, so hedges are equally thick
                // along the 11 and the 8 unit sides.
                float edge = MathF.Min(MathF.Min(fx, 1 - fx) * cw, MathF.Min(fz, 1 - fz) * ch);
                bool wood = n.Fbm(wx / 14f + 7, wz / 14f, 4) > 0.28f || (rd < rw + 4 && n.Perlin(wx, wz / 2) > -0.1f);
                if (wood) c = Col.Scale(new SKColor(40, 95, 45), 0.75f + 0.5f * MathF.Abs(n.Perlin(wx * 1.7f, wz * 1.7f)));
                else if (edge < 0.45f) c = Col.Scale(new SKColor(50, 90, 40), 0.9f + n.Perlin(wx * 3, wz * 3) * 0.2f);
                // Runs 6 to 18 units to one side of the river's centre line. Tested last, so it
                // cuts through woods and hedges.
                float road = MathF.Abs(wx - (riverX + 12 + 6 * MathF.Sin(wz / 13f)));
                if (road < 0.45f) c = new SKColor(215, 205, 180);
            }
            return Col.Lerp(c, new SKColor(180, 200, 215), haze);
        });
        using var canvas = new SKCanvas(bmp);
        for (int i = 0; i < 9; i++)
        {
            // Inverse of the ground distance: y 130 gives a scale of about 0.96, y 420 gives 5.1,
            // so cottages grow in step with the fields.
            float y = rng.Range(130, 420), s = (y - horizon + 25) / 70f;
            float x = rng.Range(30, 570);
            Draw.Cottage(canvas, rng, x, y, 7 * s, 4.5f * s, new SKColor(235, 225, 205), rng.Chance(0.5) ? new SKColor(170, 70, 50) : new SKColor(90, 90, 100), new SKColor(60, 50, 50));
        }
        Draw.Birds(canvas, rng, 7, new SKRect(300, 10, 560, 60), new SKColor(50, 50, 60), 5);
    }
}
