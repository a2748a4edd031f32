using System.Text.Json;

namespace Mosavia.EndToEnd;

/// <summary>
/// A player's drags in the real window: one tray piece onto its own cell, another onto a wrong one.
/// The trace tells where each piece lies on screen; the screen shows what the player sees.
/// </summary>
public sealed class DragDropTests
{
    [DisplayFact]
    public void Pieces_dragged_from_the_tray_lock_on_their_own_cell_and_stay_loose_on_another()
    {
        using var game = GameProcess.Start("--picture", "0", "--cut", "48", "--seed", "5", "--size", "1280x720", "--trace", "trace.jsonl");
        game.WaitForWindow(TimeSpan.FromSeconds(60));
        var trace = new TraceLog(Path.Combine(game.ScratchDir, "trace.jsonl"));
        var pieces = trace.WaitFor("piece", 48, TimeSpan.FromSeconds(30));
        Assert.True(pieces.Count == 48, $"The game did not lay out its 48 pieces.\n{game.Output}");
        Thread.Sleep(500);

        var bySlot = pieces.Where(p => p.GetProperty("inTray").GetBoolean()).OrderBy(p => p.GetProperty("slot").GetInt32()).ToList();
        var first = bySlot[0];
        int firstCell = first.GetProperty("cell").GetInt32();
        game.Drag(X(first, "x"), Y(first, "y"), X(first, "cellX"), Y(first, "cellY"), steps: 16);

        var drops = trace.WaitFor("drop", 1, TimeSpan.FromSeconds(10));
        Assert.True(drops.Count == 1, $"No drop was recorded.\n{game.Output}");
        Assert.Equal(firstCell, drops[0].GetProperty("onCell").GetInt32());
        Assert.True(drops[0].GetProperty("placed").GetBoolean());

        // The tray closed the gap: the piece from the second slot now sits in the first slot's place.
        var second = bySlot[1];
        int secondCell = second.GetProperty("cell").GetInt32();
        var wrong = pieces.First(p => p.GetProperty("cell").GetInt32() is var c && c != secondCell && c != firstCell);
        Thread.Sleep(600);
        game.Drag(X(first, "x"), Y(first, "y"), X(wrong, "cellX"), Y(wrong, "cellY"), steps: 16);

        drops = trace.WaitFor("drop", 2, TimeSpan.FromSeconds(10));
        Assert.True(drops.Count == 2, $"The second drop was not recorded.\n{game.Output}");
        Assert.Equal(secondCell, drops[1].GetProperty("cell").GetInt32());
        Assert.Equal(wrong.GetProperty("cell").GetInt32(), drops[1].GetProperty("onCell").GetInt32());
        Assert.False(drops[1].GetProperty("placed").GetBoolean());

        // What the player sees: the placed piece shows the picture's own colours at its cell.
        Thread.Sleep(600);
        var screen = game.Capture();
        var picture = PngImage.Load(Path.Combine(GameBinary.RepositoryRoot, "assets", "pictures", "pic_00.png"));
        int col = firstCell % 8, row = firstCell / 8;
        var expected = Average(picture, col * 75 + 37, 450 - (row * 75 + 37));
        var seen = Average(screen, X(first, "cellX"), Y(first, "cellY"));
        Assert.True(Distance(expected, seen) < 60, $"At the placed piece's cell the screen shows {seen}, the picture {expected}.");
    }

    private static int X(JsonElement e, string name) => (int)Math.Round(e.GetProperty(name).GetDouble());
    private static int Y(JsonElement e, string name) => (int)Math.Round(e.GetProperty(name).GetDouble());

    private static (double R, double G, double B) Average(PngImage img, int cx, int cy)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = cy - 3; y <= cy + 3; y++)
            for (int x = cx - 3; x <= cx + 3; x++)
            {
                uint p = img.Pixel(x, y);
                r += p >> 24; g += (p >> 16) & 255; b += (p >> 8) & 255;
                n++;
            }
        return (r / n, g / n, b / n);
    }

    private static double Distance((double R, double G, double B) a, (double R, double G, double B) b) =>
        Math.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
