/*
 * Covers a 600 by 450 frame with triangles cut from a jittered point grid. The whole grid is built
 * first, because neighbouring cells share corners and must agree on them for the facets to meet
 * without gaps. Each triangle then takes one flat colour from its centre.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>A faceted mosaic: jittered triangles shaded from a sweeping colour field.</summary>
public static class AbstractLowPoly
{
    public static void Paint(SKBitmap bmp, Rng rng, Noise n, SKColor[] pal)
    {
        using var c = new SKCanvas(bmp);
        const int cols = 20, rows = 15;
        var p = new SKPoint[cols + 1, rows + 1];
        for (int j = 0; j <= rows; j++)
            for (int i = 0; i <= cols; i++)
            {
                // Border points move only along their own edge, so the mosaic still fills the
                // frame. Cells are 30 units wide, so two neighbours each shifted by 11 stay at
                // least 8 apart and keep their order.
                float jx = i == 0 || i == cols ? 0 : rng.Range(-11, 11), jy = j == 0 || j == rows ? 0 : rng.Range(-11, 11);
                p[i, j] = new SKPoint(i * 600f / cols + jx, j * 450f / rows + jy);
            }
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < cols; i++)
            {
                // Alternating the diagonal in a checkerboard keeps the facets from all leaning one
                // way.
                var tris = (i + j) % 2 == 0
                    ? new[] { (p[i, j], p[i + 1, j], p[i + 1, j + 1]), (p[i, j], p[i + 1, j + 1], p[i, j + 1]) }
                    : new[] { (p[i, j], p[i + 1, j], p[i, j + 1]), (p[i + 1, j], p[i + 1, j + 1], p[i, j + 1]) };
                foreach (var (a, b, d) in tris)
                {
                    float mx = (a.X + b.X + d.X) / 3, my = (a.Y + b.Y + d.Y) / 3;
                    // The sine keeps t between 0 and 1 however far the noise shifts it.
                    float t = 0.5f + 0.5f * MathF.Sin(mx / 120f + my / 90f + n.Fbm(mx / 200f, my / 200f, 3) * 3);
                    var col = Col.Scale(Col.Ramp(pal, t), 0.8f + rng.Range(0, 0.35f));
                    using var pb = new SKPathBuilder();
                    pb.MoveTo(a);
                    pb.LineTo(b);
                    pb.LineTo(d);
                    pb.Close();
                    using var path = pb.Detach();
                    using var fill = Paints.Fill(col);
                    c.DrawPath(path, fill);
                    using var seam = Paints.Stroke(Col.WithAlpha(Col.Add(col, 25), 0.6f), 0.8f);
                    c.DrawPath(path, seam);
                }
            }
    }
}
