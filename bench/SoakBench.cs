using System.Diagnostics;
using System.Globalization;
using Ginsa.Game.Roster;
using Ginsa.Soak;

namespace Ginsa.Bench;

/// <summary>
/// Game years played headless by the seeded random player of <see cref="SoakGame"/>, with every rule of
/// <see cref="SoakChecks"/> checked after each turn. Arguments: years (default 100), seed (default 1),
/// <c>--parallel N</c> to play seeds seed … seed+N−1 at once, one thread and one data folder each (under the
/// temp folder: <c>TMPDIR=/dev/shm</c> keeps the saves' flushes off the disk). Target: 100 years in under 60 s.
/// </summary>
public static class SoakBench
{
    public static void Run(string[] args)
    {
        int parallel = 1;
        var rest = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--parallel" && i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) parallel = Math.Max(1, n);
            else rest.Add(args[i]);
        }
        double years = rest.Count > 0 && double.TryParse(rest[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) ? y : 100;
        int seed = rest.Count > 1 && int.TryParse(rest[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 1;
        var sw = Stopwatch.StartNew();
        var failures = new List<string>();
        var threads = Enumerable.Range(seed, parallel).Select(sd => new Thread(() =>
        {
            try { Play(years, sd, progress: parallel == 1); }
            catch (Exception e) { lock (failures) failures.Add($"seed {sd}: {e}"); }
        }, 16 << 20)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        if (parallel > 1)
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "soak: {0} seeds side by side, {1:F1} game years in {2:F1} s of wall time",
                parallel, years * parallel, sw.Elapsed.TotalSeconds));
        // A short run spends a good part of its processor time compiling (the tiers' background thread
        // included): the part that does not grow with the years played, and that the shipped native program
        // never pays. Printed so that a comparison of two trees can tell it from the play itself.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "soak: the runtime compiled {0} methods ({1} bytes of IL) in {2:F2} s",
            System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompiledILBytes(), System.Runtime.JitInfo.GetCompilationTime().TotalSeconds));
        // Wall time depends on what else the machine runs; the process's own processor time less so.
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "soak: {0:F1} s of processor time; {1:F0} MB allocated, collections {2} / {3} / {4} (generations 0 / 1 / 2)",
            Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds, GC.GetTotalAllocatedBytes() / 1e6,
            GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)));
        foreach (var f in failures) Console.Error.WriteLine("soak failed: " + f);
        if (failures.Count > 0) Environment.ExitCode = 1;
    }

    private static void Play(double years, int seed, bool progress)
    {
        var sw = Stopwatch.StartNew();
        using var game = new SoakGame(seed, ResourceFolder());
        double lastReport = 0;
        while (game.YearsPlayed < years)
        {
            game.PlayTurn();
            if (progress && game.YearsPlayed - lastReport >= 10)
            {
                lastReport = Math.Floor(game.YearsPlayed);
                Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0:F0} years, {1:F1} s", game.YearsPlayed, sw.Elapsed.TotalSeconds));
            }
        }
        double secs = sw.Elapsed.TotalSeconds;
        var m = game.State.Member;
        // One write per seed, so that lines of seeds played side by side do not interleave.
        Console.Write(string.Format(CultureInfo.InvariantCulture,
            "soak: {0:F1} game years in {1:F1} s = {2:F2} years/s (target 100 years < 60 s); seed {3}; {4} turns, {5} battles, " +
            "{6} GEM purchases ({12} calendar resets), {7} upgrades, {8} frames; {9} adventurers ({10} active); {11} save-file and restart checks, " +
            "{20} restarts during a battle, {21} rating prompt answered, all passed\n" +
            "visitors: {13} offers answered ({14} G paid), {15} scouted recruits, {16} inheritances, {17} GEM gifts ({18} by advert, {19} GEM)\n",
            game.YearsPlayed, secs, game.YearsPlayed / secs, seed, game.Turns, game.Battles, game.Purchases, game.Upgrades, game.Frames,
            m.Recruited, m.ActiveCount(), game.Checks.Restarts, game.CalendarResets,
            game.Offers, game.OffersPaid, game.Scouted, game.Inheritances, game.Gifts, game.AdvertsWatched, game.GiftGem, game.RestartsMidBattle, game.RatingPrompts));
    }

    internal static string ResourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ginsa.slnx"))) return Path.Combine(dir.FullName, "resources");
        throw new DirectoryNotFoundException("no Ginsa.slnx above " + AppContext.BaseDirectory);
    }
}
