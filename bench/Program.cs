using Ginsa.Bench;

// Named benchmarks: `dotnet run -c Release --project bench -- <name>…` (no name lists them, "all" runs all).
// To add one: write it in its own file as a static method taking the remaining arguments, and
// register it here with one line.
var benchmarks = new Dictionary<string, Action<string[]>>(StringComparer.OrdinalIgnoreCase)
{
    ["frame"] = FrameBench.Run,
    ["save-write"] = SaveBench.RunWrite,
    ["save-read"] = SaveBench.RunRead,
    ["roster-year"] = RosterYearBench.Run,
    ["member-list"] = MemberListBench.Run,
    ["battle-log"] = BattleLogBench.Run,
    ["battle-balance"] = BattleBalance.Run,
    ["turn"] = TurnBench.RunTurn,
    ["save-load"] = TurnBench.RunSaveLoad,
    ["soak"] = SoakBench.Run,
    ["desktop-frames"] = DesktopFrameBench.Run,
    ["idle-cpu"] = IdleCpuBench.Run,
};

if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: bench <name>… | all");
    foreach (var name in benchmarks.Keys) Console.WriteLine("  " + name);
    return args.Length == 0 ? 1 : 0;
}
// Timings depend on what else the machine is doing; say so beside them.
if (File.Exists("/proc/loadavg"))
    Console.WriteLine($"load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} cores");
var chosen = args[0].Equals("all", StringComparison.OrdinalIgnoreCase) ? benchmarks.Keys.ToArray() : args;
foreach (var name in chosen)
{
    if (!benchmarks.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"unknown benchmark \"{name}\"; known: {string.Join(", ", benchmarks.Keys)}");
        return 2;
    }
    run(args.Skip(1).ToArray());
}
return 0;
