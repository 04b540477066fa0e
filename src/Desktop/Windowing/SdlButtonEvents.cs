using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Ginsa.Desktop.Windowing;

/// <summary>One press or release of a mouse button, in window pixels, as SDL reported it.</summary>
public readonly record struct ButtonEvent(bool Down, int Button, int X, int Y);

/// <summary>
/// The window's mouse button presses and releases, in the order SDL delivers them. MonoGame only shows the
/// buttons as they are when a frame samples them, so a press and release within one frame (a touchpad's
/// tap, a remote desktop, a slow frame) was never a click. An event watch on SDL's queue sees every one.
/// </summary>
public static unsafe class SdlButtonEvents
{
    private const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;

    // One watch for the process: SDL calls a static function, and a program has one window.
    private static readonly ConcurrentQueue<ButtonEvent> Queue = new();
    private static bool Watching;

    /// <summary>Starts watching once SDL is loaded (after the game window is made); false where the library
    /// or its export cannot be found, and the pump then samples the buttons once a frame as before.</summary>
    public static bool TryWatch()
    {
        if (Watching) return true;
        if (!TryLoadSdl(out var sdl) || !NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var add)) return false;
        ((delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint, void>)add)(&Watch, 0);
        return Watching = true;
    }

    public static bool TryTake(out ButtonEvent e) => Queue.TryDequeue(out e);

    // The library MonoGame already loaded: asked for by the same name, the loader hands back the loaded one.
    private static bool TryLoadSdl(out nint sdl)
    {
        string name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        return NativeLibrary.TryLoad(name, out sdl)
            || NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, DllImportSearchPath.AssemblyDirectory, out sdl)
            || NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, name), out sdl);
    }

    /// <summary>Called by SDL for every event as it is queued, on the thread that pumps events (the game's).
    /// SDL_MouseButtonEvent: type at 0, button at 16, x at 20, y at 24.</summary>
    [UnmanagedCallersOnly]
    private static int Watch(nint userData, nint sdlEvent)
    {
        uint type = *(uint*)sdlEvent;
        if (type is MouseButtonDown or MouseButtonUp)
        {
            var bytes = (byte*)sdlEvent;
            Queue.Enqueue(new ButtonEvent(type == MouseButtonDown, bytes[16], *(int*)(bytes + 20), *(int*)(bytes + 24)));
        }
        return 1;
    }
}
