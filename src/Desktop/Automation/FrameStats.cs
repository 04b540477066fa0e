using System.Diagnostics;

namespace Ginsa.Desktop.Automation;

/// <summary>CPU time of update and draw per frame, the interval between drawn frames, and the time
/// from process start to the first frame the player sees: the first drawn after an update, which has run
/// every controller's start and read the save (a frame drawn before it shows an unstarted scene), timed
/// when it has been presented, not when its drawing ended. Read and reset by the console's <c>stats</c>.</summary>
public sealed class FrameStats
{
    private readonly List<double> _update = new();
    private readonly List<double> _draw = new();
    private readonly List<double> _interval = new();
    private readonly List<double> _drawCalls = new();
    private long _lastPresent;

    private bool _updated;
    private bool _drawnAfterUpdate;

    public double? FirstFrameMs { get; private set; }

    /// <summary>Whether any frame has been drawn yet, started or not.</summary>
    public bool HasDrawn { get; private set; }

    public void AddUpdate(double ms)
    {
        _update.Add(ms);
        _updated = true;
    }

    /// <param name="drawCalls">GPU draw calls of the frame: each batch, and each change of texture in a batch, is one.</param>
    public void AddDraw(double ms, long drawCalls = 0)
    {
        _draw.Add(ms);
        _drawCalls.Add(drawCalls);
        HasDrawn = true;
        long now = Stopwatch.GetTimestamp();
        if (_lastPresent != 0) _interval.Add(Stopwatch.GetElapsedTime(_lastPresent, now).TotalMilliseconds);
        _lastPresent = now;
        _drawnAfterUpdate |= _updated;
    }

    /// <summary>The frame drawn last is on the screen now.</summary>
    public void Presented()
    {
        if (_drawnAfterUpdate) FirstFrameMs ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    public Dictionary<string, object?> TakeSnapshot()
    {
        var snapshot = new Dictionary<string, object?>
        {
            ["frames"] = _update.Count,
            ["updateMeanMs"] = Mean(_update),
            ["updateP99Ms"] = P99(_update),
            ["drawnFrames"] = _draw.Count,
            ["drawMeanMs"] = Mean(_draw),
            ["drawP99Ms"] = P99(_draw),
            ["drawCallsMean"] = Mean(_drawCalls),
            ["frameMeanMs"] = Mean(_interval),
            ["frameP99Ms"] = P99(_interval),
            ["firstFrameMs"] = FirstFrameMs is { } f ? Math.Round(f, 3) : null,
            // The managed heap's share of the process's memory (the rest: native libraries, textures, GL). Its
            // size now, garbage not yet collected included: the last collection's figures are 0 before the first.
            ["managedHeapMiB"] = Math.Round(GC.GetTotalMemory(forceFullCollection: false) / 1048576.0, 1),
        };
        _update.Clear();
        _draw.Clear();
        _drawCalls.Clear();
        _interval.Clear();
        _lastPresent = 0;
        return snapshot;
    }

    private static double Mean(List<double> v) => v.Count == 0 ? 0 : Math.Round(v.Average(), 4);

    /// <summary>Nearest-rank 99th percentile.</summary>
    public static double P99(IReadOnlyList<double> v)
    {
        if (v.Count == 0) return 0;
        var sorted = v.Order().ToArray();
        int rank = (int)Math.Ceiling(0.99 * sorted.Length);
        return Math.Round(sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)], 4);
    }
}
