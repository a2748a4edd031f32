using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Content;

/// <summary>Loads the game's pictures and sounds from the assets folder once each, through the platform.</summary>
public sealed class GameArt
{
    private static GameArt? _current;
    private readonly Dictionary<string, Texture> _textures = new();
    private readonly Dictionary<string, Sprite> _sprites = new();
    private readonly Dictionary<string, SoundClip> _clips = new();
    private readonly IPlatform _platform;

    public GameArt(IPlatform platform, string root)
    {
        _platform = platform;
        Root = root;
    }

    /// <summary>The art of the running game, bound to the running platform.</summary>
    public static GameArt Current
    {
        get
        {
            var platform = Host.Current.Platform;
            if (_current == null || _current._platform != platform) _current = new GameArt(platform, DefaultRoot());
            return _current;
        }
    }

    public string Root { get; }

    public static string DefaultRoot() => Path.Combine(AppContext.BaseDirectory, "assets");

    public Texture Texture(string relative)
    {
        if (_textures.TryGetValue(relative, out var t)) return t;
        var path = Path.Combine(Root, relative);
        try { t = _platform.LoadTexture(path); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            throw new AssetException(path, "cannot be loaded", e);
        }
        _textures[relative] = t;
        return t;
    }

    /// <summary>
    /// Loads the pictures not loaded yet into one texture, so that pieces (picture and outline)
    /// draw without switching textures.
    /// </summary>
    public void LoadTogether(IEnumerable<string> relatives)
    {
        var wanted = relatives.Where(r => !_textures.ContainsKey(r)).Distinct().ToList();
        if (wanted.Count == 0) return;
        IReadOnlyList<Texture> loaded;
        try { loaded = _platform.LoadAtlas(wanted.Select(r => Path.Combine(Root, r)).ToList()); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            throw new AssetException(e is FileNotFoundException f ? f.FileName ?? Root : Root, "cannot be loaded", e);
        }
        for (int i = 0; i < wanted.Count; i++) _textures[wanted[i]] = loaded[i];
    }

    /// <summary>The whole texture as a sprite, pivot in the middle, at <paramref name="pixelsPerUnit"/>.</summary>
    public Sprite Sprite(string relative, float pixelsPerUnit = 1f)
    {
        var key = relative + "@" + pixelsPerUnit;
        if (_sprites.TryGetValue(key, out var s)) return s;
        var tex = Texture(relative);
        s = Mosavia.Engine.Sprite.Create(tex, new RectF(0, 0, tex.Width, tex.Height), new Vector2(0.5f), pixelsPerUnit);
        _sprites[key] = s;
        return s;
    }

    public SoundClip Clip(string relative)
    {
        if (_clips.TryGetValue(relative, out var c)) return c;
        var path = Path.Combine(Root, relative);
        try { c = _platform.Audio.LoadClip(path); }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            throw new AssetException(path, "cannot be loaded", e);
        }
        _clips[relative] = c;
        return c;
    }
}
