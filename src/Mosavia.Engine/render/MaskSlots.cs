using System.Numerics;
using Raylib_cs;

namespace Mosavia.Engine;

/// <summary>
/// Which mask sprite sits in which of the shader's slots in the current batch. A fifth mask, or
/// a flush (which makes raylib forget the bindings), starts the table again.
/// </summary>
internal sealed class MaskSlots(SpriteShader shader, Func<uint, Texture2D> textures)
{
    private readonly Sprite?[] _slots = new Sprite?[SpriteShader.Slots];

    /// <summary>The slot of <paramref name="mask"/>, binding it if needed; -1 means flush first.</summary>
    public int SlotOf(Sprite mask)
    {
        for (int i = 0; i < _slots.Length; i++)
        {
            var s = _slots[i];
            if (s == null)
            {
                // raylib binds one texture to one unit only, so a second sprite of a bound texture waits for a flush.
                if (HoldsTexture(mask.Texture)) return -1;
                _slots[i] = mask;
                shader.Bind(i, textures(mask.Texture.Handle), SpriteShader.SpriteUv(mask));
                return i;
            }
            if (s == mask || (s.Texture == mask.Texture && s.Rect == mask.Rect)) return i;
        }
        return -1;
    }

    /// <summary>After a flush: raylib has dropped the bindings, so bind the same sprites again in order.</summary>
    public void Rebind()
    {
        for (int i = 0; i < _slots.Length && _slots[i] != null; i++)
            shader.Bind(i, textures(_slots[i]!.Texture.Handle), SpriteShader.SpriteUv(_slots[i]!));
    }

    public void Clear() => Array.Clear(_slots);

    private bool HoldsTexture(Texture t)
    {
        foreach (var s in _slots) if (s != null && s.Texture == t) return true;
        return false;
    }

    public static Vector3 Encode(Vector2 uv, int slot) =>
        new(slot * SpriteShader.SlotBand + SpriteShader.SlotOffset + uv.X, uv.Y, -1f);
}
