using System.Diagnostics;
using Ginsa.Engine;

namespace Ginsa.Desktop.Automation;

/// <summary>Feeds console lines to the console and steps the engine for the frames its commands ask
/// for. The host calls <see cref="Tick"/> once per frame; with a window the host draws each frame.</summary>
public sealed class ConsoleDriver(AutomationConsole console, CommandReader reader, GameEngine engine, FrameStats stats)
{
    private IEnumerator<bool>? _job;

    /// <summary>Runs before each frame a command advances (the window reads its real input there).</summary>
    public Action? BeforeFrame { get; init; }

    public bool IsDone => console.QuitRequested || (_job is null && reader.IsFinished);

    /// <summary>Runs commands until one needs a frame, then steps that frame; false when idle.</summary>
    public bool Tick(bool block)
    {
        while (!console.QuitRequested)
        {
            if (_job is null)
            {
                string line;
                bool got = block ? reader.Take(out line) : reader.TryTake(out line);
                if (!got) return false;
                _job = console.Run(line).GetEnumerator();
            }
            if (_job.MoveNext())
            {
                BeforeFrame?.Invoke();
                Step(engine, stats, AutomationConsole.FrameSeconds);
                return true;
            }
            _job.Dispose();
            _job = null;
        }
        return false;
    }

    public static void Step(GameEngine engine, FrameStats stats, double dt)
    {
        long t0 = Stopwatch.GetTimestamp();
        engine.Step(dt);
        stats.AddUpdate(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    }
}
