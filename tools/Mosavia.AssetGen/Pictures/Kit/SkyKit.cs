using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Kit;

/// <summary>A sky that is never flat: a three-stop gradient, a sun glow, and heaped clouds lit from the sun's side
/// with darker bellies, so every patch of it has its own shapes.</summary>
public sealed class SkyKit
{
    public SKColor Top = new(40, 100, 190), Mid = new(120, 175, 230), Horizon = new(230, 235, 240);
    public SKColor Sun = new(255, 245, 210), CloudLit = new(255, 255, 255), CloudShade = new(150, 160, 190);
    public float SunX = 450, SunY = 80, SunRadius = 22, HorizonY = 200, Cover = 0.5f, CloudScale = 1f;
    public bool ShowSun = true;
    private readonly Noise _n;

    public SkyKit(Noise n) => _n = n;

    public SKColor At(float x, float y)
    {
        float t = Math.Clamp(y / HorizonY, 0, 1);
        var c = t < 0.55f ? Col.Lerp(Top, Mid, t / 0.55f) : Col.Lerp(Mid, Horizon, (t - 0.55f) / 0.45f);
        float dx = x - SunX, dy = y - SunY, d = MathF.Sqrt(dx * dx + dy * dy);
        c = Col.Lerp(c, Sun, MathF.Exp(-d / 110f) * 0.75f);
        if (ShowSun && d < SunRadius + 1) c = Col.Lerp(c, new SKColor(255, 253, 240), Math.Clamp(SunRadius + 1 - d, 0, 1));
        // Heaped clouds: thresholded noise stretched sideways, shaded by how the density changes toward the sun.
        float s = CloudScale;
        float fx = x / (150f * s), fy = y / (48f * s);
        float dens = _n.Fbm(fx, fy, 6) + 0.45f * _n.Fbm(fx * 3.1f + 40, fy * 2.2f, 3) * 0.5f;
        float thr = 0.32f - Cover * 0.45f + t * 0.12f;
        float a = Math.Clamp((dens - thr) * 5f, 0, 1);
        if (a <= 0) return Col.Add(c, _n.Perlin(x / 9f, y / 7f) * 3);
        float ux = -dx / (d + 1), uy = -dy / (d + 1);
        float ahead = _n.Fbm(fx + ux * 0.05f, fy + uy * 0.12f, 6);
        float lit = Math.Clamp(0.55f + (dens - ahead) * 9f, 0, 1);
        float belly = Math.Clamp((_n.Fbm(fx, fy - 0.1f, 4) - dens) * 6f + 0.3f, 0, 1);
        var cc = Col.Lerp(CloudShade, CloudLit, lit * (1 - belly * 0.5f));
        cc = Col.Lerp(cc, Sun, MathF.Exp(-d / 160f) * 0.4f);
        cc = Col.Lerp(cc, Horizon, t * 0.35f);
        // Silver lining where the cloud thins out near its edge.
        if (a < 0.6f) cc = Col.Lerp(cc, CloudLit, (0.6f - a) * lit);
        return Col.Lerp(c, cc, a * 0.95f);
    }

    /// <summary>Soft translucent wedges fanning out of the sun.</summary>
    public void Rays(SKCanvas c, Rng rng, int count, float length, float alpha)
    {
        for (int i = 0; i < count; i++)
        {
            float ang = rng.Range(0, MathF.Tau), spread = rng.Range(0.03f, 0.08f), len = length * rng.Range(0.6f, 1.1f);
            using var pb = new SKPathBuilder();
            pb.MoveTo(SunX, SunY);
            pb.LineTo(SunX + MathF.Cos(ang - spread) * len, SunY + MathF.Sin(ang - spread) * len);
            pb.LineTo(SunX + MathF.Cos(ang + spread) * len, SunY + MathF.Sin(ang + spread) * len);
            pb.Close();
            using var path = pb.Detach();
            using var p = Paints.Radial(new SKPoint(SunX, SunY), len, Col.WithAlpha(Sun, alpha), Col.WithAlpha(Sun, 0));
            c.DrawPath(path, p);
        }
    }
}
