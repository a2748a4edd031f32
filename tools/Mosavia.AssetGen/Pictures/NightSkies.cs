using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Night scenes, each its own composition: milky way over a lake, aurora over a snowy forest, a nebula over
/// the desert, a city skyline across a river, and a lighthouse by the sea.</summary>
public sealed class NightSkies : IPictureTheme
{
    public string Name => "Night skies";

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        switch (variant)
        {
            case 0: Night.MilkyWayLake.Paint(bmp, rng); break;
            case 1: Night.AuroraForest.Paint(bmp, rng); break;
            case 2: Night.NebulaDesert.Paint(bmp, rng); break;
            case 3: Night.CitySkyline.Paint(bmp, rng); break;
            default: Night.Lighthouse.Paint(bmp, rng); break;
        }
    }
}
