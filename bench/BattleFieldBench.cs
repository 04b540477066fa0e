using System.Globalization;

namespace Ginsa.Bench;

/// <summary>
/// What the battle field costs a frame: a defense against a very large army (the last army of the enemy
/// table, 790 soldiers after 99 wins) at 最速, the battle scene's update and draw with the field shown and
/// hidden (<c>set BattleScript.FieldShown</c>), in alternating runs of the Release build, medians over the
/// rounds. Needs an X display: <c>xvfb-run -a -s "-screen 0 1600x2800x24" dotnet run -c Release --project
/// bench -- battle-field [rounds] [program.dll]</c>.
/// </summary>
public static class BattleFieldBench
{
    private const int Frames = 600, Adventurers = 8, Wins = 99;

    public static void Run(string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("battle-field needs an X display (run it under xvfb-run)");
            Environment.ExitCode = 1;
            return;
        }
        int rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        var program = args.Length > 1 ? args[1] : DesktopFrameBench.BuildRelease();
        if (program is null) return;
        var cpu = new Dictionary<bool, List<double>> { [true] = new(), [false] = new() };
        Console.WriteLine($"defense against {(Wins - 20) * 10} soldiers at 最速, {Frames} frames at 540x1080, update + draw ms a frame");
        for (int round = 0; round < rounds; round++)
            foreach (bool shown in new[] { false, true })
            {
                var s = Measure(program, shown);
                cpu[shown].Add(s.Cpu);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"round {round + 1} {(shown ? "with the field   " : "without the field")}: {s.Cpu,7:F3} (update {s.UpdateMean:F3}, draw {s.DrawMean:F3}, {s.DrawCalls:F1} draw calls)"));
            }
        double with = Median(cpu[true]), without = Median(cpu[false]);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median: with {with:F3} ms, without {without:F3} ms, ratio {with / without:F2}x (target <= 1.2x)"));
    }

    private static double Median(List<double> v) => v.Order().ElementAt(v.Count / 2);

    private static SoakWindowReport.Sample Measure(string program, bool shown)
    {
        using var game = new SoakWindowReport.WindowSession(program, Save(), "--save-dir", "{data}");
        game.Stats([.. Enumerable.Repeat("call MemberScript.AddMember 1", Adventurers), "call HomeScript.Home", "wait 1.5",
            "call CalenderScript.BattleStart", "wait 11"]);
        BenchSetup.Expect("adventurers", game.Value("get MemberScript.MenberNo").GetInt32(), Adventurers);
        if (game.Value("scene").GetString() != "Battle") throw new InvalidOperationException("the battle did not begin");
        // Past the opening, into the fight; then the measured frames.
        game.Stats(["set BattleScript.FieldShown " + (shown ? 1 : 0), "wait 8", "frames 60"]);
        if (game.Value("get BattleScript.BattleStart_F").GetInt32() != 1) throw new InvalidOperationException("the fight is not running");
        BenchSetup.Expect("adventurers in the fight", game.Value("get BattleScript.MaxHeroNo").GetInt64(), Adventurers);
        var sample = game.Stats(["frames " + Frames]);
        if (game.Value("get BattleScript.EnemyNo").GetInt64() < 100) throw new InvalidOperationException("the army fell before the measured frames ended");
        return sample;
    }

    /// <summary>Past the introduction, after many wins, at the fastest pace, with a wall that holds the
    /// army for the measured frames.</summary>
    private static string Save() =>
        "{\"format\":1,\"keys\":{\"tutorial\":{\"type\":\"int\",\"value\":999},\"Number_of_wins\":{\"type\":\"int\",\"value\":" + Wins
        + "},\"LogSpeed\":{\"type\":\"float\",\"value\":0.001},\"Defense_A_HP\":{\"type\":\"long\",\"value\":100000000}}}\n";
}
