using Ginsa.Game.Tests.Battle;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Tests.Ui;

/// <summary>No two shown controls of a screen overlap: each screen reached as a player reaches it.</summary>
public class ControlOverlapTests
{
    [Theory]
    [InlineData]
    [InlineData("GemOBJ")]
    [InlineData("QuestButtonOBJ")]
    [InlineData("MemberButtonOBJ")]
    [InlineData("FacilityButtonOBJ")]
    [InlineData("FacilityButtonOBJ", "TowerButton")]
    [InlineData("FacilityButtonOBJ", "WallButton")]
    [InlineData("InfoButtonOBJ")]
    [InlineData("SettingButtonOBJ")]
    [InlineData("SettingButtonOBJ", "DisplayButton")]
    [InlineData("SettingButtonOBJ", "SaveSlotsButton")]
    [InlineData("SettingButtonOBJ", "ReviewButton")]
    [InlineData("CalenderButtonOBJ")]
    [InlineData("CalenderButtonOBJ", "MonthButton")]
    public void No_two_shown_controls_overlap(params string[] taps)
    {
        using var g = Ginsa.Game.Tests.Economy.HomeGame.Start(store => store.Save("Money", 123456L));
        g.Wait(1);
        foreach (var tap in taps)
        {
            g.Tap(tap);
            g.Wait(tap == "CalenderButtonOBJ" ? 6 : 1.5);
        }
        var overlaps = ControlOverlaps.Find(g.Scene.Root, g.Engine.View, g.Get<KeyboardScript>().SceneLayers.All.Select(l => l.Root));
        Assert.True(overlaps.Count == 0, $"{string.Join(" > ", taps)}: controls that overlap:\n" + string.Join("\n", overlaps));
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
        var overlaps = ControlOverlaps.Find(g.Scene.Root, g.Engine.View, g.Get<KeyboardScript>().SceneLayers.All.Select(l => l.Root));
        Assert.True(overlaps.Count == 0, $"battle at {after} s{(paused ? ", paused" : "")}: controls that overlap:\n" + string.Join("\n", overlaps));
    }
}
