using System.Numerics;

namespace Mosavia.Piece;

/// <summary>
/// The sixteen piece shapes: which mask sprite, how it is turned, how the picture is shifted
/// and which rectangle of the picture the piece shows (tabs included).
/// </summary>
public static class ShapeTable
{
    /// <summary>One shape. Offset and rectangle are in tab depths a; the rectangle is relative to the cell.</summary>
    public readonly record struct Shape(int Mask, Vector3 Turn, float OffsetY, bool HasOffset, int Dx, int Dy, int Dw, int Dh);

    // Dx, Dy: how many tab depths the rectangle starts before the cell; Dw, Dh: how many it adds.
    private static readonly Shape[] Shapes =
    [
        new(2, new(0, 0, -90), 0.5f, true, 0, 0, 1, 0),     // 0 bottom-left corner, tab right
        new(2, new(0, 0, 0), 0.5f, true, 0, 0, 0, 1),       // 1 bottom-right corner, tab up
        new(2, new(0, 0, 90), 0.5f, true, 1, 0, 1, 0),      // 2 top-right corner (48), tab left
        new(2, new(0, 0, -180), 0.5f, true, 0, 1, 0, 1),    // 3 top-left corner (48), tab down
        new(0, new(180, 0, 0), -0.5f, true, 0, 0, 0, 1),    // 4 bottom edge, tab up
        new(3, new(0, 0, -90), 0f, false, 1, 0, 2, 0),      // 5 bottom edge, tabs left and right
        new(3, new(0, 0, -180), 0f, false, 0, 1, 0, 2),     // 6 left edge, tabs up and down
        new(1, new(0, 0, 90), 0f, false, 1, 0, 2, 0),       // 7 inner, tabs left and right
        new(1, new(0, 0, 0), 0f, false, 0, 1, 0, 2),        // 8 inner, tabs up and down
        new(0, new(0, 0, -90), -0.5f, true, 1, 0, 1, 0),    // 9 right edge, tab left
        new(0, new(0, 0, 90), -0.5f, true, 0, 0, 1, 0),     // 10 left edge, tab right
        new(3, new(0, 0, 0), 0f, false, 0, 1, 0, 2),        // 11 right edge, tabs up and down
        new(3, new(0, 0, 90), 0f, false, 1, 0, 2, 0),       // 12 top edge, tabs left and right
        new(0, new(0, 0, 0), -0.5f, true, 0, 1, 0, 1),      // 13 top edge, tab down
        new(2, new(180, 0, -90), 0.5f, true, 0, 0, 1, 0),   // 14 top-left corner (108), tab right
        new(2, new(180, 0, 0), 0.5f, true, 0, 1, 0, 1),     // 15 top-right corner (108), tab down
    ];

    public const int Count = 16;

    public static Shape Of(int index) => Shapes[index];

    /// <summary>The picture rectangle (x, y, width, height) of a shape, in picture pixels from the lower-left corner.</summary>
    public static (float X, float Y, float W, float H) PictureRect(int shape, Vector2 txPos, float w, float h, float a)
    {
        var s = Shapes[shape];
        return (txPos.X - s.Dx * a, txPos.Y - s.Dy * a, w + s.Dw * a, h + s.Dh * a);
    }
}
