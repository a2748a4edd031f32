/*
 * Lays a darkened, noise-shaded ground and covers it with 1600 strokes steered by the same noise.
 * Strokes start up to 20 units outside the 600 by 450 frame, so the flow also runs in from the
 * edges.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Thousands of short strokes following a noise flow field, like wind made visible.</summary>
public static class AbstractFlow
{
    public static void Paint(SKBitmap bmp, Rng rng, Noise n, SKColor[] pal)
    {
        Raster.Fill(bmp, (x, y) => Col.Scale(pal[0], 0.55f + 0.25f * n.Fbm(x / 200f, y / 200f, 3)));
        using var c = new SKCanvas(bmp);
        for (int i = 0; i < 1600; i++)
        {
            float x = rng.Range(-20, 620), y = rng.Range(-20, 470);
            var col = Col.Ramp(pal, 0.25f + 0.75f * (0.5f + 0.5f * n.Fbm(x / 300f + 11, y / 300f, 2)));
            using var pb = new SKPathBuilder();
            pb.MoveTo(x, y);
            for (int s = 0; s < 30; s++)
            {
                // The angle is read afresh at each point, so the line bends with the field; 30
                // steps of 3 units give a 90-unit stroke.
                float a = n.Fbm(x / 180f, y / 180f, 3) * MathF.PI * 2.5f;
                x += MathF.Cos(a) * 3;
                y += MathF.Sin(a) * 3;
                pb.LineTo(x, y);
            }
            using var path = pb.Detach();
            using var stroke = Paints.Stroke(Col.WithAlpha(col, 0.85f), rng.Range(0.8f, 3f));
            c.DrawPath(path, stroke);
        }
    }
}
