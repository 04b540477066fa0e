using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Roster;

public sealed class MemberScreenTests
{
    private static GameFixture ListOf(int recruits, out MemberScript m)
    {
        var g = RosterGame.Started();
        g.Recruit(recruits);
        m = g.Members();
        g.Wait(1);
        g.Tap("MemberButtonOBJ");
        g.Wait(0.5);
        g.Get<MainWindowScript>().DellMessageLog();
        return g;
    }

    private static string[] Cards(GameFixture g) =>
        g.Scene.Require("MemberListOBJ").Children.Select(c => c.Name).ToArray();

    private static Node UnitButton(GameFixture g, int i) =>
        g.Scene.Require(MemberScript.CardName(i)).Require("Status").Children.Single(c => c.Get<Button>() is not null);

    [Theory]
    [InlineData(4, "ギルドメンバーが5人を超えたら変更可能です", 0)]
    [InlineData(5, "攻撃隊に変更しました", 1)]
    public void The_unit_button_needs_five_recruits(int recruits, string message, int unit)
    {
        using var g = ListOf(recruits, out _);
        Assert.True(UnitButton(g, 0).Require<Button>().Click());
        g.Step();
        Assert.Equal([message], g.Log());
        Assert.Equal(unit, g.Staff().staff_ATKDEF[0]);
        Assert.Equal(unit == 1 ? "menberATKDEF/memberATK" : "menberATKDEF/memberDEF", UnitButton(g, 0).Require<Image>().Sprite);
    }

    [Fact]
    public void Filters_choose_the_unit_and_the_retired()
    {
        using var g = ListOf(4, out var m);
        var s = g.Staff();
        s.staff_ATKDEF[1] = 1;
        s.staff_Retired[3] = 1;
        m.Atk_Def(1);                                    // defense only
        Assert.Equal(["CharaUnit_0000", "CharaUnit_0002"], Cards(g));
        m.Atk_Def(1);                                    // both again
        m.Atk_Def(0);                                    // attack only
        Assert.Equal(["CharaUnit_0001"], Cards(g));
        Assert.Equal("menberATKDEF/memberDEFoff", m.DEFButtonImage.Sprite);
        m.Atk_Def(0);
        m.Retired(1);
        Assert.Equal(["CharaUnit_0003"], Cards(g));
    }

    [Fact]
    public void A_retired_card_shows_its_date_and_no_menu()
    {
        using var g = ListOf(1, out var m);
        var s = g.Staff();
        (s.staff_Retired[0], s.staff_RetiredData_year[0], s.staff_RetiredData_month[0], s.staff_RetiredData_day[0]) = (1, 1002, 4, 9);
        s.staff_Age[0] = 20;
        m.Retired(1);
        var status = g.Scene.Require("CharaUnit_0000/Status");
        Assert.Equal("  1002年4月9日 引退", status.Require<Text>("RetirementDateText").Value);
        Assert.False(status.Require("0").Active, "no training menu for the retired");
        Assert.False(UnitButton(g, 0).Require<Button>().Interactable);
        m.MemberCardList(2);
        var info = g.Scene.Require("CharaUnit_0000/Info");
        Assert.StartsWith("982年", info.Require<Text>("Birthday").Value);
        Assert.Equal("", info.Require<Text>("QuestName").Value);
    }

    [Fact]
    public void Skill_and_information_tabs_show_the_record()
    {
        using var g = ListOf(1, out var m);
        var s = g.Staff();
        (s.SkillValues(1)[0], s.SkillValues(2)[0], s.SkillValues(3)[0]) = (500, 501, 1200);
        (s.staff_Fatigue[0], s.staff_Efficiency[0], s.staff_Age[0]) = (9876, 3000, 20);
        g.State.Calender.Year = 1003;
        m.MemberCardList(1);
        var layout = g.Scene.Require("CharaUnit_0000/Skill/Layout");
        Assert.False(layout.Require("Skill_BG_01").Active);
        Assert.Equal("Skil/skill_00", layout.Require<Image>("Skill_BG_02").Sprite);
        Assert.Equal("Skil/skill_03s", layout.Require<Image>("Skill_BG_03").Sprite);
        m.MemberCardList(2);
        var info = g.Scene.Require("CharaUnit_0000/Info");
        Assert.Equal("98 %", info.Require<Text>("QuestFatigue").Value);
        Assert.Equal("300 %", info.Require<Text>("QuestEfficiency").Value);
        Assert.StartsWith("983年", info.Require<Text>("Birthday").Value);
        Assert.Equal(g.State.Quest.QuestNameList[0], info.Require<Text>("QuestName").Value);
        Assert.Equal("5/ 10", info.Require<Text>("staffCondition").Value);
    }
}
