/*
 * Turns PNG bytes into top-down RGBA pixels. Read checks the signature, walks the chunks, joins
 * the IDAT payloads, inflates them and passes the scanlines through Unfilter and then ToRgba.
 * Channels turns the header's colour type into a byte count per pixel, which both later stages use
 * to find pixel boundaries. Size takes a shorter path that decodes no pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Mosavia.EndToEnd;

/// <summary>
/// Decodes the PNGs the game writes: 8 bits a channel, grey, grey+alpha, RGB or RGBA,
/// not interlaced. Enough to check sizes and colours without an image library.
/// </summary>
public static class PngReader
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Width and height from the header alone.</summary>
    public static (int Width, int Height) Size(string path)
    {
        // 24 bytes reach just past the height: 8 of signature, 4 of chunk length, 4 of type, then
        // width at 16 and height at 20.
        var head = new byte[24];
        using var file = File.OpenRead(path);
        file.ReadExactly(head);
        if (!head.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException($"{path} is not a PNG.");
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }

    public static PngImage Read(byte[] png)
    {
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG.");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (var at = 8; at + 8 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = Channels(bitDepth: data[8], colourType: data[9], interlace: data[12]);
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // The 12 covers the length, type and CRC fields around the data. A 13-byte IHDR at 8
            // puts the next chunk at 8 + 12 + 13 = 33.
            at += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(idat, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        var raw = Unfilter(inflated.ToArray(), width, height, channels);
        return new PngImage(width, height, ToRgba(raw, width * height, channels));
    }

    private static int Channels(byte bitDepth, byte colourType, byte interlace)
    {
        if (bitDepth != 8 || interlace != 0) throw new NotSupportedException($"PNG with bit depth {bitDepth}, interlace {interlace}.");
        return colourType switch
        {
            0 => 1,
            4 => 2,
            2 => 3,
            6 => 4,
            _ => throw new NotSupportedException($"PNG colour type {colourType}."),
        };
    }

    /// <summary>
    /// Each row is stored as one filter byte plus stride bytes, so with 2 RGB pixels a row the
    /// stride is 6 and rows start at 0, 7, 14. Filters refer to bytes already restored, so rows
    /// must go downwards and bytes from left to right.
    /// </summary>
    private static byte[] Unfilter(byte[] data, int width, int height, int bpp)
    {
        var stride = width * bpp;
        var output = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = data[y * (stride + 1)];
            var src = data.AsSpan(y * (stride + 1) + 1, stride);
            var row = output.AsSpan(y * stride, stride);
            // The first row has no row above it, and PNG filters then count those bytes as zero.
            var above = y > 0 ? output.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                int a = i >= bpp ? row[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
                // The cast keeps the low 8 bits, as the filters work modulo 256: 200 + 100 gives
                // 44.
                row[i] = (byte)(src[i] + filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {filter}."),
                });
            }
        }
        return output;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 12 the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] raw, int pixels, int channels)
    {
        var rgba = new byte[pixels * 4];
        for (var p = 0; p < pixels; p++)
        {
            var s = raw.AsSpan(p * channels, channels);
            var grey = channels <= 2;
            rgba[p * 4] = s[0];
            rgba[p * 4 + 1] = grey ? s[0] : s[1];
            rgba[p * 4 + 2] = grey ? s[0] : s[2];
            rgba[p * 4 + 3] = channels == 2 ? s[1] : channels == 4 ? s[3] : (byte)255;
        }
        return rgba;
    }
}
