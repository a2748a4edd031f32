/*
 * Computes the land and sky per pixel, then draws the buildings, trees, birds and people over them
 * on a canvas. The fields are stripes running to a vanishing point on the horizon; close to it
 * they blend into an average colour worked out beforehand from the same stripe pattern. Mill draws
 * one windmill from its foot point, height and sail angle, and Paint calls it with smaller heights
 * for mills that should look farther away.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Town;

/// <summary>A flat polder village: windmills along a dyke, tulip fields in stripes, brick houses and a canal.</summary>
internal static class Windmills
{
    private static readonly SKColor[] Tulips = [new(230, 40, 50), new(250, 210, 40), new(240, 120, 170), new(250, 140, 40), new(150, 60, 160), new(250, 250, 245)];

    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n) { SunX = 140, SunY = 60, HorizonY = 230, Cover = 0.65f, CloudScale = 1.3f };
        const float horizon = 235, vx = 300;
        var grass = new SKColor(90, 160, 60);
        var edge = new SKColor(110, 150, 60);
        // The colour of the fields seen from far away: the stripes repeat every twelve bands.
        float mr = 0, mg = 0, mb = 0;
        // Twelve is the shortest run that holds both cycles, the six tulip colours and the grass
        // at every fourth band.
        for (int band = 100; band < 112; band++)
        {
            var col = band % 4 == 0 ? grass : Tulips[band % Tulips.Length];
            // The weights match the stripes painted below: edges take 0.06 on either side, 0.12
            // together, leaving 0.88 for the flowers. Change them together or the far fields shift
            // in colour.
            mr += col.Red * 0.88f + edge.Red * 0.12f; mg += col.Green * 0.88f + edge.Green * 0.12f; mb += col.Blue * 0.88f + edge.Blue * 0.12f;
        }
        var far = new SKColor(Col.ClampByte(mr / 12), Col.ClampByte(mg / 12), Col.ClampByte(mb / 12));
        Raster.Fill(bmp, (x, y) =>
        {
            if (y < horizon) return sky.At(x, y);
            // The added 6 keeps the divisor above zero on the horizon row.
            float d = y - horizon + 6;
            // Dividing by the depth makes the stripes fan out from x = 300. In the middle a stripe
            // is d / 3 px wide: 2 px at the horizon, about 74 px at y = 450.
            float u = (x - vx) / d * 3;
            int band = (int)MathF.Floor(u + 100);
            float f = u - MathF.Floor(u);
            // The remainder is taken twice because band can be negative: at x = 0 on the horizon
            // row it is -50, whose remainder -2 becomes index 4.
            var col = Tulips[((band % Tulips.Length) + Tulips.Length) % Tulips.Length];
            if (band % 4 == 0) col = grass;
            float flowers = n.Perlin(x / 1.8f, y / 1.5f);
            var c = Col.Scale(col, 0.8f + 0.25f * flowers);
            if (f < 0.06f || f > 0.94f) c = edge;
            // Where a stripe is narrower than a few pixels it would flicker from pixel to pixel; there the fields
            // melt into their mixed colour, flecked with patches of single colours.
            float bandPx = d / (3 * MathF.Sqrt(1 + (x - vx) * (x - vx) / (d * d)));
            // Up to 1 px wide a stripe is fully blended, from 3.5 px it is fully sharp; the 2 px
            // at the middle of the horizon give 0.4.
            float sharp = Math.Clamp((bandPx - 1) / 2.5f, 0, 1);
            if (sharp < 1)
            {
                // Noise around zero lands on index 3; the clamp keeps stronger swings inside the
                // palette.
                int pick = Math.Clamp((int)((n.Fbm(x / 7f + 40, y / 2.5f, 2) * 0.9f + 0.5f) * Tulips.Length), 0, Tulips.Length - 1);
                var mix = Col.Lerp(far, Tulips[pick], 0.5f);
                c = Col.Lerp(Col.Scale(mix, 0.85f + 0.3f * n.Fbm(x / 6f, y / 2f, 3)), c, sharp);
            }
            float canal = MathF.Abs(y - 300);
            // The water mirrors the sky upside down: y = 295 samples sky row 197 and y = 305 row
            // 167, so lower water shows higher sky.
            if (canal < 6) c = Col.Lerp(sky.At(x, 200 - (y - 294) * 3), new SKColor(60, 110, 130), 0.4f);
            else if (canal < 9) c = new SKColor(80, 130, 50);
            return c;
        });
        using var c = new SKCanvas(bmp);
        for (int i = 0; i < 7; i++)
        {
            float x = 30 + i * 95 + rng.Range(-20, 20);
            Draw.Cottage(c, rng, x, horizon + 6, 30, 20, new SKColor(170, 70, 50), new SKColor(60, 60, 70), new SKColor(240, 240, 230));
        }
        Mill(c, 150, horizon + 10, 70, rng.Range(0, 1));
        Mill(c, 440, horizon + 4, 45, rng.Range(0, 1));
        Mill(c, 540, horizon + 2, 30, rng.Range(0, 1));
        Mill(c, 30, horizon + 2, 26, rng.Range(0, 1));
        // Drawn after the mills, so a tree may cover a mill's foot.
        for (int i = 0; i < 12; i++) RoundTree.Draw(c, rng, rng.Range(0, 600), horizon + 4, 8);
        Draw.Birds(c, rng, 10, new SKRect(250, 40, 560, 160), new SKColor(50, 50, 60), 6);
        for (int i = 0; i < 4; i++) TownKit.Person(c, rng, rng.Range(100, 500), rng.Range(400, 445), 38);
    }

    /// <summary>
    /// The foot's centre is (x, y) and the hub sits h above it; turn is a fraction of a full
    /// circle. Sails reach 0.85 h from the hub, so they clear the ground by 0.15 h, or 10.5 px for
    /// the mill of height 70.
    /// </summary>
    private static void Mill(SKCanvas c, float x, float y, float h, float turn)
    {
        using var body = Paints.Linear(new SKPoint(x - h * 0.2f, 0), new SKPoint(x + h * 0.2f, 0), new SKColor(150, 100, 70), new SKColor(90, 60, 45));
        using var pb = new SKPathBuilder();
        pb.MoveTo(x - h * 0.22f, y); pb.LineTo(x - h * 0.12f, y - h); pb.LineTo(x + h * 0.12f, y - h); pb.LineTo(x + h * 0.22f, y); pb.Close();
        using var path = pb.Detach();
        c.DrawPath(path, body);
        using var cap = Paints.Fill(new SKColor(60, 60, 70));
        c.DrawOval(x, y - h, h * 0.15f, h * 0.1f, cap);
        using var door = Paints.Fill(new SKColor(240, 230, 210));
        c.DrawRect(x - h * 0.05f, y - h * 0.2f, h * 0.1f, h * 0.2f, door);
        // The lower limit keeps small mills' arms visible: a height of 30 would otherwise give 0.9
        // px.
        using var arm = Paints.Stroke(new SKColor(240, 235, 220), Math.Max(1.5f, h * 0.03f));
        using var sail = Paints.Fill(new SKColor(245, 240, 225, 210));
        using var lattice = Paints.Stroke(new SKColor(120, 90, 70), 0.8f);
        for (int k = 0; k < 4; k++)
        {
            float a = turn * MathF.Tau + k * MathF.PI / 2, len = h * 0.85f;
            float ex = x + MathF.Cos(a) * len, ey = y - h + MathF.Sin(a) * len;
            c.DrawLine(x, y - h, ex, ey, arm);
            // A vector at right angles to the arm, 0.12 h long. It turns with the arm, so the four
            // sails hang on the same side of their arms.
            float px = -MathF.Sin(a) * h * 0.12f, py = MathF.Cos(a) * h * 0.12f;
            using var sb = new SKPathBuilder();
            // The sail begins a quarter of the way out, leaving bare arm near the hub.
            float sx = x + MathF.Cos(a) * len * 0.25f, sy = y - h + MathF.Sin(a) * len * 0.25f;
            sb.MoveTo(sx, sy); sb.LineTo(ex, ey); sb.LineTo(ex + px, ey + py); sb.LineTo(sx + px, sy + py); sb.Close();
            using var sp = sb.Detach();
            c.DrawPath(sp, sail);
            c.DrawPath(sp, lattice);
        }
    }
}
