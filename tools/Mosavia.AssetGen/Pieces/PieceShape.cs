using SkiaSharp;

namespace Mosavia.AssetGen.Pieces;

/// <summary>The contour of mask sprite k in a 500 × 500 square: cell 100..400, one tab depth of room around it.</summary>
public static class PieceShape
{
    public const int Size = 500;
    public const float Lo = 100f;
    public const float Hi = 400f;

    public static SKPath Contour(int mask, float scale = 1f)
    {
        var (top, right, bottom, left) = MaskSides.All[mask];
        using var path = new SKPathBuilder();
        SKPoint S(float x, float y) => new(x * scale, y * scale);
        path.MoveTo(S(Lo, Lo));
        // Clockwise on screen; v always points out of the cell.
        TabProfile.AppendEdge(path, top, (u, v) => S(Lo + u, Lo - v));
        TabProfile.AppendEdge(path, right, (u, v) => S(Hi + v, Lo + u));
        TabProfile.AppendEdge(path, bottom, (u, v) => S(Hi - u, Hi + v));
        TabProfile.AppendEdge(path, left, (u, v) => S(Lo - v, Hi - u));
        path.Close();
        return path.Detach();
    }
}
