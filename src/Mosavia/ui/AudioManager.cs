using Mosavia.Engine;
using Mosavia.State;

namespace Mosavia.Ui;

/// <summary>
/// The game's one sound service: a looping music player and an effects player, both silent while
/// the sound switch is off. The first one to wake registers itself and outlives scene loads.
/// </summary>
public sealed class AudioManager : Component
{
    public static AudioManager? instance { get; private set; }

    public IAudioPlayer? music;
    public IAudioPlayer? sfx;
    public SoundClip? sfxClick;
    public SoundClip? sfxClick2;
    public SoundClip? sfxRightPlace;
    public SoundClip? musicMenu;
    public SoundClip? musicGame;

    protected override void Awake()
    {
        if (instance != null && !instance.Owner.IsDestroyed) return;
        instance = this;
        Owner.KeepAlive();
    }

    /// <summary>A new process (or test) starts without a registered service.</summary>
    internal static void Forget() => instance = null;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlayMusic() => StartMusic(musicMenu);
    public void PlayMusicGame() => StartMusic(musicGame);

    public void StopMusic()
    {
        if (music is { IsPlaying: true }) music.Stop();
    }

    public void StopSfx()
    {
        if (sfx is { IsPlaying: true }) sfx.Stop();
    }

    public void PlaySfxClick() => PlaySfx(sfxClick);
    public void PlaySfxClick2() => PlaySfx(sfxClick2);
    public void PlaySfxRightPosition() => PlaySfx(sfxRightPlace);

    public void PlaySfx(SoundClip? ac)
    {
        if (!Globals.bMusic || sfx == null || ac == null) return;
        sfx.PlayOneShot(ac);
    }

    private void StartMusic(SoundClip? clip)
    {
        if (!Globals.bMusic || music == null || clip == null) return;
        music.Clip = clip;
        music.Loop = true;
        music.Play();
    }
}
