namespace Mosavia.State;

/// <summary>
/// Makes a record read from disk safe to play on. Whatever the file still holds of the player's
/// progress is kept; everything else takes the value a new record would have. Each kind of repair
/// is logged once, naming the entries it touched.
/// </summary>
internal static class SaveFileRepair
{
    public const int MaxHints = 4;

    public static Globals.GameData Repair(SaveFileRecord raw, Action<string> log)
    {
        var data = new Globals.GameData { iCompletedPuzzle = States(raw.iCompletedPuzzle, log) };
        int slots = 2 * data.iCompletedPuzzle.Length;
        // An absent array stays absent: updateSaves creates it exactly as for a new record.
        if (raw.sSavePuzzle is not null) data.sSavePuzzle = Layouts(raw.sSavePuzzle, slots, log);
        if (raw.iHintCount is not null) data.iHintCount = Hints(raw.iHintCount, slots, log);
        return data;
    }

    // A state is never allowed below the one a new record starts with (pictures 0–9 stay playable),
    // and an unknown high state counts as completed: a file that says more than "completed" was at
    // least completed, and rounding down would take a finished picture from the player.
    private static int[] States(long?[]? raw, Action<string> log)
    {
        var fresh = new Globals.GameData().iCompletedPuzzle;
        if (raw is null)
        {
            log("has no picture states; pictures 0-9 unlocked, the rest locked");
            return fresh;
        }
        if (raw.Length != fresh.Length) log($"holds {raw.Length} picture states instead of {fresh.Length}; missing ones take their first-start state, extra ones are dropped");
        var fixedUp = new List<int>();
        for (int i = 0; i < fresh.Length && i < raw.Length; i++)
        {
            long? v = raw[i];
            int state = v is long n ? (int)Math.Clamp(n, fresh[i], Globals.GameData.Completed) : fresh[i];
            if (v != state) fixedUp.Add(i);
            fresh[i] = state;
        }
        if (fixedUp.Count > 0) log($"picture states below their first-start state or above {Globals.GameData.Completed} repaired for pictures {List(fixedUp)}");
        return fresh;
    }

    // Hints only ever run from 4 down to 0; a count above 4 cannot have been earned, so it is
    // brought back to the 4 a restart would give.
    private static int[] Hints(long?[] raw, int slots, Action<string> log)
    {
        if (raw.Length != slots) log($"holds {raw.Length} hint counts instead of {slots}; missing ones get {MaxHints}, extra ones are dropped");
        var hints = new int[slots];
        var fixedUp = new List<int>();
        for (int i = 0; i < slots; i++)
        {
            if (i >= raw.Length) { hints[i] = MaxHints; continue; }
            long? v = raw[i];
            hints[i] = v is long n ? (int)Math.Clamp(n, 0, MaxHints) : MaxHints;
            if (v != hints[i]) fixedUp.Add(i);
        }
        if (fixedUp.Count > 0) log($"hint counts outside 0-{MaxHints} corrected in slots {List(fixedUp)}");
        return hints;
    }

    private static string?[] Layouts(string?[] raw, int slots, Action<string> log)
    {
        if (raw.Length != slots) log($"holds {raw.Length} layouts instead of {slots}; missing ones are empty, extra ones are dropped");
        var layouts = new string?[slots];
        var fixedUp = new List<int>();
        for (int i = 0; i < slots && i < raw.Length; i++)
        {
            layouts[i] = Layout(raw[i]);
            if (!ReferenceEquals(layouts[i], raw[i])) fixedUp.Add(i);
        }
        if (fixedUp.Count > 0) log($"layouts with characters other than 0 and 2 read those cells as empty in slots {List(fixedUp)}");
        return layouts;
    }

    // A stored board only ever holds "0" and "2". A "1" is repaired too: it would mark a cell as
    // taken with no piece on it, and that board could never be finished.
    private static string? Layout(string? s)
    {
        if (s is null || !s.AsSpan().ContainsAnyExcept('0', '2')) return s;
        return string.Create(s.Length, s, static (dst, src) =>
        {
            for (int i = 0; i < src.Length; i++) dst[i] = src[i] == '2' ? '2' : '0';
        });
    }

    private static string List(List<int> entries) =>
        entries.Count <= 12 ? string.Join(", ", entries) : string.Join(", ", entries.Take(12)) + $" and {entries.Count - 12} more";
}
