using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Ten town scenes, each its own composition: a lighthouse harbour, a canal city, a market square, a night
/// street, a snowy village, a seaside promenade, a castle town, rooftops, a hillside village and windmills.</summary>
public sealed class Towns : IPictureTheme
{
    public string Name => "Towns";

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        switch (variant)
        {
            case 0: Town.LighthouseHarbour.Paint(bmp, rng); break;
            case 1: Town.CanalCity.Paint(bmp, rng); break;
            case 2: Town.MarketSquare.Paint(bmp, rng); break;
            case 3: Town.NightStreet.Paint(bmp, rng); break;
            case 4: Town.SnowVillage.Paint(bmp, rng); break;
            case 5: Town.Promenade.Paint(bmp, rng); break;
            case 6: Town.CastleTown.Paint(bmp, rng); break;
            case 7: Town.Rooftops.Paint(bmp, rng); break;
            case 8: Town.HillVillage.Paint(bmp, rng); break;
            default: Town.Windmills.Paint(bmp, rng); break;
        }
    }
}
