using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Shell;

namespace Ginsa.Bench;

/// <summary>The battle scene's frame at the fastest pace with a long log against a short one. Each frame
/// steps the scene and measures the texts of the log rows in view (as drawing does); lines arrive at the fastest
/// pace's rate, one every other frame (an action of about three lines per 0.1 s tick).
/// Target: a log of 5,000 lines costs at most 1.2 × a log of 20 lines.</summary>
public static class BattleLogBench
{
    public static void Run(string[] args)
    {
        Frame(20, quiet: true);   // warms the JIT and the caches for both runs
        var with20 = Frame(20);
        var with5000 = Frame(5000);
        double ratio = with5000.MedianMs / with20.MedianMs;
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"  5,000 lines / 20 lines: median ratio {ratio:0.00} (target ≤ 1.2: {(ratio <= 1.2 ? "met" : "MISSED")})"));
    }

    private static Measure.Result Frame(int lines, bool quiet = false)
    {
        var folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
        try
        {
            var app = GameApp.Create(new EngineServices
            {
                Resources = new FileResources(ResourceFolder()),
                Save = GameApp.SaveStoreIn(folder),
                Random = new GameRandom(1),
                Platform = new HeadlessPlatform(folder),
            });
            app.State.Battle.LogSpeed = LogSpeedCycle.Fastest;
            app.Engine.LoadSceneNow("Battle");
            app.Engine.Step(1 / 60.0);
            var battle = app.Engine.Scene!.FindBehaviour<BattleScreen>()!;
            // Paused, the opening (which clears the log) stands still; the lines come from here.
            battle.Controls.TogglePause();
            battle.Fight.ClearLog();
            for (int k = 0; k < lines; k++) battle.Fight.Log("　→　ゴブリン12に34のダメージ！", LogColour.White);
            app.Engine.Advance(1);
            var log = app.Engine.Scene.Require("MessageOBJ");
            int frame = 0;
            var result = Measure.Time($"battle frame, {lines} lines", warmup: 20, runs: quiet ? 20 : 200, targetMs: 2.0, () =>
            {
                if (frame++ % 2 == 0) battle.Fight.Log("ゴブリン" + frame + "の攻撃！", LogColour.Red);
                app.Engine.Step(1 / 60.0);
                // The window draws only the rows inside the log's clip.
                var view = app.Engine.Scene.Require("LogView").WorldBounds;
                foreach (var row in log.Children)
                    if (row.WorldBounds.Overlaps(view)) row.Require<Text>().Layout(app.Engine.TextMeasurer);
            });
            Console.WriteLine($"  log rows kept {log.Children.Count}, lines {battle.Fight.LinesLogged}, errors {app.Engine.Errors.Count}");
            return result;
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    internal static string ResourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ginsa.slnx"))) return Path.Combine(dir.FullName, "resources");
        throw new DirectoryNotFoundException("no Ginsa.slnx above " + AppContext.BaseDirectory);
    }
}
