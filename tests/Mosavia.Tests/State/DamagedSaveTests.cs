/*
 * Checks how a damaged save file is read at start. There are two outcomes. A file that cannot be
 * read as a record is moved aside under a new name, and play starts from a fresh record. A
 * readable file with bad, missing or surplus entries is repaired entry by entry, with a warning,
 * and keeps the remaining progress. The tests write a file at SavePath, call StartMenu or
 * Globals.LoadData, and then look at Globals.data, the warnings and the files left on disk; the
 * helpers for this come from StateTestBase.
 */
using Mosavia.State;

namespace Mosavia.Tests.State;

public class DamagedSaveTests : StateTestBase
{
    /// <summary>
    /// There are 75 pictures with two cuts each, hence 150 layouts and 150 hint counts.
    /// </summary>
    private static string ValidSave()
    {
        var states = new Globals.GameData().iCompletedPuzzle;
        states[0] = 2;
        return Json(new { iCompletedPuzzle = states, sSavePuzzle = new string?[150], iHintCount = Enumerable.Repeat(4, 150) });
    }

    public static TheoryData<string, byte[]> Unreadable
    {
        get
        {
            var random = new byte[512];
            // A fixed seed gives the same bytes in each run.
            new Random(7).NextBytes(random);
            var valid = System.Text.Encoding.UTF8.GetBytes(ValidSave());
            // The last three cases are valid JSON with a wrong type in one place, and this is
            // enough to reject the whole file. A null or a number out of range is not: the tests
            // further down expect those to be repaired.
            return new()
            {
                { "truncated", valid[..(valid.Length / 2)] },
                { "random bytes", random },
                { "empty", [] },
                { "not JSON", "picture 0 done, picture 1 done"u8.ToArray() },
                { "JSON null", "null"u8.ToArray() },
                { "array at the top", "[1, 2, 3]"u8.ToArray() },
                { "states as a text", """{"iCompletedPuzzle":"all done"}"""u8.ToArray() },
                { "a layout as a number", """{"sSavePuzzle":[222]}"""u8.ToArray() },
                { "a state as an object", """{"iCompletedPuzzle":[2,{"done":true}]}"""u8.ToArray() },
            };
        }
    }

    [Theory, MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_kept_aside_and_play_goes_on_with_a_new_record(string what, byte[] bytes)
    {
        // Written as raw bytes, because some cases are not valid text.
        File.WriteAllBytes(SavePath, bytes);

        StartMenu();

        var kept = Assert.Single(BadFiles());
        Assert.Matches(@"^save\.gd\.bad-\d{8}-\d{6}$", kept);
        // The kept file must match byte for byte, so that nothing of the player's record is lost.
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(DataDir, kept)));
        Assert.Contains(Warnings, l => l.Contains(SavePath) && l.Contains(Path.Combine(DataDir, kept)));
        Assert.Equal(FreshStates(), Globals.data.iCompletedPuzzle);
        // Read from the disk and not from memory: the start itself must already have written the
        // new record.
        Assert.Equal(Filled(150, 4), ReadSave().GetProperty("iHintCount").EnumerateArray().Select(e => e.GetInt32()));
        _ = what; // names the case in the test list
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_does_not_replace_the_first()
    {
        // Both loads normally fall within one second, where a name made from the time alone would
        // be the same twice. Two surviving files show that the second name gives way.
        File.WriteAllText(SavePath, "first");
        Globals.LoadData();
        File.WriteAllText(SavePath, "second");
        Globals.LoadData();

        // Sorted by content, so the order in which the files are listed does not matter.
        var kept = BadFiles().Select(f => File.ReadAllText(Path.Combine(DataDir, f))).Order();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_file_without_hints_gains_them_and_keeps_its_completed_pictures()
    {
        // One completed and one merely unlocked picture beyond the first ten, so that both kinds
        // of progress are seen to survive.
        var states = FreshStates();
        states[3] = 2;
        states[11] = 1;
        WriteSave(Json(new { iCompletedPuzzle = states, sSavePuzzle = new string?[150] }));

        StartMenu();

        Assert.Equal(states, Globals.data.iCompletedPuzzle);
        Assert.Equal(Filled(150, 4), ReadSave().GetProperty("iHintCount").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(states, ReadSave().GetProperty("iCompletedPuzzle").EnumerateArray().Select(e => e.GetInt32()));
        // A missing field is filled in and does not make the file unreadable.
        Assert.Empty(BadFiles());
    }

    // Picture states as the file holds them → what the game plays on. Pictures 0–9 never drop
    // below unlocked; an unknown high state counts as completed.
    public static TheoryData<string, string, int[]> States => new()
    {
        { "too short", "[2,2,2,0,0,0,0,0,0,0,2,2]", Expect((0, 2), (1, 2), (2, 2), (10, 2), (11, 2)) },
        { "too long", "[" + string.Join(",", Enumerable.Repeat(2, 80)) + "]", Filled(75, 2) },
        { "out of range", "[-3,7,1,1,1,1,1,1,1,1,-1,9,1,null,2]", Expect((1, 2), (11, 2), (12, 1), (14, 2)) },
        { "numbers as text", """["2","1","0"]""", Expect((0, 2)) },
        { "empty", "[]", FreshStates() },
    };

    /// <summary>
    /// In the case out of range, picture 0 holds -3 and rises to 1, picture 1 holds 7 and becomes
    /// 2, picture 10 holds -1 and becomes 0, and the null at picture 13 becomes 0. A list that is
    /// too long is cut to 75.
    /// </summary>
    [Theory, MemberData(nameof(States))]
    public void Picture_states_are_repaired_and_keep_the_players_progress(string what, string states, int[] expected)
    {
        // With two dollar signs only double braces insert a value, so the single ones stay part of
        // the JSON.
        WriteSave($$"""{"iCompletedPuzzle":{{states}}}""");

        StartMenu();

        Assert.Equal(expected, Globals.data.iCompletedPuzzle);
        Assert.NotEmpty(Warnings);
        Assert.Empty(BadFiles());
        _ = what; // names the case in the test list
    }

    [Fact]
    public void A_file_without_picture_states_starts_from_the_first_start_states()
    {
        WriteSave(Json(new { iHintCount = Enumerable.Repeat(2, 150) }));

        StartMenu();

        Assert.Equal(FreshStates(), Globals.data.iCompletedPuzzle);
        // Hint counts of 2 are kept: missing picture states do not reset the other fields.
        Assert.Equal(Filled(150, 2), Globals.data.iHintCount);
        Assert.Contains(Warnings, l => l.Contains("picture states"));
    }

    // Hint counts as the file holds them → the first entries the game plays on, and all the others.
    public static TheoryData<string, int[], int> Hints => new()
    {
        { "[1,0,3]", [1, 0, 3], 4 },
        { "[-2,9,null,2]", [0, 4, 4, 2], 4 },
        { "[" + string.Join(",", Enumerable.Repeat(1, 160)) + "]", [1, 1, 1], 1 },
    };

    /// <summary>
    /// Negative counts become 0, those above 4 become 4, and null or missing entries get the full
    /// 4. From 160 entries the first 150 stay.
    /// </summary>
    [Theory, MemberData(nameof(Hints))]
    public void Hint_counts_are_repaired_to_150_within_0_to_4(string hints, int[] first, int rest)
    {
        WriteSave($$"""{"iCompletedPuzzle":[2],"iHintCount":{{hints}}}""");

        StartMenu();

        var repaired = Globals.data.iHintCount!;
        Assert.Equal(150, repaired.Length);
        Assert.Equal(first, repaired[..first.Length]);
        Assert.All(repaired[first.Length..], h => Assert.Equal(rest, h));
        // The state list holds a single entry here and is repaired as well, without losing that
        // entry.
        Assert.Equal(2, Globals.data.iCompletedPuzzle[0]);
        Assert.NotEmpty(Warnings);
    }

    // Layouts as the file holds them → as the game reads them. Only "2" is a locked piece; "1"
    // would block a cell with no piece on it, so it is read as empty like any other character.
    public static TheoryData<string?, string?> Layouts => new()
    {
        { new string('2', 48), new string('2', 48) },
        { "2x2" + new string('0', 45), "202" + new string('0', 45) },
        { "21" + new string('9', 46), "20" + new string('0', 46) },
        { null, null },
    };

    [Theory, MemberData(nameof(Layouts))]
    public void Layout_characters_other_than_0_and_2_read_as_empty(string? stored, string? read)
    {
        // Only 40 of 150 slots, so the list must also be lengthened. This is why even the case
        // with a faultless layout expects a warning.
        var layouts = new string?[40];
        layouts[0] = stored;
        WriteSave(Json(new { iCompletedPuzzle = FreshStates(), sSavePuzzle = layouts }));

        StartMenu();

        Assert.Equal(150, Globals.data.sSavePuzzle!.Length);
        Assert.Equal(read, Globals.SavedLayoutFor(0, tiles48: true));
        Assert.All(Globals.data.sSavePuzzle[1..], Assert.Null);
        Assert.Contains(Warnings, l => l.Contains("40 layouts"));
    }

    [Fact]
    public void A_repaired_file_is_written_back_repaired_at_the_next_save()
    {
        // The comma before the closing brace is deliberate: it must not make the file unreadable.
        // Expected are 5 → 2, -1 → 1 for picture 2, "2z" → "20" and -4 → 0.
        WriteSave("""{"iCompletedPuzzle":[2,5,-1],"sSavePuzzle":["2z"],"iHintCount":[-4],}""");

        StartMenu();
        Globals.SaveData();
        Restart();
        StartMenu();

        Assert.Equal(Expect((0, 2), (1, 2)), Globals.data.iCompletedPuzzle);
        Assert.Equal("20", Globals.data.sSavePuzzle![0]);
        Assert.Equal(0, Globals.data.iHintCount![0]);
        // The second start reads what SaveData wrote; without warnings, nothing was left to
        // repair.
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Starts from the first start states, so a case lists only the pictures that differ from them.
    /// </summary>
    private static int[] Expect(params (int picture, int state)[] changes)
    {
        var states = FreshStates();
        foreach (var (picture, state) in changes) states[picture] = state;
        return states;
    }
}
