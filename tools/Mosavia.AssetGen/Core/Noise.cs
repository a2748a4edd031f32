/*
 * Produces smooth, repeatable 2D noise: the seed shuffles a table once, Perlin hashes lattice
 * corners through it to pick gradients, and Fbm and Ridged sum Perlin at rising frequencies. The
 * table is only read after construction, so parallel rows can share one instance.
 */
namespace Mosavia.AssetGen.Core;

/// <summary>Classic 2D gradient noise with a seeded permutation, plus fractal sums of it.</summary>
public sealed class Noise
{
    /// <summary>
    /// The 256 values are stored twice so that the nested lookups, whose index reaches 255 + 255 +
    /// 1 = 511, need no wrapping.
    /// </summary>
    private readonly int[] _perm = new int[512];

    public Noise(ulong seed)
    {
        var rng = new Rng(seed);
        var p = new int[256];
        for (int i = 0; i < 256; i++) p[i] = i;
        for (int i = 255; i > 0; i--)
        {
            int j = rng.Int(i + 1);
            (p[i], p[j]) = (p[j], p[i]);
        }
        for (int i = 0; i < 512; i++) _perm[i] = p[i & 255];
    }

    /// <summary>Gradient noise in about [-1, 1].</summary>
    public float Perlin(float x, float y)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float xf = x - xi, yf = y - yi;
        // The mask also wraps negative cells, −1 to 255, so the lattice repeats every 256 units.
        int X = xi & 255, Y = yi & 255;
        float u = Fade(xf), v = Fade(yf);
        int aa = _perm[_perm[X] + Y], ab = _perm[_perm[X] + Y + 1];
        int ba = _perm[_perm[X + 1] + Y], bb = _perm[_perm[X + 1] + Y + 1];
        float x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1, yf), u);
        float x2 = Lerp(Grad(ab, xf, yf - 1), Grad(bb, xf - 1, yf - 1), u);
        return Lerp(x1, x2, v) * 1.41f;
    }

    /// <summary>Fractal sum in about [-1, 1]; each octave doubles the frequency and halves the weight.</summary>
    public float Fbm(float x, float y, int octaves, float gain = 0.5f)
    {
        // Dividing by the summed weights keeps the range independent of octaves: three at gain 0.5
        // weigh 1.75. At least one octave is required, or the result is 0 / 0.
        float sum = 0, amp = 1, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            sum += Perlin(x, y) * amp;
            norm += amp;
            amp *= gain;
            x = x * 2.03f + 17.1f;
            y = y * 2.03f - 9.7f;
        }
        return sum / norm;
    }

    /// <summary>Sharp crests, for mountain ridges and marble veins; result in [0, 1].</summary>
    public float Ridged(float x, float y, int octaves)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int i = 0; i < octaves; i++)
        {
            // Peaks at 1 where the noise crosses zero, which forms the crests; squaring narrows
            // them.
            float n = 1 - MathF.Abs(Perlin(x, y));
            sum += n * n * amp;
            norm += amp;
            amp *= 0.5f;
            x *= 2.1f;
            y *= 2.1f;
        }
        return sum / norm;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Grad(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    };
}
