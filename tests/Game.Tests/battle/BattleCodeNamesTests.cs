/*
 * Checks that BattleCodeNames gives a console live access to a running battle by string name.
 * Fighting plays a battle day until the fight runs and returns the context that reads and writes
 * go through. The column tests compare what a name reads and writes with the BattleSides lists
 * underneath, so both views must agree. The last test covers single values, where a written int
 * may come back normalised.
 */
using Ginsa.Game.Battle;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Battle;

/// <summary>The console sees each figure of the fighters as one list, as before the sides were objects.</summary>
public sealed class BattleCodeNamesTests
{
    private static (GameFixture Game, BattleFight Fight, CodeNameContext Here) Fighting()
    {
        var g = new GameFixture(seed: 3).BattleDay(BattleFixture.Hero("アリス"), BattleFixture.Hero("ベル"));
        var fight = g.Get<BattleScreen>().Fight;
        // Steps at most 1800 frames, since the fight runs only once the opening is over; the
        // assert makes a fight that never starts fail here rather than in a test's own checks.
        for (int k = 0; k < 60 * 30 && !fight.Running; k++) g.Step();
        Assert.True(fight.Running);
        return (g, fight, new CodeNameContext(g.Scene, g.State));
    }

    public static TheoryData<string, object, Func<BattleSides, int, object>> Columns => new()
    {
        { "Name", "カイ", (s, i) => s.Heroes[i].Name },
        { "Hp", 77L, (s, i) => s.Heroes[i].Hp },
        { "goad", 1, (s, i) => s.Heroes[i].Taunting ? 1 : 0 },
        { "Desperate", 1, (s, i) => s.Heroes[i].Desperate ? 1 : 0 },
        { "Go_HeroAGI", 12_345L, (s, i) => s.Heroes[i].Gauge },
        { "Enemy_Hp", 7L, (s, i) => s.Soldiers[i].Hp },
        { "EnemyStun", 30L, (s, i) => s.Soldiers[i].Stun },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void An_element_written_through_a_column_reaches_that_fighter_only(string name, object value, Func<BattleSides, int, object> bound)
    {
        var (g, fight, here) = Fighting();
        using var _ = g;
        var column = BattleCodeNames.Battle.Value(name)!;
        // Read before the write, so a write that also touched index 0 would show up in the last
        // two asserts.
        var other = bound(fight.Sides, 0);
        column.WriteAt(here, 1, value);
        Assert.Equal(value, bound(fight.Sides, 1));
        Assert.Equal(value, column.ReadAt(here, 1));
        Assert.Equal(other, bound(fight.Sides, 0));
        Assert.Equal(other, column.ReadAt(here, 0));
    }

    [Fact]
    public void A_column_refuses_an_index_past_its_side_and_follows_the_side_as_it_shrinks()
    {
        var (g, fight, here) = Fighting();
        using var _ = g;
        var names = BattleCodeNames.Battle.Value("Name")!;
        Assert.Contains("index 2 is outside the list of 2", Assert.Throws<CodeNameException>(() => names.WriteAt(here, 2, "ダン")).Message);
        // The column was obtained before this removal, so the single name read afterwards shows
        // that it looks at the current list.
        fight.Sides.Heroes.RemoveAt(0);
        Assert.Equal(new List<string> { "ベル" }, names.Read(here));
    }

    [Theory]
    [InlineData("STOP", 1, 1)]
    [InlineData("STOP", 2, 1)]          // any non-zero value holds the loop, as it always did
    [InlineData("BattleStart_F", 0, 0)]
    [InlineData("BattleStart_F", 2, 0)]   // only 1 lets the loop run
    [InlineData("ALLSTOP", 1, 1)]
    public void A_state_reads_back_as_the_int_the_console_has_always_seen(string name, int written, int read)
    {
        var (g, _, here) = Fighting();
        using var __ = g;
        var value = BattleCodeNames.Battle.Value(name)!;
        value.Write(here, written);
        Assert.Equal(read, value.Read(here));
    }
}
