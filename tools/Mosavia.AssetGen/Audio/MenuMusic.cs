/*
 * Mixes a fully written-out piece into one LoopBuffer, with bass, pad, arpeggio and melody added
 * for each bar. Nothing is random: Bars supplies the harmony, and Melody is read by the same bar
 * index, so both tables need the same number of rows. At 72 bpm, twelve bars last 40 seconds. The
 * echo runs after the last note, since it processes what the buffer already holds.
 */
namespace Mosavia.AssetGen.Audio;

/// <summary>The calm menu theme: 72 bpm in C major, twelve bars of pad, a gentle arpeggio and a slow melody.
/// The last bar leans on G so the loop resolves back into the first C.</summary>
public static class MenuMusic
{
    private const double Beat = 60.0 / 72;
    private const double Bar = Beat * 4;

    /// <summary>
    /// Every chord needs four notes, because Arp indexes 0 to 3.
    /// </summary>
    private static readonly (int Bass, int[] Chord)[] Bars =
    [
        (48, [60, 64, 67, 71]), (45, [57, 60, 64, 67]), (41, [57, 60, 64, 65]), (43, [55, 59, 62, 67]),
        (40, [55, 59, 62, 64]), (45, [57, 60, 64, 67]), (38, [57, 60, 62, 65]), (43, [55, 59, 62, 65]),
        (48, [60, 64, 67, 71]), (45, [57, 60, 64, 67]), (41, [57, 60, 64, 65]), (43, [55, 60, 62, 67]),
    ];

    /// <summary>
    /// Beat and Len are in beats, and each row's lengths add up to four.
    /// </summary>
    private static readonly (double Beat, int Note, double Len)[][] Melody =
    [
        [(0, 76, 2), (2, 79, 1), (3, 77, 1)],
        [(0, 76, 3), (3, 72, 1)],
        [(0, 74, 1.5), (1.5, 72, 0.5), (2, 69, 2)],
        [(0, 71, 2), (2, 74, 2)],
        [(0, 79, 2), (2, 76, 1), (3, 74, 1)],
        [(0, 72, 3), (3, 76, 1)],
        [(0, 77, 1), (1, 76, 1), (2, 74, 2)],
        [(0, 71, 3), (3, 74, 1)],
        [(0, 76, 2), (2, 79, 2)],
        [(0, 81, 2), (2, 79, 1), (3, 76, 1)],
        [(0, 77, 2), (2, 76, 1), (3, 74, 1)],
        [(0, 74, 2), (2, 71, 2)],
    ];

    private static readonly int[] Arp = [0, 1, 2, 3, 2, 1, 2, 3];

    public static float[] Render()
    {
        var loop = new LoopBuffer(Bar * Bars.Length);
        for (int b = 0; b < Bars.Length; b++)
        {
            double t0 = b * Bar;
            var (bass, chord) = Bars[b];
            loop.Note(t0, Bar * 0.95, Notes.Freq(bass), 0.22, Voices.Bass);
            foreach (int n in chord) loop.Note(t0, Bar * 0.98, Notes.Freq(n), 0.07, Voices.Pad);
            for (int i = 0; i < 8; i++)
            {
                double accent = i % 2 == 0 ? 0.11 : 0.075;
                // Half-beat steps, an octave above the chord: bar 0 plays 72, 76, 79, 83, 79, 76,
                // 79, 83.
                loop.Note(t0 + i * Beat / 2, Beat * 0.45, Notes.Freq(chord[Arp[i]] + 12), accent, Voices.EPiano);
            }
            foreach (var (beat, note, len) in Melody[b])
                loop.Note(t0 + beat * Beat, len * Beat * 0.9, Notes.Freq(note), 0.2, Voices.Bell);
        }
        loop.Reverb(0.35);
        return loop.Samples;
    }
}
