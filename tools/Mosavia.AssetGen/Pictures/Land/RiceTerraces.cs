/*
 * Paints a terraced hillside into the caller's bitmap. The function given to Raster.Fill bends y
 * with noise into a height value, then cuts that height into bands that widen towards the viewer;
 * each band has an earth wall and grass lip at its top, and below them either water or rice.
 * Smaller heights become distant hills, and points above the peak lines become sky. Palms, a hut,
 * field workers and birds are drawn over this on a canvas, with palms and workers scaled by their
 * y.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Land;

/// <summary>Terraced paddies curling round a hillside, some flooded and mirroring the sky, misty peaks behind.</summary>
internal static class RiceTerraces
{
    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n) { Top = new(80, 140, 200), Mid = new(170, 205, 225), Horizon = new(240, 235, 220), SunX = 90, SunY = 50, HorizonY = 140, Cover = 0.5f, CloudScale = 0.8f };
        Raster.Fill(bmp, (x, y) =>
        {
            // Two noise ridgelines; the higher of them, less 5 pixels, bounds the sky.
            float p1 = 95 + 35 * n.Ridged(x / 120f, 1, 4) * -1 + 25, p2 = 130 - 30 * n.Fbm(x / 90f, 4, 4);
            if (y < MathF.Min(p1, p2) - 5) return sky.At(x, y);
            // Terrace edges follow lines of equal height, so these two terms are what makes them
            // curl. The sine term grows with y and bends the near terraces most.
            float height = y + 70 * n.Fbm(x / 220f, y / 300f, 3) + 40 * MathF.Sin(x / 130f) * (y / 450f);
            if (height < 170)
            {
                var far = Col.Lerp(new SKColor(120, 150, 130), new SKColor(210, 220, 215), Math.Clamp((170 - height) / 70f, 0, 1));
                return Col.Scale(far, 0.92f + 0.1f * n.Fbm(x / 10f, y / 10f, 3));
            }
            // Dividing by a step that itself grows makes near terraces deeper: height 290 gives a
            // step of 24 and level 5, height 338 a step of 28 and level 6, so band 5 is 48 deep
            // while the first is about 15.
            float step = 14 + (height - 170) / 12f;
            float level = (height - 170) / step;
            // The cast rounds down correctly only because heights under 170 have already returned,
            // so level is never negative.
            int band = (int)level;
            float f = level - band;
            // One hash per band gives a terrace the same crop or water along its whole length. The
            // product is meant to wrap within 32 bits.
            uint hsh = (uint)band * 2654435761u;
            bool flooded = (hsh >> 5) % 3 == 0;
            SKColor c;
            if (f < 0.14f) c = Col.Scale(new SKColor(110, 90, 60), 0.8f + f * 2);
            else if (f < 0.22f) c = new SKColor(90, 140, 50);
            else if (flooded)
            {
                // Samples the sky upside down: y = 170 reads it at 140, its horizon, and y = 450
                // at 56.
                var refl = sky.At(x, 140 - (y - 170) * 0.3f);
                c = Col.Lerp(refl, new SKColor(120, 160, 170), 0.3f);
                float sprout = n.Perlin(x / 2.2f, y / 1.4f);
                if (sprout > 0.45f) c = Col.Lerp(c, new SKColor(110, 170, 70), 0.8f);
            }
            else
            {
                // Hue falls between 80 and 119 and brightness between 0.55 and 0.84, which keeps
                // every dry terrace green.
                var rice = Col.Hsv(80 + (hsh % 40), 0.65f, 0.55f + (hsh >> 3) % 30 / 100f);
                float rows = MathF.Sin(x / 2.5f + band * 1.3f) * 0.08f;
                c = Col.Scale(rice, 0.9f + rows + 0.15f * n.Perlin(x / 3f, y / 3f));
            }
            // Mist is half strength down to y = 185 and gone from y = 260.
            float haze = Math.Clamp((260 - y) / 150f, 0, 0.5f);
            return Col.Lerp(c, new SKColor(220, 225, 220), haze);
        });
        using var canvas = new SKCanvas(bmp);
        for (int i = 0; i < 14; i++)
        {
            float x = rng.Range(0, 600), y = rng.Range(200, 440), s = y / 450f;
            Palm(canvas, rng, x, y, 40 * s + 10);
        }
        float hx = rng.Range(380, 480), hy = 300;
        Draw.Cottage(canvas, rng, hx, hy, 40, 24, new SKColor(170, 130, 90), new SKColor(120, 90, 50), new SKColor(50, 40, 30));
        for (int i = 0; i < 7; i++)
        {
            // s is about 5.8 at y = 260 and 9.8 at 440, making a figure 1.8 s tall, or 10 to 18
            // pixels.
            float x = rng.Range(40, 560), y = rng.Range(260, 440), s = y / 450f * 10;
            using var hat = Paints.Fill(new SKColor(230, 210, 150));
            using var body = Paints.Fill(Col.Hsv(rng.Range(0, 360), 0.5f, 0.6f));
            canvas.DrawRect(x - s * 0.3f, y - s * 1.2f, s * 0.6f, s * 1.2f, body);
            using var pb = new SKPathBuilder();
            pb.MoveTo(x - s * 0.8f, y - s * 1.2f); pb.LineTo(x, y - s * 1.8f); pb.LineTo(x + s * 0.8f, y - s * 1.2f); pb.Close();
            using var path = pb.Detach();
            canvas.DrawPath(path, hat);
        }
        Draw.Birds(canvas, rng, 10, new SKRect(200, 150, 560, 260), new SKColor(250, 250, 250), 5);
    }

    /// <summary>
    /// Draws a palm with its foot at x, y and height h. The lean is drawn once and reused for every
    /// frond, so the crown stays on the tip of the trunk.
    /// </summary>
    private static void Palm(SKCanvas c, Rng rng, float x, float y, float h)
    {
        float lean = rng.Range(-0.3f, 0.3f) * h;
        using var trunk = Paints.Stroke(new SKColor(110, 85, 60), Math.Max(1.5f, h * 0.06f));
        c.DrawLine(x, y, x + lean, y - h, trunk);
        // The lower limit keeps fronds visible on small palms: below h = 30 the scaled width would
        // drop under 1.5.
        using var leaf = Paints.Stroke(new SKColor(50, 120, 50), Math.Max(1.5f, h * 0.05f));
        for (int i = 0; i < 7; i++)
        {
            // Seven steps of a sixth of pi fan the fronds from straight left to straight right,
            // each shifted a little at random.
            float a = -MathF.PI + i * MathF.PI / 6 + rng.Range(-0.2f, 0.2f);
            using var pb = new SKPathBuilder();
            pb.MoveTo(x + lean, y - h);
            // The control point lies 0.2 h above the crown and the tip 0.15 to 0.2 h below it, so
            // each frond arches up and then droops.
            pb.QuadTo(x + lean + MathF.Cos(a) * h * 0.35f, y - h - h * 0.2f, x + lean + MathF.Cos(a) * h * 0.5f, y - h + MathF.Abs(MathF.Sin(a)) * h * 0.05f + h * 0.15f);
            using var path = pb.Detach();
            c.DrawPath(path, leaf);
        }
    }
}
