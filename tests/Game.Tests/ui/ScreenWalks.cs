using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;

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
        ["MemberButtonOBJ", "TabSkill"],
        ["MemberButtonOBJ", "TabInfo"],
        ["MemberButtonOBJ", "RetiredButton"],
        ["MemberButtonOBJ", "RosterTableButton"],
        ["FacilityButtonOBJ"],
        ["FacilityButtonOBJ", "TowerButton"],
        ["FacilityButtonOBJ", "WallButton"],
        ["InfoButtonOBJ"],
        ["InfoButtonOBJ", "InfoPageButton"],
        ["SettingButtonOBJ"],
        ["SettingButtonOBJ", "DisplayButton"],
        ["SettingButtonOBJ", "SaveSlotsButton"],
        ["SettingButtonOBJ", "ReviewButton"],
        ["CalenderButtonOBJ"],
        ["CalenderButtonOBJ", "MonthButton"],
        ["GemOBJ", "Gem_01Button", "GemConfirmOK"],
        ["GemOBJ", "GEMMENUButton02_OBJ"],
        ["MemberButtonOBJ", "HelpButtonOBJ"],
        ["MemberButtonOBJ", "TabSkill", "HelpButtonOBJ"],
        ["MemberButtonOBJ", "TabInfo", "HelpButtonOBJ"],
        ["FacilityButtonOBJ", "HelpButtonOBJ"],
        ["CalenderButtonOBJ", "HelpButtonOBJ"],
        ["QuestButtonOBJ", "HelpButtonOBJ"],
        ["key F1"],
    ];

    /// <summary>A rich guild past its tutorial with battles and months behind it, arranged as asked (a width of 0
    /// is portrait), with the walk's taps played; a step "key K" presses the key K instead.</summary>
    public static GameFixture Play(string[] taps, float landscapeWidth)
    {
        var g = Ginsa.Game.Tests.Economy.HomeGame.Start(store =>
        {
            store.Save("Money", 123456L);
            store.Save("GEM", 500L);   // enough to recruit, which opens the name entry, and for any entry's question
            WithAPast(store);
        });
        if (taps is ["MemberButtonOBJ", ..]) Recruit(g);
        if (taps is ["QuestButtonOBJ", ..]) (g.State.Guild.GuildLv, g.State.Guild.Population) = (4, 5000);   // its first rows unlocked
        if (landscapeWidth > 0) g.Engine.Arrange(Arrangement.Landscape, new Vector2(landscapeWidth, DesignCanvas.LandscapeHeight));
        g.Wait(1);
        foreach (var tap in taps)
        {
            if (tap.StartsWith("key ", StringComparison.Ordinal)) g.Press(tap["key ".Length..]);
            else g.Tap(tap);
            g.Wait(tap == "CalenderButtonOBJ" ? 6 : 1.5);
        }
        return g;
    }

    /// <summary>Twelve battles (more rows than the history shows at once) and a year and a half of monthly figures,
    /// the longest of them as wide as the charts' labels get.</summary>
    private static void WithAPast(SaveStore store)
    {
        const int battles = 12, months = 18;
        store.Save("BattleHistoryResult", Enumerable.Range(0, battles).Select(i => i % 4 == 3 ? "敗北" : i % 3 == 1 ? "辛勝" : "勝利").ToList());
        store.Save("BattleHistoryName", Enumerable.Range(0, battles).Select(i => i % 2 == 0 ? "ゴブリン部隊" : "魔王軍 第一部隊").ToList());
        store.Save("BattleHistoryYear", Enumerable.Range(0, battles).Select(i => 1001 + i / 6).ToList());
        store.Save("BattleHistoryMonth", Enumerable.Range(0, battles).Select(i => 1 + i * 2 % 12).ToList());
        store.Save("BattleHistoryDay", Enumerable.Range(0, battles).Select(i => 10 + i).ToList());
        store.Save("BattleHistoryATKDEF", Enumerable.Range(0, battles).Select(i => i % 3 == 2 ? 1 : 0).ToList());
        store.Save("GrowthYear", Enumerable.Range(0, months).Select(i => 1001 + i / 12).ToList());
        store.Save("GrowthMonth", Enumerable.Range(0, months).Select(i => 1 + i % 12).ToList());
        store.Save("GrowthFunds", Enumerable.Range(0, months).Select(i => 99_999L * i / (months - 1)).ToList());
        store.Save("GrowthFame", Enumerable.Range(0, months).Select(i => 10 + 7 * i).ToList());
        store.Save("GrowthPopulation", Enumerable.Range(0, months).Select(i => 14 + 3 * i).ToList());
        store.Save("GrowthActive", Enumerable.Range(0, months).Select(i => 3 + i / 4).ToList());
    }

    /// <summary>The member screen's roster: a dozen adventurers, the last two retired, so every list is long
    /// enough to scroll.</summary>
    public const int Roster = 12;

    private static void Recruit(GameFixture g)
    {
        var members = g.Get<MemberScreen>();
        for (int i = 0; i < Roster; i++) members.AddMember(1);
        foreach (var a in g.State.Member.Adventurers.Skip(Roster - 2))
            (a.Retired, a.RetiredYear, a.RetiredMonth, a.RetiredDay) = (true, 1000, 12, 31);
    }

    /// <summary>The overlapping controls of what the game shows now, in every layer open over it.</summary>
    public static List<string> Overlaps(GameFixture g) =>
        ControlOverlaps.Find(g.Scene.Root, g.Engine.View, g.Get<KeyInput>().SceneLayers.All.Select(l => l.Root));
}
