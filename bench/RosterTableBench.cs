using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Bench;

/// <summary>
/// The member screen's roster table with 50 active and 500 retired adventurers, headless over the real
/// resources, beside an idle frame of the home screen and the frame that opens the card list: the frame that opens the table (the button's click,
/// the first rows and the layout pass) and each frame of scrolling the retired list to its end, one view
/// height a frame (rows are built as it goes), on the canvas, in a window 4096 units wide and on a 16:9
/// landscape canvas. Target: a 16.7 ms frame.
/// </summary>
public static class RosterTableBench
{
    private const double Frame = 1.0 / 60;

    public static void Run(string[] args)
    {
        int runs = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 20;
        var folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
        try
        {
            var app = RosterYearBench.StartedGame(folder, seed: 7, recruits: 550, retired: 500);
            var engine = app.Engine;
            var scene = engine.Scene!;
            var home = scene.FindBehaviour<HomeScreen>()!;
            var members = scene.FindBehaviour<MemberScreen>()!;
            engine.Advance(1, Frame);
            Measure.Time("roster-table: home screen frame", warmup: 30, runs: runs * 10, targetMs: double.NaN, () => engine.Step(Frame));
            // For comparison: the frame that builds the member screen's cards of the 50 active.
            Measure.Time("roster-table: cards open, 50 active", warmup: 3, runs: runs, targetMs: double.NaN, () => engine.Step(Frame), () =>
            {
                if (members.Table!.Shown) members.RosterTableButton();
                home.GoHome();
                engine.Advance(1, Frame);
                home.OpenMembers(retired: false);
                while (!members.ListAsked) engine.Step(Frame);
            });
            foreach (var (width, label) in new[] { (GameEngine.CanvasSize.X, "canvas"), (4096f, "wide"), (0f, "landscape") })
            {
                if (width > 0) engine.ViewWidth = width;
                else engine.Arrange(Arrangement.Landscape, new Vector2(2560, DesignCanvas.LandscapeHeight));
                foreach (var (retired, list) in new[] { (0, "50 active"), (1, "500 retired") })
                {
                    Measure.Time($"roster-table: open, {list}, {label}", warmup: 3, runs: runs, targetMs: 16.7, () =>
                    {
                        members.RosterTableButton();
                        engine.Step(Frame);
                    }, () => CardsOn(engine, home, members, retired));
                }
                var scroll = scene.Require("RosterScroll").Require<ScrollView>();
                var frames = new List<double>();
                Measure.Time($"roster-table: scroll frame, 500 retired, {label}", warmup: 0, runs: runs * 10, targetMs: 16.7, () =>
                {
                    scroll.ScrollBy(scroll.ViewHeight);
                    engine.Step(Frame);
                }, () =>
                {
                    if (scroll.Offset < scroll.MaxOffset - 1 || members.Table!.Order.Count > scene.Require("RosterRows").Children.Count) return;
                    CardsOn(engine, home, members, 1);
                    members.RosterTableButton();
                    engine.Step(Frame);
                });
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>The member screen on the cards of the active (0) or retired (1) adventurers, the table closed.</summary>
    private static void CardsOn(GameEngine engine, HomeScreen home, MemberScreen members, int retired)
    {
        home.GoHome();
        engine.Advance(1, Frame);
        home.OpenMembers(retired: false);
        engine.Advance(0.5, Frame);
        if (members.Table!.Shown) members.RosterTableButton();
        members.Retired(retired);
        engine.Step(Frame);
    }
}
