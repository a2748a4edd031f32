namespace Mosavia.AssetGen.Audio;

/// <summary>The short sounds: two clicks and the chime of a piece landing on its own cell.</summary>
public static class Effects
{
    private const double Tau = Math.PI * 2;

    /// <summary>A bright tick for buttons.</summary>
    public static float[] Click() => Render(0.06, t =>
        Math.Sin(Tau * 1850 * t) * Math.Exp(-t * 110) * 0.8 + Notes.Hash(t) * Math.Exp(-t * 400) * 0.5 + Math.Sin(Tau * 3700 * t) * Math.Exp(-t * 250) * 0.2);

    /// <summary>A rounder wooden tock for choosing a picture.</summary>
    public static float[] Click2() => Render(0.11, t =>
    {
        double f = 620 + 380 * Math.Exp(-t * 40);
        return Math.Sin(Tau * f * t) * Math.Exp(-t * 45) + 0.35 * Math.Sin(Tau * 2.7 * f * t) * Math.Exp(-t * 90) + Notes.Hash(t) * Math.Exp(-t * 600) * 0.3;
    });

    /// <summary>A rising major arpeggio of bells: C, E, G, C.</summary>
    public static float[] RightPlace() => Render(1.4, t =>
    {
        double s = 0;
        var notes = new (double At, int Note, double Amp)[] { (0, 84, 1), (0.07, 88, 0.85), (0.14, 91, 0.75), (0.22, 96, 0.5) };
        foreach (var (at, note, amp) in notes)
            if (t >= at) s += amp * Voices.Bell(t - at, Notes.Freq(note), 0.3);
        return s;
    });

    private static float[] Render(double seconds, Func<double, double> f)
    {
        int n = (int)(seconds * WavWriter.SampleRate), fade = WavWriter.SampleRate / 50;
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / WavWriter.SampleRate;
            double end = Math.Min(1, (n - i) / (double)fade);
            samples[i] = (float)(f(t) * end);
        }
        return samples;
    }
}
