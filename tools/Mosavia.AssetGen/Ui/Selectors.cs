/*
 * Produces six option cards, three choices in two states. WriteAll passes each choice's picture as
 * a callback to Card, which paints the shared shadow, face and border, runs the callback, and adds
 * the tick badge last when the card is chosen. Grid draws the piece counts as coloured cells, and
 * the turning option reuses a glyph from Icons.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Ui;

/// <summary>The level options' choices (48 pieces, 108 pieces, turned pieces), each in a chosen and a not-chosen look.
/// The cuts are shown as their grids (8 × 6 and 12 × 9 cells) rather than as numbers.</summary>
public static class Selectors
{
    /// <summary>
    /// Sprite size and layout both come from these, but the limits in Grid are separate literals.
    /// </summary>
    private const int W = 320, H = 240;

    public static void WriteAll(UiCanvas ui)
    {
        foreach (bool on in new[] { true, false })
        {
            string s = on ? "on" : "off";
            ui.Save($"sel_48_{s}", W, H, c => Card(c, on, cc => Grid(cc, 8, 6, on)));
            ui.Save($"sel_108_{s}", W, H, c => Card(c, on, cc => Grid(cc, 12, 9, on)));
            ui.Save($"sel_rotate_{s}", W, H, c => Card(c, on, cc =>
            {
                cc.Save();
                cc.Translate(W / 2f, H / 2f);
                cc.Scale(1.5f);
                Icons.Draw(cc, "rotate", on ? UiPalette.Cream : UiPalette.GreyDark);
                cc.Restore();
            }));
        }
    }

    private static void Card(SKCanvas c, bool on, Action<SKCanvas> content)
    {
        var rect = new SKRect(16, 12, W - 16, H - 22);
        UiCanvas.SoftShadow(c, (cc, p) => cc.DrawRoundRect(rect, 30, 30, p), 8, 9, on ? (byte)110 : (byte)60);
        var face = on ? UiPalette.Teal : new SKColor(232, 230, 236);
        using var fill = Paints.Linear(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), Col.Add(face, 20), Col.Scale(face, 0.92f));
        c.DrawRoundRect(rect, 30, 30, fill);
        using var border = Paints.Stroke(on ? UiPalette.Gold : new SKColor(200, 198, 210), on ? 8 : 4);
        c.DrawRoundRect(rect, 30, 30, border);
        // The content runs after the border and before the badge, so the badge stays on top. It
        // must leave the canvas transform as it found it.
        content(c);
        if (on)
        {
            using var badge = Paints.Fill(UiPalette.Gold);
            c.DrawCircle(W - 46, 42, 24, badge);
            c.Save();
            c.Translate(W - 46, 42);
            c.Scale(0.42f);
            Icons.Draw(c, "check", UiPalette.Indigo);
            c.Restore();
        }
    }

    private static void Grid(SKCanvas c, int cols, int rows, bool on)
    {
        // The cell is the largest square that fits 200 × 140. For 8 × 6 that is min(25, 23.3) and
        // for 12 × 9 min(16.7, 15.6), so both grids come out about 187 × 140 and differ only in
        // fineness.
        float cell = Math.Min(200f / cols, 140f / rows), w = cell * cols, h = cell * rows;
        // Taking 10 off the height centres the grid on y = 115, the middle of the card, which
        // spans 12 to 218.
        float x0 = (W - w) / 2, y0 = (H - 10 - h) / 2;
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < cols; i++)
            {
                // Runs diagonally from 0 to just under 1: the last cell of 8 × 6 gets 12 / 14,
                // about 0.86.
                float t = (i + j) / (float)(cols + rows);
                var col = on ? Col.Lerp(UiPalette.Gold, UiPalette.Coral, t) : Col.Lerp(new SKColor(190, 192, 205), new SKColor(160, 162, 180), t);
                using var sq = Paints.Fill(col);
                c.DrawRoundRect(x0 + i * cell + 1.5f, y0 + j * cell + 1.5f, cell - 3, cell - 3, 3, 3, sq);
            }
    }
}
