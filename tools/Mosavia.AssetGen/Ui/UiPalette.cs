/*
 * Holds the opaque colours that the drawing classes share; lighter, darker or translucent shades
 * are derived or written out where they are used.
 */
using SkiaSharp;

namespace Mosavia.AssetGen.Ui;

/// <summary>The one palette of the interface: deep indigo, teal, coral, gold and cream.</summary>
public static class UiPalette
{
    public static readonly SKColor Indigo = new(43, 45, 92);
    public static readonly SKColor IndigoDark = new(28, 29, 62);
    public static readonly SKColor Teal = new(46, 196, 182);
    public static readonly SKColor TealDark = new(24, 140, 132);
    public static readonly SKColor Coral = new(255, 107, 107);
    public static readonly SKColor CoralDark = new(206, 70, 80);
    public static readonly SKColor Gold = new(255, 209, 102);
    public static readonly SKColor GoldDark = new(222, 160, 50);
    public static readonly SKColor Cream = new(255, 248, 236);
    public static readonly SKColor Grey = new(150, 154, 170);
    public static readonly SKColor GreyDark = new(100, 104, 120);
    /// <summary>
    /// The veil on locked thumbnails repeats these RGB values as its own literal, so a change here
    /// does not reach it.
    /// </summary>
    public static readonly SKColor Ink = new(30, 30, 50);
}
