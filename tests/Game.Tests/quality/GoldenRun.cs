using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Soak;

namespace Ginsa.Game.Tests.Quality;

/// <summary>
/// The seeded run the golden trace records: the soak's random player, busier than in the soak (an errand
/// at home before every second turn), in a guild that starts with money, GEM and enough won battles for
/// the calendar reset, four adventurers (the first expert in every skill, so the researcher has someone
/// to learn from; the second in the attack unit, so attack battles follow the defense), a restart of the
/// program between turns at turn 150, and the soak's own restarts during some battles. The seed is one
/// whose run shows everything <see cref="GoldenTraceTests.Coverage"/> asks for.
/// </summary>
public static class GoldenRun
{
    public const int Seed = 24, Turns = 400, RestartBefore = 150;

    public static readonly SoakStart Start = new()
    {
        Keys = new Dictionary<string, object> { ["Money"] = 300_000L, ["GEM"] = 400L, ["Number_of_wins"] = 11 },
        ErrandOneIn = 2,
    };

    /// <summary>Turn 0 is the opening, then one trace turn per turn played, and one for the restart.</summary>
    public static IEnumerable<TraceTurn> Play(string resources)
    {
        using var game = new SoakGame(Seed, resources, start: Start);
        var clock = new TurnClock(game);
        Opening(game);
        yield return clock.Record(0);
        int number = 1;
        for (int t = 1; t <= Turns; t++)
        {
            if (t == RestartBefore)
            {
                game.Restart();
                yield return clock.Record(number++);
            }
            game.PlayTurn();
            yield return clock.Record(number++);
        }
    }

    private static void Opening(SoakGame game)
    {
        var members = game.Get<MemberScreen>();
        for (int i = 0; i < 3; i++) members.AddMember(0);
        var m = game.State.Member;
        for (int k = 1; k <= Skills.Count; k++) m.Adventurers[0].Skills[(Skill)k] = Skills.ExpertValue + 100;
        m.Adventurers[1].Unit = Unit.Attack;
        game.Get<HomeScreen>().SaveNow();
        game.Did.Add("opening");
    }

    /// <summary>Frames and random draws since the last record (a restart brings a new generator).</summary>
    private sealed class TurnClock(SoakGame game)
    {
        private long _frames;
        private long _draws;
        private Engine.GameRandom? _random;

        public TraceTurn Record(int number)
        {
            var random = game.App.Engine.Random;
            if (random != _random) { _random = random; _draws = 0; }
            var c = game.State.Calendar;
            long start = _frames;
            var lines = game.TakeLog().Select(l => l with { Frame = l.Frame - start }).ToList();
            var turn = new TraceTurn(number, $"{c.Year}/{c.Month}/{c.Day}", game.Frames - _frames, random.Draws - _draws,
                game.Did.ToList(), TraceTurn.KeysOf(game.App.Engine.Save), lines);
            _frames = game.Frames;
            _draws = random.Draws;
            game.Did.Clear();
            return turn;
        }
    }
}
