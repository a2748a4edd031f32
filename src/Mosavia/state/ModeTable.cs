namespace Mosavia.State;

/// <summary>The compiled-in mode of every picture, ten to a line as the catalogue counts them.</summary>
internal static class ModeTable
{
    public const int Normal = 0;
    public const int NoAids = 1;
    public const int NoHints = 2;
    public const int Timed = 3;

    private static readonly int[] Modes =
    [
        0, 0, 3, 0, 0, 0, 2, 0, 3, 1,
        0, 0, 0, 0, 0, 0, 1, 0, 0, 3,
        3, 0, 2, 0, 0, 0, 0, 0, 0, 0,
        0, 2, 0, 3, 0, 1, 0, 0, 2, 3,
        0, 0, 0, 0, 0, 0, 3, 2, 0, 0,
        2, 0, 3, 0, 1, 0, 0, 0, 0, 0,
        2, 0, 1, 3, 0, 0, 3, 1, 0, 2,
        0, 0, 0, 0, 0, 0,
    ];

    /// <summary>A fresh copy, so a write into the shared table never changes the compiled-in one.</summary>
    public static int[] Create() => (int[])Modes.Clone();
}
