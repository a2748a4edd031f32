/*
 * Wraps raylib sound behind IAudio. LoadClip decides by file size whether a clip is a stream or a
 * whole sound, and Player branches on that when it plays, stops or reports. Update must run every
 * frame, since it feeds the streams of all players made here. When Ready is false no playback call
 * reaches raylib.
 */
using Raylib_cs;

namespace Mosavia.Engine;

/// <summary>
/// raylib's audio: long clips stream as music, short ones load whole; one-shots cycle through
/// a few aliases of a sound so quick repeats mix instead of cutting each other off.
/// Without an audio device everything stays silent and says so once in the log.
/// </summary>
internal sealed class RaylibAudio : IAudio
{
    private const long StreamAboveBytes = 512 * 1024;
    private readonly List<Player> _players = new();
    private readonly Log _log;

    public RaylibAudio(Log log)
    {
        _log = log;
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) _log.Warn("No audio device; the game runs silent.");
    }

    public bool Ready { get; }

    public IAudioPlayer CreatePlayer()
    {
        var p = new Player(this);
        _players.Add(p);
        return p;
    }

    public SoundClip LoadClip(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Sound {path} is missing.", path);
        // A missing file still throws without a device, but an unreadable one goes unnoticed here,
        // as nothing is decoded.
        if (!Ready) return new Clip(Path.GetFileNameWithoutExtension(path), 0f);
        if (new FileInfo(path).Length > StreamAboveBytes)
        {
            var music = Raylib.LoadMusicStream(path);
            if (music.FrameCount == 0) throw new InvalidDataException($"Sound {path} cannot be played.");
            return new Clip(Path.GetFileNameWithoutExtension(path), Raylib.GetMusicTimeLength(music)) { Music = music, IsMusic = true };
        }
        var sound = Raylib.LoadSound(path);
        if (!Raylib.IsSoundValid(sound)) throw new InvalidDataException($"Sound {path} cannot be played.");
        var clip = new Clip(Path.GetFileNameWithoutExtension(path), sound.FrameCount / 44100f) { Sound = sound };
        // An alias shares the sample data of its sound but plays on its own, so four cost little
        // memory.
        for (int i = 0; i < 4; i++) clip.Aliases.Add(Raylib.LoadSoundAlias(sound));
        return clip;
    }

    public void Update()
    {
        foreach (var p in _players) p.Feed();
    }

    private sealed class Clip(string name, float length) : SoundClip(name, length)
    {
        /// <summary>
        /// Music is a struct and a plain field, so that Play can set Looping on the stored copy,
        /// which is the one passed to raylib later.
        /// </summary>
        public Music Music;
        public bool IsMusic;
        public Sound Sound;
        public List<Sound> Aliases { get; } = new();
        public int Next;
    }

    private sealed class Player(RaylibAudio audio) : IAudioPlayer
    {
        /// <summary>
        /// What was last started, as opposed to Clip, which is what the next Play will start.
        /// Replacing Clip while it sounds therefore still lets Stop end the right one.
        /// </summary>
        private Clip? _playing;

        public SoundClip? Clip { get; set; }
        public bool Loop { get; set; }
        public float Volume { get; set; } = 1f;

        public bool IsPlaying => _playing != null && audio.Ready &&
            (_playing.IsMusic ? Raylib.IsMusicStreamPlaying(_playing.Music) : Raylib.IsSoundPlaying(_playing.Sound));

        public void Play()
        {
            // Ends the previous clip first, even when Clip is now null and nothing new starts.
            Stop();
            if (!audio.Ready || Clip is not Clip c) return;
            _playing = c;
            if (c.IsMusic)
            {
                c.Music.Looping = Loop;
                // Volume and Loop are read as playback starts; a later change counts from the next
                // Play.
                Raylib.SetMusicVolume(c.Music, Volume);
                Raylib.SeekMusicStream(c.Music, 0f);
                Raylib.PlayMusicStream(c.Music);
            }
            else
            {
                Raylib.SetSoundVolume(c.Sound, Volume);
                Raylib.PlaySound(c.Sound);
            }
        }

        public void Stop()
        {
            if (_playing == null || !audio.Ready) { _playing = null; return; }
            if (_playing.IsMusic) Raylib.StopMusicStream(_playing.Music);
            else Raylib.StopSound(_playing.Sound);
            _playing = null;
        }

        public void PlayOneShot(SoundClip clip)
        {
            // Streamed clips have no aliases and are ignored here, as are clips made by another
            // IAudio.
            if (!audio.Ready || clip is not Clip c || c.IsMusic || c.Aliases.Count == 0) return;
            var s = c.Aliases[c.Next];
            // Runs 0, 1, 2, 3, 0, so a fifth quick repeat restarts the first alias. The position
            // belongs to the clip, so players share it. _playing is untouched: Stop and IsPlaying
            // ignore one-shots.
            c.Next = (c.Next + 1) % c.Aliases.Count;
            Raylib.SetSoundVolume(s, Volume);
            Raylib.PlaySound(s);
        }

        public void Feed()
        {
            if (_playing is { IsMusic: true } c) Raylib.UpdateMusicStream(c.Music);
        }
    }
}
