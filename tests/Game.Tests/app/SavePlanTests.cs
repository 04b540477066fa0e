using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.App;

/// <summary>The one ordered list of saved groups: each key has one owner, and a new game's file holds the
/// full save's keys in the list's order.</summary>
public sealed class SavePlanTests
{
    [Fact]
    public void No_key_is_declared_by_two_groups_of_one_occasion()
    {
        using var g = new GameFixture().Start();
        var home = g.Get<HomeScript>();
        foreach (var (occasion, groups) in new[] { ("full load", SavePlan.FullLoad(home)), ("battle exit", SavePlan.BattleExit(g.State)) })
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
        var home = g.Get<HomeScript>();
        home.SaveNow();
        var reread = new SaveStore(g.SaveFile);
        reread.CacheFile();
        Assert.Equal(SavePlan.FullSave(home).SelectMany(p => p.Keys.Keys), reread.Keys);
    }
}
