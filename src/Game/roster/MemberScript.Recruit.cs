using Ginsa.Game.Economy;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>Recruitment: a new adventurer is appended to every list of the staff record at once.</summary>
public sealed partial class MemberScript
{
    public const string RosterFullMessage = "現役冒険者の数が最大数に達しています";
    public const string GuildLevelMessage1 = "現在のギルドLvではこれ以上";
    public const string GuildLevelMessage2 = "ギルドメンバーを増やせません";

    /// <inheritdoc cref="MemberState.ActiveCount"/>
    public int ActiveCount() => S.ActiveCount();

    /// <summary>Whether the roster limit allows one more adventurer now.</summary>
    public RecruitRefusal RecruitLimit() => RecruitRules.CheckLimit(ActiveCount(), State.Guild.GuildLv);

    /// <summary>Logs why a recruitment is refused: the full-roster line, or the guild-level line
    /// followed 0.2 s later by its second half. Returns whether it was refused.</summary>
    public bool ReportRecruitRefusal()
    {
        switch (RecruitLimit())
        {
            case RecruitRefusal.RosterFull:
                MainWindowSpt.MessageIncrease(RosterFullMessage, 0);
                return true;
            case RecruitRefusal.GuildLevelTooLow:
                MainWindowSpt.MessageIncrease(GuildLevelMessage1, 0);
                Invoke(() => MainWindowSpt.MessageIncrease(GuildLevelMessage2, 0), 0.2);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Recruits one adventurer if the roster limit allows it; a refusal is logged instead.
    /// Returns whether someone was recruited.</summary>
    public bool TryAddMember(int GEM)
    {
        if (ReportRecruitRefusal()) return false;
        AddMember(GEM);
        return true;
    }

    /// <summary>Recruits one adventurer (<paramref name="GEM"/> 1: bought, with the bonus). The limit is
    /// the caller's to check (<see cref="TryAddMember"/>).</summary>
    public void AddMember(int GEM)
    {
        // Everything that can fail (the three tables) is read before the first list grows, so the lists
        // never end up of different lengths.
        if (S.Weapon_rowLength == 0 || S.Armor_rowLength == 0) OnReadItemTables();
        NameDecision();
        CharaImageDecision();
        CharaStutasDecision(GEM);
        S.MenberNo++;
    }

    public void NameDecision()
    {
        var names = NameTableRead();
        S.staff_Name.Add(names.Words[Random.Int(0, names.RowLength - 1), 0]);
    }

    public void CharaImageDecision()
    {
        var (a, b, c, d) = RecruitRules.DrawPortrait(Random);
        S.staff_Dot01.Add(a);
        S.staff_Dot02.Add(b);
        S.staff_Dot03.Add(c);
        S.staff_Dot04.Add(d);
    }

    public void CharaStutasDecision(int GEM)
    {
        var r = RecruitRules.DrawStats(Random, State.Guild.GuildLv, GEM);
        S.staff_Age.Add(r.Age);
        S.staff_Month.Add(r.Month);
        S.staff_Day.Add(r.Day);
        S.staff_Condition.Add(5);
        S.staff_MAXHp.Add(r.MaxHp);
        S.staff_Atk.Add(r.Atk);
        S.staff_Def.Add(r.Def);
        S.staff_Agi.Add(r.Agi);
        S.staff_Int.Add(r.Int);
        S.staff_Weapon2.Add(S.textWords_Weapon_list[0, 1]);
        S.staff_Weapon3.Add(TextTable.ParseInt(S.textWords_Weapon_list[0, BonusColumn]));
        S.staff_Armor2.Add(S.textWords_Armor_list[0, 1]);
        S.staff_Armor3.Add(TextTable.ParseInt(S.textWords_Armor_list[0, BonusColumn]));
        S.staff_Efficiency.Add(r.Efficiency);
        S.staff_Fatigue.Add(r.Fatigue);
        for (int k = 1; k <= Skills.Count; k++)
        {
            S.SkillRates(k).Add(r.Aptitudes[k - 1]);
            S.SkillValues(k).Add(r.SkillValues[k - 1]);
        }
        foreach (var list in StartingAtZero(S)) list.Add(0);
        foreach (var list in CountsStartingAtZero(S)) list.Add(0);
    }

    /// <summary>What a recruit starts with at 0: active, in the defense unit, never retired, no quest, no
    /// training menu, and the starting weapon and armour (row 0).</summary>
    private static List<int>[] StartingAtZero(MemberState s) =>
    [
        s.staff_Retired, s.staff_ATKDEF, s.staff_RetiredData_year, s.staff_RetiredData_month, s.staff_RetiredData_day,
        s.staff_Retired_message, s.staff_Quest, s.staff_Training, s.staff_Weapon1, s.staff_Armor1,
    ];

    /// <summary>The record's counters, all 0 for a recruit: quests, fights, experience and earnings.</summary>
    private static List<long>[] CountsStartingAtZero(MemberState s) =>
    [
        s.staff_ClearQuest, s.staff_Subjugation, s.staff_Combat, s.staff_HpEXP, s.staff_AtkEXP, s.staff_DefEXP,
        s.staff_AgiEXP, s.staff_IntEXP, s.staff_Earnings,
    ];
}
