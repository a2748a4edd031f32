/*
 * Builds a new SKPaint on each call, which the caller owns and should dispose. Gradient paints
 * take their colours from the shader, and Clamp extends the end colours beyond the gradient's
 * ends.
 */
using SkiaSharp;

namespace Mosavia.AssetGen.Core;

/// <summary>Short-hands for the anti-aliased paints every picture uses.</summary>
public static class Paints
{
    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The radius is held at 0.5 or more, so a shape shrunk to nothing still gets a usable
    /// gradient.
    /// </summary>
    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, Math.Max(radius, 0.5f), [inner, outer], SKShaderTileMode.Clamp),
    };

    public static SKPaint Linear(SKPoint a, SKPoint b, SKColor ca, SKColor cb) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(a, b, [ca, cb], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The colours are spread evenly, as no positions are given.
    /// </summary>
    public static SKPaint Linear(SKPoint a, SKPoint b, SKColor[] colors) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(a, b, colors, SKShaderTileMode.Clamp),
    };

    public static SKPaint Blurred(SKColor c, float sigma) => new()
    {
        Color = c, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };
}
