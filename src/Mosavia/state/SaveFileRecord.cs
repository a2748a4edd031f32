namespace Mosavia.State;

/// <summary>
/// The save file as it is read, before anything is trusted: every array may be missing, too long
/// or too short, and entries may be null or out of range. SaveFileRepair turns it into a GameData.
/// </summary>
internal sealed class SaveFileRecord
{
    // Wide integers so that a hand-typed huge number is clamped rather than rejecting the whole file.
    public long?[]? iCompletedPuzzle { get; set; }
    public string?[]? sSavePuzzle { get; set; }
    public long?[]? iHintCount { get; set; }
}
