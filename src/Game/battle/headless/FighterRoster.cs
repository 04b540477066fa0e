using Ginsa.Game.Roster;

namespace Ginsa.Game.Battle;

/// <summary>An adventurer to enter into a roster for a headless battle.</summary>
public sealed record AdventurerSheet(string Name, long MaxHp, long Atk, long Def, long Agi, long Int, int Unit = 0)
{
    public int Condition { get; init; } = 5;
    public int Weapon { get; init; }
    public int WeaponPower { get; init; }
    public int Armor { get; init; }
    public int ArmorPower { get; init; }
    public int Retired { get; init; }
    public IReadOnlyDictionary<Skill, int> Skills { get; init; } = new Dictionary<Skill, int>();
}

/// <summary>Adds adventurers for headless battles (simulation, tests): the lists a battle reads get the
/// sheet's values, every other roster list a blank entry, so the roster stays whole.</summary>
public static class FighterRoster
{
    public static int Add(MemberState m, AdventurerSheet f)
    {
        int c = m.MenberNo;
        m.staff_Name.Add(f.Name);
        m.staff_Retired.Add(f.Retired);
        m.staff_ATKDEF.Add(f.Unit);
        m.staff_MAXHp.Add(f.MaxHp);
        m.staff_Atk.Add(f.Atk);
        m.staff_Def.Add(f.Def);
        m.staff_Agi.Add(f.Agi);
        m.staff_Int.Add(f.Int);
        m.staff_Condition.Add(f.Condition);
        m.staff_Fatigue.Add(0);
        m.staff_Combat.Add(0);
        m.staff_Subjugation.Add(0);
        m.staff_Weapon1.Add(f.Weapon);
        m.staff_Weapon2.Add("");
        m.staff_Weapon3.Add(f.WeaponPower);
        m.staff_Armor1.Add(f.Armor);
        m.staff_Armor2.Add("");
        m.staff_Armor3.Add(f.ArmorPower);
        foreach (var skill in Enum.GetValues<Skill>()) m.SkillValues(skill).Add(f.Skills.GetValueOrDefault(skill));
        m.MenberNo = c + 1;
        foreach (var list in RosterSave.StaffLists(m))
            while (list.Count < m.MenberNo) list.Add(list switch { List<string> => "", List<long> => 0L, _ => 0 });
        return c;
    }
}
