using Ginsa.Engine;
using Ginsa.Game.Battle;

namespace Ginsa.Game.Tests.Battle;

public class TurnOrderTests
{
    private static TurnState State(long hero, long enemy, long wall, int before = 0, int limit = 5) => new()
    {
        TopHeroGauge = hero, TopSoldierGauge = enemy, TownGauge = wall,
        TopHero = 2, TopSoldier = 7, SoldiersLast = before == 1, Streak = limit,
    };

    [Theory]
    // hero, enemy, wall, before, limit, defense → actor, index, limit after (−1 = fresh 2 or 3), before after
    [InlineData(300, 200, 0, 0, 5, false, Actor.Hero, 2, 4, 0)]
    [InlineData(300, 200, 0, 1, 1, false, Actor.Hero, 2, -1, 0)]     // side changes: a fresh streak
    [InlineData(200, 300, 0, 1, 4, false, Actor.Soldier, 7, 3, 1)]
    [InlineData(200, 300, 0, 0, 4, false, Actor.Soldier, 7, -1, 1)]
    [InlineData(300, 300, 0, 0, 5, false, Actor.Nobody, 0, 5, 0)]    // a tie: nobody acts
    [InlineData(300, 200, 300, 0, 5, true, Actor.Nobody, 0, 5, 0)]   // tie with the town
    [InlineData(100, 200, 900, 1, 3, true, Actor.Town, 0, 3, 1)]     // the town keeps the streak as it was
    [InlineData(0, 200, 0, 0, 5, true, Actor.Soldier, 7, -1, 1)]     // no hero in a defense
    public void Regular_turn(long hero, long enemy, long wall, int before, int limit, bool defense,
        Actor actor, int index, int limitAfter, int beforeAfter)
    {
        var s = State(hero, enemy, wall, before, limit);
        var c = TurnOrder.Regular(ref s, defense, linesLogged: 10, logLimit: 600, new GameRandom(1));
        Assert.Equal(new TurnOrder.Choice(actor, index), c);
        if (limitAfter < 0) Assert.InRange(s.Streak, 2, 3); else Assert.Equal(limitAfter, s.Streak);
        Assert.Equal(beforeAfter == 1, s.SoldiersLast);
    }

    [Theory]
    [InlineData(600, true, Actor.Soldier)]      // MAX_log itself is not past the limit
    [InlineData(601, true, Actor.Withdrawal)]
    [InlineData(5000, false, Actor.Soldier)]    // an attack battle never withdraws
    public void Withdrawal_only_past_the_time_limit_of_a_defense(long messageNo, bool defense, Actor actor)
    {
        var s = State(100, 200, 0);
        Assert.Equal(actor, TurnOrder.Regular(ref s, defense, messageNo, 600, new GameRandom(1)).Actor);
    }

    [Fact]
    public void Forced_turn_goes_to_the_other_side_and_renews_the_streak()
    {
        var random = new GameRandom(5);
        var s = State(100, 200, 0, before: 1, limit: 0);
        Assert.Equal(new TurnOrder.Choice(Actor.Hero, 2), TurnOrder.Forced(ref s, false, 3, random));
        Assert.InRange(s.Streak, 2, 3);
        Assert.True(s.SoldiersLast);

        s = State(900, 200, 0, before: 0, limit: -1);
        Assert.Equal(new TurnOrder.Choice(Actor.Soldier, 7), TurnOrder.Forced(ref s, false, 3, random));

        s = State(900, 200, 0, before: 0, limit: 1);
        Assert.Equal(Actor.Nobody, TurnOrder.Forced(ref s, false, 3, random).Actor);
        Assert.Equal(1, s.Streak);
    }

    [Theory]
    [InlineData(1, 3, 0.9, 0.1)]   // heroes' forced turn in a defense: 1 in 10 to the town
    [InlineData(1, 0, 0.0, 1.0)]   // no hero: always the town
    [InlineData(0, 3, 0.0, 0.1)]   // soldiers' forced turn: 1 in 10 to the town
    public void Forced_turn_of_a_defense_shares_with_the_town(int before, int heroNo, double heroRate, double townRate)
    {
        var random = new GameRandom(9);
        int heroes = 0, town = 0;
        const int n = 20000;
        for (int k = 0; k < n; k++)
        {
            var s = State(100, 200, 0, before, 0);
            var c = TurnOrder.Forced(ref s, true, heroNo, random);
            if (c.Actor == Actor.Hero) heroes++;
            if (c.Actor == Actor.Town) town++;
        }
        Assert.InRange(heroes / (double)n, heroRate - 0.01, heroRate + 0.01);
        Assert.InRange(town / (double)n, townRate - 0.01, townRate + 0.01);
    }

    [Fact]
    public void Heroes_take_at_most_five_regular_turns_from_the_start_then_three_or_four()
    {
        var random = new GameRandom(2);
        var s = State(0, 0, 0);
        var run = new List<Actor>();
        for (int tick = 0; tick < 40; tick++)
        {
            // Heroes always have the fuller gauge: only forced turns let the soldiers act.
            s.TopHeroGauge = 500; s.TopSoldierGauge = 100;
            var forced = TurnOrder.Forced(ref s, false, 3, random);
            run.Add(forced.Actor != Actor.Nobody ? forced.Actor : TurnOrder.Regular(ref s, false, 0, 0, random).Actor);
        }
        int firstSoldier = run.IndexOf(Actor.Soldier);
        Assert.Equal(5, firstSoldier);
        var streaks = string.Concat(run.Select(a => a == Actor.Hero ? 'H' : 'S')).Split('S', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(streaks.Skip(1).SkipLast(1), h => Assert.InRange(h.Length, 2, 4));
    }
}
