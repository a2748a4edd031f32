/*
 * Draws four round marks through one shared routine and hands them to UiCanvas under their image
 * names. The marks differ in icon, face colour and whether a strike crosses the icon.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Ui;

/// <summary>Mode badges for the catalogue (no aids, no hints, timed) and the completed mark.</summary>
public static class Badges
{
    public const int Size = 96;

    public static void WriteAll(UiCanvas ui)
    {
        ui.Save("badge_noaids", Size, Size, c => Badge(c, "eye", UiPalette.Indigo, true));
        ui.Save("badge_nohints", Size, Size, c => Badge(c, "hint", UiPalette.CoralDark, true));
        ui.Save("badge_timed", Size, Size, c => Badge(c, "clock", UiPalette.TealDark, false));
        ui.Save("mark_completed", Size, Size, c => Badge(c, "check", new SKColor(60, 170, 90), false));
    }

    private static void Badge(SKCanvas c, string icon, SKColor face, bool struck)
    {
        float mid = Size / 2f, r = Size * 0.42f;
        UiCanvas.SoftShadow(c, (cc, p) => cc.DrawCircle(mid, mid, r, p), 3, 3);
        using var ring = Paints.Fill(UiPalette.Cream);
        // The face drawn next is 5 px smaller in radius, so this disc stays visible as a cream
        // ring.
        c.DrawCircle(mid, mid, r, ring);
        using var fill = Paints.Linear(new SKPoint(0, mid - r), new SKPoint(0, mid + r), Col.Add(face, 30), face);
        c.DrawCircle(mid, mid, r - 5, fill);
        c.Save();
        // Icons are drawn around the origin, so the origin moves to the middle first; the strike
        // shares this transform and stays aligned.
        c.Translate(mid, mid);
        c.Scale(0.52f);
        Icons.Draw(c, icon, UiPalette.Cream);
        if (struck) Icons.Strike(c);
        c.Restore();
    }
}
