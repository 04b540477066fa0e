using System.Globalization;
using Ginsa.Game.Battle;
using Ginsa.Soak;

namespace Ginsa.Bench;

/// <summary>
/// How right the attack unit's "far weaker" warning is over the soak's own battles: seeds played side by
/// side for some years each (sending a random share of the guild to the attack unit at each battle day, which
/// the soak's player alone never does), every attack battle with the forecast's inputs at the start of its day.
/// Prints how often the warning fired and how often the attack it fired on was then lost, and the battles
/// by endurance. Arguments: years per seed (default 30), seeds (default 8), first seed (default 1).
/// </summary>
public static class ForecastBench
{
    public static void Run(string[] args)
    {
        double years = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 30;
        int seeds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 8;
        int first = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        var samples = new List<AttackForecast>();
        var threads = Enumerable.Range(first, seeds).Select(seed => new Thread(() =>
        {
            using var game = new SoakGame(seed, SoakBench.ResourceFolder()) { AttackerDraw = new Random(seed) };
            while (game.YearsPlayed < years) game.PlayTurn();
            lock (samples) samples.AddRange(game.AttackForecasts);
        }, 16 << 20)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        int fired = samples.Count(s => ArmyForecast.FarWeaker(s.Unit, s.Army));
        int firedLost = samples.Count(s => ArmyForecast.FarWeaker(s.Unit, s.Army) && s.Result == BattleOutcome.Defeat);
        int lost = samples.Count(s => s.Result == BattleOutcome.Defeat);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "forecast: {0} seeds × {1} years, {2} attack battles ({3} lost); \"far weaker\" fired on {4}, of which {5} were lost ({6:P1} right); it warned of {7:P1} of the losses",
            seeds, years, samples.Count, lost, fired, firedLost, fired == 0 ? 0 : (double)firedLost / fired, lost == 0 ? 0 : (double)firedLost / lost));
        Console.WriteLine("warning below | fires on | lost");
        foreach (double t in new[] { 0.2, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 1.0 })
        {
            var f = samples.Where(s => ArmyForecast.Endurance(s.Unit, s.Army) < t).ToList();
            int fl = f.Count(s => s.Result == BattleOutcome.Defeat);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,13:0.0} | {1,8} | {2,4} ({3:P1})", t, f.Count, fl, f.Count == 0 ? 0 : (double)fl / f.Count));
        }
        Console.WriteLine("endurance      | battles | lost");
        double[] edges = [0, 0.1, 0.2, 0.3, 0.5, 0.7, 1, 1.5, 2, 3, 5, double.PositiveInfinity];
        for (int k = 0; k + 1 < edges.Length; k++)
        {
            var bin = samples.Where(s => ArmyForecast.Endurance(s.Unit, s.Army) is var e && e >= edges[k] && e < edges[k + 1]).ToList();
            if (bin.Count == 0) continue;
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,5:0.0} – {1,-6:0.0} | {2,7} | {3,4} ({4:P0})",
                edges[k], edges[k + 1], bin.Count, bin.Count(s => s.Result == BattleOutcome.Defeat), (double)bin.Count(s => s.Result == BattleOutcome.Defeat) / bin.Count));
        }
    }
}
