using System.Numerics;

namespace Mosavia.Engine;

/// <summary>
/// A turn in the plane of the screen, optionally mirrored upside down.
/// The linear map is R(Degrees) · F, where F flips y when <see cref="Mirrored"/> is set:
/// a half turn about the x axis is the only out-of-plane turn a flat game needs.
/// </summary>
public readonly record struct Rotation(float Degrees, bool Mirrored = false)
{
    public static readonly Rotation Identity = new(0f, false);

    /// <summary>Builds the turn of Euler angles composed z first, then x, then y (x and y in half turns).</summary>
    public static Rotation FromEuler(float x, float y, float z)
    {
        var r = new Rotation(z);
        if (IsHalfTurn(x)) r = new Rotation(0f, true).Then(r);
        if (IsHalfTurn(y)) r = new Rotation(180f, true).Then(r);
        return r;
    }

    public static Rotation FromEuler(Vector3 e) => FromEuler(e.X, e.Y, e.Z);

    /// <summary>The angle about the viewer's axis, in [0, 360), as the Euler z of this turn.</summary>
    public float EulerZ => Normalize(Mirrored ? -Degrees : Degrees);

    public Vector3 ToEuler() => new(Mirrored ? 180f : 0f, 0f, EulerZ);

    /// <summary>This turn applied after <paramref name="inner"/>: the parent-of-child composition.</summary>
    public Rotation Then(Rotation inner) =>
        new(Degrees + (Mirrored ? -inner.Degrees : inner.Degrees), Mirrored ^ inner.Mirrored);

    public Rotation Inverse() => Mirrored ? this : new Rotation(-Degrees);

    public static float Normalize(float degrees)
    {
        float d = degrees % 360f;
        if (d < 0f) d += 360f;
        // Float noise just below a whole turn reads as upright.
        return d >= 359.9995f ? 0f : d;
    }

    public Matrix3x2 ToMatrix()
    {
        var m = Matrix3x2.CreateRotation(Degrees * MathF.PI / 180f);
        return Mirrored ? Matrix3x2.CreateScale(1f, -1f) * m : m;
    }

    private static bool IsHalfTurn(float a) => MathF.Abs(Normalize(a) - 180f) < 0.5f;
}
