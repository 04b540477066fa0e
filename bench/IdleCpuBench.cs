using System.Diagnostics;
using System.Globalization;

namespace Ginsa.Bench;

/// <summary>
/// CPU the played window uses while nothing moves: the home screen of a game past its tutorial, left
/// alone, beside the bare window that draws nothing. Each is started as a player would start it (no
/// automation), left to settle, then its process CPU time is read over a fixed span. Needs an X display:
/// <c>xvfb-run -a -s "-screen 0 1600x2800x24" dotnet run -c Release --project bench -- idle-cpu</c>.
/// </summary>
public static class IdleCpuBench
{
    private const double SettleSeconds = 8, SpanSeconds = 10;

    public static void Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("idle-cpu needs an X display (run it under xvfb-run)");
            Environment.ExitCode = 1;
            return;
        }
        var program = DesktopFrameBench.BuildRelease();
        if (program is null) return;
        var data = Directory.CreateTempSubdirectory("ginsa-idle-").FullName;
        try
        {
            PastTutorial(program, data);
            Console.WriteLine($"idle CPU over {SpanSeconds} s after {SettleSeconds} s of settling, 540x1080 window");
            foreach (var (label, extra) in new[] { ("home screen", Array.Empty<string>()), ("bare window, drawn every frame", new[] { "--bare" }) })
            {
                double cpu = IdleCpu(program, data, extra);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{label,-32} {cpu * 1000 / SpanSeconds,7:F0} ms CPU per second ({cpu / SpanSeconds * 100:F1} % of one core)"));
            }
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    /// <summary>Skips the tutorial through the console and saves, so the next start opens on the home screen.</summary>
    private static void PastTutorial(string program, string data)
    {
        var psi = Start(program, data, "--automation", "--headless");
        psi.RedirectStandardInput = true;
        using var p = Process.Start(psi)!;
        foreach (var line in new[] { "wait 1.5", "tap skipTutorial", "wait 1", "call HomeScript.AllSave2", "quit" }) p.StandardInput.WriteLine(line);
        p.StandardInput.Close();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
    }

    private static double IdleCpu(string program, string data, string[] extra)
    {
        using var p = Process.Start(Start(program, data, ["--window", "540x1080", .. extra]))!;
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
            p.Refresh();
            var before = p.TotalProcessorTime;
            Thread.Sleep(TimeSpan.FromSeconds(SpanSeconds));
            p.Refresh();
            return (p.TotalProcessorTime - before).TotalSeconds;
        }
        finally
        {
            p.Kill(true);
            p.WaitForExit();
        }
    }

    private static ProcessStartInfo Start(string program, string data, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { program, "--save-dir", data }.Concat(args)) psi.ArgumentList.Add(a);
        return psi;
    }
}
