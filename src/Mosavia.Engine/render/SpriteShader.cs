using System.Numerics;
using Raylib_cs;

namespace Mosavia.Engine;

/// <summary>
/// The one shader everything is drawn with. A quad drawn inside a sprite mask carries the mask's
/// texture coordinates in its vertex normal (x, y divided by −z, the slot packed into x); the
/// fragment's alpha is multiplied by the mask's alpha there. Other quads have a normal facing
/// the viewer and draw plainly. So pieces need no batch break of their own, and mask edges stay
/// as smooth as the mask's mipmaps.
/// </summary>
internal sealed class SpriteShader
{
    public const int Slots = 4;
    /// <summary>Each slot owns a band of 16 in the packed u, with u itself offset by 8.</summary>
    public const float SlotBand = 16f;
    public const float SlotOffset = 8f;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragMaskUV;
        flat out float fragSlot;
        void main() {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            if (vertexNormal.z < -0.000001) {
                vec2 w = vertexNormal.xy / -vertexNormal.z;
                float k = floor(w.x / 16.0);
                fragMaskUV = vec2(w.x - 16.0 * k - 8.0, w.y);
                fragSlot = k;
            } else {
                fragMaskUV = vec2(0.0);
                fragSlot = -1.0;
            }
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragMaskUV;
        flat in float fragSlot;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D mask0;
        uniform sampler2D mask1;
        uniform sampler2D mask2;
        uniform sampler2D mask3;
        uniform vec4 maskBounds[4];
        out vec4 finalColor;
        void main() {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            // Gradients taken outside the branch keep mipmap selection well defined inside it.
            vec2 dx = dFdx(fragMaskUV);
            vec2 dy = dFdy(fragMaskUV);
            if (fragSlot > -0.5) {
                int k = int(fragSlot + 0.5);
                float m;
                if (k == 0) m = textureGrad(mask0, fragMaskUV, dx, dy).a;
                else if (k == 1) m = textureGrad(mask1, fragMaskUV, dx, dy).a;
                else if (k == 2) m = textureGrad(mask2, fragMaskUV, dx, dy).a;
                else m = textureGrad(mask3, fragMaskUV, dx, dy).a;
                vec4 b = maskBounds[k];
                vec2 inside = step(b.xy, fragMaskUV) * step(fragMaskUV, b.zw);
                texel.a *= m * inside.x * inside.y;
            }
            finalColor = texel;
        }
        """;

    private readonly Shader _shader;
    private readonly int[] _maskLocs = new int[Slots];
    private readonly int[] _boundsLocs = new int[Slots];

    public SpriteShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        for (int i = 0; i < Slots; i++)
        {
            _maskLocs[i] = Raylib.GetShaderLocation(_shader, "mask" + i);
            _boundsLocs[i] = Raylib.GetShaderLocation(_shader, $"maskBounds[{i}]");
        }
    }

    public bool IsValid => _shader.Id != 0 && _maskLocs[0] >= 0;

    public void Begin() => Raylib.BeginShaderMode(_shader);

    public void End() => Raylib.EndShaderMode();

    /// <summary>Binds a mask texture to a slot; raylib forgets these bindings at every batch flush.</summary>
    public void Bind(int slot, Texture2D texture, Vector4 bounds)
    {
        Raylib.SetShaderValueTexture(_shader, _maskLocs[slot], texture);
        Raylib.SetShaderValue(_shader, _boundsLocs[slot], bounds, ShaderUniformDataType.Vec4);
    }

    /// <summary>(u min, v min, u max, v max) of the sprite in top-down texture coordinates.</summary>
    internal static Vector4 SpriteUv(Sprite s)
    {
        var t = s.Texture;
        float bw = t.BackingWidth, bh = t.BackingHeight;
        // Sprite rectangles count from the picture's bottom; the backing texture's rows from its top.
        float top = t.OffsetY + t.Height;
        return new Vector4((t.OffsetX + s.Rect.X) / bw, (top - s.Rect.YMax) / bh, (t.OffsetX + s.Rect.XMax) / bw, (top - s.Rect.Y) / bh);
    }

    /// <summary>Screen pixels → world → the mask's own frame → its rectangle (0..1) → texture coordinates.</summary>
    internal static Matrix3x2 ScreenToMaskUv(Sprite s, RectF rect, Matrix3x2 world, Matrix3x2 view)
    {
        Matrix3x2.Invert(world * view, out var screenToLocal);
        var toUnit = Matrix3x2.CreateTranslation(-rect.X, -rect.Y) * Matrix3x2.CreateScale(1f / rect.Width, 1f / rect.Height);
        var b = SpriteUv(s);
        // Unit y goes up while texture v goes down.
        var toUv = new Matrix3x2(b.Z - b.X, 0f, 0f, b.Y - b.W, b.X, b.W);
        return screenToLocal * toUnit * toUv;
    }
}
