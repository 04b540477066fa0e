using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

public class FrameOrderTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Log { get; } = new();
        protected override void Update() => Log.Add("update@" + Engine.FrameCount);
        public void Ping() => Log.Add($"ping@{Engine.Time:0.###}");
    }

    [Fact]
    public void Chained_delays_fire_at_their_exact_times_whatever_the_frame_length()
    {
        using var f = new EngineFixture();
        var r = f.Scene.Root.AddChild("R").Add(new Recorder());
        r.Invoke(() => { r.Log.Add($"a@{f.Engine.Time:0.###}"); r.Invoke(() => r.Log.Add($"b@{f.Engine.Time:0.###}"), 0.8); }, 0.1);
        f.Engine.Step(1.0);
        Assert.Equal(new[] { "update@1", "a@0.1", "b@0.9" }, r.Log);
    }

    [Fact]
    public void Delayed_calls_die_with_their_scene()
    {
        using var f = new EngineFixture();
        var r = f.Scene.Root.AddChild("R").Add(new Recorder());
        r.Invoke(nameof(Recorder.Ping), 0.5);
        f.Engine.LoadScene("Other");
        f.Engine.Step(0.1);
        f.Engine.Step(1.0);
        Assert.DoesNotContain(r.Log, l => l.StartsWith("ping"));
    }
}
