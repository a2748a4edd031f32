/*
 * Turns float samples into a 16-bit PCM WAV file: callers first scale a buffer with Normalise,
 * which changes it in place, then pass it to Write, which emits a 44-byte header followed by the
 * samples.
 */
namespace Mosavia.AssetGen.Audio;

/// <summary>RIFF/WAVE, PCM 16-bit. Samples are floats in [-1, 1]; channels are interleaved.</summary>
public static class WavWriter
{
    public const int SampleRate = 44100;

    public static void Write(string path, float[] interleaved, int channels)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        int dataBytes = interleaved.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 bytes of the header: 44 − 8 = 36, plus the data.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(SampleRate);
        w.Write(SampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in interleaved)
            w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32767, 32767));
    }

    /// <summary>Scales so the loudest sample sits at the given level in dBFS (−3 leaves headroom for the mixer).</summary>
    public static void Normalise(float[] samples, float peakDb = -3f)
    {
        float peak = 0;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        // Also catches an empty array, and keeps the next line from dividing by zero.
        if (peak <= 0) throw new InvalidOperationException("silent clip");
        // At −3 dB the target is 10^−0.15 ≈ 0.708, so a peak of 0.5 gets a gain of about 1.416.
        float gain = MathF.Pow(10, peakDb / 20) / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }
}
