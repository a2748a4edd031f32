using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Ten landscapes, each its own composition: a river valley, a coastline, farm hills, dunes, a waterfall,
/// rice terraces, a glacier lake, a volcano, lavender fields and a canyon.</summary>
public sealed class Landscapes : IPictureTheme
{
    public string Name => "Landscapes";

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        switch (variant)
        {
            case 0: Land.RiverValley.Paint(bmp, rng); break;
            case 1: Land.Coastline.Paint(bmp, rng); break;
            case 2: Land.FarmHills.Paint(bmp, rng); break;
            case 3: Land.Dunes.Paint(bmp, rng); break;
            case 4: Land.Waterfall.Paint(bmp, rng); break;
            case 5: Land.RiceTerraces.Paint(bmp, rng); break;
            case 6: Land.GlacierLake.Paint(bmp, rng); break;
            case 7: Land.Volcano.Paint(bmp, rng); break;
            case 8: Land.Lavender.Paint(bmp, rng); break;
            default: Land.Canyon.Paint(bmp, rng); break;
        }
    }
}
