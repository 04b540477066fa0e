using Ginsa.Game.Tests.Battle;

namespace Ginsa.Game.Tests.Ui;

/// <summary>No two shown controls of a screen overlap: each screen reached as a player reaches it.</summary>
public class ControlOverlapTests
{
    /// <summary>Every walk in portrait and in landscape at the narrowest and the widest canvas.</summary>
    public static TheoryData<string, float, string[]> WalksInEachArrangement()
    {
        var data = new TheoryData<string, float, string[]>();
        foreach (var walk in ScreenWalks.All)
        {
            data.Add("portrait", 0, walk);
            data.Add("landscape", 1920, walk);
            data.Add("landscape", 3360, walk);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WalksInEachArrangement))]
    public void No_two_shown_controls_overlap(string arrangement, float width, string[] taps)
    {
        using var g = ScreenWalks.Play(taps, arrangement == "landscape" ? width : 0);
        var overlaps = ScreenWalks.Overlaps(g);
        Assert.True(overlaps.Count == 0, $"{arrangement} {width}: {string.Join(" > ", taps)}: controls that overlap:\n" + string.Join("\n", overlaps));
    }

    /// <summary>The battle scene at its opening, during the fight and paused.</summary>
    [Theory]
    [InlineData(1.0, false)]
    [InlineData(12.0, false)]
    [InlineData(12.0, true)]
    public void No_two_shown_controls_of_the_battle_overlap(double after, bool paused)
    {
        using var g = new GameFixture(seed: 3).BattleDayAt(0.5f, BattleFixture.Hero("アリス"), BattleFixture.Hero("ベル"));
        g.Wait(after);
        if (paused) g.Tap("StopButton");
        g.Step();
        foreach (var control in new[] { "SpeedButton", "StopButton", "ResolveButton" })
            Assert.Null(g.Engine.Input.Reach(g.Scene.Require(control), out _));   // the controls are there to compare
        var overlaps = ScreenWalks.Overlaps(g);
        Assert.True(overlaps.Count == 0, $"battle at {after} s{(paused ? ", paused" : "")}: controls that overlap:\n" + string.Join("\n", overlaps));
    }
}
