/*
 * Creates the audio manager with its music and effect players and loads its clips, unless a usable
 * one exists.
 */
using Mosavia.Content;
using Mosavia.Engine;
using Mosavia.Ui;

namespace Mosavia.Scenes;

/// <summary>The objects that live for the whole process, made once by whichever scene comes first.</summary>
public static class GameServices
{
    public static void EnsureAudio()
    {
        // Makes repeated calls harmless: the existing players are kept, and a new manager is built
        // only when there is none or its object was destroyed.
        if (AudioManager.instance != null && !AudioManager.instance.Owner.IsDestroyed) return;
        var art = GameArt.Current;
        var audio = Host.Current.Platform.Audio;
        var o = new SceneObject("AudioManager");
        var am = o.AddComponent<AudioManager>();
        am.music = audio.CreatePlayer();
        am.music.Volume = 0.55f;
        am.sfx = audio.CreatePlayer();
        am.sfxClick = art.Clip(AssetCatalog.Sound("click"));
        am.sfxClick2 = art.Clip(AssetCatalog.Sound("click2"));
        am.sfxRightPlace = art.Clip(AssetCatalog.Sound("right_place"));
        am.musicMenu = art.Clip(AssetCatalog.Sound("music_menu"));
        am.musicGame = art.Clip(AssetCatalog.Sound("music_game"));
    }
}
