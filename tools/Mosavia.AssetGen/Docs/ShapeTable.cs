namespace Mosavia.AssetGen.Docs;

/// <summary>The sixteen piece shapes as the game builds them: mask sprite, turn (x flip, then z degrees
/// counter-clockwise applied first), the picture's shift inside the mask in units of the tab depth, and the
/// picture rectangle relative to the cell, counted from the picture's lower-left corner, in tab depths.</summary>
public static class ShapeTable
{
    public readonly record struct Shape(int Mask, bool FlipX, float TurnZ, float ShiftY, int RectX, int RectY, int RectW, int RectH);

    // Rect fields: x and y offsets of the rectangle and extra width/height, each as a multiple of the tab depth a.
    public static readonly Shape[] All =
    [
        new(2, false, -90, 0.5f, 0, 0, 1, 0),
        new(2, false, 0, 0.5f, 0, 0, 0, 1),
        new(2, false, 90, 0.5f, -1, 0, 1, 0),
        new(2, false, -180, 0.5f, 0, -1, 0, 1),
        new(0, true, 0, -0.5f, 0, 0, 0, 1),
        new(3, false, -90, 0, -1, 0, 2, 0),
        new(3, false, -180, 0, 0, -1, 0, 2),
        new(1, false, 90, 0, -1, 0, 2, 0),
        new(1, false, 0, 0, 0, -1, 0, 2),
        new(0, false, -90, -0.5f, -1, 0, 1, 0),
        new(0, false, 90, -0.5f, 0, 0, 1, 0),
        new(3, false, 0, 0, 0, -1, 0, 2),
        new(3, false, 90, 0, -1, 0, 2, 0),
        new(0, false, 0, -0.5f, 0, -1, 0, 1),
        new(2, true, -90, 0.5f, 0, 0, 1, 0),
        new(2, true, 0, 0.5f, 0, -1, 0, 1),
    ];

    /// <summary>Which shape each cell gets, cell by cell in creation order, from the shape of the cell before.</summary>
    public static int NextShape(int idx, int columns, int count, int previous)
    {
        if (idx == 0) return 0;
        if (idx == columns - 1) return 1;
        if (idx == count - 1) return previous == 12 ? 15 : 2;
        if (idx == count - columns) return previous == 9 ? 14 : 3;
        bool rowEnd = (idx + 1) % columns == 0;
        return previous switch
        {
            0 => 4,
            1 => 6,
            3 => 12,
            4 => 5,
            5 => 4,
            6 => rowEnd ? 11 : 7,
            7 => rowEnd ? 11 : 8,
            8 => rowEnd ? 9 : 7,
            9 => 10,
            10 => rowEnd ? 11 : 8,
            11 => 6,
            12 => 13,
            13 => 12,
            14 => 13,
            _ => throw new InvalidOperationException($"no shape follows shape {previous}"),
        };
    }
}
