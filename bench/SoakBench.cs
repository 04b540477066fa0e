using System.Diagnostics;
using System.Globalization;
using Ginsa.Soak;

namespace Ginsa.Bench;

/// <summary>
/// Game years played headless by the seeded random player of <see cref="SoakGame"/>, with every rule of
/// <see cref="SoakChecks"/> checked after each turn. Arguments: years (default 100), seed (default 1).
/// Target: 100 years in under 60 s.
/// </summary>
public static class SoakBench
{
    public static void Run(string[] args)
    {
        double years = args.Length > 0 && double.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) ? y : 100;
        int seed = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 1;
        var sw = Stopwatch.StartNew();
        using var game = new SoakGame(seed, ResourceFolder());
        double lastReport = 0;
        while (game.YearsPlayed < years)
        {
            game.PlayTurn();
            if (game.YearsPlayed - lastReport >= 10)
            {
                lastReport = Math.Floor(game.YearsPlayed);
                Console.Error.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0:F0} years, {1:F1} s", game.YearsPlayed, sw.Elapsed.TotalSeconds));
            }
        }
        double secs = sw.Elapsed.TotalSeconds;
        var m = game.State.Member;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "soak: {0:F1} game years in {1:F1} s = {2:F2} years/s (target 100 years < 60 s); seed {3}; {4} turns, {5} battles, " +
            "{6} GEM purchases ({12} calendar resets), {7} upgrades, {8} frames; {9} adventurers ({10} active); {11} save-file and restart checks, all passed",
            game.YearsPlayed, secs, game.YearsPlayed / secs, seed, game.Turns, game.Battles, game.Purchases, game.Upgrades, game.Frames,
            m.MenberNo, m.staff_Retired.Count(r => r == 0), game.Checks.Restarts, game.CalendarResets));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "visitors: {0} offers answered ({1} G paid), {2} scouted recruits, {3} inheritances, {4} GEM gifts ({5} by advert, {6} GEM)",
            game.Offers, game.OffersPaid, game.Scouted, game.Inheritances, game.Gifts, game.AdvertsWatched, game.GiftGem));
    }

    private static string ResourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ginsa.slnx"))) return Path.Combine(dir.FullName, "resources");
        throw new DirectoryNotFoundException("no Ginsa.slnx above " + AppContext.BaseDirectory);
    }
}
