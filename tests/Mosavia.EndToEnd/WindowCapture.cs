/*
 * Copies a window's pixels from the X server into a PngImage. Capture opens its own connection for
 * each call, asks for the window's size, fetches the image and lets ToPng convert it before the
 * native image and the connection are released. ToPng reads the native structure through XImage
 * and uses Channel with the image's colour masks to separate red, green and blue.
 */
using System.Runtime.InteropServices;

namespace Mosavia.EndToEnd;

/// <summary>
/// Reads what an X window shows, straight from the X server through libX11 (which the game
/// needs anyway), so that a test can look at the screen at any moment, not only at start.
/// </summary>
public static class WindowCapture
{
    private const int ZPixmap = 2;
    private static readonly nuint AllPlanes = nuint.MaxValue;

    public static PngImage Capture(long window)
    {
        var display = XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY"));
        if (display == IntPtr.Zero) throw new InvalidOperationException("Cannot open the X display named by DISPLAY.");
        try
        {
            // XGetImage needs an explicit rectangle, so the size is asked for first. A zero status
            // means failure.
            if (XGetGeometry(display, (nuint)window, out _, out _, out _, out var width, out var height, out _, out _) == 0)
            {
                throw new InvalidOperationException($"No X window {window}.");
            }
            var image = XGetImage(display, (nuint)window, 0, 0, width, height, AllPlanes, ZPixmap);
            if (image == IntPtr.Zero) throw new InvalidOperationException($"Could not read window {window}.");
            try
            {
                // ToPng copies the pixels into managed arrays, so the result stays valid after the
                // finally block frees the native image.
                return ToPng(Marshal.PtrToStructure<XImage>(image));
            }
            finally
            {
                // The image carries its destroy function as a pointer in the structure. It frees
                // the pixel data along with the structure, so it must run after the conversion.
                Marshal.GetDelegateForFunctionPointer<DestroyImage>(Marshal.PtrToStructure<XImage>(image).DestroyImage)(image);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static PngImage ToPng(XImage image)
    {
        if (image.BitsPerPixel != 32) throw new NotSupportedException($"A screen of {image.BitsPerPixel} bits a pixel.");
        // Rows may be padded, so the source offset steps by BytesPerLine while the output is
        // packed at Width * 4.
        var raw = new byte[image.BytesPerLine * image.Height];
        Marshal.Copy(image.Data, raw, 0, raw.Length);
        var rgba = new byte[image.Width * image.Height * 4];
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var pixel = BitConverter.ToUInt32(raw, y * image.BytesPerLine + x * 4);
                var o = (y * image.Width + x) * 4;
                rgba[o] = Channel(pixel, image.RedMask);
                rgba[o + 1] = Channel(pixel, image.GreenMask);
                rgba[o + 2] = Channel(pixel, image.BlueMask);
                rgba[o + 3] = 255;
            }
        }
        return new PngImage(image.Width, image.Height, rgba);
    }

    /// <summary>
    /// Isolates one colour and shifts it down to bit 0. With mask 0xFF0000, pixel 0x123456 gives
    /// 0x120000 &gt;&gt; 16 = 0x12. An empty mask returns 0 early, as it has no lowest set bit to
    /// shift by.
    /// </summary>
    private static byte Channel(uint pixel, nuint mask)
    {
        var m = (uint)mask;
        if (m == 0) return 0;
        var shift = System.Numerics.BitOperations.TrailingZeroCount(m);
        return (byte)((pixel & m) >> shift);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int DestroyImage(IntPtr image);

    /// <summary>
    /// Field order and widths must match the native XImage, because PtrToStructure copies by
    /// offset. The masks are C unsigned longs, hence nuint; a moved or resized field would shift
    /// those after it, including the DestroyImage pointer that Capture calls.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public IntPtr Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
        public nuint RedMask;
        public nuint GreenMask;
        public nuint BlueMask;
        public IntPtr ObData;
        public IntPtr CreateImage;
        public IntPtr DestroyImage;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XGetGeometry(IntPtr display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);
}
