using System.Diagnostics;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Shell;

namespace Ginsa.Bench;

/// <summary>
/// The daily turn and the full save and load, headless over the real resources: frame times of played
/// turns (card press until the cards accept presses again) and the cost of one full save and full load
/// of a new game. Visitor days are made plain days so that every turn runs to its end. The same game then
/// plays as many turns on a headless stage: what the day turn's rules cost without the screen.
/// </summary>
public static class TurnBench
{
    private const double Frame = 1.0 / 60;

    public static void RunTurn(string[] args)
    {
        int turns = Count(args, 30);
        using var game = new BenchGame();
        var frames = new List<double>();
        int played = 0;
        for (int t = 0; t < turns + 3; t++)
        {
            if (!game.PlayTurn(t < 3 ? null : frames)) break;
            if (t >= 3) played++;
        }
        double sceneMs = frames.Sum();
        frames.Sort();
        Console.WriteLine($"turn: {played} turns, {frames.Count} frames; frame ms median {Pct(frames, 0.5):F3}, " +
            $"p99 {Pct(frames, 0.99):F3}, max {frames[^1]:F3} (limit 16)");
        double headlessMs = game.PlayHeadless(played);
        Console.WriteLine($"turn on the screen {sceneMs / played:F3} ms, headless {headlessMs / played:F3} ms " +
            $"(the day turn's rules alone: {headlessMs / sceneMs:P1} of the screen's turn)");
    }

    public static void RunSaveLoad(string[] args)
    {
        int rounds = Count(args, 200);
        using var game = new BenchGame();
        var home = game.Home;
        var save = new List<double>();
        var load = new List<double>();
        for (int i = 0; i < rounds + 10; i++)
        {
            var sw = Stopwatch.StartNew();
            home.SaveNow();
            double s = sw.Elapsed.TotalMilliseconds;
            sw.Restart();
            home.LoadAll();
            double l = sw.Elapsed.TotalMilliseconds;
            if (i < 10) continue;
            save.Add(s);
            load.Add(l);
        }
        save.Sort();
        load.Sort();
        Console.WriteLine($"full save ms: median {Pct(save, 0.5):F3}, p99 {Pct(save, 0.99):F3}, max {save[^1]:F3} (limit 5)");
        Console.WriteLine($"full load ms: median {Pct(load, 0.5):F3}, p99 {Pct(load, 0.99):F3}, max {load[^1]:F3} (limit 5)");
    }

    /// <summary>The first argument when it is a count, else the default (the harness passes the other names too).</summary>
    private static int Count(string[] args, int fallback) =>
        args.Length > 0 && int.TryParse(args[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

    private static double Pct(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * p))];

    /// <summary>A game on the calendar screen with its three cards dealt.</summary>
    private sealed class BenchGame : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;

        public BenchGame()
        {
            var seed = GameApp.SaveStoreIn(_folder);
            seed.Save("tutorial", 999);
            seed.StoreCachedFile();
            App = GameApp.Create(new EngineServices
            {
                Resources = new FileResources(ResourceFolder()),
                Save = GameApp.SaveStoreIn(_folder),
                Random = new GameRandom(7),
                Platform = new HeadlessPlatform(_folder),
            });
            App.Start();
            App.Engine.Advance(1.5, Frame);
            Home.OpenCalendar();
            App.Engine.Advance(6, Frame);
        }

        public GameApp App { get; }
        public HomeScreen Home => App.Engine.Scene!.FindBehaviour<HomeScreen>()!;
        private CalendarScreen Calender => App.Engine.Scene!.FindBehaviour<CalendarScreen>()!;

        /// <summary>Presses the first card and steps until the cards accept presses again, timing each frame.
        /// False once the battle day is reached.</summary>
        public bool PlayTurn(List<double>? frames)
        {
            var state = App.State.Calendar;
            for (int k = 0; k < state.DayCodes.Count; k++) state.DayCodes[k] = 0;
            if (Calender.BattleDayReached) return false;
            var card = App.Engine.Scene!.Require("Card_Button_0").Require<Button>();
            if (!card.Click()) throw new InvalidOperationException("the card did not take the press");
            for (int f = 0; f < 600; f++)
            {
                var sw = Stopwatch.StartNew();
                App.Engine.Step(Frame);
                frames?.Add(sw.Elapsed.TotalMilliseconds);
                if (Calender.BattleDayReached) return false;
                if (f > 10 && App.Engine.Scene!.Find("Card_Button_0")?.Get<Button>()?.Interactable == true) return true;
            }
            throw new InvalidOperationException("the turn did not end within 10 s");
        }

        /// <summary>Plays <paramref name="turns"/> turns of the same game on a headless stage, each to its end;
        /// a battle day opens a new period. Returns the milliseconds they took.</summary>
        public double PlayHeadless(int turns)
        {
            var state = App.State;
            var stage = new HeadlessDayStage();
            var turn = new DayTurn(state, App.Engine.Random, stage) { StripBuilt = true };
            var sw = Stopwatch.StartNew();
            for (int t = 0; t < turns; t++)
            {
                var d = state.Calendar;
                if (d.LastCellGone + 1 + 4 >= d.BattleDay) LongPeriod(d);
                turn.Press(0);
                stage.Run(2);
                if (!stage.Ended) throw new InvalidOperationException("the headless turn did not end");
            }
            return sw.Elapsed.TotalMilliseconds;
        }

        /// <summary>A period of plain days far longer than any card, its strip already built.</summary>
        private static void LongPeriod(CalendarState d)
        {
            d.BattleDay = 10_000;
            d.DayCodes = Enumerable.Repeat(0, d.BattleDay).ToList();
            (d.BattleOnDay, d.BattleOnMonth, d.BattleOnYear) = (1, 1, d.Year + 400);
            (d.NextCell, d.LastCellGone) = (d.StripDays, -1);
        }

        public void Dispose()
        {
            try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
        }

        private static string ResourceFolder()
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Ginsa.slnx"))) return Path.Combine(dir.FullName, "resources");
            throw new DirectoryNotFoundException("no Ginsa.slnx above " + AppContext.BaseDirectory);
        }
    }
}
