using System.Diagnostics;

namespace Ginsa.Desktop.Windowing;

/// <summary>
/// Frame pacing of the played window. MonoGame's fixed step waits for the next step by napping 1 ms at
/// a time and then spinning through the last 2 ms of every frame: about 80 ms of CPU a second on a
/// screen where nothing moves. Instead the loop runs with a variable step and this nap alone waits
/// out the rest of each 1/60 s frame; game time is the real time between frames, as before.
/// </summary>
public sealed partial class GameWindow
{
    private const double FrameSeconds = 1.0 / 60;
    /// <summary>Woken this early, the frame is late by the OS's nap granularity at most.</summary>
    private const double WakeEarlySeconds = 0.0005;

    private readonly Stopwatch _frameClock = Stopwatch.StartNew();

    /// <summary>Naps until one frame has passed since the previous call (draw and present included).</summary>
    private void PaceFrame()
    {
        double left = FrameSeconds - _frameClock.Elapsed.TotalSeconds - WakeEarlySeconds;
        if (left > 0) Thread.Sleep(TimeSpan.FromSeconds(left));
        _frameClock.Restart();
    }
}
