/*
 * Takes the size from the first 24 bytes: signature, chunk length, the type IHDR, then width and
 * height; no pixels are decoded.
 */
namespace Mosavia.Engine;

/// <summary>Reads a PNG's size from its header, so a platform without a GPU still knows its pictures.</summary>
public static class PngHeader
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static (int Width, int Height) ReadSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using (var f = File.OpenRead(path))
        {
            if (f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
                throw new InvalidDataException($"{path} is too short to be a PNG picture.");
        }
        if (!head[..8].SequenceEqual(Signature) || head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R')
            throw new InvalidDataException($"{path} is not a PNG picture.");
        // Big-endian: bytes 0, 0, 4, 0 give 4 << 8 = 1024. A set top bit makes the int negative,
        // which the check below refuses along with zero.
        int w = head[16] << 24 | head[17] << 16 | head[18] << 8 | head[19];
        int h = head[20] << 24 | head[21] << 16 | head[22] << 8 | head[23];
        if (w <= 0 || h <= 0) throw new InvalidDataException($"{path} has no pixels.");
        return (w, h);
    }
}
