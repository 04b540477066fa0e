using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Battle;

/// <summary>Speed and pause from the first second of the battle scene, the opening included.</summary>
public sealed class BattleControlsTests
{
    private static BattleScreen Battle(GameFixture g) => g.Get<BattleScreen>();

    /// <summary>Frames from the scene's first frame until the loop may run, doing <paramref name="act"/> at frame k.</summary>
    private static int FramesToStart(GameFixture g, Action<int>? act = null)
    {
        var b = Battle(g);
        for (int k = 1; k < 60 * 120; k++)
        {
            act?.Invoke(k);
            g.Step();
            if (b.Fight.Running) return k;
        }
        throw new Xunit.Sdk.XunitException("the opening never ended");
    }

    // The opening at the opening pace S: lines after 2 s, S, S, S / 3; then the enemy chain's S × 8, S, S × 5, S × 2, S × 2.
    // The loop is let go in the first frame that reaches the sum (a float pace of 1.2 is a little above 1.2).
    private static int DocumentedFrames(float s) =>
        (int)Math.Ceiling((2 + s + s + s / 3.0 + s * 8.0 + s + s * 5.0 + s * 2.0 + s * 2.0) * 60 - 1e-6);

    [Theory]
    [InlineData(0.5f, 1.2f)]     // the speed a new game starts with
    [InlineData(0.001f, 0.2f)]
    public void Untouched_the_opening_keeps_its_documented_timing_to_the_frame(float speed, float pace)
    {
        using var g = new GameFixture(seed: 3).BattleDayAt(speed, BattleFixture.Hero("アリス"));
        Assert.Equal(DocumentedFrames(pace), FramesToStart(g));
    }

    [Fact]
    public void The_controls_are_there_from_the_first_second_and_act_on_the_opening()
    {
        using var g = new GameFixture(seed: 3).BattleDayAt(0.5f, BattleFixture.Hero("アリス"));
        foreach (var control in new[] { "SpeedButton", "StopButton", "ResolveButton", "LogStopButton" })
            Assert.True(g.Scene.Require(control).Active, control + " should show at once");
        Assert.Equal("×2", g.Scene.Require("SpeedLabel").Require<Text>().Value);
        int untouched = DocumentedFrames(1.2f);

        // Paused for five seconds in the middle of the count-ups, the opening ends five seconds later.
        int paused = FramesToStart(g, k => { if (k == 600 || k == 900) g.Tap("StopButton"); });
        Assert.Equal(untouched + 300, paused);
    }

    [Fact]
    public void Speeding_up_in_the_opening_runs_the_rest_of_it_faster()
    {
        using var g = new GameFixture(seed: 3).BattleDayAt(0.5f, BattleFixture.Hero("アリス"));
        // ×2 → ×4 at 10 s: the opening pace goes from 1.2 to 0.5, so the last 16.4 s take 16.4 × 0.5 / 1.2.
        int frames = FramesToStart(g, k => { if (k == 600) g.Engine.Input.Key("OemPlus"); });
        Assert.Equal(0.1f, g.State.Battle.LogSpeed);
        Assert.Equal("×4", g.Scene.Require("SpeedLabel").Require<Text>().Value);
        Assert.InRange(frames, 600 + (int)(984 * 0.5 / 1.2) - 2, 600 + (int)(984 * 0.5 / 1.2) + 2);
    }

    [Theory]
    // start, key presses → speed (the keys stop at either end; the button wraps)
    [InlineData(0.5f, new[] { "OemPlus" }, 0.1f)]
    [InlineData(0.5f, new[] { "Add", "Add", "Add", "Add" }, 0.001f)]
    [InlineData(0.5f, new[] { "OemMinus", "Subtract" }, 1.2f)]
    [InlineData(0.001f, new[] { "OemMinus" }, 0.1f)]
    public void Plus_and_minus_step_the_speed_and_save_it(float start, string[] keys, float speed)
    {
        using var g = new GameFixture(seed: 3).BattleDayAt(start, BattleFixture.Hero("アリス"));
        foreach (var key in keys)
        {
            g.Engine.Input.Key(key);
            g.Step();
        }
        Assert.Equal(speed, g.State.Battle.LogSpeed);
        Assert.Equal(speed, g.Engine.Save.PeekFile("LogSpeed"));
        Assert.Equal(LogSpeedCycle.Picture(speed), g.Scene.Require("SpeedButton").Require<Image>().Sprite);
    }

    [Fact]
    public void P_pauses_and_resumes_and_the_banner_sits_clear_of_the_log()
    {
        using var g = new GameFixture(seed: 3).BattleDay(BattleFixture.Hero("アリス"));
        g.Engine.Input.Key("P");
        g.Step();
        Assert.True(Battle(g).Fight.Paused);
        var banner = g.Scene.Require("PauseExplanation");
        Assert.True(banner.ActiveInHierarchy);
        Assert.False(banner.WorldBounds.Overlaps(g.Scene.Require("LogView").WorldBounds), "the pause banner covers the log");
        g.Engine.Input.Key("P");
        g.Step();
        Assert.False(Battle(g).Fight.Paused);
        Assert.False(banner.ActiveInHierarchy);
    }

    [Fact]
    public void The_log_pause_button_sits_in_the_log_window_clear_of_its_text()
    {
        using var g = new GameFixture(seed: 3).BattleDay(BattleFixture.Hero("アリス"));
        g.Wait(1); // the log window has opened
        var button = g.Scene.Require("LogStopButton");
        Assert.True(button.ActiveInHierarchy);
        var b = button.WorldBounds;
        var window = g.Scene.Require("LogWindow").WorldBounds;
        Assert.True(window.Contains(new(b.X, b.Y)) && window.Contains(new(b.Right, b.Top)), "the button left the log window");
        Assert.False(button.WorldBounds.Overlaps(g.Scene.Require("LogView").WorldBounds), "the button covers the log's text");
    }

    [Theory]
    // setting, last battle's speed → the defense starts at
    [InlineData(0, 0.1f, 0.1f)]     // 0 keeps today's behaviour: the last speed
    [InlineData(1, 0.1f, 1.2f)]
    [InlineData(4, 0.5f, 0.001f)]
    public void The_settings_speed_starts_the_battle_day(int setting, float last, float starts)
    {
        using var g = new GameFixture(seed: 3);
        g.State.Setting.BattleSpeed = setting;
        g.BattleDayAt(last, BattleFixture.Hero("アリス"));
        Assert.Equal(starts, g.State.Battle.LogSpeed);
        Assert.Equal(LogSpeedCycle.Label(starts), g.Scene.Require("SpeedLabel").Require<Text>().Value);
    }
}
