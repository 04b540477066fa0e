using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Battle;

public class BattleHistoryTests
{
    private static readonly string[] Keys =
        ["BattleHistoryResult", "BattleHistoryName", "BattleHistoryYear", "BattleHistoryMonth", "BattleHistoryDay", "BattleHistoryATKDEF"];

    /// <summary>A store of keys only: its file is never written, and there is none to read.</summary>
    private static SaveStore Unwritten() => new(Path.Combine(Path.GetTempPath(), "ginsa-" + Guid.NewGuid().ToString("N"), "MyFile.es3"));

    /// <summary>A defense ended from outside before its result, then the attack that follows it the same day:
    /// the attack's result fills the defense's record. The exit writes the lists as they stand, unequal; the
    /// console sees the same lists; reading them back keeps the whole records, and writing again the same.</summary>
    [Fact]
    public void Records_missing_a_piece_are_written_as_the_lists_stand_and_read_back_whole()
    {
        var state = new GameState();
        var history = state.Battle.History;
        history.AddArmy("ゴブリン 5体");
        history.AddResult("勝利");
        history.AddEnd(BattleKind.Defense, 1001, 2, 23);
        history.AddArmy("コボルト 30体");
        history.AddEnd(BattleKind.Defense, 1002, 6, 13);
        history.AddArmy("オーク 10体");
        Assert.Equal((1, 2), (history.Count, history.Unfinished));
        history.AddResult("敗北");
        history.AddEnd(BattleKind.Attack, 1002, 6, 13);
        Assert.Equal((2, 1), (history.Count, history.Unfinished));

        var store = Unwritten();
        BattleSave.History(state.Battle).Save(store);
        object[] written =
        [
            new List<string> { "勝利", "敗北" },
            new List<string> { "ゴブリン 5体", "コボルト 30体", "オーク 10体" },
            new List<int> { 1001, 1002, 1002 }, new List<int> { 2, 6, 6 }, new List<int> { 23, 13, 13 }, new List<int> { 0, 0, 1 },
        ];
        Assert.Equal(written, Keys.Select(store.Peek));
        var console = new CodeNameContext(null, state);
        Assert.Equal(written, Keys.Select(k => BattleCodeNames.Battle.Value(k)!.Read(console)));

        var read = new BattleState();
        Assert.Empty(BattleSave.History(read).Load(store));
        Assert.Equal((2, 0), (read.History.Count, read.History.Unfinished));
        Assert.Equal(("コボルト 30体", "敗北", 1002, BattleKind.Defense), (read.History[1].Army, read.History[1].Result, read.History[1].Year, read.History[1].Kind));
        var again = Unwritten();
        BattleSave.History(read).Save(again);
        Assert.Equal(written.Select(l => ((System.Collections.IList)l).Cast<object>().Take(2).ToList()),
            Keys.Select(k => ((System.Collections.IList)again.Peek(k)!).Cast<object>().ToList()));
    }

    /// <summary>A list that is absent or of the wrong type keeps the history's own (and is reported, unless it
    /// is the results' list, without which nothing is read); every list is then cut to the shortest.</summary>
    [Theory]
    [InlineData(null, false, 3, 0, "a")]
    [InlineData("BattleHistoryDay", true, 1, 1, "a")]
    [InlineData("BattleHistoryName", false, 1, 1, "前")]
    [InlineData("BattleHistoryResult", false, 1, 0, "前")]
    public void A_list_not_read_keeps_the_history_s_own_and_all_are_cut_to_the_shortest(string? spoilt, bool wrongType, int whole, int problems, string firstArmy)
    {
        var store = Unwritten();
        store.Save("BattleHistoryResult", new List<string> { "勝利", "辛勝", "敗北" });
        store.Save("BattleHistoryName", new List<string> { "a", "b", "c" });
        foreach (var key in Keys[2..]) store.Save(key, new List<int> { 1, 2, 3 });
        if (spoilt is not null && wrongType) store.Save(spoilt, 7);
        else if (spoilt is not null) store.DeleteKey(spoilt);

        var battle = new BattleState();
        battle.History.AddArmy("前");
        battle.History.AddResult("勝利");
        battle.History.AddEnd(BattleKind.Attack, 1001, 1, 1);
        Assert.Equal(problems, BattleSave.History(battle).Load(store).Count);
        Assert.Equal((whole, 0, firstArmy), (battle.History.Count, battle.History.Unfinished, battle.History[0].Army));
    }

    /// <summary>The history's lists written through the console one after another, at lengths other than the
    /// history's, leave the battles that loading a file holding those lists leaves: a longer set of lists
    /// grows the history, a shorter one cuts it; a battle lacking a piece does not count until it has it.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    [InlineData(0)]
    public void Lists_written_at_another_length_equal_loading_the_same_file(int length)
    {
        var state = new GameState();
        var history = state.Battle.History;
        foreach (var army in new[] { "ゴブリン 5体", "オーク 10体" })
        {
            history.AddArmy(army);
            history.AddResult("勝利");
            history.AddEnd(BattleKind.Defense, 1001, 2, 23);
        }
        object[] lists =
        [
            new List<string> { "勝利", "辛勝", "敗北" }.Take(length).ToList(),
            new List<string> { "a", "b", "c" }.Take(length).ToList(),
            new List<int> { 1001, 1002, 1003 }.Take(length).ToList(), new List<int> { 4, 5, 6 }.Take(length).ToList(),
            new List<int> { 12, 13, 14 }.Take(length).ToList(), new List<int> { 1, 0, 1 }.Take(length).ToList(),
        ];
        var file = Unwritten();
        for (int l = 0; l < Keys.Length; l++) file.Save(Keys[l], lists[l]);
        var loaded = new BattleState();
        Assert.Empty(BattleSave.History(loaded).Load(file));

        var console = new CodeNameContext(null, state);
        // Halfway, the results alone are longer or shorter: only the battles that have every piece count.
        BattleCodeNames.Battle.Value(Keys[0])!.Write(console, lists[0]);
        Assert.Equal(Math.Min(length, 2), history.Count);
        for (int l = 1; l < Keys.Length; l++) BattleCodeNames.Battle.Value(Keys[l])!.Write(console, lists[l]);

        Assert.Equal(length, loaded.History.Count);
        Assert.Equal(Records(loaded), Records(state.Battle));
        Assert.Equal(0, history.Unfinished);
    }

    private static List<string> Records(BattleState b) =>
        [.. b.History.Select(r => $"{r.Result} {r.Army} {r.Year}-{r.Month}-{r.Day} {r.Kind}")];
}
