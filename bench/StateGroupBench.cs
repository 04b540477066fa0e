using System.Diagnostics;
using Ginsa.Game.Calendar;
using Ginsa.Game.Shell;

namespace Ginsa.Bench;

/// <summary>
/// What reading a state group costs: the run's state holds its groups by type (<c>state.Calendar</c> is
/// <c>state.Group&lt;CalendarState&gt;()</c>), against a plain field holding the same group, side by side.
/// Two states are read in turn, so neither read can be lifted out of the loop.
/// </summary>
public static class StateGroupBench
{
    private sealed class Holder
    {
        public CalendarState Calendar = new();
    }

    public static void Run(string[] args)
    {
        int reads = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 200_000_000;
        GameState[] states = [new(), new()];
        Holder[] holders = [new(), new()];
        double group = 0, field = 0;
        for (int round = 0; round < 6; round++)
        {
            var sw = Stopwatch.StartNew();
            long sum = ByGroup(states, reads);
            double g = sw.Elapsed.TotalMilliseconds;
            sw.Restart();
            sum += ByField(holders, reads);
            double f = sw.Elapsed.TotalMilliseconds;
            if (sum == 0) Console.WriteLine("(no reads)");
            if (round == 0) continue;   // the first round compiles and warms
            group += g;
            field += f;
        }
        Console.WriteLine($"state-group: {reads:N0} reads ×5; group {group / 5:F1} ms, field {field / 5:F1} ms, ratio {group / field:F2}");
    }

    private static long ByGroup(GameState[] states, int reads)
    {
        long sum = 0;
        for (int i = 0; i < reads; i++) sum += states[i & 1].Calendar.Day;
        return sum;
    }

    private static long ByField(Holder[] holders, int reads)
    {
        long sum = 0;
        for (int i = 0; i < reads; i++) sum += holders[i & 1].Calendar.Day;
        return sum;
    }
}
