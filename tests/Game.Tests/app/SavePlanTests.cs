using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.App;

/// <summary>The one ordered list of saved groups: each key has one owner, a new game's file holds the full
/// save's keys in the list's order, and every occasion runs over the state alone.</summary>
public sealed class SavePlanTests
{
    [Fact]
    public void No_key_is_declared_by_two_groups_of_one_occasion()
    {
        var state = new GameState();
        foreach (var (occasion, groups) in new[]
                 {
                     ("full load", SavePlan.FullLoad(state)), ("battle start", SavePlan.BattleStart(state)),
                     ("battle exit", SavePlan.BattleExit(state)), ("calendar reset", SavePlan.CalendarReset(state)),
                 })
        {
            var twice = groups.SelectMany(p => p.Keys.Keys.Select(k => (Key: k, p.Name))).GroupBy(e => e.Key)
                .Where(e => e.Count() > 1).Select(e => $"{e.Key} ({string.Join(", ", e.Select(x => x.Name))})").ToList();
            Assert.True(twice.Count == 0, occasion + " declares twice: " + string.Join("; ", twice));
        }
    }

    [Fact]
    public void A_new_game_file_holds_the_full_save_keys_in_the_plan_order()
    {
        using var g = new GameFixture().Start();
        g.Get<HomeScreen>().SaveNow();
        var reread = new SaveStore(g.SaveFile);
        reread.CacheFile();
        Assert.Equal(SavePlan.FullSave(g.State).SelectMany(p => p.Keys.Keys), reread.Keys);
    }

    [Fact]
    public void The_battle_starts_from_the_roster_wins_and_pace_in_the_file_with_no_roster_controller()
    {
        using var g = new GameFixture().Start();
        FighterRoster.Add(g.State.Member, new AdventurerSheet("アリス", 300, 40, 40, 20, 10));
        RosterSave.Roster(g.State.Member).Save(g.Engine.Save);
        g.Engine.Save.Save("Number_of_wins", 7);
        g.Engine.Save.Save("LogSpeed", 0.25f);
        g.Engine.Save.StoreCachedFile();
        // What the state holds beyond the file is not what the battle fights with.
        g.State.Member.Adventurers[0].Name = "ベル";
        g.State.Battle.Wins = 0;
        g.State.Calendar.BattleBegun = true;

        g.Engine.LoadSceneNow("Battle");
        g.Step();

        Assert.Null(g.Scene.FindBehaviour<MemberScreen>());
        Assert.Equal(("アリス", 7, 0.25f), (g.State.Member.Adventurers[0].Name, g.State.Battle.Wins, g.State.Battle.LogSpeed));
        Assert.Empty(g.State.Home.SaveProblems);
    }
}
