using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Input;

namespace Ginsa.Game.Tests.Ui;

/// <summary>Every screen of the home, each reached as a player reaches it (the taps from the home menu), in
/// either arrangement: what the layout checks walk.</summary>
public static class ScreenWalks
{
    public static readonly string[][] All =
    [
        [],
        ["GemOBJ"],
        ["QuestButtonOBJ"],
        ["MemberButtonOBJ"],
        ["FacilityButtonOBJ"],
        ["FacilityButtonOBJ", "TowerButton"],
        ["FacilityButtonOBJ", "WallButton"],
        ["InfoButtonOBJ"],
        ["SettingButtonOBJ"],
        ["SettingButtonOBJ", "DisplayButton"],
        ["SettingButtonOBJ", "SaveSlotsButton"],
        ["SettingButtonOBJ", "ReviewButton"],
        ["CalenderButtonOBJ"],
        ["CalenderButtonOBJ", "MonthButton"],
        ["GemOBJ", "Gem_01Button", "GemConfirmOK"],
    ];

    /// <summary>A rich guild past its tutorial, arranged as asked (a width of 0 is portrait), with the walk's
    /// taps played.</summary>
    public static GameFixture Play(string[] taps, float landscapeWidth)
    {
        var g = Ginsa.Game.Tests.Economy.HomeGame.Start(store =>
        {
            store.Save("Money", 123456L);
            store.Save("GEM", 100L);   // enough to recruit, which opens the name entry
        });
        if (landscapeWidth > 0) g.Engine.Arrange(Arrangement.Landscape, new Vector2(landscapeWidth, DesignCanvas.LandscapeHeight));
        g.Wait(1);
        foreach (var tap in taps)
        {
            g.Tap(tap);
            g.Wait(tap == "CalenderButtonOBJ" ? 6 : 1.5);
        }
        return g;
    }

    /// <summary>The overlapping controls of what the game shows now, in every layer open over it.</summary>
    public static List<string> Overlaps(GameFixture g) =>
        ControlOverlaps.Find(g.Scene.Root, g.Engine.View, g.Get<KeyInput>().SceneLayers.All.Select(l => l.Root));
}
