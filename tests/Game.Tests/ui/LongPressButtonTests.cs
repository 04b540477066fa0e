using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Input;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The same timings on a bare node and on a node with a button of its own.</summary>
public abstract class LongPressButtonTests : IDisposable
{
    private readonly UiEngine _ui = new();
    private readonly List<double> _runs = new();

    protected LongPressButtonTests(bool withButton)
    {
        var node = _ui.Scene.Root.AddChild("Plus");
        node.Size = new Vector2(200, 200);
        if (withButton) node.Add(new Button());
        LongPressButton.Attach(node, () => _runs.Add(_ui.Engine.Time));
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>Presses at the button's centre, holds for <paramref name="frames"/> frames, releases.</summary>
    private void Hold(int frames)
    {
        _ui.Engine.Input.PointerDown(Vector2.Zero);
        _ui.Frames(1);
        _ui.Frames(frames);
        _ui.Engine.Input.PointerUp(Vector2.Zero);
        _ui.Frames(1);
    }

    [Theory]
    [InlineData(3, 1)]    // a tap: once, by the click
    [InlineData(54, 1)]   // 0.9 s: still once, by the click
    [InlineData(90, 3)]   // 1.5 s: at 1.0, 1.2 and 1.4 s; the release adds nothing
    [InlineData(120, 6)]  // 2.0 s: 1.0, 1.2, 1.4, 1.6, 1.8, 2.0
    public void Runs_per_hold(int frames, int expectedRuns)
    {
        Hold(frames);
        Assert.Equal(expectedRuns, _runs.Count);
    }

    [Fact]
    public void Repeats_start_after_the_long_press_time_then_follow_the_interval()
    {
        Hold(90);
        // The press is handled at the start of the first frame, before its clock advance: at time 0.
        var offsets = _runs.Select(t => Math.Round(t, 3)).ToArray();
        Assert.Equal(new[] { 1.0, 1.2, 1.4 }, offsets);
    }

    [Fact]
    public void Releasing_off_the_button_after_a_short_press_runs_nothing()
    {
        _ui.Engine.Input.PointerDown(Vector2.Zero);
        _ui.Frames(10);
        _ui.Engine.Input.PointerUp(new Vector2(900, 900));
        _ui.Frames(1);
        Assert.Empty(_runs);
    }

    [Fact]
    public void A_new_hold_after_a_repeating_one_taps_again()
    {
        Hold(70);
        Hold(2);
        Assert.Equal(2, _runs.Count);
    }

    [Fact]
    public void A_tap_within_one_frame_after_a_repeating_hold_runs_once()
    {
        Hold(70);
        _ui.Engine.Input.PointerDown(Vector2.Zero);
        _ui.Engine.Input.PointerUp(Vector2.Zero);
        _ui.Frames(1);
        Assert.Equal(2, _runs.Count);
    }
}

public sealed class LongPressOnBareNodeTests() : LongPressButtonTests(withButton: false);

public sealed class LongPressOnButtonTests() : LongPressButtonTests(withButton: true);
