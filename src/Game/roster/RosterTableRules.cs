namespace Ginsa.Game.Roster;

/// <summary>The roster table's columns, in the order they are shown. Skill01 … Skill12 follow Age.</summary>
public enum RosterColumn
{
    Name, Unit, HP, Atk, Def, Agi, Int, Fatigue, Condition, Quest, Age,
    Skill01, Skill02, Skill03, Skill04, Skill05, Skill06, Skill07, Skill08, Skill09, Skill10, Skill11, Skill12,
}

/// <summary>
/// Which adventurers the roster table lists and in which order: the member screen's unit filter
/// (0 defense only, 1 attack only, 2 both) and active/retired choice, sorted by one column. Names and
/// quests sort A→Z and figures highest first; a second click on the column reverses that; ties keep the
/// order of recruitment.
/// </summary>
public static class RosterTableRules
{
    public const int Columns = (int)RosterColumn.Skill12 + 1;

    public static bool IsSkill(RosterColumn c) => c >= RosterColumn.Skill01;

    /// <summary>Columns of words, sorted A→Z first; the others are figures, highest first.</summary>
    public static bool IsText(RosterColumn c) => c is RosterColumn.Name or RosterColumn.Quest;

    /// <summary>The skill of a skill column.</summary>
    public static Skill SkillOf(RosterColumn c) => (Skill)(c - RosterColumn.Skill01 + 1);

    public static bool Admits(MemberState s, int i, int unitFilter, int retired) =>
        s.Adventurers[i].Retired == (retired != 0) && (unitFilter == 2 || (int)s.Adventurers[i].Unit == unitFilter);

    /// <summary>The indices of the adventurers shown, in the order of <paramref name="column"/>.</summary>
    public static List<int> Rows(MemberState s, IReadOnlyList<string> questNames, int unitFilter, int retired,
        RosterColumn column, bool reversed)
    {
        var rows = new List<int>();
        for (int i = 0; i < s.Recruited; i++)
            if (Admits(s, i, unitFilter, retired)) rows.Add(i);
        // PERF: each row's key is read once, so the sort compares keys and never goes back to the roster.
        string[]? texts = IsText(column) ? [.. rows.Select(i => TextOf(s, questNames, i, column))] : null;
        long[]? figures = texts is null ? [.. rows.Select(i => FigureOf(s, i, column))] : null;
        Comparison<int> order = texts is not null
            ? (a, b) => string.CompareOrdinal(texts[a], texts[b])
            : (a, b) => figures![b].CompareTo(figures[a]);
        // Stable: ties keep recruitment order in both directions.
        int Compare(int a, int b)
        {
            int c = order(a, b);
            if (reversed) c = -c;
            return c != 0 ? c : a.CompareTo(b);
        }
        var positions = new int[rows.Count];
        for (int p = 0; p < positions.Length; p++) positions[p] = p;
        Array.Sort(positions, Compare);
        return [.. positions.Select(p => rows[p])];
    }

    /// <summary>The quest an adventurer is on ("" for none, a retired one, or a number the list no longer has).</summary>
    public static string QuestOf(MemberState s, IReadOnlyList<string> questNames, int i)
    {
        int q = s.Adventurers[i].Quest;
        return s.Adventurers[i].Retired || q < 0 || q >= questNames.Count ? "" : questNames[q];
    }

    /// <summary>Progress of a skill toward mastery, 0 … 1 (1 once mastered).</summary>
    public static float Mastery(int value, int skillOver) =>
        skillOver <= 0 ? 1f : Math.Clamp(value / (float)skillOver, 0f, 1f);

    private static string TextOf(MemberState s, IReadOnlyList<string> questNames, int i, RosterColumn c) =>
        c == RosterColumn.Name ? s.Adventurers[i].Name : QuestOf(s, questNames, i);

    public static long FigureOf(MemberState s, int i, RosterColumn c) => FigureOf(s.Adventurers[i], c);

    private static long FigureOf(Adventurer a, RosterColumn c) => c switch
    {
        RosterColumn.Unit => (int)a.Unit,
        RosterColumn.HP => a.MaxHp,
        RosterColumn.Atk => a.Attack,
        RosterColumn.Def => a.Defense,
        RosterColumn.Agi => a.Agility,
        RosterColumn.Int => a.Intelligence,
        RosterColumn.Fatigue => a.Fatigue,
        RosterColumn.Condition => a.Condition,
        RosterColumn.Age => a.Age,
        _ when IsSkill(c) => a.Skills[SkillOf(c)],
        _ => 0,
    };
}
