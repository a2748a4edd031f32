/*
 * Draws reusable scenery on a caller's canvas. The trees and the cottage treat y as ground level
 * and build upwards from it, sized by the height, width or radius passed in, so they can be
 * planted directly on a terrain line. Below turns such a line into a fillable shape, and the
 * caller owns the path it returns.
 */
using Mosavia.AssetGen.Core;
using SkiaSharp;

namespace Mosavia.AssetGen.Pictures.Kit;

/// <summary>Small vector props shared by the scenic sets: birds, trees, houses, paths from height curves.</summary>
public static class Draw
{
    public static void Birds(SKCanvas c, Rng rng, int count, SKRect area, SKColor col, float size = 6)
    {
        using var p = Paints.Stroke(col, 1.4f);
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(area.Left, area.Right), y = rng.Range(area.Top, area.Bottom), s = size * rng.Range(0.6f, 1.3f);
            // Canvas y grows downwards, so a positive flap lifts the wingtips above the body and a
            // negative one lets them droop.
            float flap = rng.Range(-0.4f, 0.5f) * s;
            using var pb = new SKPathBuilder();
            pb.MoveTo(x - s, y - flap);
            pb.QuadTo(x - s * 0.4f, y - s * 0.5f, x, y);
            pb.QuadTo(x + s * 0.4f, y - s * 0.5f, x + s, y - flap);
            using var path = pb.Detach();
            c.DrawPath(path, p);
        }
    }

    public static void Pine(SKCanvas c, float x, float y, float h, SKColor dark, SKColor lit)
    {
        using var trunk = Paints.Fill(new SKColor(70, 45, 30));
        c.DrawRect(x - h * 0.03f, y - h * 0.15f, h * 0.06f, h * 0.17f, trunk);
        for (int t = 0; t < 4; t++)
        {
            // Tiers start 0.2 h apart but stand 0.38 h tall, so each covers the tip of the one
            // below. The top tip reaches 1.1 h, slightly above the nominal height.
            float ty = y - h * 0.12f - t * h * 0.2f, tw = h * 0.3f * (1 - t * 0.2f);
            using var pb = new SKPathBuilder();
            pb.MoveTo(x - tw, ty);
            pb.QuadTo(x - tw * 0.3f, ty - h * 0.1f, x, ty - h * 0.38f);
            pb.QuadTo(x + tw * 0.3f, ty - h * 0.1f, x + tw, ty);
            pb.Close();
            using var path = pb.Detach();
            using var fill = Paints.Linear(new SKPoint(x - tw, ty), new SKPoint(x + tw, ty), lit, dark);
            c.DrawPath(path, fill);
        }
    }

    /// <summary>A broadleaf tree: a trunk and a few overlapping lit blobs.</summary>
    public static void Round(SKCanvas c, Rng rng, float x, float y, float r, SKColor leaf)
    {
        using var trunk = Paints.Fill(new SKColor(80, 55, 35));
        c.DrawRect(x - r * 0.12f, y - r * 1.1f, r * 0.24f, r * 1.1f, trunk);
        for (int i = 0; i < 6; i++)
        {
            // Blob centres lie 1.1 r to 2 r above the ground, so the crown sits around the trunk's
            // top and can reach 2.8 r.
            float bx = x + rng.Range(-0.6f, 0.6f) * r, by = y - r * 1.5f + rng.Range(-0.5f, 0.4f) * r, br = r * rng.Range(0.5f, 0.8f);
            using var p = Paints.Radial(new SKPoint(bx - br * 0.35f, by - br * 0.4f), br * 1.3f, Col.Add(leaf, 45), Col.Scale(leaf, 0.65f));
            c.DrawCircle(bx, by, br, p);
        }
    }

    public static void Cottage(SKCanvas c, Rng rng, float x, float y, float w, float h, SKColor wall, SKColor roof, SKColor window)
    {
        using var wp = Paints.Linear(new SKPoint(x, 0), new SKPoint(x + w, 0), Col.Add(wall, 15), Col.Scale(wall, 0.8f));
        c.DrawRect(x, y - h, w, h, wp);
        using var rb = new SKPathBuilder();
        rb.MoveTo(x - w * 0.1f, y - h);
        rb.LineTo(x + w * 0.5f, y - h - h * 0.75f);
        rb.LineTo(x + w * 1.1f, y - h);
        rb.Close();
        using var rpath = rb.Detach();
        using var rp = Paints.Linear(new SKPoint(x, y - h * 1.7f), new SKPoint(x + w, y - h), Col.Add(roof, 20), Col.Scale(roof, 0.7f));
        c.DrawPath(rpath, rp);
        using var win = Paints.Fill(window);
        // One window per 0.6 h of wall, and at least one: w = 100 and h = 50 give 3.
        int n = Math.Max(1, (int)(w / (h * 0.6f)));
        for (int i = 0; i < n; i++)
        {
            float wx = x + w * (i + 0.5f) / n - w * 0.08f;
            c.DrawRect(wx, y - h * 0.7f, w * 0.16f, h * 0.3f, win);
        }
        // An odd window count puts one in the middle, so the door is drawn afterwards to cover the
        // strip where they overlap.
        using var door = Paints.Fill(Col.Scale(roof, 0.6f));
        c.DrawRect(x + w * 0.45f, y - h * 0.45f, w * 0.14f, h * 0.45f, door);
    }

    /// <summary>Closed shape under a height curve sampled every few pixels, down to the bottom edge.</summary>
    public static SKPath Below(Func<float, float> top, float bottom = 460, float step = 4)
    {
        var pb = new SKPathBuilder();
        pb.MoveTo(-5, bottom);
        // Step must be above zero or the loop never ends. With 4, the last sample falls at x =
        // 603, outside a 600-wide frame, so the closing slope to 605 stays hidden; a coarse step
        // can bring it into view.
        for (float x = -5; x <= 605; x += step) pb.LineTo(x, top(x));
        pb.LineTo(605, bottom);
        pb.Close();
        return pb.Detach();
    }
}
