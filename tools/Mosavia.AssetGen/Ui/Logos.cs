/*
 * Draws two marks and saves them as three sprites. WriteAll hands each drawing callback to the
 * canvas helper: WordMark serves both the large and the menu logo, with its measures scaled from
 * the font size, while Studio uses fixed pixel positions for its 1000 × 600 sprite. Both take
 * their colours from Tiles, so reordering that array changes every logo.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pieces;
using SkiaSharp;

namespace Mosavia.AssetGen.Ui;

/// <summary>The game's word mark and the studio's splash mark, set in DejaVu Sans Bold with mosaic colouring.</summary>
public static class Logos
{
    /// <summary>
    /// Seven entries match the seven letters of the word mark. The studio mosaic uses only the
    /// first four, which are all different.
    /// </summary>
    private static readonly SKColor[] Tiles = [UiPalette.Coral, UiPalette.Gold, UiPalette.Teal, new(120, 110, 220), UiPalette.Coral, UiPalette.Gold, UiPalette.Teal];

    public static void WriteAll(UiCanvas ui)
    {
        // Width and height are given twice, and both pairs must agree, because WordMark centres
        // itself from its own arguments.
        ui.Save("logo_game", 1400, 400, c => WordMark(c, 1400, 400, 250));
        ui.Save("logo_menu", 1000, 300, c => WordMark(c, 1000, 300, 180));
        ui.Save("logo_splash_first", 1000, 600, Studio);
    }

    /// <summary>"MOSAVIA", each letter on its own tile colour, with a puzzle piece dotting the line.</summary>
    private static void WordMark(SKCanvas c, int w, int h, float size)
    {
        using var face = Fonts.Bold;
        using var font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        const string word = "MOSAVIA";
        // Letters are measured one by one because they are drawn one by one, each with its own
        // paint.
        var widths = word.Select(ch => font.MeasureText(ch.ToString())).ToArray();
        // Six gaps of 4% of the size go between seven letters: at size 250 that is 10 px each, 60
        // px in all.
        float total = widths.Sum() + (word.Length - 1) * size * 0.04f;
        // Text is drawn upwards from its baseline, so the baseline goes below the middle: for h =
        // 400 and size 250 it is 200 + 90 = 290.
        float x = (w - total) / 2, baseline = h / 2f + size * 0.36f;
        for (int i = 0; i < word.Length; i++)
        {
            string ch = word[i].ToString();
            // Thick dark outline, then a drop shadow, then the letter with a glossy gradient.
            using (var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.12f, StrokeJoin = SKStrokeJoin.Round, Color = UiPalette.IndigoDark })
            {
                // The lowered copy thickens the outline underneath. Both strokes must precede the
                // fills, which cover their inner half.
                c.DrawText(ch, x, baseline + size * 0.05f, SKTextAlign.Left, font, outline);
                c.DrawText(ch, x, baseline, SKTextAlign.Left, font, outline);
            }
            var col = Tiles[i % Tiles.Length];
            using var fill = Paints.Linear(new SKPoint(0, baseline - size * 0.75f), new SKPoint(0, baseline), Col.Add(col, 50), Col.Scale(col, 0.85f));
            c.DrawText(ch, x, baseline, SKTextAlign.Left, font, fill);
            using var shine = Paints.Linear(new SKPoint(0, baseline - size * 0.75f), new SKPoint(0, baseline - size * 0.35f), new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0));
            c.DrawText(ch, x, baseline, SKTextAlign.Left, font, shine);
            x += widths[i] + size * 0.04f;
        }
        // A small piece sitting in the corner like a stamp.
        using var piece = PieceShape.Contour(1, size / 1300f);
        c.Save();
        // After the loop x lies one gap past the last letter, so the offset pulls the piece back
        // over the word's upper right end.
        c.Translate(x - size * 0.12f, baseline - size * 1.08f);
        c.RotateDegrees(18, size * 0.19f, size * 0.19f);
        using var pfill = Paints.Fill(UiPalette.Gold);
        using var pedge = Paints.Stroke(UiPalette.IndigoDark, size * 0.03f);
        c.DrawPath(piece, pfill);
        c.DrawPath(piece, pedge);
        c.Restore();
    }

    /// <summary>The studio mark: a 4 × 4 mosaic of interlocking pieces over the name.</summary>
    private static void Studio(SKCanvas c)
    {
        var rng = new Rng(42);
        float cell = 60, x0 = 500 - cell * 2, y0 = 70;
        for (int j = 0; j < 4; j++)
            for (int i = 0; i < 4; i++)
            {
                // The two indices pick the ends of the blend. Cell (0, 0) mixes coral with gold;
                // in the bottom row, j = 3, they coincide, so those cells keep a pure tile colour
                // whatever the random amount.
                var col = Col.Lerp(Tiles[(i + j) % 4], Tiles[(i + 2 * j + 1) % 4], rng.Range(0.1f, 0.5f));
                using var fill = Paints.Linear(new SKPoint(0, y0 + j * cell), new SKPoint(0, y0 + (j + 1) * cell), Col.Add(col, 30), col);
                // An inset of 3 px on each side makes 54 px squares with 6 px gaps.
                c.DrawRoundRect(x0 + i * cell + 3, y0 + j * cell + 3, cell - 6, cell - 6, 10, 10, fill);
            }
        using var bold = Fonts.Bold;
        using var regular = Fonts.Regular;
        using var big = new SKFont(bold, 120) { Edging = SKFontEdging.Antialias };
        using var small = new SKFont(regular, 64) { Edging = SKFontEdging.Antialias };
        using var ink = Paints.Fill(UiPalette.Indigo);
        c.DrawText("Mosavia", 500, 445, SKTextAlign.Center, big, ink);
        using var teal = Paints.Fill(UiPalette.TealDark);
        c.DrawText("Studio", 500, 530, SKTextAlign.Center, small, teal);
    }
}
