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
}
