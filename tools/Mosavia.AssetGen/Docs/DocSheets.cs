/*
 * Composes the documentation images from PNGs already in the assets folder, so the thumbs, pieces
 * and pictures must have been generated first; PngOut.Load throws on a missing one. WriteAll saves
 * a contact sheet of the thumbnails, a copy of the first thumbnail, and two sheets of cut pieces.
 * The piece sheets come from PieceBoard, which lays out the same masks and outlines with different
 * grids and gaps.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures;
using SkiaSharp;

namespace Mosavia.AssetGen.Docs;

/// <summary>Art sheets for the docs, drawn from the files in assets/ so they show exactly what the game loads.</summary>
public static class DocSheets
{
    public static void WriteAll(string assets, string docs)
    {
        ContactSheet(assets, docs);
        using (var thumb = PngOut.Load(Path.Combine(assets, "thumbs", "thumb_00.png")))
            PngOut.Save(thumb, Path.Combine(docs, "thumbnail_example.png"));
        Pieces(assets, docs);
        Console.WriteLine($"docs: sheets written to {docs}");
    }

    private static void ContactSheet(string assets, string docs)
    {
        const int tw = 192, th = 144, pad = 10, label = 26, left = 46;
        // Ten columns: 46 + 10 × 202 + 10 = 2076 wide, and 180 per set in height. A set with more
        // than ten pictures would run off the right edge.
        int width = left + 10 * (tw + pad) + pad, height = PictureBook.Sets.Length * (th + label + pad) + pad;
        using var sheet = Raster.NewOpaque(width, height);
        sheet.Erase(new SKColor(30, 32, 46));
        using var canvas = new SKCanvas(sheet);
        using var face = Fonts.Bold;
        using var font = new SKFont(face, 17) { Edging = SKFontEdging.Antialias };
        using var ink = Paints.Fill(new SKColor(235, 235, 245));
        using var setInk = Paints.Fill(new SKColor(255, 209, 102));
        // Runs on across sets, because thumbnail files are numbered globally: after two sets of
        // ten, the fourth picture of set 2 is thumb_23.
        int idx = 0;
        for (int set = 0; set < PictureBook.Sets.Length; set++)
        {
            float y = pad + set * (th + label + pad);
            canvas.DrawText(set.ToString(), 18, y + th / 2f + 6, SKTextAlign.Center, font, setInk);
            for (int k = 0; k < PictureBook.Sets[set].Count; k++, idx++)
            {
                float x = left + pad + k * (tw + pad);
                using var thumb = PngOut.Load(Path.Combine(assets, "thumbs", $"thumb_{idx:00}.png"));
                using var image = SKImage.FromBitmap(thumb);
                canvas.DrawImage(image, new SKRect(x, y, x + tw, y + th), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                canvas.DrawText($"{idx:00}  {PictureBook.Sets[set].Theme.Name}", x + 2, y + th + 19, SKTextAlign.Left, font, ink);
            }
        }
        PngOut.Save(sheet, Path.Combine(docs, "contact_sheet.png"));
    }

    private static void Pieces(string assets, string docs)
    {
        // ToArray loads each file once; a lazy query would decode them again on every pass and
        // leave the copies undisposed.
        var masks = Enumerable.Range(0, 4).Select(k => PngOut.Load(Path.Combine(assets, "pieces", $"mask_{k}.png"))).ToArray();
        var outlines = Enumerable.Range(0, 4).Select(k => PngOut.Load(Path.Combine(assets, "pieces", $"outline_{k}.png"))).ToArray();
        using var picture = PngOut.Load(Path.Combine(assets, "pictures", "pic_00.png"));
        var board = new PieceBoard(picture, masks, outlines, 8, 6);
        using var exploded = board.Render(1.5f, 10, true);
        using var assembled = board.Render(1.5f, 0, true);
        using var seamless = board.Render(1.5f, 0, false);
        // At scale 1.5 the exploded board is 990 × 745 and the others 900 × 675, so the height is
        // 745 + 675 + 675 + 40 = 2135, the 40 being two gaps of 20.
        int width = exploded.Width, height = exploded.Height + assembled.Height + seamless.Height + 40;
        using var sheet = Raster.NewOpaque(width, height);
        sheet.Erase(new SKColor(38, 40, 56));
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.DrawBitmap(exploded, 0, 0, SKSamplingOptions.Default);
            float x = (width - assembled.Width) / 2f;
            canvas.DrawBitmap(assembled, x, exploded.Height + 20, SKSamplingOptions.Default);
            canvas.DrawBitmap(seamless, x, exploded.Height + assembled.Height + 40, SKSamplingOptions.Default);
        }
        PngOut.Save(sheet, Path.Combine(docs, "pieces_interlocked.png"));
        // The 108-piece cut on its own, since its masks do not divide evenly (84 units for 50-unit cells).
        using var fine = new PieceBoard(picture, masks, outlines, 12, 9).Render(1.5f, 0, true);
        PngOut.Save(fine, Path.Combine(docs, "pieces_interlocked_108.png"));
        // Only now, since both boards draw from these bitmaps.
        foreach (var b in masks.Concat(outlines)) b.Dispose();
    }
}
