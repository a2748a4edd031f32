/*
 * Computes a sky colour for any point and adds drawn details for night scenes. A scene sets the
 * fields, calls Sky from its pixel fill, and then calls BrightStars on a canvas once the fill is
 * done, because a later fill would paint over the stars. Sky blends its layers from back to front:
 * gradient, airglow, milky way, nebula, aurora, moon and finally the small stars from Star. The
 * result depends only on position, settings and the noise, so a scene can sample the same sky
 * again, for instance for a reflection.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Sea;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Night;

/// <summary>A night sky with its mid-tones lifted: a blue-violet gradient with airglow, a dense star field, and
/// optional milky way (bright core, dark dust lanes), nebula clouds, aurora curtains and a cratered moon.</summary>
internal sealed class NightKit
{
    public SKColor Top = new(25, 35, 95), Horizon = new(95, 85, 160);
    /// <summary>
    /// Row at which the gradient reaches the Horizon colour; it also bounds how low BrightStars
    /// places its candidates.
    /// </summary>
    public float HorizonY = 330;
    public bool Milky, Nebula, Aurora, Moon;
    /// <summary>
    /// BandAngle is a slope, not an angle: the band's centre line is at BandY when x = 300 and
    /// moves by BandAngle rows per pixel. With slope -0.9 and BandY 170, the centre at x = 400 is
    /// row 80.
    /// </summary>
    public float BandAngle = -0.5f, BandY = 200, BandWidth = 60;
    public float NebulaHue = 300, AuroraBase = 200;
    public float MoonX = 480, MoonY = 80, MoonR = 28;
    public readonly Noise N;

    public NightKit(Noise n) => N = n;

    public SKColor Sky(float x, float y)
    {
        float t = Math.Clamp(y / HorizonY, 0, 1);
        // The exponent above 1 holds the Top colour longer: halfway down, only about 0.38 of the
        // Horizon colour is mixed in.
        var c = Col.Lerp(Top, Horizon, MathF.Pow(t, 1.4f));
        // Airglow and thin cloud so the dark part of the sky still has shapes.
        float glow = N.Fbm(x / 130f + 11, y / 50f, 5);
        c = Col.Lerp(c, Col.Add(Horizon, 20), Math.Clamp(glow * 0.45f, -0.1f, 0.35f));
        float dense = 0;
        if (Milky)
        {
            // Dividing by the slope's length turns the vertical offset into the distance at right
            // angles to the band, so a steep band keeps its width.
            float d = (y - (BandY + (x - 300) * BandAngle)) / MathF.Sqrt(1 + BandAngle * BandAngle);
            float w = BandWidth * (1 + 0.3f * N.Perlin(x / 150f, 3));
            float band = MathF.Exp(-d * d / (2 * w * w));
            // Same bell curve as the band with a fifth of the variance, so the bright core is
            // about 0.45 times as wide.
            float core = MathF.Exp(-d * d / (2 * w * w * 0.2f));
            float cloud = 0.55f + 0.45f * N.Fbm(x / 45f, y / 45f, 6);
            float along = (x + (y - BandY) * BandAngle) / MathF.Sqrt(1 + BandAngle * BandAngle);
            // Noise is sampled in band coordinates, with a longer scale along the band than across
            // it, so the dust lanes stretch in the band's direction.
            float dust = Math.Clamp((N.Fbm(along / 60f + 3, d / 22f, 5) + 0.05f) * 2.5f, 0, 1);
            // Dust hides more light in the core: full dust leaves 0.2 of the light on the centre
            // line but about 0.68 where the core has faded out.
            float lum = band * cloud * (1 - 0.8f * dust * (0.4f + core * 0.6f));
            var mc = Col.Lerp(new SKColor(170, 180, 255), new SKColor(255, 225, 190), core * cloud);
            c = Col.Lerp(c, mc, Math.Clamp(lum * 0.85f, 0, 0.85f));
            c = Col.Lerp(c, new SKColor(60, 40, 60), dust * band * 0.35f);
            // Passed on to the star field, so small stars crowd together inside the band.
            dense = band;
        }
        if (Nebula)
        {
            float f = N.Fbm(x / 110f + 50, y / 90f, 6), g = N.Fbm(x / 60f - 20, y / 60f + 9, 5);
            // Noise below -0.1 leaves the sky bare, and cover is full from about 0.53, which gives
            // separate clouds instead of an even tint.
            float a = Math.Clamp((f + 0.1f) * 1.6f, 0, 1);
            var nc = Col.Lerp(Col.Hsv(NebulaHue, 0.75f, 0.95f), Col.Hsv(NebulaHue - 120, 0.7f, 0.9f), Math.Clamp(g + 0.5f, 0, 1));
            float fil = N.Ridged(x / 50f + 7, y / 50f, 4);
            c = Col.Lerp(c, nc, a * (0.35f + 0.45f * fil) * (1 - t * 0.5f));
            // Taking the larger value keeps the milky way's star density where both layers
            // overlap.
            dense = MathF.Max(dense, a * 0.6f);
        }
        if (Aurora)
        {
            // Curtains: a wavy lower edge with rays rising from it.
            float edge = AuroraBase + 45 * N.Fbm(x / 180f, 7, 3) + 15 * N.Perlin(x / 40f, 2);
            float above = edge - y;
            float rays = 0.55f + 0.45f * N.Perlin(x / 5f + N.Perlin(x / 60f, 1) * 4, 0.5f) * 0.7f + 0.3f * N.Perlin(x / 19f, 5);
            float fold = 0.5f + 0.5f * N.Fbm(x / 90f, 13, 3);
            // Light fades slowly upwards from the edge but sharply below it: 10 pixels under the
            // edge only about 0.08 remains. Both formulas give 1 at the edge itself, so no seam
            // shows there.
            float a = above > 0 ? MathF.Exp(-above / (90 + 60 * fold)) : MathF.Exp(-(above * above) / 40f);
            var ac = Col.Lerp(new SKColor(90, 255, 160), new SKColor(210, 90, 255), Math.Clamp(above / 170f, 0, 1));
            c = Col.Lerp(c, ac, Math.Clamp(a * rays * fold * 1.3f, 0, 0.9f));
            float edge2 = AuroraBase - 80 + 60 * N.Fbm(x / 140f, 21, 3), ab2 = edge2 - y;
            float a2 = ab2 > 0 ? MathF.Exp(-ab2 / 60f) : MathF.Exp(-(ab2 * ab2) / 30f);
            c = Col.Lerp(c, new SKColor(120, 255, 200), Math.Clamp(a2 * rays * 0.5f, 0, 0.6f));
        }
        if (Moon)
        {
            float d = MathF.Sqrt((x - MoonX) * (x - MoonX) + (y - MoonY) * (y - MoonY));
            // The halo starts at half strength on the rim and falls to about 0.18 at 70 pixels
            // beyond it.
            if (d > MoonR) c = Col.Lerp(c, new SKColor(220, 225, 255), MathF.Exp(-(d - MoonR) / 70f) * 0.5f);
            else
            {
                float crater = N.Fbm(x / 8f + 50, y / 8f, 4), maria = N.Fbm(x / 20f + 9, y / 20f, 3);
                var m = Col.Scale(new SKColor(250, 245, 225), 0.85f + 0.2f * crater - 0.12f * (d / MoonR) - Math.Max(0, maria) * 0.3f);
                // Returning here keeps stars off the disc, and the clamp blends the outermost
                // pixel of the moon into the sky for a smooth edge.
                return Col.Lerp(c, m, Math.Clamp(MoonR - d, 0, 1));
            }
        }
        // Density rises from 0.1 in empty sky to 0.6 in the middle of the milky way.
        return Col.Add(c, Star(x, y, 0.1f + dense * 0.5f) * 200);
    }

    /// <summary>Stars from a jittered grid: most are faint, a few large and coloured; denser where asked.</summary>
    public float Star(float x, float y, float density)
    {
        const float cell = 5;
        // Floor rather than a plain cast, since a cast rounds towards zero and would join the
        // cells on both sides of 0 at negative coordinates.
        int cx = (int)MathF.Floor(x / cell), cy = (int)MathF.Floor(y / cell);
        float on = SeaKit.Hash(cx, cy, 11);
        // The hash depends only on the cell, so pixels of one cell agree on whether it holds a
        // star, as long as the density is about the same across it.
        if (on > density) return 0;
        float px = (cx + SeaKit.Hash(cx, cy, 12)) * cell, py = (cy + SeaKit.Hash(cx, cy, 13)) * cell;
        // The fourth power pushes most values towards 0: a hash of 0.5 gives 0.06 and a star about
        // 0.7 pixels in radius, while 1 gives 2.2.
        float m = MathF.Pow(SeaKit.Hash(cx, cy, 14), 4);
        float d = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
        return Math.Clamp(0.6f + m * 1.6f - d, 0, 1) * (0.35f + 0.65f * m + 0.3f * SeaKit.Hash(cx, cy, 15));
    }

    /// <summary>A few bright stars with glow and cross spikes, on top of the raster field.</summary>
    public void BrightStars(SKCanvas c, Rng rng, int count, Func<float, float, bool> allowed)
    {
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(0, 600), y = rng.Range(0, HorizonY);
            // A refused position is skipped, not retried, so count is an upper limit. It also
            // skips the colour and ray draws, so a change to allowed shifts what later code gets
            // from the same rng.
            if (!allowed(x, y)) continue;
            var col = Col.Lerp(new SKColor(255, 215, 180), new SKColor(180, 205, 255), rng.Range(0, 1));
            using var glow = Paints.Blurred(Col.WithAlpha(col, 0.6f), 3);
            c.DrawCircle(x, y, 3, glow);
            using var ray = Paints.Stroke(Col.WithAlpha(col, 0.6f), 0.8f);
            float r = rng.Range(4, 9);
            c.DrawLine(x - r, y, x + r, y, ray);
            c.DrawLine(x, y - r, x, y + r, ray);
            using var dot = Paints.Fill(SKColors.White);
            c.DrawCircle(x, y, 1.3f, dot);
        }
    }

    /// <summary>A lit window: a warm glow and a pane with a cross bar.</summary>
    public static void Window(SKCanvas c, float x, float y, float w, float h, SKColor light)
    {
        using var glow = Paints.Blurred(Col.WithAlpha(light, 0.55f), Math.Max(2, w * 0.5f));
        // The glow is 1.6 times the pane's size and offset by 0.3, which centres it on the pane.
        c.DrawRect(x - w * 0.3f, y - h * 0.3f, w * 1.6f, h * 1.6f, glow);
        using var pane = Paints.Linear(new SKPoint(x, y), new SKPoint(x, y + h), Col.Add(light, 30), light);
        c.DrawRect(x, y, w, h, pane);
        // On panes up to 5 wide the bars would cover too much of the light, so they are left out.
        if (w > 5)
        {
            using var bar = Paints.Stroke(new SKColor(60, 40, 40, 200), 1);
            c.DrawLine(x + w / 2, y, x + w / 2, y + h, bar);
            c.DrawLine(x, y + h / 2, x + w, y + h / 2, bar);
        }
    }
}
