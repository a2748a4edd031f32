/*
 * Checks the sizes, shapes and picture cuts a freshly built board has in its two cuts, 48 pieces
 * (8 × 6) and 108 pieces (12 × 9). Each test builds its own PuzzleFixture, reads the finished
 * tiles and disposes of the fixture at the end of its scope. Tiles are indexed row by row from the
 * lower left, so cell i sits in column i % cols and row i / cols. The expected tables are written
 * in that same order.
 */
using System.Globalization;
using System.Numerics;
using Mosavia.Engine;
using Mosavia.State;
using Mosavia.Tests.Support;

namespace Mosavia.Tests.Board;

/// <summary>The board as set-up cuts it: cell and mask sizes, cell centres, shapes, picture rectangles, border ring.</summary>
public class BoardGeometryTests
{
    /// <summary>
    /// Both cuts cover 600 × 450 units: 8 × 75 by 6 × 75, or 12 × 50 by 9 × 50. Centres lie
    /// symmetrically about the origin, so the first x is -(8 - 1) / 2 × 75 = -262.5. A slot is two
    /// masks wide and the outline is one unit larger than the mask.
    /// </summary>
    [Theory]
    [InlineData(48, 8, 6, 75f, 125f, 250f, -262.5f, -187.5f, 262.5f, 187.5f, 126f)]
    [InlineData(108, 12, 9, 50f, 84f, 168f, -275f, -200f, 275f, 200f, 85f)]
    public void Both_cuts_have_the_cell_mask_slot_and_centre_sizes_of_the_board(int cut, int cols, int rows, float cell, float mask,
        float slot, float firstX, float firstY, float lastX, float lastY, float outline)
    {
        using var f = new PuzzleFixture(picture: 0, cut: cut);
        Assert.Equal(cols * rows, f.Main.PiecesCount);
        Assert.Equal((cols, rows), (Globals.iTileX, Globals.iTileY));
        Assert.Equal(new Vector2(cell), f.Main.CellSize);
        Assert.Equal(new Vector2(mask), f.Main.MaskSize);
        Assert.Equal(slot, f.Main.SlotWidth);
        Assert.Equal(new Vector2(firstX, firstY), f.Tiles[0].PutPositionOf(0, 0));
        Assert.Equal(new Vector2(lastX, lastY), f.Tiles[cut - 1].PutPositionOf(cols - 1, rows - 1));
        foreach (var t in f.Tiles)
        {
            Assert.Equal(new Vector2(mask), t._imgMask.Rect.Size);
            Assert.Equal(new Vector2(outline), t._imgLayout.Rect.Size);
            // The mask overhangs the cell equally on both sides: (125 - 75) / 2 = 25 for 48
            // pieces, (84 - 50) / 2 = 17 for 108.
            Assert.Equal((mask - cell) / 2f, t.TabDepth);
        }
    }

    /// <summary>
    /// Inner cells alternate between shapes 7 and 8 like a chessboard. The top row has index 5 in
    /// one cut and 8 in the other, so its parity differs and its corners are 14 and 15 instead of 3
    /// and 2.
    /// </summary>
    [Theory]
    [InlineData(48, new[]
    {
        "0 4 5 4 5 4 5 1",
        "6 7 8 7 8 7 8 9",
        "10 8 7 8 7 8 7 11",
        "6 7 8 7 8 7 8 9",
        "10 8 7 8 7 8 7 11",
        "3 12 13 12 13 12 13 2",
    })]
    [InlineData(108, new[]
    {
        "0 4 5 4 5 4 5 4 5 4 5 1",
        "6 7 8 7 8 7 8 7 8 7 8 9",
        "10 8 7 8 7 8 7 8 7 8 7 11",
        "6 7 8 7 8 7 8 7 8 7 8 9",
        "10 8 7 8 7 8 7 8 7 8 7 11",
        "6 7 8 7 8 7 8 7 8 7 8 9",
        "10 8 7 8 7 8 7 8 7 8 7 11",
        "6 7 8 7 8 7 8 7 8 7 8 9",
        "14 13 12 13 12 13 12 13 12 13 12 15",
    })]
    public void Every_cell_gets_the_shape_of_the_cut_table_and_the_label_shows_it(int cut, string[] rowsFromBottom)
    {
        var expected = rowsFromBottom.SelectMany(r => r.Split(' ').Select(int.Parse)).ToArray();
        for (int start = 0; start < 2; start++)
        {
            // Picture and seed both change between the two rounds while the expected table stays,
            // so the shapes may depend on the cut alone.
            using var f = new PuzzleFixture(picture: start, cut: cut, seed: 7 + start);
            Assert.Equal(expected, f.Tiles.Select(t => t._iTileIdx).ToArray());
            Assert.Equal(expected.Select(e => e.ToString(CultureInfo.InvariantCulture)), f.Tiles.Select(t => t.txt!.Text));
        }
    }

    [Theory]
    [InlineData(48)]
    [InlineData(108)]
    public void Pieces_are_named_from_one_and_entry_i_belongs_to_cell_i(int cut)
    {
        using var f = new PuzzleFixture(picture: 1, cut: cut, seed: 3);
        for (int i = 0; i < cut; i++)
        {
            Assert.Equal(i, f.Tiles[i]._iTileIdxAccurate);
            // Names count from one and indexes from zero; code that reads a cell back from a name
            // has to subtract one.
            Assert.Equal((i + 1).ToString(CultureInfo.InvariantCulture), f.Tiles[i].Owner.Name);
        }
        Assert.Equal(cut, f.Tiles.Distinct().Count());
    }

    /// <summary>
    /// A rectangle is the cell widened by the tab depth on each side with a tab. Cell 9 starts at x
    /// 75 with tabs left and right: 75 - 25 = 50, width 75 + 2 × 25 = 125, no shift. Cell 107
    /// starts at y 400 with one tab below: 400 - 17 = 383, height 67, and the picture's centre
    /// moves by half a tab, -8.5.
    /// </summary>
    [Theory]
    // cut, cell, shape, rectangle, mask sprite, mask turn (mirrored, degrees), picture offset seen on the board
    [InlineData(48, 0, 0, 0f, 0f, 100f, 75f, 2, false, 270f, 12.5f, 0f)]
    [InlineData(48, 9, 7, 50f, 75f, 125f, 75f, 1, false, 90f, 0f, 0f)]
    [InlineData(108, 107, 15, 550f, 383f, 50f, 67f, 2, true, 0f, 0f, -8.5f)]
    public void Example_cells_cut_their_rectangle_of_the_picture(int cut, int cell, int shape, float x, float y, float w, float h,
        int maskSprite, bool mirrored, float turn, float shiftX, float shiftY)
    {
        using var f = new PuzzleFixture(picture: 0, cut: cut);
        var t = f.Tiles[cell];
        Assert.Equal(shape, t._iTileIdx);
        Assert.Equal(new RectF(x, y, w, h), t._imgMain.Sprite!.Rect);
        Assert.Equal(new Vector2(w, h), t._imgMain.Rect.Size);
        Assert.Same(t._sprMasks[maskSprite], t._imgMask.Sprite);
        Assert.Same(t._sprLayouts[maskSprite], t._imgLayout.Sprite);
        Assert.Equal(mirrored, t._imgMask.Owner.Rotation.Mirrored);
        Assert.Equal(turn, t._imgMask.Owner.Rotation.EulerZ, 3);
        Assert.Equal(t._imgMask.Owner.Rotation, t._imgLayout.Owner.Rotation);
        // The picture stays upright inside the turned mask, shifted toward the single tab.
        Assert.Equal(0f, t._imgMain.Owner.Rotation.EulerZ, 3);
        Assert.False(t._imgMain.Owner.Rotation.Mirrored);
        // Measured in the piece's own space, so the place and scale the tray gives the piece do
        // not enter the result.
        var shift = t.Owner.InverseTransformPoint(t._imgMain.Owner.Position);
        Assert.Equal(shiftX, shift.X, 3);
        Assert.Equal(shiftY, shift.Y, 3);
    }

    /// <summary>
    /// The four corners belong to a row and a column but count once: 2 × (8 + 6) - 4 = 24 and 2 ×
    /// (12 + 9) - 4 = 38.
    /// </summary>
    [Theory]
    [InlineData(48, 24)]
    [InlineData(108, 38)]
    public void The_border_ring_has_the_cells_of_the_outer_rows_and_columns(int cut, int count)
    {
        using var f = new PuzzleFixture(picture: 0, cut: cut);
        Assert.Equal(count, f.Tiles.Count(t => t.IsTileBorder()));
        if (cut != 48) return;
        int[] ring = [0, 1, 2, 3, 4, 5, 6, 7, 40, 41, 42, 43, 44, 45, 46, 47, 8, 16, 24, 32, 15, 23, 31, 39];
        // The list is written as bottom row, top row, left side, right side, so it is sorted to
        // match the cell order of the tiles.
        Assert.Equal(ring.Order(), f.Tiles.Where(t => t.IsTileBorder()).Select(t => t._iTileIdxAccurate));
    }
}
