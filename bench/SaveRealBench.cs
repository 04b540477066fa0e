using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Bench;

/// <summary>
/// The save file at the sizes the game reaches, each written by the game's own full save: a century of play
/// (30 adventurers, 25 of them retired, 400 battles and 1,200 months of history: 43 KiB, as the soak's save
/// after 100 years) and a roster of 1,500 adventurers with the same history (290 KiB). Timed: writing the
/// cache to the file (atomic, flushed to disk), reading the file into a fresh store, the roster's own
/// part of the full save and load (its records to the file's lists and back), and what the first load of a
/// run adds: the check of the file and the repair pass.
/// </summary>
public static class SaveRealBench
{
    private static readonly (string Name, int Adventurers, int Retired)[] Sizes = [("a century", 30, 25), ("1,500 adventurers", 1500, 1000)];
    private const int Battles = 400, Months = 1200;

    public static void Run(string[] args)
    {
        foreach (var (name, adventurers, retired) in Sizes)
        {
            var folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
            try
            {
                var app = RosterYearBench.StartedGame(folder, seed: 3, adventurers, retired);
                var b = app.State.Battle;
                for (int i = 0; i < Battles; i++)
                {
                    b.History.AddArmy("盗賊団" + i.ToString(CultureInfo.InvariantCulture));
                    b.History.AddResult(i % 5 == 0 ? "敗北" : "勝利");
                    b.History.AddEnd((BattleKind)(i % 2), 1001 + i / 4, 1 + i % 12, 1 + i % 30);
                }
                for (int month = 0; month < Months; month++)
                    app.State.Home.RecordGrowth(1001 + month / 12, 1 + month % 12, 1_000_000L + month * 3_217L, 400 * month, 13 + month / 3, 3);
                BenchSetup.Expect("battles in the history", b.History.Count, Battles);
                BenchSetup.Expect("months of growth", app.State.Home.GrowthYear.Count, Months);
                app.Engine.Scene!.FindBehaviour<HomeScreen>()!.SaveNow();
                var file = Path.Combine(folder, GameApp.SaveFileName);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"save-real, {name}: {adventurers} adventurers, {Battles} battles, {Months} months, file {new FileInfo(file).Length / 1024.0:F0} KiB"));
                var store = new SaveStore(file);
                store.CacheFile();
                Measure.Time("  write (StoreCachedFile)", warmup: 10, runs: 100, targetMs: double.NaN, store.StoreCachedFile);
                Measure.Time("  read (CacheFile, fresh store)", warmup: 10, runs: 100, targetMs: double.NaN, () => new SaveStore(file).CacheFile());
                // The roster's part of the full save: its records turned into the file's lists and back.
                var roster = RosterSave.Roster(app.State.Member);
                Measure.Time("  roster written to the store (its save group)", warmup: 10, runs: 100, targetMs: double.NaN, () => roster.Save(store));
                Measure.Time("  roster read from the store (its save group)", warmup: 10, runs: 100, targetMs: double.NaN, () => roster.Load(store));
                // What the first load of a run adds to the full load: the file checked as a load reads it,
                // into a state of its own, and the repair pass over the game.
                Measure.Time("  full load into the game (every group)", warmup: 10, runs: 100, targetMs: double.NaN, () => SavePlan.Load(app.State, store));
                Measure.Time("  check (a full load into a fresh state)", warmup: 10, runs: 100, targetMs: double.NaN, () => SavePlan.Check(store));
                Measure.Time("  repair pass", warmup: 10, runs: 100, targetMs: double.NaN, () => SaveRepair.Repair(app.State, null));
            }
            finally { Directory.Delete(folder, recursive: true); }
        }
    }
}
