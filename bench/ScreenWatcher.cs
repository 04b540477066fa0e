using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ginsa.Bench;

/// <summary>
/// An outside witness of the first frame: polls one row of the X screen's pixels, where the window opens
/// (centred on the screen, as SDL places it with no window manager), and notes when the row first shows
/// a picture, at least three colours, which a cleared or unstarted frame does not. It reads what the X
/// server holds, so it times the frame that reached the screen, not the one the program says it drew.
/// </summary>
public sealed class ScreenWatcher : IDisposable
{
    private readonly IntPtr _display;
    private readonly IntPtr _root;
    private readonly int _x, _y, _width;

    private ScreenWatcher(IntPtr display, int windowWidth, int windowHeight, double rowFraction)
    {
        _display = display;
        int screen = XDefaultScreen(display);
        _root = XRootWindow(display, screen);
        _width = windowWidth;
        _x = (XDisplayWidth(display, screen) - windowWidth) / 2;
        _y = (XDisplayHeight(display, screen) - windowHeight) / 2 + (int)(windowHeight * rowFraction);
    }

    /// <summary>Null without an X display.</summary>
    public static ScreenWatcher? Open(int windowWidth, int windowHeight, double rowFraction)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        return display == IntPtr.Zero ? null : new ScreenWatcher(display, windowWidth, windowHeight, rowFraction);
    }

    /// <summary>Polls until the row shows a picture or <paramref name="timeout"/> passes; the moment it
    /// was first seen, else null.</summary>
    public DateTime? WaitForPicture(TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        var row = new int[_width];
        while (clock.Elapsed < timeout)
        {
            if (ReadRow(row) && row.Distinct().Take(3).Count() == 3) return DateTime.Now;
            Thread.Sleep(1);
        }
        return null;
    }

    private bool ReadRow(int[] row)
    {
        var image = XGetImage(_display, _root, _x, _y, (uint)_width, 1, AllPlanes, ZPixmap);
        if (image == IntPtr.Zero) return false;
        try
        {
            // XImage: width, height, xoffset, format (ints), then the data pointer; 32 bits a pixel at depth 24.
            if (Marshal.ReadInt32(image, BitsPerPixelOffset) != 32) return false;
            Marshal.Copy(Marshal.ReadIntPtr(image, DataOffset), row, 0, _width);
            return true;
        }
        finally
        {
            XFree(Marshal.ReadIntPtr(image, DataOffset));
            XFree(image);
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    private const int DataOffset = 16, BitsPerPixelOffset = 48, ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XRootWindow(IntPtr display, int screen);
    [DllImport("libX11.so.6")] private static extern int XDisplayWidth(IntPtr display, int screen);
    [DllImport("libX11.so.6")] private static extern int XDisplayHeight(IntPtr display, int screen);
    [DllImport("libX11.so.6")] private static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [DllImport("libX11.so.6")] private static extern int XFree(IntPtr data);
}
