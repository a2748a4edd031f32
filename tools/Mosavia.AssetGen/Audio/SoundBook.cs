/*
 * Renders each clip from a table of names and render functions, scales the samples in place and
 * saves them as a mono WAV in the sound folder under root.
 */
namespace Mosavia.AssetGen.Audio;

/// <summary>All five clips, mono 16-bit 44.1 kHz, peaks at −3 dBFS.</summary>
public static class SoundBook
{
    public static void WriteAll(string root)
    {
        var clips = new (string Name, Func<float[]> Render)[]
        {
            ("click", Effects.Click),
            ("click2", Effects.Click2),
            ("right_place", Effects.RightPlace),
            ("music_menu", MenuMusic.Render),
            ("music_game", GameMusic.Render),
        };
        foreach (var (name, render) in clips)
        {
            var samples = render();
            // Write clamps instead of scaling, so the level must be set first.
            WavWriter.Normalise(samples);
            WavWriter.Write(Path.Combine(root, "sound", name + ".wav"), samples, 1);
        }
        Console.WriteLine($"sound: {clips.Length} clips");
    }
}
