/*
 * Turns a table of names, icons and colours into button images. WriteAll walks the table and
 * passes Round to UiCanvas.Save as the drawing callback. Round stacks shadow, rim, face, gloss and
 * glyph in that order, and takes its measures from the size, so another size keeps the same look.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Ui;

/// <summary>Round icon buttons, 160 px for an 80-unit button at 1920 × 1080.</summary>
public static class Buttons
{
    public const int Size = 160;

    /// <summary>
    /// Name is the image name given to Save and Icon the key given to Icons.Draw. The off states
    /// use the grey face; filter and preview keep one icon for both states, while music switches to
    /// another.
    /// </summary>
    private static readonly (string Name, string Icon, SKColor Face, SKColor Edge, bool Struck)[] All =
    [
        ("btn_pause", "pause", UiPalette.Indigo, UiPalette.IndigoDark, false),
        ("btn_hint", "hint", UiPalette.Gold, UiPalette.GoldDark, false),
        ("btn_filter_off", "filter", UiPalette.Grey, UiPalette.GreyDark, false),
        ("btn_filter_on", "filter", UiPalette.Teal, UiPalette.TealDark, false),
        ("btn_grid", "grid", UiPalette.Teal, UiPalette.TealDark, false),
        ("btn_preview_off", "eye", UiPalette.Grey, UiPalette.GreyDark, false),
        ("btn_preview_on", "eye", UiPalette.Teal, UiPalette.TealDark, false),
        ("btn_arrow_left", "left", UiPalette.Indigo, UiPalette.IndigoDark, false),
        ("btn_arrow_right", "right", UiPalette.Indigo, UiPalette.IndigoDark, false),
        ("btn_settings", "settings", UiPalette.Indigo, UiPalette.IndigoDark, false),
        ("btn_about", "about", UiPalette.Teal, UiPalette.TealDark, false),
        ("btn_music_on", "music", UiPalette.Teal, UiPalette.TealDark, false),
        ("btn_music_off", "music_off", UiPalette.Grey, UiPalette.GreyDark, false),
        ("btn_restart", "restart", UiPalette.Gold, UiPalette.GoldDark, false),
        ("btn_menu", "menu", UiPalette.Indigo, UiPalette.IndigoDark, false),
        ("btn_play", "play", UiPalette.Coral, UiPalette.CoralDark, false),
        ("btn_close", "close", UiPalette.Coral, UiPalette.CoralDark, false),
        ("btn_exit", "exit", UiPalette.Coral, UiPalette.CoralDark, false),
    ];

    public static void WriteAll(UiCanvas ui)
    {
        foreach (var b in All)
            ui.Save(b.Name, Size, Size, c => Round(c, b.Icon, b.Face, b.Edge, b.Struck));
    }

    /// <summary>A raised disc: soft drop shadow, darker rim, a face lit from above, a white glyph.</summary>
    public static void Round(SKCanvas c, string icon, SKColor face, SKColor edge, bool struck, float size = Size)
    {
        float mid = size / 2, r = size * 0.42f;
        UiCanvas.SoftShadow(c, (cc, p) => cc.DrawCircle(mid, mid, r, p), size * 0.035f, size * 0.04f);
        using var rim = Paints.Fill(edge);
        // The rim sits lower and the face higher, so the rim shows mainly underneath: at 160 px
        // they end at about 150.4 and 142.9, leaving a 7.5 px lip.
        c.DrawCircle(mid, mid + size * 0.02f, r, rim);
        using var top = Paints.Linear(new SKPoint(0, mid - r), new SKPoint(0, mid + r), Col.Add(face, 28), face);
        c.DrawCircle(mid, mid - size * 0.01f, r * 0.96f, top);
        // The highlight fades to nothing at the middle, exactly where its oval ends, so no lower
        // edge is visible.
        using var gloss = Paints.Linear(new SKPoint(0, mid - r), new SKPoint(0, mid), new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0));
        c.DrawOval(mid, mid - r * 0.45f, r * 0.75f, r * 0.45f, gloss);
        c.Save();
        c.Translate(mid, mid - size * 0.01f);
        c.Scale(size / 160f * 0.95f);
        // The inner pair confines the 3-unit drop to the dark copy; the cream glyph then lands
        // above it, and the dark one looks like its shadow.
        c.Save();
        c.Translate(0, 3);
        Icons.Draw(c, icon, new SKColor(0, 0, 0, 50));
        c.Restore();
        Icons.Draw(c, icon, UiPalette.Cream);
        if (struck) Icons.Strike(c);
        c.Restore();
    }
}
