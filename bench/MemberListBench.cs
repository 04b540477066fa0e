using System.Diagnostics;
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Bench;

/// <summary>
/// Rebuilding the member screen, headless over the real resources: 51 active cards (the roster limit) and
/// a retired list of 500, on each of the three tabs. Every filter or unit change rebuilds the visible
/// cards within one frame, so the active list should stay well under a 16 ms frame.
/// </summary>
public static class MemberListBench
{
    public static void Run(string[] args)
    {
        int rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 20;
        var folder = Directory.CreateTempSubdirectory("ginsa-bench-").FullName;
        try
        {
            var app = RosterYearBench.StartedGame(folder, seed: 5, recruits: 551, retired: 500);
            var members = app.Engine.Scene!.FindBehaviour<MemberScript>()!;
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
                        "member-list: {0}, tab {1}: rebuild ms median {2:F2}, max {3:F2}", label, tab, times[times.Count / 2], times[^1]));
                }
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
