using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>One image set's look. Variant picks composition and palette; the generator is already seeded for it.</summary>
public interface IPictureTheme
{
    string Name { get; }

    void Paint(SKBitmap bmp, int variant, Rng rng);
}
