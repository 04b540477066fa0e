/*
 * Covers recruiting: what a new adventurer starts with, when TryAddMember refuses, and how the new
 * member's card opens, edits and closes. AddMember adds without checking the limits, so the tests
 * use it to fill the roster and then try TryAddMember at the boundary. The card tests call
 * NewStaff after recruiting, since it shows the newest adventurer.
 */
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Roster;

public sealed class RecruitTests
{
    [Fact]
    public void A_recruit_grows_every_list_by_one_with_a_table_name_and_starting_equipment()
    {
        using var g = RosterGame.Started();
        var s = g.Staff();
        // A set of the non-empty lines, with carriage returns cut off so that the file's line
        // endings don't matter to the lookup.
        var names = File.ReadAllText(Path.Combine(GameFixture.ResourceFolder, "Tables", "NameWoman.txt"))
            .Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0).ToHashSet();
        g.Recruit(30);
        Assert.Equal(30, s.Recruited);
        Assert.All(s.Each(a => a.Name), n => Assert.Contains(n, names));
        Assert.All(s.Each(a => a.Weapon.Name), w => Assert.Equal(s.WeaponTable[0, 1], w));
        Assert.All(s.Each(a => a.Armor.Name), a => Assert.Equal(s.ArmorTable[0, 1], a));
        Assert.All(s.Each(a => a.Condition), c => Assert.Equal(5, c));
        Assert.All(s.Each(a => a.MaxHp), hp => Assert.InRange(hp, 16, 26));
    }

    [Fact]
    public void Recruiting_past_the_guild_level_limit_is_refused_with_both_lines()
    {
        using var g = RosterGame.Started();
        var m = g.Members();
        g.Recruit(7);                     // guild level 1: 6 active still allow a 7th
        Assert.False(m.TryAddMember(1));
        Assert.Equal(7, g.Staff().Recruited);
        g.Step();
        Assert.Equal(MemberScreen.GuildLevelMessage1, g.Log()[^1]);
        g.Wait(0.2);
        // The two lines arrive apart: the first is the newest after one step, and the second has
        // replaced it 0.2 seconds later.
        Assert.Equal(MemberScreen.GuildLevelMessage2, g.Log()[^1]);
    }

    [Fact]
    public void Retired_adventurers_do_not_count_and_51_active_is_the_ceiling()
    {
        using var g = RosterGame.Started();
        var m = g.Members();
        // Lifts the guild level limit out of the way, so that the refusal at 51 comes from the
        // roster ceiling.
        g.State.Guild.GuildLv = 60;
        g.Recruit(51);
        Assert.False(m.TryAddMember(0));
        g.Step();
        Assert.Equal(MemberScreen.RosterFullMessage, g.Log()[^1]);
        // Retiring one leaves 50 active, so one more fits. Recruited still counts the retired,
        // hence 52.
        g.Staff().Adventurers[3].Retired = true;
        Assert.True(m.TryAddMember(0));
        Assert.Equal(52, g.Staff().Recruited);
    }

    [Fact]
    public void The_new_member_card_opens_on_the_status_tab_and_closing_it_saves()
    {
        using var g = RosterGame.Started();
        g.Wait(1);
        var m = g.Members();
        m.AddMember(1);
        m.NewStaff(0);
        var card = g.Scene.Require(MemberCards.CardName(0));
        Assert.True(card.Require("Status").Active);
        Assert.False(card.Require("Skill").Active);
        Assert.Equal(g.Staff().Adventurers[0].Name, card.Require<Engine.Text>("CharaNAME").Value);
        Assert.Equal(0, card.Require<Engine.Dropdown>("Status/0").Value);
        // The unit button is named after the adventurer too; it is the status panel's one button.
        var unit = card.Require("Status").Children.Single(c => c.Get<Engine.Button>() is not null);
        Assert.Equal(("0", "menberATKDEF/memberDEF"), (unit.Name, unit.Require<Engine.Image>().Sprite));
        Assert.True(g.Scene.Require("MemberUI").Active);
        Assert.False(g.Scene.Require("HomeUI").Active);

        g.Tap("CloseButtonOBJ");
        g.Wait(1.5);
        // Reads the count back from the save, which shows that closing the card stored the roster.
        Assert.Equal(1, g.Engine.Save.PeekFile("MenberNo"));
        Assert.True(g.Scene.Require("HomeUI").Active);
        Assert.Null(g.Scene.Find(MemberCards.CardName(0)));
    }

    [Fact]
    public void The_training_dropdown_stores_the_menu_of_its_adventurer()
    {
        using var g = RosterGame.Started();
        g.Recruit(2);
        var m = g.Members();
        m.NewStaff(0);
        // The dropdown is named after the adventurer's index. NewStaff shows the second recruit,
        // so card 1 is the one on screen, and adventurer 0 must keep menu 0.
        g.Scene.Require(MemberCards.CardName(1)).Require<Engine.Dropdown>("Status/1").Value = 4;
        Assert.Equal([0, 4], g.Staff().Each(a => a.Training));
    }
}
