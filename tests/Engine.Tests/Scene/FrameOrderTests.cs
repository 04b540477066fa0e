/*
 * Pins down the order of work inside one engine frame and the lifetime of delayed calls, tweens
 * and tasks. The tests advance simulated time themselves through Step and Advance, so results do
 * not depend on the real clock. Game code is played by small behaviours and lambdas that append to
 * a log, and comparing the log shows both what ran and in which order. Later tests check what
 * stops pending work: cancelling it, destroying its node or changing the scene.
 */
using System.Collections;
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

public class FrameOrderTests
{
    /// <summary>
    /// Logs its lifecycle calls with the frame number and its named calls with the engine time.
    /// Ping and Pong are reached by name through Invoke, and the time they log is the moment they
    /// were due, not the end of the frame.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Log { get; } = new();
        protected override void Start() => Log.Add("start");
        protected override void Update() => Log.Add("update@" + Engine.FrameCount);
        protected override void OnDestroy() => Log.Add("destroy");
        public void Ping() => Log.Add($"ping@{Engine.Time:0.###}");
        public void Pong() => Log.Add($"pong@{Engine.Time:0.###}");
    }

    private static Recorder AddRecorder(EngineFixture f, string name = "R") => f.Scene.Root.AddChild(name).Add(new Recorder());

    [Fact]
    public void One_frame_runs_starts_then_input_then_updates_then_delays_then_tweens_then_tasks_then_posted_actions()
    {
        using var f = new EngineFixture();
        var r = AddRecorder(f);
        var button = f.Scene.Root.AddChild("B").Add(new Button());
        button.AddListener(() => r.Log.Add("input"));
        // Down and up are only queued here. The click is handled inside Step, after the starts.
        f.Engine.Input.PointerDown(default);
        f.Engine.Input.PointerUp(default);
        // A delay of 0 and a tween of length 0 are both due in the first frame, so one Step is
        // enough to pass through every stage.
        r.Invoke(() => r.Log.Add("delay"), 0);
        f.Scene.DoValue(0, 1, 0, _ => r.Log.Add("tween"));
        f.Scene.StartTask(Task(r.Log));
        f.Engine.Post(() => r.Log.Add("posted"));
        f.Engine.Step(1 / 60.0);
        Assert.Equal(new[] { "start", "input", "update@1", "delay", "tween", "task", "posted" }, r.Log);

        static IEnumerator Task(List<string> log) { log.Add("task"); yield break; }
    }

    /// <summary>A call at a behaviour's next update runs in its slot of the update pass: this frame's when the
    /// pass has not reached it (input, an earlier behaviour), the next frame's when asked after it (a delay);
    /// the last request wins, a cancelled one never runs, and an inactive node keeps it waiting.</summary>
    [Fact]
    public void A_call_at_the_next_update_runs_once_in_the_behaviours_slot_of_the_update_pass()
    {
        using var f = new EngineFixture();
        var first = AddRecorder(f, "First");
        var r = AddRecorder(f);
        var button = f.Scene.Root.AddChild("B").Add(new Button());
        button.AddListener(() => r.AtNextUpdate(() => r.Log.Add("stale")));
        // This listener runs after the one above and replaces its request, so "stale" never
        // reaches the log.
        button.AddListener(() => r.AtNextUpdate(() => r.Log.Add("asked in input@" + f.Engine.FrameCount)));
        f.Engine.Input.PointerDown(default);
        f.Engine.Input.PointerUp(default);
        // Delays run after the update pass, so in frame 1 this request has missed its slot. It
        // stays pending when the first Step returns and runs in frame 2.
        first.Invoke(() => r.AtNextUpdate(() => r.Log.Add("asked in a delay@" + f.Engine.FrameCount)), 0);
        f.Engine.Step(1 / 60.0);
        Assert.True(r.NextUpdatePending);
        f.Engine.Step(1 / 60.0);
        Assert.False(r.NextUpdatePending);
        // In both frames the requested call comes just before the behaviour's own Update.
        Assert.Equal(new[] { "start", "asked in input@1", "update@1", "asked in a delay@2", "update@2" }, r.Log);

        r.Log.Clear();
        r.AtNextUpdate(() => r.Log.Add("cancelled"));
        r.CancelNextUpdate();
        r.Node.Active = false;
        r.AtNextUpdate(() => r.Log.Add("waited@" + f.Engine.FrameCount));
        // Frame 3 passes with the node inactive, so neither the waiting call nor Update runs. Both
        // run in frame 4, once the node is active again.
        f.Engine.Step(1 / 60.0);
        r.Node.Active = true;
        f.Engine.Step(1 / 60.0);
        Assert.Equal(new[] { "waited@4", "update@4" }, r.Log);
    }

    /// <summary>
    /// Target must be set before the first frame, since Start dereferences it without a check.
    /// </summary>
    private sealed class HidesAtStart : Behaviour
    {
        public Node? Target;
        protected override void Start() => Target!.Active = false;
    }

    /// <summary>A click that came before the scene's first frame (on the layout as loaded) meets the scene as
    /// its starts left it: a button the game hides at start takes no click.</summary>
    [Fact]
    public void A_click_queued_before_the_first_frame_meets_the_started_scene()
    {
        using var f = new EngineFixture();
        var node = f.Scene.Root.AddChild(new Node("B") { Size = new System.Numerics.Vector2(200, 200) });
        int clicks = 0;
        node.Add(new Button()).AddListener(() => clicks++);
        f.Scene.Root.AddChild("Controller").Add(new HidesAtStart { Target = node });
        f.Engine.Input.PointerDown(default);
        f.Engine.Input.PointerUp(default);
        Assert.False(f.Scene.HasStarted, "before its first frame a scene is only the layout as loaded");
        f.Engine.Step(1 / 60.0);
        Assert.Equal(0, clicks);
        Assert.True(f.Scene.HasStarted);
    }

    [Fact]
    public void Chained_delays_fire_at_their_exact_times_whatever_the_frame_length()
    {
        using var f = new EngineFixture();
        var r = AddRecorder(f);
        // The inner delay counts from the time the outer one was due: 0.1 + 0.8 = 0.9, still
        // inside the single 1.0 s step. Counted from the end of the frame it would be due at 1.8
        // and missing from the log.
        r.Invoke(() => { r.Log.Add($"a@{f.Engine.Time:0.###}"); r.Invoke(() => r.Log.Add($"b@{f.Engine.Time:0.###}"), 0.8); }, 0.1);
        f.Engine.Step(1.0);
        Assert.Equal(new[] { "start", "update@1", "a@0.1", "b@0.9" }, r.Log);
    }

    [Theory]
    [InlineData(0.5, 29, 30)]   // due in frame 30 of 1/60 s, not a frame late from rounding
    [InlineData(0.1, 5, 6)]
    [InlineData(1.0, 59, 60)]
    public void A_delay_runs_in_the_frame_that_reaches_its_time(double delay, int framesBefore, int framesAt)
    {
        using var f = new EngineFixture();
        var r = AddRecorder(f);
        r.Invoke(nameof(Recorder.Ping), delay);
        // Adding 1/60 thirty times can land a hair below 0.5, so comparing the sum strictly would
        // delay the call to frame 31. The first loop stops one frame short, and the second
        // supplies the frame that must trigger it.
        for (int i = 0; i < framesBefore; i++) f.Engine.Step(1 / 60.0);
        Assert.False(r.Log.Exists(l => l.StartsWith("ping")), $"no call before frame {framesAt}");
        for (int i = framesBefore; i < framesAt; i++) f.Engine.Step(1 / 60.0);
        Assert.Contains(r.Log, l => l.StartsWith("ping"));
    }

    [Fact]
    public void InvokeRepeating_keeps_its_period_exactly_and_CancelInvoke_by_name_stops_only_that_method()
    {
        using var f = new EngineFixture();
        var r = AddRecorder(f);
        r.InvokeRepeating(nameof(Recorder.Ping), 0.25, 0.5);
        r.Invoke(nameof(Recorder.Pong), 1.6);
        // One long step has to deliver every due repetition at its own time: 0.25, 0.75 and 1.25.
        // The next would be 1.75, but it is cancelled below before time reaches it.
        f.Engine.Step(1.3);
        Assert.Equal(new[] { "ping@0.25", "ping@0.75", "ping@1.25" }, r.Log.Where(l => l.StartsWith("p")));
        r.CancelInvoke(nameof(Recorder.Ping));
        Assert.False(r.IsInvoking(nameof(Recorder.Ping)));
        Assert.True(r.IsInvoking(nameof(Recorder.Pong)));
        f.Engine.Step(1.0);
        Assert.Equal(new[] { "ping@0.25", "ping@0.75", "ping@1.25", "pong@1.6" }, r.Log.Where(l => l.StartsWith("p")));
    }

    [Fact]
    public void CancelInvoke_without_a_name_cancels_calls_by_name_but_not_delayed_actions()
    {
        using var f = new EngineFixture();
        var r = AddRecorder(f);
        r.Invoke(nameof(Recorder.Ping), 0.1);
        r.InvokeRepeating(nameof(Recorder.Pong), 0.1, 0.1);
        r.Invoke(() => r.Log.Add("action"), 0.1);
        r.CancelInvoke();
        // The delayed action is still pending at this point, so IsInvoking counts only calls made
        // by name.
        Assert.False(r.IsInvoking());
        f.Engine.Step(0.5);
        Assert.Equal(new[] { "start", "update@1", "action" }, r.Log);
    }

    [Fact]
    public void Invoke_of_an_unknown_method_names_it()
    {
        using var f = new EngineFixture();
        var r = AddRecorder(f);
        // The name is checked when Invoke is called, so the error appears at the faulty call and
        // not a second later inside a frame.
        var e = Assert.Throws<MissingMethodException>(() => r.Invoke("Nope", 1));
        Assert.Contains("Nope", e.Message);
    }

    [Fact]
    public void Delays_tweens_and_tasks_die_with_their_scene()
    {
        using var f = new EngineFixture();
        var r = AddRecorder(f);
        var node = f.Scene.Root.AddChild("N");
        r.Invoke(nameof(Recorder.Ping), 0.5);
        f.Scene.Delay(0.5, () => r.Log.Add("delay"));
        bool tweenDone = false;
        node.DoLocalMoveX(100, 0.5).OnComplete(() => tweenDone = true);
        f.Scene.StartTask(Forever(r.Log));
        // Called outside a frame, the change takes effect at once: the next lines already see the
        // new scene and the logged destroy.
        f.Engine.LoadScene("Other");
        Assert.Equal("Other", f.Scene.Name);
        Assert.Contains("destroy", r.Log);
        // Clears what the unloading itself logged, so anything found after Advance would have come
        // from work that outlived its scene.
        r.Log.Clear();
        f.Engine.Advance(1.0);
        Assert.Empty(r.Log);
        Assert.False(tweenDone);
        Assert.Equal(0, node.LocalPosition.X);

        // Never ends by itself, so only the unloading of the scene can stop it.
        static IEnumerator Forever(List<string> log) { while (true) { log.Add("task"); yield return null; } }
    }

    [Fact]
    public void A_scene_change_asked_during_a_frame_happens_at_its_end()
    {
        using var f = new EngineFixture();
        var r = AddRecorder(f);
        // Kept because f.Scene refers to the new scene after the step.
        var old = f.Scene;
        r.Invoke(() => f.Engine.LoadScene("Next"), 0);
        // Due in the same frame but queued after the scene change was asked for. It still runs,
        // which shows that the old scene finishes its frame before it is unloaded.
        f.Scene.Delay(0, () => r.Log.Add("same frame"));
        f.Engine.Step(0.1);
        Assert.Contains("same frame", r.Log);
        Assert.True(old.IsUnloaded);
        Assert.Equal("Next", f.Scene.Name);
    }

    [Fact]
    public void Delays_and_tweens_die_with_a_destroyed_node_but_others_go_on()
    {
        using var f = new EngineFixture();
        var doomed = f.Scene.Root.AddChild("Doomed");
        var child = doomed.AddChild("Child");
        var other = f.Scene.Root.AddChild("Other");
        var r = child.Add(new Recorder());
        var log = new List<string>();
        r.Invoke(() => log.Add("behaviour delay"), 0.2);
        // A scene delay belongs to no node by itself. Naming the child as target is what ties it
        // to that node's life.
        f.Scene.Delay(0.2, () => log.Add("node delay"), target: child);
        child.DoScale(2, 0.5).OnComplete(() => log.Add("doomed tween"));
        other.DoScale(2, 0.5).OnComplete(() => log.Add("other tween"));
        f.Engine.Step(0.1);
        // Destroying the parent takes the child with it at 0.1 s, before the delays at 0.2 and the
        // tween's end at 0.5, so only the tween on the other node completes.
        doomed.Destroy();
        Assert.True(child.IsDestroyed);
        Assert.Contains("destroy", r.Log);
        f.Engine.Advance(1.0);
        Assert.Equal(new[] { "other tween" }, log);
    }

    [Fact]
    public void An_error_in_game_code_is_reported_and_the_frame_goes_on()
    {
        using var f = new EngineFixture();
        var r = AddRecorder(f);
        // Both calls are due at time 0 and this one is queued first, so its exception must be
        // collected in Errors without stopping the Ping behind it.
        r.Invoke(() => throw new InvalidOperationException("boom"), 0);
        r.Invoke(nameof(Recorder.Ping), 0);
        f.Engine.Step(0.1);
        Assert.Contains(f.Engine.Errors, e => e.Message == "boom");
        Assert.Contains("ping@0", r.Log);
    }

    /// <summary>
    /// The count is ordinary state that a clone copies, which makes it possible to tell a copied
    /// value from a Start of the clone's own.
    /// </summary>
    private sealed class StartCounter : Behaviour
    {
        public int Starts;
        protected override void Start() => Starts++;
    }

    [Fact]
    public void A_cloned_behaviour_starts_afresh()
    {
        using var f = new EngineFixture();
        var node = f.Scene.Root.AddChild("Proto");
        node.Add(new StartCounter());
        f.Engine.Step(0.1);
        // Cloned after the first frame, when the count is already 1. Had the clone also copied the
        // fact of having started, its count would stay at 1.
        var copy = f.Scene.Root.AddChild(node.Clone());
        f.Engine.Step(0.1);
        Assert.Equal(1, node.Get<StartCounter>()!.Starts);
        Assert.Equal(2, copy.Get<StartCounter>()!.Starts); // its copied count, plus its own Start
    }
}
