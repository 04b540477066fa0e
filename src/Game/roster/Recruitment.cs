using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>Recruitment over the game state alone: the roster limit, and a new adventurer appended to every
/// list of the staff record at once, drawn from the name, weapon and armour tables.</summary>
public sealed class Recruitment(GameState state, GameRandom random, IResources resources, IGuildTraining guild)
{
    /// <summary>Column 2 of both equipment tables is the bonus, read as an integer.</summary>
    private const int BonusColumn = 2;

    private MemberState S => state.Member;

    /// <summary>Whether the roster limit allows one more adventurer now.</summary>
    public RecruitRefusal Limit() => RecruitRules.CheckLimit(S.ActiveCount(), guild.GuildLevel);

    /// <summary>Recruits one adventurer (<paramref name="gem"/> 1: bought, with the bonus). The limit is
    /// the caller's to check.</summary>
    public void Add(int gem)
    {
        // Everything that can fail (the three tables) is read before the first list grows, so the lists
        // never end up of different lengths.
        if (S.Weapon_rowLength == 0 || S.Armor_rowLength == 0) ReadItemTables();
        DrawName();
        DrawPortrait();
        DrawFigures(gem);
        S.MenberNo++;
    }

    /// <summary>The weapon and armour tables: read at every scene start; recruits take row 0.</summary>
    public void ReadItemTables()
    {
        WeaponListRead();
        ArmorListRead();
    }

    private void DrawName()
    {
        var names = NameTableRead();
        S.staff_Name.Add(names.Words[random.Int(0, names.RowLength - 1), 0]);
    }

    private void DrawPortrait()
    {
        var (a, b, c, d) = RecruitRules.DrawPortrait(random);
        S.staff_Dot01.Add(a);
        S.staff_Dot02.Add(b);
        S.staff_Dot03.Add(c);
        S.staff_Dot04.Add(d);
    }

    private void DrawFigures(int gem)
    {
        var r = RecruitRules.DrawStats(random, guild.GuildLevel, gem);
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

    private void WeaponListRead()
    {
        var t = TextTable.Load(resources, "Weapon").RequireInts(0, BonusColumn);
        (S.Weapon_List, S.Weapon_columnLength, S.Weapon_rowLength, S.textWords_Weapon_list) = (t.Lines, t.ColumnLength, t.RowLength, t.Words);
    }

    private void ArmorListRead()
    {
        var t = TextTable.Load(resources, "Armor").RequireInts(0, BonusColumn);
        (S.Armor_List, S.Armor_columnLength, S.Armor_rowLength, S.textWords_Armor_list) = (t.Lines, t.ColumnLength, t.RowLength, t.Words);
    }

    private TextTable NameTableRead()
    {
        var t = TextTable.Load(resources, "NameWoman");
        (S.NameList, S.Name_columnLength, S.Name_rowLength, S.textWords_Name_list) = (t.Lines, t.ColumnLength, t.RowLength, t.Words);
        return t;
    }
}
