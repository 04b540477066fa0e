/*
 * Builds one static table that ties text names to the roster's data and actions, so a console can
 * read, set and call them by name. Value entries work on the member state alone, while SceneValue,
 * Call and Ask entries need the live MemberScreen, which hands most of the work on to its day,
 * recruitment and quest objects. The chain declares the single names first, then Lists adds one
 * name per saved list to the same table. Portrait and Figures reshape drawn values into lists and
 * named entries for an answer, and KeepFirst and Index guard the roster's bounds.
 */
using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>The console's names of the roster: each saved list is one figure of every adventurer.</summary>
public static class MemberCodeNames
{
    /// <summary>
    /// The two flags read as 1 or 0, and writing any number but 1 means false; writing Member_F
    /// also schedules or withdraws the list's rebuild. RetiredOnOff and AtkDef only set the filter,
    /// so the cards change when the list is next built. The numbers of AtkDef and Atk_Def run
    /// opposite ways: the value AtkDef 1 shows attack only, whereas the call Atk_Def 0 toggles that
    /// same attack filter.
    /// </summary>
    public static readonly CodeNameTable Member = Lists(new CodeNameTable<MemberScreen, MemberState>("MemberScript", s => s.Member)
        .Value("SkillOver", m => m.SkillOver, (m, v) => m.SkillOver = v)
        .Value(RosterSave.CountKey, m => m.Recruited, KeepFirst)
        .Value("Weapon_List", m => m.WeaponLines)
        .Value("Weapon_columnLength", m => m.WeaponColumns)
        .Value("Weapon_rowLength", m => m.WeaponRows)
        .Value("textWords_Weapon_list", m => m.WeaponTable)
        .Value("Armor_List", m => m.ArmorLines)
        .Value("Armor_columnLength", m => m.ArmorColumns)
        .Value("Armor_rowLength", m => m.ArmorRows)
        .Value("textWords_Armor_list", m => m.ArmorTable)
        .Value("NameList", m => m.NameList)
        .Value("Name_columnLength", m => m.NameColumns)
        .Value("Name_rowLength", m => m.NameRows)
        .Value("textWords_Name_list", m => m.NameTable)
        .SceneValue("Member_F", c => c.ListAsked ? 1 : 0, (c, v) => c.ListAsked = v == 1)
        .SceneValue("Member_Alone_F", c => c.SingleCard ? 1 : 0, (c, v) => c.SingleCard = v == 1)
        .SceneValue("RetiredOnOff", c => c.RetiredOnOff, (c, v) => c.RetiredOnOff = v)
        .SceneValue("AtkDef", c => c.AtkDef, (c, v) => c.AtkDef = v)
        .Call("save", c => c.Save())
        .Ask("load", c => CodeNameTable.Problems(c.Load))
        .Call("ItemSave", c => c.ItemSave())
        .Call<int>("AddMember", (c, gem) => c.AddMember(gem))
        .Call("SkillUP", c => c.SkillUP())
        .Call<int, int>("GrowthUp", (c, type, value) => c.GrowthUp(type, value))
        .Call<int>("TrainingGrowthUp", (c, value) => c.TrainingGrowthUp(value))
        .Call<int, int>("BirthdayCheck", (c, month, day) => c.BirthdayCheck(month, day))
        .Call("RetiredCheck", c => c.RetiredCheck())
        .Call<int>("QuestGrowUp", (c, value) => c.QuestGrowUp(value))
        .Call("QuestConsideration", c => c.QuestConsideration())
        .Call<int>("Atk_Def", (c, unit) => c.ToggleUnitFilter(unit))
        .Call<int>("MemberCardList", (c, tab) => c.MemberCardList(tab))
        .Call("newstaffclose", c => c.CloseSingleCard())
        .Call<int>("NewStaff", (c, n) => c.NewStaff(n))
        .Call<int>("Successor", (c, i) => c.Successor(i))
        .Call<int>("Retired", (c, n) => c.Retired(n))
        .Call("DefaultPosition", c => c.DefaultPosition())
        .Call<int, int>("HpUp", (c, i, value) => c.HpUp(i, value))
        .Call<int, int>("AtkUp", (c, i, value) => c.AtkUp(i, value))
        .Call<int, int>("DefUp", (c, i, value) => c.DefUp(i, value))
        .Call<int, int>("AgiUp", (c, i, value) => c.AgiUp(i, value))
        .Call<int, int>("IntUp", (c, i, value) => c.IntUp(i, value))
        .Call("WeaponListRead", c => c.Recruits.WeaponListRead())
        .Call("ArmorListRead", c => c.Recruits.ArmorListRead())
        // A recruit joins whole (AddMember); her three draws, each made as recruiting makes it, are answered.
        .Ask("NameDecision", c => c.Recruits.DrawName())
        .Ask("CharaImageDecision", c => Portrait(RecruitRules.DrawPortrait(c.Engine.Random)))
        .Ask<int, Dictionary<string, object?>>("CharaStutasDecision", (c, gem) => Figures(RecruitRules.DrawStats(c.Engine.Random, c.Guild.GuildLevel, gem)))
        .Call<int, int>("MemberCard", (c, i, tab) => c.MemberCard(Index(c, i), tab))
        .Call("MemberCardDestroy", c => c.MemberCardDestroy())
        .Call("MenberView", c => c.LayOutScreen()));

    /// <summary>
    /// Keeps the order A to D, the order in which a card assigns its image layers a to d: a draw of
    /// (3, 1, 4, 2) answers [3, 1, 4, 2].
    /// </summary>
    private static List<int> Portrait((int A, int B, int C, int D) p) => [p.A, p.B, p.C, p.D];

    /// <summary>The drawn figures under the names of the lists they go into.</summary>
    private static Dictionary<string, object?> Figures(RecruitStats r) => new()
    {
        ["staff_Age"] = r.Age,
        ["staff_Month"] = r.Month,
        ["staff_Day"] = r.Day,
        ["staff_MAXHp"] = r.MaxHp,
        ["staff_Atk"] = r.Atk,
        ["staff_Def"] = r.Def,
        ["staff_Agi"] = r.Agi,
        ["staff_Int"] = r.Int,
        ["staff_Efficiency"] = r.Efficiency,
        ["staff_Fatigue"] = r.Fatigue,
        ["staff_SkillRate"] = r.Aptitudes.ToList(),
        ["staffSkillValue"] = r.SkillValues.ToList(),
    };

    /// <summary>
    /// MemberCard reads the adventurer at this index straight away, so the range is checked first.
    /// With 3 recruited, 0 to 2 pass, while -1 and 3 throw; an empty roster refuses every index. A
    /// valid adventurer can still get no card when the screen's filters leave it out.
    /// </summary>
    private static int Index(MemberScreen c, int i) => i >= 0 && i < c.State.Member.Recruited
        ? i
        : throw new CodeNameException($"MemberScript: no adventurer {i} (the roster holds {c.State.Member.Recruited})");

    /// <summary>The saved lists ("staff_Atk", "staffSkillValue_01", …): one figure of every adventurer each.</summary>
    private static CodeNameTable<MemberScreen, MemberState> Lists(CodeNameTable<MemberScreen, MemberState> table)
    {
        // Runs once, while the static field is initialised; a list added to RosterSave.Lists gets
        // its name here without a change to the chain.
        foreach (var list in RosterSave.Lists) list.DeclareIn(table);
        return table;
    }

    /// <summary>Setting the count does what a file holding it does when loaded: the roster keeps that many
    /// adventurers, none for a negative count, and all it has for a count beyond them (no list holds more).</summary>
    private static void KeepFirst(MemberState m, int count)
    {
        // The clamp also keeps RemoveRange's arguments valid. With 5 adventurers, a count of 3
        // removes the 2 from index 3 on, -1 removes all 5, and 9 keeps 5 and removes none.
        int keep = Math.Clamp(count, 0, m.Recruited);
        m.Adventurers.RemoveRange(keep, m.Recruited - keep);
    }
}
