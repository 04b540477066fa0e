using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Ginsa.Bench;

/// <summary>
/// How long a player waits: from process start to the first frame the player sees (drawn after the first
/// update has run every controller's start and read the save), side by side in one run, round by round:
/// the bare window and the game as the Linux release archive ships them (self-contained, compiled to
/// native code), both as the ReadyToRun single file it shipped before (<c>./package --r2r</c>), the
/// Release build run by <c>dotnet</c>, from the Debug build that <c>dotnet run</c>
/// starts, and <c>dotnet run</c> itself (its build check included, timed from launch). The save is past
/// the tutorial, so the game opens on the home screen. The shipped game's figure is checked against
/// <see cref="ScreenWatcher"/>, which sees the frame arrive on the screen. Needs an X display:
/// <c>xvfb-run -a -s "-screen 0 1600x2800x24" dotnet run -c Release --project bench -- first-frame</c>.
/// </summary>
public static class FirstFrameBench
{
    private const int Rounds = 5;

    private sealed record Program(string Name, string File, string[] Args);

    public static void Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("first-frame needs an X display (run it under xvfb-run)");
            Environment.ExitCode = 1;
            return;
        }
        var root = DesktopFrameBench.RepoRoot();
        if (StagedArchive() is not { } shipped || StagedArchive("--r2r") is not { } ahead
            || DesktopFrameBench.BuildRelease() is not { } release
            || !Succeeds("dotnet", "build", Path.Combine(root, "src", "Desktop"), "-nologo", "-v", "q")) return;
        var debug = Path.Combine(root, "src", "Desktop", "bin", "Debug", "net10.0", "Ginsa.Desktop.dll");
        Program[] programs =
        [
            new("bare window (ReadyToRun)", ahead, ["--bare"]),
            new("game (ReadyToRun)", ahead, []),
            new("bare window (archive, AOT)", shipped, ["--bare"]),
            new("game (archive, AOT)", shipped, []),
            new("game (Release, dotnet)", "dotnet", [release]),
            new("game (dotnet run's Debug)", "dotnet", [debug]),
            new("dotnet run, from launch", "dotnet", ["run", "--project", Path.Combine(root, "src", "Desktop"), "--"]),
        ];

        var firsts = programs.ToDictionary(p => p.Name, _ => new List<double>());
        var seen = new List<double>();
        Console.WriteLine("first frame the player sees, ms (process start to it; the last row from launching dotnet run);");
        Console.WriteLine("'AOT seen': the shipped game's first frame as a watcher of the screen's pixels saw it");
        Console.WriteLine("round  " + string.Join("  ", programs.Select(p => $"{p.Name,26}")) + "  R2R/bare  AOT/bare  AOT/AOT bare  AOT seen  stats/seen");
        for (int round = 1; round <= Rounds; round++)
        {
            var row = programs.Select(p => Measure(p, watch: p.Name == "game (archive, AOT)")).ToArray();
            for (int i = 0; i < programs.Length; i++) firsts[programs[i].Name].Add(row[i].Stats);
            double watched = row[3].Seen ?? double.NaN;
            seen.Add(watched);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{round,5}  {string.Join("  ", row.Select(v => $"{v.Stats,26:F0}"))}  {row[1].Stats / row[0].Stats,7:F2}x  {row[3].Stats / row[0].Stats,7:F2}x  {row[3].Stats / row[2].Stats,11:F2}x  {watched,8:F0}  {row[3].Stats / watched,9:F3}x"));
        }
        double Median(string name) => firsts[name].Order().ElementAt(Rounds / 2);
        double bare = Median(programs[0].Name);
        Console.WriteLine("median " + string.Join("  ", programs.Select(p => string.Create(CultureInfo.InvariantCulture, $"{Median(p.Name),26:F0}"))));
        Console.WriteLine("ratio  " + string.Join("  ", programs.Select(p => string.Create(CultureInfo.InvariantCulture, $"{Median(p.Name) / bare,25:F2}x"))) + "  (target: the game <= 1.1x the bare window)");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"shipped game against the native bare window: {Median(programs[3].Name) / Median(programs[2].Name):F2}x; seen by the watcher, median {seen.Order().ElementAt(Rounds / 2):F0} ms"));
    }

    /// <summary>One start: the game's own first-frame time, or for <c>dotnet run</c> the time from launch
    /// to its answer to the first frame command; with <paramref name="watch"/>, also when the home screen's
    /// header first showed on the screen, from the same process start.</summary>
    private static (double Stats, double? Seen) Measure(Program program, bool watch = false)
    {
        using var watcher = watch ? ScreenWatcher.Open(540, 1080, HeaderRow) : null;
        var watching = watcher is null ? null : Task.Run(() => watcher.WaitForPicture(TimeSpan.FromSeconds(30)));
        var data = Directory.CreateTempSubdirectory("ginsa-first-frame-").FullName;
        File.WriteAllText(Path.Combine(data, "MyFile.es3"), "{\"format\":1,\"keys\":{\"tutorial\":{\"type\":\"int\",\"value\":999}}}\n");
        var psi = new ProcessStartInfo(program.File)
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
            UseShellExecute = false, StandardOutputEncoding = Encoding.UTF8,
        };
        foreach (var a in program.Args.Concat(["--automation", "--window", "540x1080", "--save-dir", data])) psi.ArgumentList.Add(a);
        var launched = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var started = p.StartTime;
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardInput.WriteLine("frames 1");
        var framed = JsonDocument.Parse(p.StandardOutput.ReadLine() ?? throw new InvalidOperationException(program.Name + ": " + stderr.Result));
        double fromLaunch = launched.Elapsed.TotalMilliseconds;
        p.StandardInput.WriteLine("stats");
        p.StandardInput.WriteLine("quit");
        p.StandardInput.Close();
        var stats = JsonDocument.Parse(p.StandardOutput.ReadLine() ?? throw new InvalidOperationException(program.Name + ": " + stderr.Result)).RootElement;
        if (!p.WaitForExit(TimeSpan.FromMinutes(2))) { p.Kill(true); throw new TimeoutException(program.Name + " did not end"); }
        Directory.Delete(data, recursive: true);
        if (!framed.RootElement.GetProperty("ok").GetBoolean()) throw new InvalidOperationException(program.Name + ": " + framed.RootElement);
        double? seen = watching?.Result is { } at ? (at - started).TotalMilliseconds : null;
        return (program.Args.FirstOrDefault() == "run" ? fromLaunch : stats.GetProperty("value").GetProperty("firstFrameMs").GetDouble(), seen);
    }

    /// <summary>Builds the Linux release archive (<c>./package linux-x64</c>, or with <c>--r2r</c> its ReadyToRun
    /// single file) and returns its staged program; null (with the exit code set) if the build failed.</summary>
    public static string? StagedArchive(string? variant = null)
    {
        var root = DesktopFrameBench.RepoRoot();
        if (!Succeeds(Path.Combine(root, "package"), variant is null ? ["linux-x64"] : [variant, "linux-x64"])) return null;
        return Directory.GetDirectories(Path.Combine(root, "out", "stage"), "ginsa-*-linux-x64" + (variant is null ? "" : "-r2r"))
            .Select(d => Path.Combine(d, "Ginsa.Desktop")).OrderByDescending(File.GetLastWriteTimeUtc).First();
    }

    /// <summary>The home screen's header (date, funds, GEM), a row of many colours.</summary>
    private const double HeaderRow = 0.04;

    private static bool Succeeds(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) Environment.ExitCode = p.ExitCode;
        return p.ExitCode == 0;
    }
}
