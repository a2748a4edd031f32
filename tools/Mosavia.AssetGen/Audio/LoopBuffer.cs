namespace Mosavia.AssetGen.Audio;

/// <summary>A mono track whose end joins its start: notes that ring past the end wrap to the beginning,
/// and the echo is run around the loop twice, so playing it on repeat has no seam.</summary>
public sealed class LoopBuffer(double seconds)
{
    public readonly float[] Samples = new float[(int)Math.Round(seconds * WavWriter.SampleRate)];

    public void Note(double start, double len, double freq, double amp, Voices.Voice voice)
    {
        int n = Samples.Length, sr = WavWriter.SampleRate;
        int first = (int)Math.Round(start * sr), count = (int)((len + Voices.Tail(voice)) * sr);
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / sr;
            Samples[((first + i) % n + n) % n] += (float)(amp * voice(t, freq, len));
        }
    }

    /// <summary>Feedback delays (a small room) computed circularly: the second lap starts with the first lap's tail.</summary>
    public void Reverb(double mix)
    {
        int n = Samples.Length;
        var dry = (float[])Samples.Clone();
        var wet = new float[n];
        int[] delays = [1557, 1617, 1491, 1422, 1277, 1356];
        foreach (int d in delays)
        {
            var line = new float[d];
            int pos = 0;
            float lowpass = 0;
            for (int lap = 0; lap < 3; lap++)
                for (int i = 0; i < n; i++)
                {
                    float y = line[pos];
                    lowpass = lowpass * 0.3f + y * 0.7f;
                    line[pos] = dry[i] + lowpass * 0.84f;
                    pos = (pos + 1) % d;
                    if (lap == 2) wet[i] += y;
                }
        }
        for (int i = 0; i < n; i++) Samples[i] = (float)(dry[i] * (1 - mix) + wet[i] / delays.Length * mix * 2.5);
    }
}
