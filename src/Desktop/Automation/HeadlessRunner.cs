using Ginsa.Desktop.Host;

namespace Ginsa.Desktop.Automation;

/// <summary>The engine without a window: in automation mode the console drives it; otherwise it runs in
/// real time until the process is stopped (a server-like check that the game starts).</summary>
public static class HeadlessRunner
{
    public static int Run(GameSession session, TextWriter answers)
    {
        session.StartScene();
        var stats = new FrameStats();
        if (!session.Options.Automation)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            double last = 0;
            while (true)
            {
                Thread.Sleep(16);
                double now = clock.Elapsed.TotalSeconds;
                ConsoleDriver.Step(session.Engine, stats, now - last);
                last = now;
            }
        }
        var console = new AutomationConsole(session, new HeadlessHost(), stats, answers);
        var driver = new ConsoleDriver(console, new CommandReader(Console.In), session.Engine, stats);
        while (!driver.IsDone) driver.Tick(block: true);
        return 0;
    }
}
