using SkiaSharp;

namespace Mosavia.AssetGen.Pieces;

/// <summary>
/// The single knob used by every tab and blank, in edge coordinates for an edge of length 300:
/// u runs along the edge, v points out of the cell. It is mirror-symmetric about u = 150, so a
/// tab still fits its neighbour's blank after any quarter turn or upside-down flip of either piece.
/// </summary>
public static class TabProfile
{
    public const float Edge = 300f;

    // Left half, from the edge up to the crown; the right half is its mirror image.
    // Each entry is one cubic: two control points and the end point.
    private static readonly (float U, float V)[][] LeftHalf =
    [
        [(113, 0), (128, 4), (127, 15)],     // base flares into the neck
        [(126, 27), (104, 29), (104, 52)],   // neck opens into the head
        [(104, 76), (125, 93), (150, 93)],   // round head up to its crown
    ];

    public const float NeckStartU = 100f;

    /// <summary>Appends one edge to the path. toPoint maps (u, v) to image coordinates; depthSign +1 makes a tab, −1 a blank.</summary>
    public static void AppendEdge(SKPathBuilder path, Side side, Func<float, float, SKPoint> toPoint)
    {
        if (side == Side.Flat)
        {
            path.LineTo(toPoint(Edge, 0));
            return;
        }
        float sign = side == Side.Tab ? 1f : -1f;
        SKPoint P(float u, float v) => toPoint(u, v * sign);
        path.LineTo(P(NeckStartU, 0));
        foreach (var c in LeftHalf)
            path.CubicTo(P(c[0].U, c[0].V), P(c[1].U, c[1].V), P(c[2].U, c[2].V));
        // Mirror: walk the left half backwards with u → 300 − u.
        var starts = new (float U, float V)[] { (NeckStartU, 0), LeftHalf[0][2], LeftHalf[1][2] };
        for (int i = LeftHalf.Length - 1; i >= 0; i--)
        {
            var c = LeftHalf[i];
            path.CubicTo(P(Edge - c[1].U, c[1].V), P(Edge - c[0].U, c[0].V), P(Edge - starts[i].U, starts[i].V));
        }
        path.LineTo(toPoint(Edge, 0));
    }
}
