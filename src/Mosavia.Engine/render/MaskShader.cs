using System.Numerics;
using Raylib_cs;

namespace Mosavia.Engine;

/// <summary>
/// Multiplies what is drawn by the alpha of a mask sprite. The vertex stage maps screen pixels to the
/// mask's texture coordinates with two rows of an affine map, so edges stay as smooth as the mask.
/// </summary>
internal sealed class MaskShader
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 maskRow0;
        uniform vec3 maskRow1;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 fragMaskUV;
        void main() {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            vec3 p = vec3(vertexPosition.xy, 1.0);
            fragMaskUV = vec2(dot(maskRow0, p), dot(maskRow1, p));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 fragMaskUV;
        uniform sampler2D texture0;
        uniform sampler2D maskTexture;
        uniform vec4 colDiffuse;
        uniform vec4 maskBounds;
        out vec4 finalColor;
        void main() {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec2 inside = step(maskBounds.xy, fragMaskUV) * step(fragMaskUV, maskBounds.zw);
            float m = texture(maskTexture, fragMaskUV).a * inside.x * inside.y;
            finalColor = vec4(texel.rgb, texel.a * m);
        }
        """;

    private readonly Shader _shader;
    private readonly int _row0;
    private readonly int _row1;
    private readonly int _bounds;
    private readonly int _mask;

    public MaskShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _row0 = Raylib.GetShaderLocation(_shader, "maskRow0");
        _row1 = Raylib.GetShaderLocation(_shader, "maskRow1");
        _bounds = Raylib.GetShaderLocation(_shader, "maskBounds");
        _mask = Raylib.GetShaderLocation(_shader, "maskTexture");
    }

    public bool IsValid => _shader.Id != 0 && _mask >= 0;

    /// <summary>Starts clipping to <paramref name="mask"/>, whose rectangle is drawn by <paramref name="world"/>.</summary>
    public void Begin(Texture2D maskTexture, Sprite sprite, RectF rect, Matrix3x2 world)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_shader);
        var uv = ScreenToMaskUv(sprite, rect, world);
        Raylib.SetShaderValue(_shader, _row0, new Vector3(uv.M11, uv.M21, uv.M31), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _row1, new Vector3(uv.M12, uv.M22, uv.M32), ShaderUniformDataType.Vec3);
        var b = SpriteUv(sprite);
        Raylib.SetShaderValue(_shader, _bounds, new Vector4(b.X, b.Y, b.Z, b.W), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValueTexture(_shader, _mask, maskTexture);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    /// <summary>(u min, v min, u max, v max) of the sprite in top-down texture coordinates.</summary>
    internal static Vector4 SpriteUv(Sprite s)
    {
        float w = s.Texture.Width, h = s.Texture.Height;
        return new Vector4(s.Rect.X / w, 1f - s.Rect.YMax / h, s.Rect.XMax / w, 1f - s.Rect.Y / h);
    }

    /// <summary>Screen pixels → world → the mask's own frame → its rectangle (0..1) → texture coordinates.</summary>
    internal static Matrix3x2 ScreenToMaskUv(Sprite s, RectF rect, Matrix3x2 world)
    {
        Matrix3x2.Invert(world * Camera.View, out var screenToLocal);
        var toUnit = Matrix3x2.CreateTranslation(-rect.X, -rect.Y) * Matrix3x2.CreateScale(1f / rect.Width, 1f / rect.Height);
        var b = SpriteUv(s);
        // Unit y goes up while texture v goes down.
        var toUv = new Matrix3x2(b.Z - b.X, 0f, 0f, b.Y - b.W, b.X, b.W);
        return screenToLocal * toUnit * toUv;
    }
}
