/*
 * Walks the chunks of a RIFF/WAVE file and reports its format and the length of its sound. Read
 * takes the format from the fmt chunk, skips chunks of other kinds and returns at the first data
 * chunk without reading the samples. A structure it cannot accept throws an AssetException that
 * names the reason.
 */
using System.Buffers.Binary;

namespace Mosavia.Content;

/// <summary>Checks a WAV file's RIFF structure: PCM format, and a data chunk whose declared length is really there.</summary>
public static class WavHeader
{
    public readonly record struct Info(int Channels, int SampleRate, int BitsPerSample, long DataBytes)
    {
        /// <summary>
        /// Bytes divided by bytes a second: 88200 bytes of mono 16-bit sound at 44100 Hz last one
        /// second.
        /// </summary>
        public double Seconds => DataBytes / (double)(Channels * (BitsPerSample / 8) * SampleRate);
    }

    public static Info Read(string path)
    {
        using var stream = File.OpenRead(path);
        long length = stream.Length;
        var buf = new byte[12];
        if (stream.ReadAtLeast(buf, 12, throwOnEndOfStream: false) < 12 || !buf.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !buf.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new AssetException(path, "is not a RIFF/WAVE sound");
        Info? format = null;
        var chunk = new byte[8];
        while (stream.Position + 8 <= length)
        {
            stream.ReadExactly(chunk);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk.AsSpan(4));
            long bodyStart = stream.Position;
            if (chunk.AsSpan(0, 4).SequenceEqual("fmt "u8))
            {
                if (size < 16 || bodyStart + size > length) throw new AssetException(path, "has a truncated fmt chunk");
                // Only the first 16 bytes are used; the jump at the end of the loop passes over
                // any extension.
                var fmt = new byte[16];
                stream.ReadExactly(fmt);
                int tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                int rate = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(4));
                int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(14));
                if (tag != 1) throw new AssetException(path, $"is not PCM (format tag {tag})");
                if (channels is < 1 or > 2 || rate <= 0 || bits is not (8 or 16 or 24 or 32))
                    throw new AssetException(path, $"has an unusable PCM format ({channels} channels, {rate} Hz, {bits} bits)");
                format = new Info(channels, rate, bits, 0);
            }
            else if (chunk.AsSpan(0, 4).SequenceEqual("data"u8))
            {
                if (format is not { } f) throw new AssetException(path, "has its data chunk before the fmt chunk");
                // The sum is computed as a long, so a huge declared size cannot wrap around and
                // slip past the check.
                if (bodyStart + size > length)
                    throw new AssetException(path, $"is truncated: its data chunk declares {size} bytes but only {length - bodyStart} follow");
                return f with { DataBytes = size };
            }
            // RIFF pads a body of odd length with one byte that size does not count: 5 bytes
            // starting at 20 put the next chunk at 26.
            stream.Position = bodyStart + size + (size & 1);
        }
        throw new AssetException(path, format == null ? "has no fmt chunk" : "has no data chunk");
    }
}
