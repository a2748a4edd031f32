using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Sea;

/// <summary>Water that is never flat: a depth gradient broken by drifting haze, slanted light shafts, a caustic net
/// and suspended specks, plus a rippled sand floor that catches the caustics.</summary>
internal sealed class SeaKit
{
    public SKColor Top = new(90, 210, 230), Deep = new(10, 60, 120), Sand = new(225, 205, 160);
    public float LightX = 300, Slant = 0.3f, Shafts = 1, Caustics = 1, Specks = 1, DepthPow = 0.9f, SurfaceY = -100;
    public readonly Noise N;

    public SeaKit(Noise n) => N = n;

    public static float Hash(int x, int y, int salt = 0)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + salt * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777215f;
    }

    public float Caustic(float x, float y, float scale = 1)
    {
        float w = N.Perlin(x / 70f, y / 70f) * 1.5f;
        float a = MathF.Abs(N.Perlin(x / (34f * scale) + w, y / (21f * scale)));
        float b = MathF.Abs(N.Perlin(x / (25f * scale) + 9 - w, y / (16f * scale) + 4));
        float net = MathF.Max(0, 1 - MathF.Min(a, b) * 9) * (0.6f + 0.4f * N.Perlin(x / 45f + 20, y / 45f));
        return net * net;
    }

    /// <summary>Soft bright specks on a jittered grid: plankton and drifting sand.</summary>
    public float Speck(float x, float y, float cell = 11)
    {
        int cx = (int)MathF.Floor(x / cell), cy = (int)MathF.Floor(y / cell);
        float on = Hash(cx, cy, 3);
        if (on > 0.45f) return 0;
        float px = (cx + 0.2f + 0.6f * Hash(cx, cy, 1)) * cell, py = (cy + 0.2f + 0.6f * Hash(cx, cy, 2)) * cell;
        float r = 0.6f + 1.6f * Hash(cx, cy, 4);
        float d = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
        return Math.Clamp(r - d + 0.5f, 0, 1) * (0.4f + on);
    }

    public SKColor Water(float x, float y)
    {
        float t = Math.Clamp(y / 450f, 0, 1), fade = 1 - t;
        var c = Col.Lerp(Top, Deep, MathF.Pow(t, DepthPow));
        // Drifting haze, so the gradient has shapes of its own at every depth.
        float haze = N.Fbm(x / 110f + 3, y / 60f, 5);
        c = Col.Lerp(c, Col.Add(Top, 25), Math.Clamp(haze * 0.35f, -0.2f, 0.35f));
        c = Col.Add(c, N.Fbm(x / 18f, y / 14f, 3) * 7);
        float u = (x - LightX + (y - SurfaceY) * Slant) / 38f;
        float beam = MathF.Max(0, N.Fbm(u, 0.37f, 3) * 1.6f - 0.1f) * MathF.Pow(fade, 1.2f) * Shafts;
        beam *= 0.75f + 0.25f * N.Perlin(x / 30f, y / 90f);
        c = Col.Lerp(c, new SKColor(235, 255, 245), Math.Clamp(beam * 0.45f, 0, 0.6f));
        c = Col.Add(c, Caustic(x, y) * 34 * MathF.Max(0, 1 - t * 1.5f) * Caustics);
        c = Col.Lerp(c, new SKColor(230, 250, 240), Speck(x, y) * 0.55f * Specks * (0.5f + fade * 0.5f));
        return c;
    }

    /// <summary>The underside of the surface: bright wavy light with dark ripple troughs.</summary>
    public SKColor Surface(float x, float y)
    {
        float wave = N.Fbm(x / 40f, y / 6f, 4);
        float crest = MathF.Max(0, 1 - MathF.Abs(N.Perlin(x / 22f, y / 4f + wave)) * 5);
        var c = Col.Lerp(Col.Add(Top, 40), new SKColor(250, 255, 250), 0.3f + 0.4f * crest + 0.2f * wave);
        return Col.Lerp(c, Col.Scale(Top, 0.7f), Math.Clamp(-wave * 1.2f, 0, 0.5f));
    }

    public SKColor SandAt(float x, float y, float depthBelowTop)
    {
        float warp = N.Perlin(x / 50f, y / 25f) * 5;
        float ripple = MathF.Sin(x / 9f + warp + y / 5f);
        var s = Col.Lerp(Sand, Col.Scale(Sand, 0.7f), 0.5f + 0.5f * N.Fbm(x / 40f, y / 25f, 4));
        s = Col.Add(s, ripple * 13 + (Hash((int)x, (int)y, 9) - 0.5f) * 22);
        s = Col.Add(s, Caustic(x * 1.3f, y * 2f, 0.7f) * 45);
        if (Hash((int)(x / 5), (int)(y / 4), 7) > 0.985f) s = Col.Lerp(s, Col.Hsv(Hash((int)x / 5, 0, 8) * 60, 0.2f, 0.55f), 0.6f);
        // Blue haze over the far sand.
        return Col.Lerp(s, Deep, Math.Clamp(0.45f - depthBelowTop / 90f, 0, 0.45f));
    }

    /// <summary>Textured rock: lumpy noise lit from above, with encrusting colour patches and caustic light.</summary>
    public SKColor RockAt(float x, float y, SKColor baseCol, float light = 1)
    {
        float lump = N.Fbm(x / 22f, y / 22f, 5);
        float up = N.Fbm(x / 22f, (y - 2) / 22f, 5) - lump;
        var c = Col.Scale(baseCol, (0.8f + 0.35f * lump + up * 3f) * light);
        float patch = N.Fbm(x / 35f + 40, y / 35f, 3);
        if (patch > 0.25f) c = Col.Lerp(c, Col.Hsv(patch * 400 + 300, 0.55f, 0.7f * light), Math.Clamp((patch - 0.25f) * 4, 0, 0.7f));
        c = Col.Add(c, (Hash((int)x, (int)y, 5) - 0.5f) * 18);
        return Col.Add(c, Caustic(x, y) * 30 * light);
    }
}
