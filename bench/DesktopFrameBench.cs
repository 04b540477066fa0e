using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Ginsa.Bench;

/// <summary>
/// Frame cost of the desktop window: the program's benchmark scene (1,000 text lines in a scroll view and
/// 50 pictures) side by side with its bare window that draws nothing, in the same run, each measured
/// through the automation console (frames are stepped as fast as they can be drawn). Needs an X display:
/// <c>xvfb-run -a -s "-screen 0 1600x2800x24" dotnet run -c Release --project bench -- desktop-frames</c>.
/// </summary>
public static class DesktopFrameBench
{
    private const int Rounds = 5;
    private const int Frames = 600;

    public static void Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("desktop-frames needs an X display (run it under xvfb-run)");
            Environment.ExitCode = 1;
            return;
        }
        var program = BuildRelease();
        if (program is null) return;

        var results = new Dictionary<string, List<Sample>> { ["bare"] = new(), ["bench-scene"] = new() };
        for (int round = 0; round < Rounds; round++)
            foreach (var mode in results.Keys)
                results[mode].Add(Measure(program, mode));

        Console.WriteLine($"{Frames} frames at 540x1080, best of {Rounds} rounds (median for first frame)");
        Console.WriteLine("mode          first frame ms   frame mean ms   frame p99 ms   draw cpu mean ms   update cpu mean ms");
        foreach (var (mode, samples) in results)
        {
            var s = Summary(samples);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{mode,-13} {s.FirstFrame,14:F1} {s.FrameMean,15:F3} {s.FrameP99,14:F3} {s.DrawMean,18:F3} {s.UpdateMean,20:F3}"));
        }
        var bare = Summary(results["bare"]);
        var scene = Summary(results["bench-scene"]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio scene/bare: first frame {scene.FirstFrame / bare.FirstFrame:F2}x, frame mean {scene.FrameMean / bare.FrameMean:F2}x, frame p99 {scene.FrameP99 / bare.FrameP99:F2}x (target <= 1.5x)"));
    }

    private readonly record struct Sample(double FirstFrame, double FrameMean, double FrameP99, double DrawMean, double UpdateMean);

    private static Sample Summary(List<Sample> s) => new(
        s.Select(x => x.FirstFrame).Order().ElementAt(s.Count / 2),
        s.Min(x => x.FrameMean), s.Min(x => x.FrameP99), s.Min(x => x.DrawMean), s.Min(x => x.UpdateMean));

    private static Sample Measure(string program, string mode)
    {
        var data = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
            UseShellExecute = false, StandardOutputEncoding = Encoding.UTF8,
        };
        foreach (var a in new[] { program, "--automation", "--window", "540x1080", "--save-dir", data, "--" + mode }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        // The first stats drops the start-up frames; the second covers the measured frames only.
        foreach (var line in new[] { "frames 60", "stats", $"frames {Frames}", "stats", "quit" }) p.StandardInput.WriteLine(line);
        p.StandardInput.Close();
        var answers = new List<JsonElement>();
        while (p.StandardOutput.ReadLine() is { } line) answers.Add(JsonDocument.Parse(line).RootElement);
        if (!p.WaitForExit(TimeSpan.FromMinutes(2))) { p.Kill(true); throw new TimeoutException(mode + " did not end"); }
        if (answers.Count < 4) throw new InvalidOperationException($"{mode}: {stderr.Result}");
        var stats = answers[3].GetProperty("value");
        double F(string name) => stats.GetProperty(name).GetDouble();
        Directory.Delete(data, recursive: true);
        return new Sample(answers[1].GetProperty("value").GetProperty("firstFrameMs").GetDouble(), F("frameMeanMs"), F("frameP99Ms"), F("drawMeanMs"), F("updateMeanMs"));
    }

    /// <summary>Builds the program in Release and returns its path; null (with the exit code set) if the build failed.</summary>
    public static string? BuildRelease()
    {
        var root = RepoRoot();
        var build = Process.Start("dotnet", ["build", Path.Combine(root, "src", "Desktop"), "-c", "Release", "-nologo", "-v", "q"]);
        build.WaitForExit();
        if (build.ExitCode != 0) { Environment.ExitCode = build.ExitCode; return null; }
        return Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "Ginsa.Desktop.dll");
    }

    public static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ginsa.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("not inside the repository (no Ginsa.slnx above the benchmark)");
    }
}
