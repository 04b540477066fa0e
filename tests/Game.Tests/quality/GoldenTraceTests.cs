using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Soak;

namespace Ginsa.Game.Tests.Quality;

/// <summary>
/// The golden trace: the seeded run of <see cref="GoldenRun"/> must play exactly as recorded in
/// GoldenTrace.jsonl — every save key after every turn, every log line with its colour and frame, the
/// frames each turn took and the random draws it made. A change of behaviour made on purpose rewrites the
/// file: <c>GINSA_UPDATE_GOLDEN=1 ./test --filter GoldenTrace</c> (then say why in the commit message).
/// </summary>
public sealed class GoldenTraceTests
{
    public static readonly string FixturePath =
        Path.Combine(Path.GetDirectoryName(GameFixture.ResourceFolder)!, "tests", "Game.Tests", "quality", "GoldenTrace.jsonl");

    /// <summary>The recorded trace; rewritten first from a run when GINSA_UPDATE_GOLDEN is 1 (the replay
    /// then proves the new file).</summary>
    private static readonly Lazy<List<TraceTurn>> Golden = new(() =>
    {
        if (Environment.GetEnvironmentVariable("GINSA_UPDATE_GOLDEN") == "1")
            GoldenTraceFile.Write(FixturePath, GoldenRun.Play(GameFixture.ResourceFolder));
        return GoldenTraceFile.Read(FixturePath);
    });

    [Fact]
    public void The_seeded_run_plays_exactly_as_recorded()
    {
        var difference = GoldenTrace.FirstDifference(Golden.Value, GoldenRun.Play(GameFixture.ResourceFolder));
        if (difference is not null) Assert.Fail(difference + "\n(on purpose? GINSA_UPDATE_GOLDEN=1 ./test --filter GoldenTrace rewrites the trace)");
    }

    /// <summary>What the trace claims to exercise, each shown by the game's own output somewhere in it.</summary>
    public static TheoryData<string, Func<IReadOnlyList<TraceTurn>, bool>> Coverage()
    {
        var data = new TheoryData<string, Func<IReadOnlyList<TraceTurn>, bool>>();
        string[] cards = ["防衛訓練を行った", "俊敏訓練を行った", "体力向上訓練を行った", "魔力訓練を行った",
            "訓練効率上昇トレーニングを行った", "全員の疲労度が少し減った", "攻撃力上昇訓練を行った", "総合攻撃演習を行った"];
        for (int k = 0; k < cards.Length; k++) data.Add($"day-card of type {k + 1}", Logged(cards[k]));
        foreach (var (what, line) in new[]
        {
            ("visitor 1: the card's effect again", "「カードの効果がアップしました」"),
            ("visitor 2: individual training", "「個人訓練の効果がアップします」"),
            ("visitor 3: a donation", "「街の方から寄付金を頂きました」"),
            ("visitor 5: an expert", "「マスターにお客様です」"),
            ("visitor 6: a GEM gift", "「辺境伯様からGEMを頂きました」"),
            ("the scout sets out", "「じゃあ、行ってくるね」"),
            ("the scout is refused", "「必要ないの？じゃあまた今度声かけるね」"),
            ("the scout reports back", "「スカウトの結果なんだけど・・・"),
            ("the commander is funded", "「協力に感謝する」"),
            ("the commander is refused", "「そうか、残念だ」"),
            ("the researcher is paid", "「よし！やっちゃうよー」"),
            ("the researcher is refused", "「やらないの？そっかー」"),
            ("a name is confirmed", "さんで決定しました"),
            ("a long name is warned about", "登録名が長いと不便ですが・・・"),
            ("too little GEM", "GEMがたりないようです・・・"),
        })
            data.Add(what, Logged(line));
        data.Add("an empty name keeps the drawn one", Logged(NameEntry.EmptyNameMessage));
        data.Add("visitor 4: a good deed", t => t.Any(x => x.Lines.Count >= 2 && x.Lines.Zip(x.Lines.Skip(1)).Any(p => p.First.Text.EndsWith("さんが", StringComparison.Ordinal))));
        data.Add("a visit that ends on a new member's or an heir's card", t => Did(t, "new member's card") || Did(t, "heir's card"));
        data.Add("a GEM gift taken small, by advert and refused",
            t => new[] { "gift: small", "gift: advert, Complete", "gift: no" }.All(d => Did(t, d)));
        for (int e = 0; e <= 3; e++)
        {
            int entry = e;
            data.Add($"GEM menu entry {entry + 1} bought", t => t.Zip(t.Skip(1)).Any(p => p.Second.Did.Contains($"GEM menu {entry}")
                && Number(p.Second, "GEM") < Number(p.First, "GEM")));
        }
        data.Add("the calendar reset starts again in year 1001", t => t.Any(x => x.Did.Contains("GEM menu 3") && x.Date.StartsWith("1001/1/", StringComparison.Ordinal)));
        foreach (var key in new[] { "FacilityLv_HP", "FacilityLv_ATK", "FacilityLv_DEF", "FacilityLv_AGI", "FacilityLv_INT", "FacilityLv_Skill" })
            data.Add($"facility {key} upgraded", Rises(key));
        data.Add("the tower upgraded", Rises("Defense_B_lv"));
        data.Add("the wall upgraded", t => Did(t, "errand 2") && Rises("Defense_A_HP")(t));
        data.Add("quest shares moved", t => t.Zip(t.Skip(1)).Any(p => p.Second.Did.Contains("errand 3")
            && !Equals(p.First.Keys.GetValueOrDefault("QuestOutMoney"), p.Second.Keys.GetValueOrDefault("QuestOutMoney"))));
        data.Add("adventurers renamed", t => t.Zip(t.Skip(1)).Any(p => p.Second.Did.Any(d => d.StartsWith("name \"ソーク", StringComparison.Ordinal))
            && !Equals(p.First.Keys.GetValueOrDefault("staff_Name"), p.Second.Keys.GetValueOrDefault("staff_Name"))));
        data.Add("a defense battle", t => BattlesOfKind(t, "0"));
        data.Add("an attack battle", t => BattlesOfKind(t, "1"));
        data.Add("a restart of the program", t => t.Any(x => x.Did.SequenceEqual(["restart"]) && x.Frames > 0 && x.Draws > 0));
        data.Add("autosave switched off and on", t => t.Any(x => Number(x, "AutoSave") == 0) && t.Any(x => Number(x, "AutoSave") == 1));
        return data;
    }

    [Theory]
    [MemberData(nameof(Coverage))]
    public void The_trace_exercises(string what, Func<IReadOnlyList<TraceTurn>, bool> shown) =>
        Assert.True(shown(Golden.Value), $"the golden trace never shows {what}");

    private static Func<IReadOnlyList<TraceTurn>, bool> Logged(string text) =>
        t => t.Any(x => x.Lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal)));

    private static bool Did(IReadOnlyList<TraceTurn> t, string what) => t.Any(x => x.Did.Contains(what));

    /// <summary>The key grew from one turn to the next (with autosave off, the month's save shows it).</summary>
    private static Func<IReadOnlyList<TraceTurn>, bool> Rises(string key) =>
        t => t.Zip(t.Skip(1)).Any(p => Number(p.Second, key) > Number(p.First, key));

    /// <summary>A battle of the kind was played and its history row says so.</summary>
    private static bool BattlesOfKind(IReadOnlyList<TraceTurn> t, string kind) =>
        Did(t, "battle " + kind) && t.Any(x => x.Keys.GetValueOrDefault("BattleHistoryATKDEF")?.Items?.Contains(kind) == true);

    private static double Number(TraceTurn turn, string key) =>
        turn.Keys.GetValueOrDefault(key)?.Scalar is { } s ? double.Parse(s, System.Globalization.CultureInfo.InvariantCulture) : double.NaN;
}
