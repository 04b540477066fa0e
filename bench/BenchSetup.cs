namespace Ginsa.Bench;

/// <summary>A bench measures what it says only if what it built is there: each checks its counts before
/// measuring and stops, naming the figure, when a set-up went wrong (a recruit refused, a load that cut the
/// roster or the history).</summary>
public static class BenchSetup
{
    public static void Expect(string what, long actual, long expected)
    {
        if (actual != expected)
            throw new InvalidOperationException($"the bench's set-up holds {actual} {what}, not {expected}: its figures would not be for what it says");
    }
}
