/*
 * Checks tweens and sequences by stepping simulated time and reading node positions, scales and
 * text between steps. Most tests use a linear ease so that the expected value follows directly
 * from the elapsed share of the duration. Values at the end of a tween are compared exactly, while
 * those on the way often allow for rounding.
 */
using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

public class TweenTests
{
    private const double Frame = 1 / 60.0;

    [Fact]
    public void A_tween_ends_exactly_on_its_frame_and_reports_its_end_time_to_the_callback()
    {
        using var f = new EngineFixture();
        var n = f.Scene.Root.AddChild("N");
        double doneAt = -1;
        n.DoLocalMoveX(300, 0.5).SetEase(Ease.Linear).OnComplete(() => doneAt = f.Engine.Time);
        for (int i = 0; i < 15; i++) f.Engine.Step(Frame);
        // Fifteen frames are 0.25 s, half of the duration, so a linear move to 300 stands at 150.
        Assert.Equal(150, n.LocalPosition.X, 3);
        for (int i = 0; i < 15; i++) f.Engine.Step(Frame);
        Assert.Equal(300, n.LocalPosition.X);
        Assert.Equal(0.5, doneAt, 9);
    }

    [Fact]
    public void A_delay_set_after_the_tween_was_started_still_holds_it_back_and_start_values_are_read_late()
    {
        using var f = new EngineFixture();
        var n = f.Scene.Root.AddChild("N");
        n.DoLocalMoveX(100, 0.5).SetEase(Ease.Linear).SetDelay(1);
        f.Engine.Step(0.5);
        n.LocalPosition = new Vector3(50, 0, 0); // moved before the tween begins: it starts from here
        f.Engine.Step(0.5);
        // At 1.0 s the delay has just ended and the move starts from the 50 set meanwhile. A
        // quarter second later it is halfway from 50 to 100, hence 75.
        Assert.Equal(50, n.LocalPosition.X);
        f.Engine.Step(0.25);
        Assert.Equal(75, n.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(2, false, 100)]
    [InlineData(2, true, 0)]
    [InlineData(3, true, 100)]
    [InlineData(0, false, 100)] // 0 loops plays once
    public void Loops_end_where_their_last_pass_ends(int loops, bool yoyo, float end)
    {
        using var f = new EngineFixture();
        var n = f.Scene.Root.AddChild("N");
        var t = n.DoLocalMoveX(100, 0.2).SetEase(Ease.Linear).SetLoops(loops, yoyo);
        // At 0.3 s a single pass of 0.2 s is over, but two or three are not. With yoyo each second
        // pass runs backwards, so two passes end at 0 and three at 100.
        f.Engine.Step(0.3);
        Assert.Equal(loops < 2, t.IsFinished);
        f.Engine.Advance(1);
        Assert.True(t.IsComplete);
        Assert.Equal(end, n.LocalPosition.X);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_complete_jumps_to_the_end_and_calls_back()
    {
        using var f = new EngineFixture();
        var a = f.Scene.Root.AddChild("A");
        var b = f.Scene.Root.AddChild("B");
        int calls = 0;
        var ta = a.DoLocalMoveX(100, 1).SetEase(Ease.Linear).OnComplete(() => calls++);
        b.DoLocalMoveX(100, 1).SetEase(Ease.Linear).OnComplete(() => calls += 10);
        f.Engine.Step(0.5);
        ta.Kill();
        f.Scene.KillTweens(b, complete: true);
        f.Engine.Advance(1);
        Assert.Equal(50, a.LocalPosition.X, 3);
        Assert.Equal(100, b.LocalPosition.X);
        // The callbacks add different amounts to tell them apart: 10 means that only b's ran,
        // while 11 would mean that the plain Kill also called back.
        Assert.Equal(10, calls);
        Assert.False(f.Scene.IsTweening(a));
    }

    [Fact]
    public void Shake_and_punch_return_exactly_to_where_they_started()
    {
        using var f = new EngineFixture();
        var n = f.Scene.Root.AddChild("N");
        n.LocalPosition = new Vector3(10, 20, 0);
        n.DoShakePosition(0.5, 30);
        n.DoPunchScale(new Vector3(0.3f), 0.5);
        f.Engine.Step(0.2);
        // Checked at 0.2 s, in the middle of the shake, so that the exact return below is not
        // passed by an effect that never moved the node.
        Assert.NotEqual(new Vector3(10, 20, 0), n.LocalPosition);
        f.Engine.Advance(0.5);
        Assert.Equal(new Vector3(10, 20, 0), n.LocalPosition);
        Assert.Equal(Vector3.One, n.LocalScale);
    }

    [Fact]
    public void A_sequence_plays_its_items_one_after_another_with_joins_intervals_and_callbacks()
    {
        using var f = new EngineFixture();
        var n = f.Scene.Root.AddChild("N");
        var log = new List<string>();
        var seq = new Sequence(f.Scene)
            .Append(n.DoLocalMoveX(100, 0.5).SetEase(Ease.Linear))
            .Join(n.DoScale(2, 0.25).SetEase(Ease.Linear))
            .AppendInterval(0.5)
            .AppendCallback(() => log.Add($"cb@{f.Engine.Time:0.##}"))
            .Append(n.DoLocalMoveY(100, 0.5).SetEase(Ease.Linear));
        // The joined scale runs alongside the first move and adds no length: 0.5 for the move, 0.5
        // for the interval and 0.5 for the last move.
        Assert.Equal(1.5, seq.Duration, 9);
        f.Engine.Step(0.25);
        Assert.Equal((50f, 2f, 0f), (n.LocalPosition.X, n.LocalScale.X, n.LocalPosition.Y));
        // This step goes from 0.25 to 1.25 s and passes the callback at 1, which sees its own due
        // time. The last move is then halfway, at 50.
        f.Engine.Step(1.0);
        Assert.Equal(new[] { "cb@1" }, log);
        Assert.Equal(50, n.LocalPosition.Y, 3);
        f.Engine.Step(0.25);
        Assert.Equal(new Vector3(100, 100, 0), n.LocalPosition);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_pending_tweens_and_callbacks()
    {
        using var f = new EngineFixture();
        var n = f.Scene.Root.AddChild("N");
        bool called = false;
        var seq = new Sequence(f.Scene).Append(n.DoLocalMoveX(100, 0.5)).AppendCallback(() => called = true).Append(n.DoLocalMoveY(100, 0.5));
        f.Engine.Step(0.25);
        // Stopped at 0.25 s, before the callback due at 0.5 and the second move after it.
        seq.Kill();
        f.Engine.Advance(2);
        Assert.False(called);
        Assert.Equal(0, n.LocalPosition.Y);
    }

    [Fact]
    public void Typewriter_reveals_characters_across_colour_runs_and_then_shows_all()
    {
        using var f = new EngineFixture();
        var text = f.Scene.Root.AddChild("T").Add(new Text());
        // The tags do not count as characters, so six letters share 0.6 s and three are visible
        // after 0.3 s. The cut falls inside the coloured run, which must keep its colour when
        // shortened to "c".
        text.DoText("ab<color=#FF0000>cd</color>ef", 0.6);
        f.Engine.Step(0.3);
        Assert.Equal(3, text.VisibleCharacters);
        var shown = text.Layout(f.Engine.TextMeasurer).Runs;
        Assert.Equal(new[] { "ab", "c" }, shown.Select(r => r.Text));
        Assert.Equal(Rgba.FromHex("#FF0000"), shown[1].Color);
        f.Engine.Step(0.3);
        // At the end the count becomes -1, which shows the whole text, as the layout below
        // confirms.
        Assert.Equal(-1, text.VisibleCharacters);
        Assert.Equal("abcdef", string.Concat(text.Layout(f.Engine.TextMeasurer).Runs.Select(r => r.Text)));
    }
}
