using System.Diagnostics;
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Bench;

/// <summary>
/// One game year of the roster's daily work, headless over the real resources: 50 active and 500 retired
/// adventurers; per card the days of quest work, population and skill practice, the card's training, each
/// adventurer's menu, then the calendar advance with birthdays, retirement checks and quest choice.
/// Target: the whole year under 1 s.
/// </summary>
public static class RosterYearBench
{
    public static void Run(string[] args)
    {
        int years = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        var times = new List<double>();
        for (int y = 0; y < years + 1; y++)
        {
            var folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
            try
            {
                var app = StartedGame(folder, seed: 11 + y, recruits: 550, retired: 500);
                var scene = app.Engine.Scene!;
                var sw = Stopwatch.StartNew();
                PlayYear(app, scene);
                if (y > 0) times.Add(sw.Elapsed.TotalMilliseconds);   // the first year warms up
            }
            finally { Directory.Delete(folder, recursive: true); }
        }
        times.Sort();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "roster-year: 50 active + 500 retired, 360 days; ms median {0:F1}, max {1:F1} over {2} years (target < 1000)",
            times[times.Count / 2], times[^1], times.Count));
    }

    /// <summary>A game past its tutorial with <paramref name="recruits"/> adventurers, the first
    /// <paramref name="retired"/> of them retired.</summary>
    public static GameApp StartedGame(string folder, int seed, int recruits, int retired)
    {
        var store = GameApp.SaveStoreIn(folder);
        store.Save("tutorial", 999);
        store.StoreCachedFile();
        var app = GameApp.Create(new EngineServices
        {
            Resources = new FileResources(Path.Combine(RepositoryRoot(), "resources")),
            Save = GameApp.SaveStoreIn(folder),
            Random = new GameRandom(seed),
            Platform = new HeadlessPlatform(folder),
        });
        app.Start();
        app.Engine.Step(1.0 / 60);
        var members = app.Engine.Scene!.FindBehaviour<MemberScreen>()!;
        app.State.Guild.GuildLv = 10;
        for (int i = 0; i < recruits; i++) members.AddMember(1);
        var s = app.State.Member;
        for (int i = 0; i < retired; i++) (s.Adventurers[i].Retired, s.Adventurers[i].RetirementWarning) = (true, 4);
        BenchSetup.Expect("adventurers", s.Adventurers.Count, recruits);
        return app;
    }

    private static void PlayYear(GameApp app, Scene scene)
    {
        var members = scene.FindBehaviour<MemberScreen>()!;
        var quests = scene.FindBehaviour<QuestScreen>()!;
        var guild = scene.FindBehaviour<GuildController>()!;
        var calendar = scene.FindBehaviour<CalendarScreen>()!;
        var rng = app.Engine.Random;
        for (int day = 0; day < 360;)
        {
            int days = Math.Min(rng.Int(1, 5), 360 - day);
            for (int d = 0; d < days; d++)
            {
                quests.QuestGrowUp(1);
                guild.PopulationUpDown();
                members.SkillUP();
            }
            members.GrowthUp(rng.Int(1, 8), days);
            members.TrainingGrowthUp(days);
            for (int d = 0; d < days; d++) calendar.AdvanceDate(1);
            day += days;
        }
    }

    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ginsa.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Ginsa.slnx above " + AppContext.BaseDirectory);
    }
}
