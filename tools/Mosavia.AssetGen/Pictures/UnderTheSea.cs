using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures;

/// <summary>Ten underwater scenes, each its own composition: wreck, turtle reef, manta, cave, seagrass, anemones,
/// kelp with otters, whale over a shoal, coral wall with divers, and a tide pool from above.</summary>
public sealed class UnderTheSea : IPictureTheme
{
    public string Name => "Under the sea";

    public void Paint(SKBitmap bmp, int variant, Rng rng)
    {
        switch (variant)
        {
            case 0: Sea.Wreck.Paint(bmp, rng); break;
            case 1: Sea.Turtle.Paint(bmp, rng); break;
            case 2: Sea.Manta.Paint(bmp, rng); break;
            case 3: Sea.Cave.Paint(bmp, rng); break;
            case 4: Sea.Seagrass.Paint(bmp, rng); break;
            case 5: Sea.Anemones.Paint(bmp, rng); break;
            case 6: Sea.KelpForest.Paint(bmp, rng); break;
            case 7: Sea.DeepWhale.Paint(bmp, rng); break;
            case 8: Sea.CoralWall.Paint(bmp, rng); break;
            default: Sea.TidePool.Paint(bmp, rng); break;
        }
    }
}
