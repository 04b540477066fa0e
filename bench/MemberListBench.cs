using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Bench;

/// <summary>
/// The member screen, headless over the real resources.
/// Rebuild: 51 active cards (the roster limit) and a retired list of 500, on each of the three tabs; every
/// filter or unit change rebuilds the visible cards within one frame, so the active list should stay well
/// under a 16 ms frame.
/// Open: the home screen's member button with 50 active adventurers and 500 retired ones (not shown): the
/// frame that builds the list, with its layout pass (target under 50 ms).
/// Both in portrait and on a 16:9 landscape canvas (cards two to a row), labelled so.
/// With an X display the desktop program is measured too (<see cref="MemberScrollBench"/>).
/// </summary>
public static class MemberListBench
{
    public static void Run(string[] args)
    {
        int rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20;
        foreach (var landscape in new[] { false, true })
        {
            Rebuild(rounds, landscape);
            Open(rounds, landscape);
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) MemberScrollBench.Run();
        else Console.WriteLine("member-list: no X display, so the desktop opening and scrolling are not measured (run under xvfb-run)");
    }

    /// <summary>The label's suffix of a landscape measure.</summary>
    private static string In(bool landscape) => landscape ? ", landscape" : "";

    /// <summary>A started game, in a 16:9 landscape window when asked.</summary>
    private static GameApp Started(string folder, int seed, int recruits, bool landscape)
    {
        var app = RosterYearBench.StartedGame(folder, seed, recruits, retired: 500);
        if (landscape) app.Engine.Arrange(Arrangement.Landscape, new Vector2(2560, DesignCanvas.LandscapeHeight));
        return app;
    }

    private static void Rebuild(int rounds, bool landscape)
    {
        var folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
        try
        {
            var app = Started(folder, seed: 5, recruits: 551, landscape);
            var members = app.Engine.Scene!.FindBehaviour<MemberScreen>()!;
            foreach (var (filter, label) in new[] { (0, "51 active"), (1, "500 retired") })
            {
                members.RetiredOnOff = filter;
                for (int tab = 0; tab < 3; tab++)
                {
                    var times = new List<double>();
                    for (int r = 0; r < rounds + 3; r++)
                    {
                        var sw = Stopwatch.StartNew();
                        members.MemberCardList(tab);
                        LayoutPass.Run(app.Engine.Scene!.Root);
                        if (r >= 3) times.Add(sw.Elapsed.TotalMilliseconds);
                    }
                    times.Sort();
                    Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                        "member-list: {0}, tab {1}{4}: rebuild ms median {2:F2}, max {3:F2}", label, tab, times[times.Count / 2], times[^1], In(landscape)));
                }
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static void Open(int rounds, bool landscape)
    {
        var folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
        try
        {
            var app = Started(folder, seed: 6, recruits: 550, landscape);
            var engine = app.Engine;
            var scene = engine.Scene!;
            var home = scene.FindBehaviour<HomeScreen>()!;
            var members = scene.FindBehaviour<MemberScreen>()!;
            var list = scene.Require("MemberListOBJ");
            // Each run starts at home and presses the member button; the timed frame is the one that builds.
            Measure.Time("member-list: open, 50 active + 500 retired" + In(landscape), warmup: 3, runs: rounds, targetMs: 50, () => engine.Step(1.0 / 60), () =>
            {
                home.GoHome();
                engine.Advance(1);
                home.OpenMembers(retired: false);
                while (!members.ListAsked) engine.Step(1.0 / 60);
                if (list.Children.Count != 0) throw new InvalidOperationException("the list was built before the timed frame");
            });
            // The cards are built as the list scrolls: the opening builds the first view's worth.
            if (list.Children.Count is 0 or > 50) throw new InvalidOperationException($"the list shows {list.Children.Count} cards");
            Console.WriteLine($"  cards built at the opening: {list.Children.Count} of 50");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
