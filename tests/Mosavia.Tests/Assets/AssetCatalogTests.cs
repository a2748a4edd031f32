/*
 * Checks the asset catalogue and the PNG and WAV header readers against the repository's own
 * assets. The tests that need broken files first copy the catalogued files to a temporary folder,
 * damage one there and expect Verify to name it, so the committed files stay untouched. Damage
 * supplies the cases and Spoil carries them out, so a new damage word has to be known to both.
 */
using Mosavia.Content;

namespace Mosavia.Tests.Assets;

public sealed class AssetCatalogTests
{
    /// <summary>
    /// Evaluated when the type initializes, so a failed search shows up as a type initialization
    /// error in the tests.
    /// </summary>
    private static readonly string RealAssets = Path.Combine(FindRepoRoot(), "assets");

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            // Either marker is enough and the nearest folder wins, so an output folder holding
            // assets/pictures would be taken for the root.
            if (File.Exists(Path.Combine(dir.FullName, "Mosavia.sln")) || Directory.Exists(Path.Combine(dir.FullName, "assets", "pictures")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException("No repository root (Mosavia.sln or assets/) above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_committed_assets_pass_the_check()
    {
        AssetCatalog.Verify(RealAssets);
        // The fixed part is 150 + 8 + 5 = 163, with the UI names on top. Adding an asset that is
        // not a UI name means changing this sum.
        Assert.Equal(75 * 2 + 8 + AssetCatalog.UiNames.Count + 5, AssetCatalog.All.Count);
        Assert.Equal(AssetCatalog.All.Count, AssetCatalog.All.Select(e => e.RelativePath).Distinct().Count());
    }

    [Theory]
    [InlineData("pictures/pic_00.png", 600, 450)]
    [InlineData("pictures/pic_74.png", 600, 450)]
    [InlineData("thumbs/thumb_37.png", 240, 180)]
    [InlineData("pieces/mask_3.png", 500, 500)]
    [InlineData("pieces/outline_0.png", 500, 500)]
    public void Png_sizes_are_read_from_the_header(string relative, int width, int height)
    {
        Assert.Equal((width, height), PngHeader.Read(Path.Combine(RealAssets, relative)));
    }

    [Theory]
    [InlineData("click", 0.01, 1)]
    [InlineData("click2", 0.01, 1)]
    [InlineData("right_place", 0.3, 3)]
    [InlineData("music_menu", 30, 90)]
    [InlineData("music_game", 30, 90)]
    public void The_five_clips_are_16_bit_pcm_of_a_sensible_length(string name, double minSeconds, double maxSeconds)
    {
        var info = WavHeader.Read(Path.Combine(RealAssets, AssetCatalog.Sound(name)));
        Assert.Equal((16, 44100), (info.BitsPerSample, info.SampleRate));
        Assert.InRange(info.Seconds, minSeconds, maxSeconds);
    }

    [Fact]
    public void Paths_follow_catalogue_order_and_reject_unknown_names()
    {
        Assert.Equal("pictures/pic_09.png", AssetCatalog.Picture(9));
        Assert.Equal("thumbs/thumb_70.png", AssetCatalog.Thumbnail(70));
        Assert.Equal("ui/header_11.png", AssetCatalog.Header(11));
        // Indices start at 0, so 75 and 4 are the first ones past the last picture and the last
        // mask.
        Assert.Throws<ArgumentOutOfRangeException>(() => AssetCatalog.Picture(75));
        Assert.Throws<ArgumentOutOfRangeException>(() => AssetCatalog.Mask(4));
        Assert.Throws<ArgumentException>(() => AssetCatalog.Ui("btn_nothing"));
        // A name with path parts must be refused, not turned into a path outside the sound folder.
        Assert.Throws<ArgumentException>(() => AssetCatalog.Sound("../secret"));
    }

    /// <summary>
    /// Each row holds the file to damage, the word Spoil acts on and a fragment the error message
    /// must contain.
    /// </summary>
    public static TheoryData<string, string, string> Damage => new()
    {
        { "pictures/pic_12.png", "delete", "missing" },
        { "ui/btn_hint.png", "delete", "missing" },
        { "sound/click2.wav", "delete", "missing" },
        { "pictures/pic_40.png", "flip-signature", "signature" },
        { "thumbs/thumb_05.png", "flip-ihdr", "checksum" },
        { "pieces/mask_2.png", "truncate-10", "too short" },
        { "sound/music_game.wav", "truncate-1000", "truncated" },
        { "sound/click.wav", "flip-riff", "RIFF" },
        { "sound/right_place.wav", "not-pcm", "not PCM" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_missing_or_damaged_file_is_reported_by_name(string relative, string damage, string expected)
    {
        string root = CopyAssets();
        try
        {
            string path = Path.Combine(root, relative);
            Spoil(path, damage);
            var e = Assert.Throws<AssetException>(() => AssetCatalog.Verify(root));
            // Both sides are normalized, so a difference in separators or relative parts does not
            // fail the test.
            Assert.Equal(Path.GetFullPath(path), Path.GetFullPath(e.FilePath));
            Assert.Contains(relative.Split('/')[1], e.Message);
            Assert.Contains(expected, e.Message);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_picture_of_the_wrong_size_is_reported_with_both_sizes()
    {
        string root = CopyAssets();
        try
        {
            // The thumbnail is an intact PNG of 240 × 180, so signature and checksum still hold
            // and the size is what Verify has to object to.
            File.Copy(Path.Combine(root, AssetCatalog.Thumbnail(3)), Path.Combine(root, AssetCatalog.Picture(3)), true);
            var e = Assert.Throws<AssetException>(() => AssetCatalog.Verify(root));
            Assert.Contains("pic_03.png", e.Message);
            Assert.Contains("240 × 180", e.Message);
            Assert.Contains("600 × 450", e.Message);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Rewrites the file with one defect, chosen so that a particular check trips. The offsets
    /// follow the file headers: byte 1 lies in the PNG signature, and byte 18 is the third byte of
    /// the big-endian width, so flipping its lowest bit turns 240 into 496.
    /// </summary>
    private static void Spoil(string path, string damage)
    {
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            // Returns at once, because the write at the end would create the file again.
            case "delete": File.Delete(path); return;
            case "flip-signature": bytes[1] ^= 0xFF; break;
            case "flip-ihdr": bytes[18] ^= 0x01; break; // a bit of the width: the CRC no longer matches
            case "flip-riff": bytes[0] = (byte)'X'; break;
            case "not-pcm": bytes[20] = 3; break; // format tag 3 is IEEE float
            default:
                int cut = int.Parse(damage["truncate-".Length..]);
                // The two truncations differ: truncate-10 keeps the first 10 bytes, whereas
                // truncate-1000 drops the last 1000 and leaves the header in place.
                bytes = damage == "truncate-10" ? bytes[..cut] : bytes[..^cut];
                break;
        }
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Copies what the catalogue lists into a folder with a unique name, so runs do not collide.
    /// The caller owns the folder and deletes it.
    /// </summary>
    private static string CopyAssets()
    {
        string root = Path.Combine(Path.GetTempPath(), "mosavia-assets-" + Guid.NewGuid().ToString("N"));
        foreach (var entry in AssetCatalog.All)
        {
            string target = Path.Combine(root, entry.RelativePath);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(RealAssets, entry.RelativePath), target);
        }
        return root;
    }
}
