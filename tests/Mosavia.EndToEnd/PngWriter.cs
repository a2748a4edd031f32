/*
 * Encodes an image as the PNG signature followed by IHDR, a single IDAT and IEND. Compress builds
 * the zlib stream in memory, since a chunk's length is written ahead of its data, and Chunk adds
 * the length, type and CRC around each payload.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Mosavia.EndToEnd;

/// <summary>Writes a <see cref="PngImage"/> as an 8-bit RGBA PNG, for looking at what a test saw.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static void Write(PngImage image, string path)
    {
        using var file = File.Create(path);
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits a channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(image));
        Chunk(file, "IEND", []);
    }

    private static byte[] Compress(PngImage image)
    {
        using var packed = new MemoryStream();
        // The compressor must be disposed before ToArray, because that writes its last block and
        // checksum.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + image.Width * 4]; // filter byte 0: none
            for (var y = 0; y < image.Height; y++)
            {
                // Pixel packs red into the highest byte, so big-endian order lays the bytes out as
                // R, G, B, A.
                for (var x = 0; x < image.Width; x++) BinaryPrimitives.WriteUInt32BigEndian(row.AsSpan(1 + x * 4), image.Pixel(x, y));
                zlib.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        file.Write(head);
        file.Write(data);
        var crc = new byte[4];
        // The CRC covers the type and the data but not the length, hence the slice from 4.
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc(head.AsSpan(4), data));
        file.Write(crc);
    }

    private static uint Crc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in type) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Entry n is the CRC remainder of the single byte n, which lets Crc handle a byte per lookup
    /// instead of eight shifts.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
