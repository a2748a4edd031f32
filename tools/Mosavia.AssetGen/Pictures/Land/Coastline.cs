/*
 * Paints a coast with headlands, sea and surf into the caller's bitmap. For each pixel, the
 * function passed to Raster.Fill tries the headlands from nearest to farthest and returns at the
 * first hit; what is left becomes sky above the horizon or sea with glitter and foam below it.
 * Boulders, a boat and birds are then drawn on a canvas over the finished pixels. The heads array
 * drives both the cliffs and the surf at their feet, so moving a headland moves its foam too.
 */
using Mosavia.AssetGen.Core;
using Mosavia.AssetGen.Pictures.Kit;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Land;

/// <summary>Chalk headlands stepping out into a blue sea, surf at their feet, gulls over the water.</summary>
internal static class Coastline
{
    /// <summary>
    /// Edge is the x of the cliff foot at the waterline, Top the base height of the plateau, Sea
    /// the y of the waterline, and Slope how far the face leans back per pixel of height.
    /// </summary>
    private sealed record Head(float Edge, float Top, float Sea, float Slope);

    public static void Paint(SKBitmap bmp, Rng rng)
    {
        var n = new Noise(rng.NextULong());
        var sky = new SkyKit(n) { Top = new(30, 90, 180), Mid = new(100, 170, 230), Horizon = new(215, 230, 240), SunX = 150, SunY = 70, HorizonY = 200, Cover = 0.6f };
        const float horizon = 195;
        // Ordered far to near: the index sets the haze, the texture scale and which headland hides
        // another, so a new entry belongs at its depth.
        Head[] heads = [new(110, 182, 198, 0.2f), new(225, 158, 238, 0.25f), new(330, 95, 360, 0.3f)];
        Raster.Fill(bmp, (x, y) =>
        {
            for (int k = heads.Length - 1; k >= 0; k--)
            {
                var h = heads[k];
                float top = h.Top + (x - h.Edge) * 0.05f + 10 * n.Fbm(x / 60f, k * 4.1f, 4) * (1 + k);
                // The land lies to the right of this line. For the nearest head it runs from x =
                // 330 at the waterline to 390 two hundred pixels higher, before noise.
                float left = h.Edge + (h.Sea - y) * h.Slope + 14 * n.Fbm(y / 25f, k * 3.3f, 4) * (1 + k * 0.6f);
                if (y < top || y > h.Sea || x < left) continue;
                float depth = y - top, scale = 1 + k;
                // The turf cap thickens with nearness, from about 4 pixels on the farthest head to
                // 14 on the nearest, and returns early so that no chalk texture is applied to it.
                if (depth < 4 + k * 5 + 3 * n.Perlin(x / 6f, k)) return Col.Scale(new SKColor(90, 150, 60), 0.85f + 0.3f * n.Perlin(x / 3f, y / 3f));
                // Chalk: blotchy weathering, broad lit and shaded buttresses, a few wandering cracks and thin
                // courses of dark flint, rather than a comb of fine vertical streaks.
                float grain = n.Fbm(x / (9f * scale) + k * 7, y / (13f * scale), 5);
                float buttress = n.Fbm(x / (28f * scale) + k * 3, y / (70f * scale), 3);
                float crack = n.Ridged(x / (20f * scale) + 0.5f * n.Fbm(y / 45f, k * 2.7f, 3), k * 5.3f + y / (400f * scale), 2);
                float course = MathF.Sin(y / (4.5f * scale) + n.Fbm(x / 70f, y / 40f + k, 3) * 2.5f);
                // Only the sharp peak of the sine passes 0.93, which keeps the courses thin, and
                // the noise then breaks them into separate stretches.
                float flint = course > 0.93f ? Math.Clamp(n.Perlin(x / (2.5f * scale), y / 2f) * 2 + 0.4f, 0, 1) : 0;
                var rock = Col.Lerp(new SKColor(238, 233, 218), new SKColor(188, 178, 162), Math.Clamp(0.5f + grain * 0.9f, 0, 1));
                float shade = Math.Clamp((x - left) / (30f * scale), 0, 1);
                rock = Col.Scale(rock, (0.75f + 0.25f * shade) * (0.92f + 0.16f * buttress));
                // Cracks add at most 0.55 and flint 0.35, so the blend stops at 0.9 and some chalk
                // colour remains.
                rock = Col.Lerp(rock, new SKColor(120, 112, 100), Math.Clamp((crack - 0.86f) * 5, 0, 0.55f) + flint * 0.35f);
                rock = Col.Lerp(rock, new SKColor(170, 195, 215), (2 - k) * 0.22f);
                float foot = h.Sea - y;
                // Darkens the wet foot of the cliff over 6 pixels per unit of scale, 18 on the
                // nearest head, strongest at the waterline.
                if (foot < 6 * scale) rock = Col.Lerp(rock, new SKColor(90, 85, 75), (6 * scale - foot) / (6 * scale) * 0.7f);
                return rock;
            }
            if (y < horizon) return sky.At(x, y);
            // p enlarges the wave pattern towards the viewer: 80 pixels below the horizon it is 3,
            // so the noise cells are three times as wide as at the horizon.
            float d = y - horizon, p = 1 + d / 40f;
            var sea = Col.Lerp(new SKColor(70, 130, 185), new SKColor(20, 80, 130), Math.Clamp(d / 220f, 0, 1));
            float wave = MathF.Sin(y * 3.2f / p + n.Fbm(x / (40f * p), y / (8f * p), 3) * 5);
            sea = Col.Scale(sea, 0.9f + 0.12f * wave + 0.05f * n.Perlin(x / 5f, y / 2f));
            // The 150 matches SunX above, and the two must move together to keep the glitter under
            // the sun. The streak widens with d.
            float glitter = MathF.Exp(-MathF.Abs(x - 150) / (60 + d)) * Math.Clamp(n.Perlin(x / 3f, y * 1.3f) * 3 - 1, 0, 1);
            sea = Col.Lerp(sea, new SKColor(255, 250, 230), glitter * 0.9f);
            // Surf along every cliff foot and breakers rolling in at the front.
            float foam = 0;
            foreach (var h in heads)
            {
                float left = h.Edge + 14 * n.Fbm(h.Sea / 25f, 0, 4);
                // Foam fades over 25 pixels below the waterline and builds up over the 60 pixels
                // before the cliff edge; 10 pixels down it has 0.6 of its strength. Taking the
                // maximum keeps overlapping bands from adding up.
                if (y > h.Sea && y < h.Sea + 25 && x > left - 60) foam = MathF.Max(foam, (1 - (y - h.Sea) / 25f) * Math.Clamp((x - left + 60) / 60f, 0, 1));
            }
            // Negative halves of the sine are cut to zero because the sixth power below would turn
            // them positive and put crests in the troughs as well. The power also narrows each
            // crest: 0.8 becomes about 0.26.
            float breaker = MathF.Max(0, MathF.Sin((y - 300) / 22f * MathF.PI + n.Fbm(x / 70f, y / 50f, 3) * 2)) ;
            if (y > 300) foam = MathF.Max(foam, MathF.Pow(breaker, 6) * (y - 300) / 150f);
            foam *= Math.Clamp(0.5f + n.Fbm(x / 6f, y / 3f, 3) * 1.5f, 0, 1);
            return Col.Lerp(sea, new SKColor(245, 250, 250), Math.Clamp(foam * 1.3f, 0, 1));
        });
        using var canvas = new SKCanvas(bmp);
        for (int i = 0; i < 22; i++)
        {
            // The lower bound of y sinks by 0.2 per pixel of x, so the boulders form a bank that
            // slants down to the right.
            float x = rng.Range(420, 600), y = 370 + (x - 420) * 0.2f + rng.Range(0, 70);
            using var rock = Paints.Radial(new SKPoint(x - 4, y - 6), 16, new SKColor(120, 110, 100), new SKColor(50, 45, 40));
            canvas.DrawOval(x, y, rng.Range(6, 16), rng.Range(4, 9), rock);
        }
        using var sail = Paints.Fill(new SKColor(250, 250, 245));
        using var hull = Paints.Fill(new SKColor(120, 40, 40));
        canvas.DrawRect(200, 214, 14, 3, hull);
        using (var pb = new SKPathBuilder())
        {
            pb.MoveTo(206, 213); pb.LineTo(206, 196); pb.LineTo(214, 212); pb.Close();
            using var path = pb.Detach();
            canvas.DrawPath(path, sail);
        }
        Draw.Birds(canvas, rng, 12, new SKRect(40, 150, 380, 330), new SKColor(250, 250, 250), 7);
        Draw.Birds(canvas, rng, 6, new SKRect(250, 40, 560, 120), new SKColor(60, 60, 70), 5);
    }
}
