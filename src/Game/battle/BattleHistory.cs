using System.Collections;

namespace Ginsa.Game.Battle;

/// <summary>One battle of the history: the army met, how it went, the day it ended and which battle it was.</summary>
public sealed record BattleRecord
{
    /// <summary>The army's name and size as presented ("ゴブリン 5体").</summary>
    public string Army = "";
    /// <summary>勝利, 辛勝 or 敗北.</summary>
    public string Result = "";
    public int Year;
    public int Month;
    public int Day;
    public BattleKind Kind;

    /// <summary>The pieces of the record written so far.</summary>
    public BattlePieces Written;

    public bool Has(BattlePieces piece) => (Written & piece) == piece;
}

/// <summary>The pieces a battle's record is written in, each at its own moment of the battle.</summary>
[Flags]
public enum BattlePieces
{
    None = 0,
    /// <summary>Once the army has been presented.</summary>
    Army = 1,
    /// <summary>At the outcome.</summary>
    Result = 2,
    /// <summary>The date and the kind, when the battle ends.</summary>
    End = 4,
    Whole = Army | Result | End,
}

/// <summary>
/// The battles fought, oldest first, as whole records. A battle writes its record in pieces while it is
/// fought, and each piece goes to the oldest record still without it: a battle ended from outside before its
/// result leaves that piece to the next battle, just as the save file's parallel lists pair them. Records
/// still missing a piece trail the whole ones and do not count until they are whole.
/// </summary>
public sealed class BattleHistory : IReadOnlyList<BattleRecord>
{
    private readonly List<BattleRecord> _records = new();

    /// <summary>The battles with a whole record.</summary>
    public int Count
    {
        get
        {
            int n = _records.Count;
            while (n > 0 && !_records[n - 1].Has(BattlePieces.Whole)) n--;
            return n;
        }
    }

    /// <summary>Records begun but not whole (a battle under way, or one ended from outside).</summary>
    public int Unfinished => _records.Count - Count;

    public BattleRecord this[int index] => index < Count ? _records[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void AddArmy(string army) => Next(BattlePieces.Army).Army = army;

    public void AddResult(string result) => Next(BattlePieces.Result).Result = result;

    public void AddEnd(BattleKind kind, int year, int month, int day)
    {
        var r = Next(BattlePieces.End);
        r.Kind = kind;
        r.Year = year;
        r.Month = month;
        r.Day = day;
    }

    /// <summary>The records that have <paramref name="piece"/>, oldest first: one element of its saved lists each.</summary>
    public List<BattleRecord> With(BattlePieces piece) => _records.GetRange(0, Having(piece));

    /// <summary>Replaces the history with <paramref name="records"/>.</summary>
    public void Replace(IEnumerable<BattleRecord> records)
    {
        _records.Clear();
        _records.AddRange(records);
    }

    public void Clear() => _records.Clear();

    /// <summary>Sets <paramref name="piece"/> of the oldest records from <paramref name="values"/>, one each:
    /// records are begun for a longer list, and those past a shorter one lose the piece, so that the records
    /// pair the pieces by position as the saved lists do.</summary>
    public void SetPieces<T>(BattlePieces piece, IReadOnlyList<T> values, Action<BattleRecord, T> set)
    {
        for (int i = 0; i < values.Count; i++)
        {
            if (i == _records.Count) _records.Add(new BattleRecord());
            set(_records[i], values[i]);
            _records[i].Written |= piece;
        }
        for (int i = values.Count; i < _records.Count; i++) _records[i].Written &= ~piece;
        while (_records.Count > 0 && _records[^1].Written == BattlePieces.None) _records.RemoveAt(_records.Count - 1);
    }

    /// <summary>Drops the records that are not whole.</summary>
    public void DropUnfinished()
    {
        int n = Count;
        _records.RemoveRange(n, _records.Count - n);
    }

    public IEnumerator<BattleRecord> GetEnumerator() => _records.Take(Count).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The oldest record without <paramref name="piece"/>, now marked as having it; a new one if all have it.</summary>
    private BattleRecord Next(BattlePieces piece)
    {
        int i = Having(piece);
        if (i == _records.Count) _records.Add(new BattleRecord());
        _records[i].Written |= piece;
        return _records[i];
    }

    /// <summary>How many records have <paramref name="piece"/>: they are always the oldest ones.</summary>
    private int Having(BattlePieces piece)
    {
        int n = _records.Count;
        while (n > 0 && !_records[n - 1].Has(piece)) n--;
        return n;
    }
}
