/*
 * Records requests instead of playing them: each player writes to the Calls list of the
 * HeadlessAudio that made it, so the order across players is kept.
 */
namespace Mosavia.Engine;

/// <summary>Audio that makes no sound and remembers what it was asked to play.</summary>
public sealed class HeadlessAudio : IAudio
{
    public List<string> Calls { get; } = new();

    public IAudioPlayer CreatePlayer() => new Player(this);

    /// <summary>
    /// The path is not opened, so a missing file still gives a clip, one second long.
    /// </summary>
    public SoundClip LoadClip(string path) => new Clip(Path.GetFileNameWithoutExtension(path));

    public void Update() { }

    private sealed class Clip(string name) : SoundClip(name, 1f);

    private sealed class Player(HeadlessAudio audio) : IAudioPlayer
    {
        public SoundClip? Clip { get; set; }
        public bool Loop { get; set; }
        public float Volume { get; set; } = 1f;
        public bool IsPlaying { get; private set; }

        public void Play()
        {
            // Nothing here ends a clip by itself, so this stays true until Stop.
            IsPlaying = Clip != null;
            audio.Calls.Add($"play {Clip?.Name}");
        }

        public void Stop()
        {
            IsPlaying = false;
            audio.Calls.Add($"stop {Clip?.Name}");
        }

        public void PlayOneShot(SoundClip clip) => audio.Calls.Add($"oneshot {clip.Name}");
    }
}
