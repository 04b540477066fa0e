using Ginsa.Soak;

namespace Ginsa.Game.Tests.Quality;

/// <summary>The trace file keeps every value through its per-turn differences, and a run that departs from
/// it is told by its first differing turn, with the key and both values.</summary>
public sealed class GoldenTraceFileTests
{
    private static TraceValue Scalar(string type, string json) => new(type, json, null);
    private static TraceValue List(string type, params string[] items) => new(type, null, items);

    private static TraceTurn Turn(int n, long frames, (string Key, TraceValue Value)[] keys, params LoggedLine[] lines) =>
        new(n, $"1001/1/{n + 1}", frames, 40 + n, n == 0 ? ["opening"] : [$"card {n}"],
            keys.ToDictionary(k => k.Key, k => k.Value), lines);

    /// <summary>Three turns that change a scalar, grow a list and change one element, change most of a
    /// list, drop a key, add one and change a key's type; with lines of both logs.</summary>
    private static List<TraceTurn> Recorded() =>
    [
        Turn(0, 90, [("Money", Scalar("long", "5")), ("staff_Atk", List("int[]", "1", "2", "3", "4", "5", "6")),
            ("staff_Name", List("string[]", "\"ソーク\"")), ("Name", Scalar("string", "\"太郎\""))],
            new LoggedLine("Main", "防衛訓練を行った", 4, 3)),
        Turn(1, 120, [("Money", Scalar("long", "6")), ("staff_Atk", List("int[]", "1", "8", "3", "4", "5", "6", "7")),
            ("staff_Name", List("string[]", "\"ソーク\"")), ("GEM", Scalar("long", "30"))],
            new LoggedLine("Battle", "「以上が防衛部隊の戦力となります！」", 0, 10), new LoggedLine("Battle", "勝利", 2, 11)),
        Turn(2, 120, [("Money", Scalar("int", "6")), ("staff_Atk", List("int[]", "9", "9", "9", "9")),
            ("staff_Name", List("string[]", "\"ソーク\"", "\"まだね\"")), ("GEM", Scalar("long", "31"))]),
    ];

    [Fact]
    public void Every_value_and_line_reads_back_as_written()
    {
        var path = Path.GetTempFileName();
        try
        {
            GoldenTraceFile.Write(path, Recorded());
            var read = GoldenTraceFile.Read(path);
            Assert.Null(GoldenTrace.FirstDifference(read, Recorded()));
            Assert.Equal(["1", "8", "3", "4", "5", "6", "7"], read[1].Keys["staff_Atk"].Items!);
            Assert.False(read[1].Keys.ContainsKey("Name"));
            Assert.Equal("int", read[2].Keys["Money"].Type);
            // Unchanged keys take no line: the first turn has its head, 4 keys and a log line; the second its
            // head, 4 changed keys (one of them removed) and 2 log lines; the third its head and 4 keys.
            Assert.Equal(6 + 7 + 5, File.ReadLines(path).Count());
        }
        finally { File.Delete(path); }
    }

    public static TheoryData<string, Func<List<TraceTurn>, List<TraceTurn>>, string[]> Departures => new()
    {
        { "a scalar", t => Change(t, 1, "Money", Scalar("long", "7")), ["turn 1 (1001/1/2; card 1)", "key \"Money\" is 7, the golden trace has 6"] },
        { "a list element", t => Change(t, 1, "staff_Atk", List("int[]", "1", "8", "3", "0", "5", "6", "7")), ["turn 1", "key \"staff_Atk\"[3] is 0, the golden trace has 4"] },
        { "a list's length", t => Change(t, 2, "staff_Name", List("string[]", "\"ソーク\"")), ["turn 2", "key \"staff_Name\" has 1 elements [\"ソーク\"], the golden trace 2"] },
        { "a type", t => Change(t, 0, "Money", Scalar("int", "5")), ["turn 0", "key \"Money\" is a int 5, the golden trace has a long 5"] },
        { "a missing key", t => Change(t, 1, "GEM", null), ["turn 1", "key \"GEM\" is missing, the golden trace has 30"] },
        { "a log colour", t => Replace(t, 1, t[1] with { Lines = [t[1].Lines[0], t[1].Lines[1] with { Colour = 1 }] }),
            ["turn 1", "log line 1 is \"勝利\" (colour 1, frame 11, Battle), the golden trace has \"勝利\" (colour 2, frame 11, Battle)"] },
        { "a delay", t => Replace(t, 2, t[2] with { Frames = 121 }), ["turn 2", "the turn took 121 frames, the golden trace 120"] },
        { "a random draw", t => Replace(t, 0, t[0] with { Draws = 41 }), ["turn 0", "the turn drew 41 random numbers, the golden trace 40"] },
        { "what the player did", t => Replace(t, 1, t[1] with { Did = ["card 2"] }), ["the player did [card 2], the golden trace has [card 1]"] },
        { "a shorter run", t => t.Take(2).ToList(), ["the run ended after turn 1; the golden trace goes on to turn 2"] },
    };

    [Theory]
    [MemberData(nameof(Departures))]
    public void A_departure_names_the_first_turn_that_differs(string what, Func<List<TraceTurn>, List<TraceTurn>> depart, string[] expected)
    {
        var difference = GoldenTrace.FirstDifference(Recorded(), depart(Recorded()));
        Assert.True(difference is not null, $"{what} went unnoticed");
        foreach (var part in expected) Assert.Contains(part, difference);
    }

    private static List<TraceTurn> Change(List<TraceTurn> turns, int n, string key, TraceValue? value)
    {
        var keys = turns[n].Keys.ToDictionary(k => k.Key, k => k.Value);
        if (value is null) keys.Remove(key); else keys[key] = value;
        return Replace(turns, n, turns[n] with { Keys = keys });
    }

    private static List<TraceTurn> Replace(List<TraceTurn> turns, int n, TraceTurn turn)
    {
        var copy = turns.ToList();
        copy[n] = turn;
        return copy;
    }
}
