using Ginsa.Bench;

// Named benchmarks: `dotnet run -c Release --project bench -- <name> [arguments…]` runs one; the
// arguments after the name are its own (e.g. `battle-balance 1000 FILE`). No name lists them, "all"
// runs each with its defaults. To add one: write it in its own file as a static method taking its
// arguments, and register it here with one line.
var benchmarks = new Dictionary<string, Action<string[]>>(StringComparer.OrdinalIgnoreCase)
{
    ["frame"] = FrameBench.Run,
    ["save-write"] = SaveBench.RunWrite,
    ["save-read"] = SaveBench.RunRead,
    ["save-real"] = SaveRealBench.Run,
    ["roster-year"] = RosterYearBench.Run,
    ["member-list"] = MemberListBench.Run,
    ["roster-table"] = RosterTableBench.Run,
    ["battle-log"] = BattleLogBench.Run,
    ["battle-balance"] = BattleBalance.Run,
    ["forecast"] = ForecastBench.Run,
    ["turn"] = TurnBench.RunTurn,
    ["save-load"] = TurnBench.RunSaveLoad,
    ["soak"] = SoakBench.Run,
    ["info-history"] = InfoHistoryBench.Run,
    ["window-report"] = SoakWindowReport.Run,
    ["desktop-frames"] = DesktopFrameBench.Run,
    ["battle-field"] = BattleFieldBench.Run,
    ["first-frame"] = FirstFrameBench.Run,
    ["idle-cpu"] = IdleCpuBench.Run,
    ["memory"] = MemoryBench.Run,
    ["state-group"] = StateGroupBench.Run,
};

if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: bench <name> [arguments…] | all");
    foreach (var name in benchmarks.Keys) Console.WriteLine("  " + name);
    return args.Length == 0 ? 1 : 0;
}
bool all = args[0].Equals("all", StringComparison.OrdinalIgnoreCase);
if (!all && !benchmarks.ContainsKey(args[0]))
{
    Console.Error.WriteLine($"unknown benchmark \"{args[0]}\"; known: {string.Join(", ", benchmarks.Keys)}");
    return 2;
}
// Timings depend on what else the machine is doing; say so beside them.
if (File.Exists("/proc/loadavg"))
    Console.WriteLine($"load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]} on {Environment.ProcessorCount} cores");
if (all)
    foreach (var run in benchmarks.Values) run([]);
else
    benchmarks[args[0]](args[1..]);
return 0;
