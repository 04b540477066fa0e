using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The quest table and the lists built from it: one entry per quest, quest q being table row q + 1.</summary>
public sealed partial class QuestScreen
{
    public const int NameColumn = 0;
    public const int RankColumn = 1;
    public const int RewardColumn = 2;
    public const int FirstStatColumn = 3;
    public const int SecondStatColumn = 4;
    public const int DifficultyColumn = 5;

    /// <summary>How many table rows have their list entries created since this scene started.</summary>
    public int RowsLoaded;

    public int Reward(int row) => S.Quests[row - 1].Reward;

    /// <summary>Reads "quest" and rebuilds the quest names. Every number is checked here, so a bad cell
    /// stops the read instead of a day's quest work halfway through; a difficulty must be positive, as it
    /// divides an adventurer's strength.</summary>
    public void QuestListRead()
    {
        var t = TextTable.Load(Engine.Resources, "quest")
            .RequireInts(1, RankColumn, RewardColumn, FirstStatColumn, SecondStatColumn, DifficultyColumn);
        for (int row = 1; row < t.RowLength; row++)
            if (t.Int(row, DifficultyColumn) <= 0)
                throw new Engine.ResourceException($"table \"quest\" line {row + 1}: the difficulty must be positive");
        (S.QuestLines, S.QuestColumns, S.QuestRows, S.QuestTable) = (t.Lines, t.ColumnLength, t.RowLength, t.Words);
        S.Quests = [.. Enumerable.Range(1, t.RowLength - 1).Select(row => new Quest(t.Words[row, NameColumn], t.Int(row, RankColumn),
            t.Int(row, RewardColumn), (Stat)t.Int(row, FirstStatColumn), (Stat)t.Int(row, SecondStatColumn), t.Int(row, DifficultyColumn)))];
        // Rebuilt whole rather than appended to, so the list keeps one name per quest however often
        // "Main" starts.
        S.QuestNameList.Clear();
        for (int row = 1; row < t.RowLength; row++) S.QuestNameList.Add(t.Words[row, NameColumn]);
    }

    /// <summary>Creates the entries of table row <paramref name="g"/> (rows come in increasing order from 1).</summary>
    public void AddQuestRow(int g)
    {
        if (RowsLoaded >= g) return;
        RowsLoaded++;
        S.QuestOutMoney.Add(QuestRules.DefaultShare);
        S.OpenQuest.Add(S.Quests[g - 1].Difficulty);
        S.Questclear.Add(0);
    }

    /// <summary>Sets the adventurer's pay per clear of row <paramref name="g"/> from its share.</summary>
    public void UpdatePay(int g)
    {
        float pay = QuestRules.Pay(S.QuestOutMoney[g - 1], Reward(g));
        if (S.MemberMoney.Count < g) S.MemberMoney.Add(pay);
        else S.MemberMoney[g - 1] = pay;
    }

    /// <summary>Start-up step 11: read the quest table and create each row's entries. The unsaved name and
    /// difficulty lists are emptied first, so that every start rebuilds them instead of appending again.</summary>
    public void StartUp()
    {
        S.OpenQuest.Clear();
        S.QuestNameList.Clear();
        QuestListRead();
        // A new game's clear counts begin with the heading row's entry.
        if (S.Questclear.Count == 0) S.Questclear.Add(0);
        for (int g = 1; g < S.QuestRows; g++)
        {
            AddQuestRow(g);
            UpdatePay(g);
        }
    }
}
