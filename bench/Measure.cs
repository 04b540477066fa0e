using System.Diagnostics;
using System.Globalization;

namespace Ginsa.Bench;

/// <summary>Times one operation: warm-up runs first, then the median and 99th percentile of many runs.</summary>
public static class Measure
{
    public sealed record Result(string Name, int Runs, double MedianMs, double P99Ms, double MaxMs, double TargetMs, double GcPauseMs)
    {
        /// <summary>The target holds for the median and the 99th percentile alike.</summary>
        public bool Met => P99Ms < TargetMs;

        public override string ToString() => string.Format(CultureInfo.InvariantCulture,
            "{0,-34} runs {1,5}  median {2,8:0.000} ms  p99 {3,8:0.000} ms  max {4,8:0.000} ms  GC pauses {6,7:0.000} ms a run{5}",
            Name, Runs, MedianMs, P99Ms, MaxMs,
            double.IsNaN(TargetMs) ? "" : $"  target < {TargetMs} ms: " + (Met ? "met" : MedianMs < TargetMs ? "median only" : "MISSED"),
            GcPauseMs);
    }

    /// <summary>A <paramref name="targetMs"/> of NaN marks a figure given for context, with no target.</summary>
    public static Result Time(string name, int warmup, int runs, double targetMs, Action op, Action? beforeEach = null)
    {
        for (int i = 0; i < warmup; i++) { beforeEach?.Invoke(); op(); }
        var samples = new double[runs];
        var sw = new Stopwatch();
        var gcBefore = GC.GetTotalPauseDuration();
        for (int i = 0; i < runs; i++)
        {
            beforeEach?.Invoke();
            sw.Restart();
            op();
            sw.Stop();
            samples[i] = sw.Elapsed.TotalMilliseconds;
        }
        var gcMs = (GC.GetTotalPauseDuration() - gcBefore).TotalMilliseconds / runs;
        Array.Sort(samples);
        var result = new Result(name, runs, samples[runs / 2], samples[Math.Min(runs - 1, (int)Math.Ceiling(runs * 0.99) - 1)], samples[^1], targetMs, gcMs);
        Console.WriteLine(result);
        return result;
    }
}
