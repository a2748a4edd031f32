/*
 * Renders the loop bar by bar into one LoopBuffer: bass, chords, shaker and then a tune generated
 * from the bar's chord. The variable prev carries the last tune note across bars, so the bars must
 * be rendered in order. Strong beats take the nearest chord tone and the others a random scale
 * step. The echo comes last because it works on a copy of everything mixed so far.
 */
using Mosavia.AssetGen.Core;

namespace Mosavia.AssetGen.Audio;

/// <summary>The lighter puzzle theme: 104 bpm in F major, plucked bass, off-beat chords, a marimba tune
/// and a soft shaker; sixteen bars that end on C so the loop falls back onto F.</summary>
public static class GameMusic
{
    private const double Beat = 60.0 / 104;
    private const double Bar = Beat * 4;

    private static readonly (int Bass, int[] Chord)[] Bars =
    [
        (41, [57, 60, 65]), (48, [55, 60, 64]), (38, [57, 62, 65]), (46, [58, 62, 65]),
        (41, [57, 60, 65]), (48, [55, 60, 64]), (46, [58, 62, 65]), (48, [55, 60, 64]),
        (38, [57, 62, 65]), (46, [58, 62, 65]), (41, [57, 60, 65]), (48, [55, 60, 64]),
        (38, [57, 62, 65]), (46, [58, 62, 65]), (43, [58, 62, 67]), (48, [55, 60, 64]),
    ];

    private static readonly int[] Scale = [65, 67, 69, 72, 74, 77, 79, 81, 84];

    /// <summary>
    /// Each row fills four beats. Row 3 closes every group of four bars, while the others rotate:
    /// bars 0 to 2 take rows 0, 1, 2 and bars 4 to 6 take rows 2, 0, 1.
    /// </summary>
    private static readonly (double Beat, double Len)[][] Rhythms =
    [
        [(0, 1), (1, 0.5), (1.5, 0.5), (2, 1.5), (3.5, 0.5)],
        [(0, 1.5), (1.5, 0.5), (2, 1), (3, 1)],
        [(0, 0.5), (0.5, 0.5), (1, 1), (2, 2)],
        [(0, 2), (2, 0.5), (2.5, 0.5), (3, 1)],
    ];

    public static float[] Render()
    {
        var loop = new LoopBuffer(Bar * Bars.Length);
        var rng = new Rng(2024);
        int prev = 72;
        for (int b = 0; b < Bars.Length; b++)
        {
            double t0 = b * Bar;
            var (bass, chord) = Bars[b];
            // Shifts are in semitones: bass 41 plays 41, 41, 53 (octave) and 48 (fifth).
            foreach (var (beat, shift) in new[] { (0.0, 0), (1.5, 0), (2.0, 12), (3.0, 7) })
                loop.Note(t0 + beat * Beat, Beat * 0.45, Notes.Freq(bass + shift), 0.3, Voices.Pluck);
            foreach (double off in new[] { 0.5, 1.5, 2.5, 3.5 })
                foreach (int n in chord) loop.Note(t0 + off * Beat, Beat * 0.3, Notes.Freq(n + 12), 0.045, Voices.Pluck);
            for (int i = 0; i < 8; i++)
                loop.Note(t0 + i * Beat / 2, 0.03, 0, i % 2 == 1 ? 0.05 : 0.025, Shaker);
            // Tune: chord tones on strong beats, scale steps between, always moving by small intervals.
            var rhythm = Rhythms[(b % 4 == 3) ? 3 : (b / 4 + b) % 3];
            foreach (var (beat, len) in rhythm)
            {
                bool strong = beat % 1 == 0;
                int note = strong ? Nearest(chord.Select(n => n + 12).Concat(chord.Select(n => n + 24)), prev) : Step(prev, rng);
                // The last bar uses rhythm row 3, whose final note falls on beat 3. Forcing it to
                // 76 ends the tune on a tone of the C chord, near the 72 that opens bar 0.
                if (b == Bars.Length - 1 && beat >= 3) note = 76;
                loop.Note(t0 + beat * Beat, len * Beat * 0.85, Notes.Freq(note), 0.2, Voices.Marimba);
                prev = note;
            }
        }
        loop.Reverb(0.22);
        return loop.Samples;
    }

    /// <summary>
    /// A tie goes to the lower note: with chord 55, 60, 64 and prev 74, both 72 and 76 are 2 away
    /// and 72 wins. First would throw on an empty list, so a new chord needs a tone that lands in
    /// 65 to 84.
    /// </summary>
    private static int Nearest(IEnumerable<int> options, int prev) =>
        options.Where(n => n >= 65 && n <= 84).OrderBy(n => Math.Abs(n - prev)).ThenBy(n => n).First();

    /// <summary>
    /// A chord tone outside the scale counts as the next scale note up: from 76 the index is that
    /// of 77, giving 79 or 74. At either end the clamp may repeat the note.
    /// </summary>
    private static int Step(int prev, Rng rng)
    {
        int i = Array.FindIndex(Scale, n => n >= prev);
        if (i < 0) i = Scale.Length - 1;
        int j = Math.Clamp(i + (rng.Chance(0.5) ? 1 : -1), 0, Scale.Length - 1);
        return Scale[j];
    }

    /// <summary>
    /// The last factor fades in over 4 ms, so the noise starts from zero without a click.
    /// </summary>
    private static double Shaker(double t, double f, double len) => Notes.Hash(t + f) * Math.Exp(-t * 70) * Math.Min(1, t / 0.004);
}
