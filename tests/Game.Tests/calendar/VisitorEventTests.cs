/*
 * Lands a turn on a chosen visitor code and follows the event by the clock, checking the log, the
 * assistant on the overlay, and what the event gives. VisitorGame.OnCalendar prepares the game,
 * LandOn starts the event and WaitForTurnEnd runs it to its end. Values to compare are read after
 * LandOn, so the card's own effect is left out and only the event's remains. Where an amount is
 * random, the tests check its range.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Calendar;

/// <summary>Visitor events 1 to 4 and 6, started as a landing starts them, on a calendar with dealt cards.</summary>
public sealed class VisitorEventTests
{
    /// <summary>
    /// A snapshot by value, so one taken before the event can be subtracted from one taken after
    /// it.
    /// </summary>
    private static (long Money, long Gem, int Fame, int Lv) Purse(GameFixture g) =>
        (g.Window().Money, g.Window().GEM, g.State.Guild.GuildFame, g.State.Guild.GuildLv);

    /// <summary>
    /// The numbers are the smallest and largest gain in money, GEM and fame. A pair of zeros means
    /// the event must leave that value alone. Code 4 has no fixed greeting, because its first line
    /// names an adventurer.
    /// </summary>
    [Theory]
    [InlineData(1, "「カードの効果がアップしました」", 0, 0, 0, 0, 0, 0)]
    [InlineData(2, "「個人訓練の効果がアップします」", 0, 0, 0, 0, 0, 0)]
    [InlineData(3, "「街の方から寄付金を頂きました」", 100, 499, 0, 0, 0, 0)]
    [InlineData(4, null, 0, 0, 0, 0, 10, 499)]
    [InlineData(6, "「辺境伯様からGEMを頂きました」", 0, 0, 2, 4, 0, 0)]
    public void Each_event_greets_changes_what_it_gives_and_ends_the_turn(
        int code, string? greeting, long moneyMin, long moneyMax, long gemMin, long gemMax, int fameMin, int fameMax)
    {
        using var g = VisitorGame.OnCalendar(recruits: 3);
        var cal = g.Calendar();
        g.LandOn(code);
        var before = Purse(g);
        Assert.True(cal.DayUnderWay);
        // The visitor is met but has not spoken. The greeting comes a moment later, within the
        // next 0.2 s.
        Assert.Empty(g.Log());
        g.Wait(0.2);
        var first = g.Log().FirstOrDefault();
        if (greeting is null) Assert.StartsWith("「", first);
        else Assert.Equal(g.State.Guild.AssistantName + greeting, first);
        g.Wait(0.2);
        Assert.True(cal.Scene.Require("CharaA").Active && cal.Scene.Require("EventOBJ").Active && !g.Get<CardTable>().TableShown, "the assistant stands on the event overlay");
        // 0.7 s after the landing the assistant has finished moving in and stands at the resting
        // position.
        g.Wait(0.3);
        Assert.Equal(new Vector3(340, -600, 0), cal.Scene.Require("CharaA").LocalPosition);
        Assert.False(g.CardsAcceptPresses(), "cards wait during the event");

        g.WaitForTurnEnd();
        var after = Purse(g);
        Assert.InRange(after.Money - before.Money, moneyMin, moneyMax);
        Assert.InRange(after.Gem - before.Gem, gemMin, gemMax);
        Assert.InRange(after.Fame - before.Fame, fameMin, fameMax);
        // Even the largest fame gain, 499, must not raise the guild's level here.
        Assert.Equal(before.Lv, after.Lv);
        Assert.Equal("Calender", g.State.Help.Topic);
        // The assistant leaves after the turn has ended, so the overlay is checked a little later.
        g.Wait(0.5);
        Assert.False(cal.Scene.Require("CharaA").Active, "the assistant has left");
        Assert.False(cal.Scene.Require("EventOBJ").Active);
    }

    [Fact]
    public void The_card_event_after_a_tavern_card_rests_every_active_adventurer_by_ten()
    {
        using var g = VisitorGame.OnCalendar(recruits: 3);
        var staff = g.State.Member;
        for (int i = 0; i < 3; i++) staff.Adventurers[i].Fatigue = 50;
        staff.Adventurers[2].Retired = true;
        // The landing already rests the active members by the card's days, and the event then
        // takes 10 more. With a 2-day card, 50 would become 48 and then 38, while the retired
        // member stays at 50.
        g.LandOn(1, cardType: 6);
        int days = g.State.Card.PlayedDays;
        Assert.Equal([50 - days, 50 - days, 50], staff.Each(a => a.Fatigue));
        g.WaitForTurnEnd();
        days += 10;
        Assert.Equal([50 - days, 50 - days, 50], staff.Each(a => a.Fatigue));
    }

    /// <summary>Events 1 and 2 train exactly as the card training and the individual training with value 10.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_training_events_train_with_value_ten(int code)
    {
        using var g = VisitorGame.OnCalendar(recruits: 3, seed: 4);
        using var twin = VisitorGame.OnCalendar(recruits: 3, seed: 4);
        // Each adventurer gets a different training, so one trained in the wrong ability would
        // show in the comparison.
        foreach (var game in new[] { g, twin })
            for (int i = 0; i < 3; i++) game.State.Member.Adventurers[i].Training = i + 1;
        g.LandOn(code, cardType: 8);
        // The twin plays the same card with no visitor, so the two games differ only by the event.
        // The twin then gets the expected training by a direct call.
        twin.LandOn(0, cardType: 8);
        var before = Stats(g);
        g.WaitForTurnEnd();
        if (code == 1) twin.Get<MemberScreen>().GrowthUp(8, 10);
        else twin.Get<MemberScreen>().TrainingGrowthUp(10);
        // Without this check the test would also pass if neither game had trained at all.
        Assert.NotEqual(before, Stats(g));
        Assert.Equal(Stats(twin), Stats(g));
    }

    /// <summary>
    /// Lists values and experience of all five abilities, in a fixed order that lets two games be
    /// compared item by item. A gain that shows only in the experience is caught too.
    /// </summary>
    private static List<long> Stats(GameFixture g)
    {
        var s = g.State.Member;
        return [.. s.Each(a => a.MaxHp), .. s.Each(a => a.Attack), .. s.Each(a => a.Defense), .. s.Each(a => a.Agility), .. s.Each(a => a.Intelligence),
            .. s.Each(a => a.HpExp), .. s.Each(a => a.AttackExp), .. s.Each(a => a.DefenseExp), .. s.Each(a => a.AgilityExp), .. s.Each(a => a.IntelligenceExp)];
    }

    [Fact]
    public void The_donation_clears_the_log_as_its_counter_starts()
    {
        using var g = VisitorGame.OnCalendar(recruits: 1);
        g.LandOn(3);
        long money = g.Window().Money;
        // The greeting is still in the log at 1.4 s and gone by 1.5 s, when the money has come in.
        g.Wait(1.4);
        Assert.Single(g.Log());
        g.Wait(0.1);
        Assert.Empty(g.Log());
        Assert.InRange(g.Window().Money - money, 100, 499);
    }

    [Fact]
    public void The_good_deed_names_an_adventurer_and_tells_what_they_did()
    {
        using var g = VisitorGame.OnCalendar(recruits: 2);
        g.LandOn(4);
        g.WaitForTurnEnd();
        var log = g.Log();
        Assert.Equal(3, log.Count);
        // Which adventurer and which deed are chosen is left to chance, so the lines are looked up
        // among all the possible ones.
        Assert.Contains(log[0], g.State.Member.Each(a => a.Name).Select(n => "「" + n + "さんが"));
        Assert.Contains(log[1], DayTurn.GoodDeeds);
        Assert.Equal("　ギルドの知名度が少し上がりました」", log[2]);
    }

    [Fact]
    public void With_everyone_retired_the_good_deed_still_names_someone_and_with_nobody_it_is_silent()
    {
        using (var g = VisitorGame.OnCalendar(recruits: 1))
        {
            // A retired adventurer is still named when there is no active one to choose.
            g.State.Member.Adventurers[0].Retired = true;
            g.LandOn(4);
            g.Wait(0.25);
            Assert.Equal("「" + g.State.Member.Adventurers[0].Name + "さんが", g.Log()[0]);
            g.WaitForTurnEnd();
        }
        using (var g = VisitorGame.OnCalendar(recruits: 0))
        {
            g.LandOn(4);
            // With no adventurers there is nobody to praise: the turn still ends, but with no line
            // in the log and no fame.
            int fame = g.State.Guild.GuildFame;
            g.WaitForTurnEnd();
            Assert.Empty(g.Log());
            Assert.Equal(fame, g.State.Guild.GuildFame);
        }
    }

    [Fact]
    public void The_gem_gift_without_an_advert_is_saved_half_a_second_after_the_assistant_leaves()
    {
        using var g = VisitorGame.OnCalendar(recruits: 1);
        g.LandOn(6);
        long gem = g.Window().GEM;
        // The gift has been given and the turn is over, but the file still holds the old amount.
        // The save follows within the next 0.65 s, once the assistant has left and half a second
        // has passed.
        g.Wait(1.25);
        long given = g.Window().GEM - gem;
        Assert.InRange(given, 2, 4);
        Assert.Equal(["「" + given + "個頂きました」"], g.Log());
        Assert.False(g.Calendar().DayUnderWay);
        Assert.NotEqual<object?>(g.Window().GEM, g.Engine.Save.PeekFile("GEM"));
        g.Wait(0.65);
        Assert.Equal<object?>(g.Window().GEM, g.Engine.Save.PeekFile("GEM"));
    }
}
