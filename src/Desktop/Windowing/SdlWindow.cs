using System.Runtime.InteropServices;

namespace Ginsa.Desktop.Windowing;

/// <summary>
/// The few things of the SDL window that MonoGame does not tell: whether the pointer is over the window
/// (MonoGame keeps the last position inside once the pointer has left), and, on X11, an ASCII legacy title
/// beside the UTF-8 one (window lists that read only WM_NAME show UTF-8 bytes as Latin-1). SDL is the
/// library MonoGame has already loaded; where it or a function is missing, each answer falls back to
/// "nothing known" and changes nothing.
/// </summary>
public static unsafe class SdlWindow
{
    /// <summary>The legacy X11 title (WM_NAME): the game's name in ASCII.</summary>
    public const string AsciiTitle = "Ginsa no Youheidan";

    private static readonly nint Sdl = Load("libSDL2-2.0.so.0", "SDL2.dll", "libSDL2.so", "libSDL2-2.0.0.dylib");
    private static readonly delegate* unmanaged<nint> GetMouseFocus = (delegate* unmanaged<nint>)Export(Sdl, "SDL_GetMouseFocus");

    /// <summary>Whether the pointer is over <paramref name="window"/> (MonoGame's window handle); null when SDL cannot say.</summary>
    public static bool? PointerOver(nint window) => GetMouseFocus is null ? null : GetMouseFocus() == window;

    // SDL_SysWMinfo on X11: SDL_version (3 bytes), the subsystem (int) at 4, then Display* at 8 and the
    // Window (an unsigned long) at 16, in a union padded to 64 bytes.
    private const int SysWmX11 = 2, WmInfoSize = 8 + 64;

    /// <summary>Writes <see cref="AsciiTitle"/> as the X11 window's WM_NAME; the UTF-8 _NET_WM_NAME stays.
    /// Does nothing off X11.</summary>
    public static void SetAsciiLegacyTitle(nint window)
    {
        var getInfo = (delegate* unmanaged<nint, byte*, int>)Export(Sdl, "SDL_GetWindowWMInfo");
        nint x11 = Load("libX11.so.6");
        var storeName = (delegate* unmanaged<nint, nuint, byte*, int>)Export(x11, "XStoreName");
        var flush = (delegate* unmanaged<nint, int>)Export(x11, "XFlush");
        if (getInfo is null || storeName is null || flush is null || window == 0) return;
        byte* info = stackalloc byte[WmInfoSize];
        new Span<byte>(info, WmInfoSize).Clear();
        info[0] = 2;   // the SDL 2 version the struct is asked in
        if (getInfo(window, info) == 0 || *(int*)(info + 4) != SysWmX11) return;
        nint display = *(nint*)(info + 8);
        nuint xid = *(nuint*)(info + 16);
        if (display == 0 || xid == 0) return;
        byte* name = stackalloc byte[AsciiTitle.Length + 1];
        for (int i = 0; i < AsciiTitle.Length; i++) name[i] = (byte)AsciiTitle[i];
        name[AsciiTitle.Length] = 0;
        storeName(display, xid, name);
        flush(display);
    }

    private static nint Load(params string[] names)
    {
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, typeof(SdlWindow).Assembly, null, out var handle)) return handle;
        return 0;
    }

    private static nint Export(nint library, string name) =>
        library != 0 && NativeLibrary.TryGetExport(library, name, out var f) ? f : 0;
}
