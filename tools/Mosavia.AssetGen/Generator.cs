/*
 * Runs the requested asset writers in turn: pieces, pictures, ui and sound, or just the one named
 * by Only.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pieces;

namespace Mosavia.AssetGen;

/// <summary>Writes the whole assets folder. Every part seeds itself, so the parts may run in any order.</summary>
public static class Generator
{
    public static void WriteAll(GenOptions o)
    {
        // Null selects every part; the match is exact, so an unknown or differently cased name
        // writes nothing.
        bool All(string part) => o.Only == null || o.Only == part;
        if (All("pieces")) WritePieces(o.AssetsDir);
        if (All("pictures")) Pictures.PictureBook.WriteAll(o.AssetsDir);
        if (All("ui")) Ui.UiBook.WriteAll(o.AssetsDir);
        if (All("sound")) Audio.SoundBook.WriteAll(o.AssetsDir);
    }

    private static void WritePieces(string root)
    {
        // The numbers in the file names are the ones that ShapeTable's Mask field and
        // DocSheets.Pieces refer to.
        for (int k = 0; k < 4; k++)
        {
            using (var mask = PieceSprites.Mask(k)) PngOut.Save(mask, Path.Combine(root, "pieces", $"mask_{k}.png"));
            using (var outline = PieceSprites.Outline(k)) PngOut.Save(outline, Path.Combine(root, "pieces", $"outline_{k}.png"));
        }
        Console.WriteLine("pieces: 4 masks, 4 outlines");
    }
}
