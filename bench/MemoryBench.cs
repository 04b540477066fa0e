using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Ginsa.Bench;

/// <summary>
/// Resident memory (RSS) of the shipped Linux program, round by round beside its bare window: at home after
/// the start, after the calendar's first opening, after each further screen, and after a battle. Further
/// programs named on the command line (another build's <c>Ginsa.Desktop</c>) run in the same rounds, so two
/// builds compare in one run. Needs an X display:
/// <c>xvfb-run -a -s "-screen 0 1600x2800x24" dotnet run -c Release --project bench -- memory [rounds] [program…]</c>.
/// </summary>
public static class MemoryBench
{
    /// <summary>Each step's commands; RSS is read once they have all answered.</summary>
    private static readonly (string Name, string[] Commands)[] Steps =
    [
        ("home", ["wait 2"]),
        ("calendar", ["tap CalenderButtonOBJ", "wait 6", "tap BackButton", "wait 1.5"]),
        ("quest", ["tap QuestButtonOBJ", "wait 2", "tap BackButton", "wait 1.5"]),
        ("member", ["tap MemberButtonOBJ", "wait 2", "tap BackButton", "wait 1.5"]),
        ("facility", ["tap FacilityButtonOBJ", "wait 2", "tap BackButton", "wait 1.5"]),
        ("information", ["tap InfoButtonOBJ", "wait 2", "tap BackButton", "wait 1.5"]),
        ("settings", ["tap SettingButtonOBJ", "wait 2", "key Escape", "wait 1.5"]),
        ("battle", ["call MemberScript.AddMember 1", "call MemberScript.AddMember 1", "call MemberScript.AddMember 1",
            "set BattleScript.LogSpeed 0.001", "call CalenderScript.BattleStart", "wait 12"]),
    ];

    public static void Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("memory needs an X display (run it under xvfb-run)");
            Environment.ExitCode = 1;
            return;
        }
        int rounds = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 5;
        var others = args.SkipWhile(a => int.TryParse(a, out _)).ToArray();
        if (FirstFrameBench.StagedArchive() is not { } shipped) return;
        var programs = new List<(string Name, string File, bool Bare)> { ("bare window", shipped, true), ("game", shipped, false) };
        programs.AddRange(others.Select((o, i) => ($"game {i + 2}", o, false)));
        for (int i = 0; i < others.Length; i++) Console.WriteLine($"game {i + 2}: {others[i]}");

        var rss = programs.ToDictionary(p => p.Name, p => Enumerable.Range(0, (p.Bare ? 1 : Steps.Length) + 1).Select(_ => new List<double>()).ToArray());
        Console.WriteLine("RSS in MiB after each step, then the managed heap's share of the last, 540x1080, " + rounds + " alternating rounds");
        for (int round = 1; round <= rounds; round++)
            foreach (var p in programs)
            {
                var row = Measure(p.File, p.Bare);
                for (int i = 0; i < row.Length; i++) rss[p.Name][i].Add(row[i]);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"round {round} {p.Name,-12} {string.Join(" ", row.Select(v => $"{v,6:F1}"))}"));
            }
        Console.WriteLine("median       " + string.Join(" ", Steps.Select(s => $"{s.Name,11}")) + "    managed  calendar's increment");
        foreach (var p in programs)
        {
            var m = rss[p.Name].Select(l => l.Order().ElementAt(l.Count / 2)).ToArray();
            // The bare window has the first step only: its managed heap goes under the game's.
            if (p.Bare) m = [m[0], .. Enumerable.Repeat(double.NaN, Steps.Length - 1), m[1]];
            var increments = p.Bare ? "" : $"  {rss[p.Name][1].Zip(rss[p.Name][0], (c, h) => c - h).Order().ElementAt(rounds / 2),6:F1}";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{p.Name,-12} {string.Join(" ", m.Select(v => $"{v,11:F1}"))}{increments}"));
        }
        Console.WriteLine("(targets: at most 110 MiB at home, 130 MiB after every screen and a battle)");
    }

    /// <summary>One session: the RSS after each step (the bare window: after its first two seconds).</summary>
    private static double[] Measure(string program, bool bare)
    {
        var data = Directory.CreateTempSubdirectory("ginsa-memory-").FullName;
        File.WriteAllText(Path.Combine(data, "MyFile.es3"), "{\"format\":1,\"keys\":{\"tutorial\":{\"type\":\"int\",\"value\":999}}}\n");
        var psi = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
            UseShellExecute = false, StandardOutputEncoding = Encoding.UTF8,
        };
        foreach (var a in (bare ? ["--bare"] : Array.Empty<string>()).Concat(["--automation", "--window", "540x1080", "--save-dir", data]))
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var readings = new List<double>();
        foreach (var (name, commands) in bare ? Steps[..1] : Steps)
        {
            foreach (var c in commands)
            {
                p.StandardInput.WriteLine(c);
                var answer = JsonDocument.Parse(p.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"{program} ended at {c}: {stderr.Result}")).RootElement;
                if (!answer.GetProperty("ok").GetBoolean()) throw new InvalidOperationException($"{program}, {name}: {c} answered {answer}");
            }
            readings.Add(ResidentMiB(p.Id));
        }
        // How much of the last reading the managed heap holds (the rest: native libraries, textures, GL).
        p.StandardInput.WriteLine("stats");
        var stats = JsonDocument.Parse(p.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"{program} ended at stats: {stderr.Result}")).RootElement;
        readings.Add(stats.GetProperty("value").TryGetProperty("managedHeapMiB", out var managed) ? managed.GetDouble() : double.NaN);
        p.StandardInput.WriteLine("quit");
        p.StandardInput.Close();
        if (!p.WaitForExit(TimeSpan.FromMinutes(1))) { p.Kill(true); throw new TimeoutException(program + " did not end"); }
        Directory.Delete(data, recursive: true);
        return readings.ToArray();
    }

    private static double ResidentMiB(int pid)
    {
        var line = File.ReadLines($"/proc/{pid}/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
        return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
    }
}
