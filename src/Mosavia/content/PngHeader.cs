/*
 * Reads the first 33 bytes of a file and returns the image size they declare. Read checks length,
 * signature, IHDR chunk and checksum in that order before it uses the width and height, and each
 * failure throws an AssetException with its own reason. Crc32 works from a lookup table built once
 * when the class is initialised.
 */
using System.Buffers.Binary;

namespace Mosavia.Content;

/// <summary>Reads a PNG's size from its signature and IHDR chunk without decoding it, and checks the chunk's CRC
/// so a damaged header is caught before the texture loader trips over it.</summary>
public static class PngHeader
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private const int HeaderLength = 8 + 4 + 4 + 13 + 4;

    public static (int Width, int Height) Read(string path)
    {
        var head = new byte[HeaderLength];
        int got;
        // ReadAtLeast goes on reading when the stream delivers less at once; a short file gives a
        // smaller count instead of throwing.
        using (var stream = File.OpenRead(path)) got = stream.ReadAtLeast(head, HeaderLength, throwOnEndOfStream: false);
        if (got < HeaderLength) throw new AssetException(path, "is too short to be a PNG image");
        if (!head.AsSpan(0, 8).SequenceEqual(Signature)) throw new AssetException(path, "is not a PNG image (bad signature)");
        // Offsets now count from the chunk's start: length at 0, type at 4, width at 8, height at
        // 12, checksum at 21.
        var chunk = head.AsSpan(8);
        if (BinaryPrimitives.ReadUInt32BigEndian(chunk) != 13 || !chunk.Slice(4, 4).SequenceEqual("IHDR"u8))
            throw new AssetException(path, "has no IHDR chunk where a PNG header belongs");
        uint stored = BinaryPrimitives.ReadUInt32BigEndian(chunk.Slice(8 + 13, 4));
        // The checksum covers the type and the 13 data bytes, not the length field.
        if (Crc32(chunk.Slice(4, 4 + 13)) != stored) throw new AssetException(path, "has a damaged PNG header (IHDR checksum mismatch)");
        uint width = BinaryPrimitives.ReadUInt32BigEndian(chunk.Slice(8, 4));
        uint height = BinaryPrimitives.ReadUInt32BigEndian(chunk.Slice(12, 4));
        if (width == 0 || height == 0 || width > int.MaxValue || height > int.MaxValue)
            throw new AssetException(path, $"declares an impossible PNG size {width} × {height}");
        return ((int)width, (int)height);
    }

    private static readonly uint[] Table = MakeTable();

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            // Works out the effect of one byte value, lowest bit first, so Crc32 needs one lookup
            // a byte instead of eight steps.
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in data) c = Table[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
