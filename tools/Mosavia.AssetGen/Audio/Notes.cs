namespace Mosavia.AssetGen.Audio;

public static class Notes
{
    public static double Freq(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Deterministic white noise from a time stamp, for the shaker and the click's grit.</summary>
    public static double Hash(double t)
    {
        double s = Math.Sin(t * 12345.6789 + 0.5) * 43758.5453;
        return (s - Math.Floor(s)) * 2 - 1;
    }
}
