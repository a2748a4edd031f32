namespace Mosavia.AssetGen.Audio;

/// <summary>The instruments: each maps (time since note start, frequency, note length) to a sample.</summary>
public static class Voices
{
    private const double Tau = Math.PI * 2;

    public delegate double Voice(double t, double f, double len);

    /// <summary>Soft pad: a few detuned partials with a slow swell.</summary>
    public static double Pad(double t, double f, double len)
    {
        double env = Env(t, len, 0.9, 1.6);
        double s = 0;
        for (int k = 1; k <= 5; k++)
        {
            double amp = 1.0 / (k * k);
            s += amp * (Math.Sin(Tau * f * k * t * 1.0015) + Math.Sin(Tau * f * k * t * 0.9985 + k));
        }
        return s * 0.35 * env * (1 + 0.15 * Math.Sin(Tau * 0.3 * t));
    }

    /// <summary>Electric-piano style FM: the brightness falls away faster than the tone.</summary>
    public static double EPiano(double t, double f, double len)
    {
        double env = Env(t, len, 0.005, 0.6) * Math.Exp(-t * 1.8);
        double index = 1.6 * Math.Exp(-t * 5);
        return Math.Sin(Tau * f * t + index * Math.Sin(Tau * f * t)) * env;
    }

    /// <summary>Bell: inharmonic FM ratio and a long ring.</summary>
    public static double Bell(double t, double f, double len)
    {
        double env = Math.Min(1, t / 0.002) * Math.Exp(-t * 3.2);
        double index = 2.2 * Math.Exp(-t * 4);
        return (Math.Sin(Tau * f * t + index * Math.Sin(Tau * f * 3.5 * t)) + 0.3 * Math.Sin(Tau * f * 2 * t) * Math.Exp(-t * 6)) * env;
    }

    /// <summary>Mallet: fundamental plus a quickly dying fourth harmonic.</summary>
    public static double Marimba(double t, double f, double len)
    {
        double env = Math.Min(1, t / 0.003) * Math.Exp(-t * 5.5);
        return (Math.Sin(Tau * f * t) + 0.45 * Math.Sin(Tau * f * 4 * t) * Math.Exp(-t * 22) + 0.12 * Math.Sin(Tau * f * 10 * t) * Math.Exp(-t * 50)) * env;
    }

    /// <summary>Round bass: sine with a touch of second harmonic.</summary>
    public static double Bass(double t, double f, double len)
    {
        double env = Env(t, len, 0.01, 0.25) * (0.7 + 0.3 * Math.Exp(-t * 3));
        return (Math.Sin(Tau * f * t) + 0.25 * Math.Sin(Tau * 2 * f * t)) * env;
    }

    /// <summary>Plucked string: bright attack, harmonics decaying faster the higher they are.</summary>
    public static double Pluck(double t, double f, double len)
    {
        double s = 0;
        for (int k = 1; k <= 6; k++) s += Math.Sin(Tau * f * k * t) * Math.Exp(-t * (2.5 + k * 2.2)) / k;
        return s * Math.Min(1, t / 0.002) * Env(t, len, 0.001, 0.3);
    }

    /// <summary>Attack, hold for the note length, then release.</summary>
    public static double Env(double t, double len, double attack, double release)
    {
        if (t < attack) return t / attack;
        if (t < len) return 1;
        return Math.Max(0, 1 - (t - len) / release);
    }

    public static double Tail(Voice v) => v == Pad ? 1.7 : v == Bell ? 2.5 : v == EPiano ? 2.2 : v == Marimba ? 1.2 : v == Pluck ? 1.5 : 0.6;
}
