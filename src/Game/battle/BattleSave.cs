using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The battle's groups of saved keys: the history, the wins, the pace and the kind of battle, as the
/// save file names them. When each is written or read is the save plan's.</summary>
public static class BattleSave
{
    internal const string ResultKey = "BattleHistoryResult";

    /// <summary>The history's lists of words, in the file's order: one piece of every battle that has it.</summary>
    public static readonly HistoryList<string>[] TextLists =
    [
        new(ResultKey, BattlePieces.Result, r => r.Result, (r, v) => r.Result = v),
        new("BattleHistoryName", BattlePieces.Army, r => r.Army, (r, v) => r.Army = v),
    ];

    /// <summary>The history's lists of numbers, written after the words.</summary>
    public static readonly HistoryList<int>[] NumberLists =
    [
        new("BattleHistoryYear", BattlePieces.End, r => r.Year, (r, v) => r.Year = v),
        new("BattleHistoryMonth", BattlePieces.End, r => r.Month, (r, v) => r.Month = v),
        new("BattleHistoryDay", BattlePieces.End, r => r.Day, (r, v) => r.Day = v),
        new("BattleHistoryATKDEF", BattlePieces.End, r => (int)r.Kind, (r, v) => r.Kind = (BattleKind)v),
    ];

    /// <summary>The history as six parallel lists, one element per battle that has that piece (a battle under
    /// way, or ended from outside, may lack some). The lists other than the results are read only when
    /// "BattleHistoryResult" exists; a list not read keeps the history's own. Once read, the history holds
    /// the whole records only: every list is cut to the length of the shortest.</summary>
    public static SaveParticipant History(BattleState s)
    {
        var texts = new List<string>?[TextLists.Length];
        var numbers = new List<int>?[NumberLists.Length];
        var keys = new SaveKeys();
        for (int l = 0; l < texts.Length; l++) TextLists[l].Declare(keys, s.History, texts, l);
        for (int l = 0; l < numbers.Length; l++) NumberLists[l].Declare(keys, s.History, numbers, l);
        return new("battle history", keys, Loaded: _ => Rebuild(s.History, texts, numbers));
    }

    /// <summary>The battles won or narrowly won that a save file records, counted as loading it would count them.</summary>
    public static int VictoriesIn(SaveStore file)
    {
        var battle = new BattleState();
        var history = History(battle);
        var problems = new List<string>();
        history.Keys.ReadAll(file, problems);
        history.Loaded!(problems);
        return battle.History.Count(r => r.Result != BattleOutcome.Defeat);
    }

    private static void Rebuild(BattleHistory history, List<string>?[] texts, List<int>?[] numbers)
    {
        var words = texts.Select((read, l) => read ?? TextLists[l].Of(history)).ToArray();
        var figures = numbers.Select((read, l) => read ?? NumberLists[l].Of(history)).ToArray();
        int whole = Math.Min(words.Min(l => l.Count), figures.Min(l => l.Count));
        var records = new BattleRecord[whole];
        for (int i = 0; i < whole; i++) records[i] = new BattleRecord { Written = BattlePieces.Whole };
        for (int l = 0; l < words.Length; l++) TextLists[l].Apply(words[l], records);
        for (int l = 0; l < figures.Length; l++) NumberLists[l].Apply(figures[l], records);
        history.Replace(records);
        Array.Clear(texts);
        Array.Clear(numbers);
    }

    /// <summary>"Number_of_wins" with its default, read by the full load as well as by the battle's start.</summary>
    public static SaveParticipant Wins(BattleState s) =>
        new("wins", new SaveKeys().Value("Number_of_wins", () => s.Wins, v => s.Wins = v, 1));

    /// <summary>The battle's own keys, written into the cache at the end of every battle.</summary>
    public static SaveParticipant Keys(BattleState s) => new("battle", Wins(s).Keys.Then(PaceKeys(s)).Then(KindKeys(s)));

    /// <summary>The kind of battle, read back by the battle's exit once the cache has been re-read.</summary>
    public static SaveParticipant Kind(BattleState s) => new("battle kind", KindKeys(s));

    private static SaveKeys KindKeys(BattleState s) => new SaveKeys().Value("turnATKDEF", () => (int)s.Kind, v => s.Kind = (BattleKind)v, 0);

    /// <summary>The pace, read again at every battle's start (the controls write it straight to the file).</summary>
    public static SaveParticipant Pace(BattleState s) => new("pace", PaceKeys(s));

    private static SaveKeys PaceKeys(BattleState s) => new SaveKeys().Value("LogSpeed", () => s.LogSpeed, v => s.LogSpeed = v, 0.5f);
}

/// <summary>One saved list of the history: one piece of every battle that has it, oldest first.</summary>
public sealed class HistoryList<T>(string key, BattlePieces piece, Func<BattleRecord, T> get, Action<BattleRecord, T> set)
{
    public string Key { get; } = key;

    public List<T> Of(BattleHistory history) => history.With(piece).Select(get).ToList();

    /// <summary>Declares the list in the console's table: read as a copy, written into the records. Written
    /// whole at another length it stands beside the other lists as in a file: the records hold this piece for
    /// as many battles as the list has, and only the battles that have every piece count.</summary>
    public CodeNameTable<BattleScreen, BattleState> DeclareIn(CodeNameTable<BattleScreen, BattleState> table) =>
        table.Projected(Key, b => Of(b.History), (b, list) => b.History.SetPieces(piece, list, set), (b, i, v) => set(b.History.With(piece)[i], v));

    /// <summary>Declares the key, written from the history and read into slot <paramref name="slot"/> of
    /// <paramref name="read"/> (the results' list when present, the others when the results' list is).</summary>
    internal void Declare(SaveKeys keys, BattleHistory history, List<T>?[] read, int slot)
    {
        if (Key == BattleSave.ResultKey) keys.ListIfPresent(Key, () => Of(history), v => read[slot] = v);
        else keys.ListWhen(Key, BattleSave.ResultKey, () => Of(history), v => read[slot] = v);
    }

    /// <summary>Sets the piece of every record from the list, which holds at least one element for each.</summary>
    internal void Apply(List<T> list, BattleRecord[] records)
    {
        for (int i = 0; i < records.Length; i++) set(records[i], list[i]);
    }
}
