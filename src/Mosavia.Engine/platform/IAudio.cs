namespace Mosavia.Engine;

/// <summary>A sound loaded from a file, played by an <see cref="IAudioPlayer"/>.</summary>
public abstract class SoundClip(string name, float lengthSeconds)
{
    public string Name { get; } = name;
    public float Length { get; } = lengthSeconds;
}

/// <summary>One player: a clip that can loop, plus one-shots that mix with whatever sounds.</summary>
public interface IAudioPlayer
{
    SoundClip? Clip { get; set; }
    bool Loop { get; set; }
    float Volume { get; set; }
    bool IsPlaying { get; }
    void Play();
    void Stop();
    void PlayOneShot(SoundClip clip);
}

public interface IAudio
{
    IAudioPlayer CreatePlayer();
    SoundClip LoadClip(string path);
    /// <summary>Feeds streamed music; once per frame.</summary>
    void Update();
}
