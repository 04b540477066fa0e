using Ginsa.Game.Shell;
using Ginsa.Soak;

namespace Ginsa.Game.Tests.Quality;

/// <summary>Two game years of seeded random play with every rule checked after each turn (the bench's
/// "soak" plays a hundred), and proof that the checks do catch a broken state.</summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Two_years_of_random_play_keep_every_rule(int seed)
    {
        using var game = new SoakGame(seed, GameFixture.ResourceFolder);
        game.PlayYears(2);

        Assert.InRange(game.YearsPlayed, 2, 2.1);
        Assert.True(game.Battles >= 4, $"{game.Battles} battles in two years");
        Assert.True(game.Checks.Restarts >= 2, "the save is reloaded once a game year");
        Assert.True(game.Purchases + game.Upgrades > 0, "the player spends GEM or money");
    }

    public static TheoryData<string, Action<GameState>> Breakages => new()
    {
        { "staff_Fatigue has", s => s.Member.staff_Fatigue.RemoveAt(0) },
        { "staff_Atk holds -1", s => s.Member.staff_Atk[0] = -1 },
        { "battle history", s => s.Battle.BattleHistoryName.Add("x") },
        { "quest share is NaN", s => s.Quest.QuestOutMoney[0] = float.NaN },
        { "LogSpeed holds a NaN", s => s.Battle.LogSpeed = float.PositiveInfinity },
        { "date", s => s.Calender.Day = 31 },
        { "GuildLv is 0", s => s.Guild.GuildLv = 0 },
        { "Weak is 3", s => s.Calender.Weak = 3 },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_state_is_caught_after_the_turn(string expected, Action<GameState> breakIt)
    {
        using var game = new SoakGame(7, GameFixture.ResourceFolder);
        game.Get<Ginsa.Game.Roster.MemberScript>().AddMember(1);
        game.Checks.AfterTurn();
        breakIt(game.State);
        var failure = Assert.Throws<SoakFailure>(game.Checks.AfterTurn);
        Assert.Contains(expected, failure.Message);
    }
}
