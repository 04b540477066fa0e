using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Shell;

namespace Ginsa.Bench;

/// <summary>
/// The information screen over a long battle history, headless over the real resources. Open: the frame
/// in which the screen is opened (rows built and laid out), median and worst of several openings.
/// Close: the frame of the way home, which removes the rows. Scroll: the player scrolls a view height per frame to the last row; the worst frame is printed.
/// Arguments: rows (default 10,000), openings (default 5), and "landscape" to lay the screens out on a 16:9
/// landscape canvas rather than the portrait one.
/// </summary>
public static class InfoHistoryBench
{
    public static void Run(string[] args)
    {
        int rows = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 10_000;
        int rounds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        bool landscape = args.Length > 2 && args[2] == "landscape";
        var folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
        try
        {
            var app = StartedGame(folder, rows);
            BenchSetup.Expect("battles in the history", app.State.Battle.History.Count, rows);
            var e = app.Engine;
            if (landscape) e.Arrange(Arrangement.Landscape, new Vector2(2560, DesignCanvas.LandscapeHeight));
            var home = e.Scene!.FindBehaviour<HomeScreen>()!;
            var scroll = e.Scene.Require("HistoryScroll").Require<ScrollView>();
            List<double> opens = [], closes = [];
            double worstScroll = 0;
            int scrollFrames = 0, worstFrame = 0;
            for (int r = 0; r < rounds; r++)
            {
                var sw = Stopwatch.StartNew();
                e.Post(home.OpenInfo);
                e.Step(1.0 / 60);
                opens.Add(sw.Elapsed.TotalMilliseconds);
                e.Advance(0.6);
                if (r == 0)
                {
                    // The last row's top comes into view once the offset has reached the content's end.
                    for (int f = 0; f < 100_000 && (e.Scene.Find(Ginsa.Game.Home.InfoScreen.HistoryRowName(rows - 1)) is null || scroll.Offset < scroll.MaxOffset); f++)
                    {
                        sw.Restart();
                        scroll.ScrollBy(scroll.ViewHeight);
                        e.Step(1.0 / 60);
                        if (sw.Elapsed.TotalMilliseconds > worstScroll) (worstScroll, worstFrame) = (sw.Elapsed.TotalMilliseconds, f);
                        scrollFrames++;
                    }
                }
                sw.Restart();
                e.Post(home.GoHome);
                e.Step(1.0 / 60);
                closes.Add(sw.Elapsed.TotalMilliseconds);
                e.Advance(0.6);
            }
            opens.Sort();
            closes.Sort();
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "info-history{8}: {0} rows: opening frame ms median {1:F1}, max {2:F1}; closing frame ms median {6:F1}; scroll to the last row in {3} frames, worst {4:F1} ms (frame {7}); {5} errors",
                rows, opens[opens.Count / 2], opens[^1], scrollFrames, worstScroll, e.Errors.Count, closes[closes.Count / 2], worstFrame, landscape ? " (landscape)" : ""));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static GameApp StartedGame(string folder, int rows)
    {
        var store = GameApp.SaveStoreIn(folder);
        store.Save("tutorial", 999);
        store.Save("BattleHistoryResult", Enumerable.Range(0, rows).Select(i => i % 3 == 0 ? "敗北" : "勝利").ToList());
        store.Save("BattleHistoryName", Enumerable.Range(0, rows).Select(i => "魔王軍 第" + i.ToString(CultureInfo.InvariantCulture) + "部隊").ToList());
        store.Save("BattleHistoryYear", Enumerable.Range(0, rows).Select(i => 1001 + i / 4).ToList());
        store.Save("BattleHistoryMonth", Enumerable.Range(0, rows).Select(i => 1 + i % 12).ToList());
        store.Save("BattleHistoryDay", Enumerable.Range(0, rows).Select(i => 1 + i % 30).ToList());
        store.Save("BattleHistoryATKDEF", Enumerable.Range(0, rows).Select(i => i % 2).ToList());
        store.StoreCachedFile();
        var app = GameApp.Create(new EngineServices
        {
            Resources = new FileResources(BattleLogBench.ResourceFolder()),
            Save = GameApp.SaveStoreIn(folder),
            Random = new GameRandom(3),
            Platform = new HeadlessPlatform(folder),
        });
        app.Start();
        app.Engine.Advance(1.5);
        return app;
    }
}
