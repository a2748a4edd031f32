/*
 * Checks that pictures packed into one texture keep their distance and that a sprite cut from such
 * a picture finds its own pixels. The packer is tested on boxes alone, without textures. The
 * sprite test sets a picture's offset by hand and follows it into the texture coordinates.
 */
using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class AtlasTests
{
    /// <summary>
    /// Widths and heights alternate in one flat array, so the first case is one picture of 600 ×
    /// 450 and four of 500 × 500.
    /// </summary>
    public static TheoryData<int[]> Sizes => new()
    {
        new[] { 600, 450, 500, 500, 500, 500, 500, 500, 500, 500 },
        new[] { 64, 64 },
        new[] { 1000, 10, 10, 1000, 300, 300 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Packed_pictures_keep_their_gap_and_stay_inside(int[] flat)
    {
        var sizes = Enumerable.Range(0, flat.Length / 2).Select(i => (flat[2 * i], flat[2 * i + 1])).ToList();
        const int pad = 12;
        var (places, w, h) = AtlasPacker.Pack(sizes, pad);
        var boxes = sizes.Select((s, i) => (X: places[i].X, Y: places[i].Y, s.Item1, s.Item2)).ToList();
        foreach (var b in boxes) Assert.True(b.X >= pad && b.Y >= pad && b.X + b.Item3 + pad <= w && b.Y + b.Item4 + pad <= h, $"{b} leaves {w}x{h}");
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var a = boxes[i];
                var b = boxes[j];
                // A full gap along one axis is enough: pictures side by side may share the same
                // rows.
                bool apart = a.X + a.Item3 + pad <= b.X || b.X + b.Item3 + pad <= a.X || a.Y + a.Item4 + pad <= b.Y || b.Y + b.Item4 + pad <= a.Y;
                Assert.True(apart, $"{a} and {b} are closer than {pad} pixels");
            }
    }

    [Fact]
    public void A_sprite_of_a_picture_in_an_atlas_samples_that_picture_only()
    {
        // A 600 x 450 picture at (12, 20) of a 1000 x 500 backing texture; the sprite is its lower-left 100 x 75.
        var picture = new Texture("pic", 600, 450, 1) { OffsetX = 12, OffsetY = 20, BackingWidth = 1000, BackingHeight = 500 };
        var sprite = Sprite.Create(picture, new RectF(0, 0, 100, 75), new Vector2(0.5f));
        // The sprite's rectangle counts up from the picture's lower edge, while the picture's
        // offset counts from the opposite edge of the texture. So the lowest 75 rows lie between
        // (20 + 375) / 500 = 0.79 and (20 + 450) / 500 = 0.94.
        var uv = SpriteShader.SpriteUv(sprite);
        Assert.Equal(12f / 1000f, uv.X, 5);
        Assert.Equal(112f / 1000f, uv.Z, 5);
        Assert.Equal((20f + 450f - 75f) / 500f, uv.Y, 5);
        Assert.Equal((20f + 450f) / 500f, uv.W, 5);
    }
}
