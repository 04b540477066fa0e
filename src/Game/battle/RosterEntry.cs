using Ginsa.Game.Roster;

namespace Ginsa.Game.Battle;

/// <summary>What the battle reads and writes of one adventurer's roster entry; the one place it touches the
/// roster's lists.</summary>
public readonly struct RosterEntry(MemberState roster, int index)
{
    public static IEnumerable<RosterEntry> All(MemberState roster) =>
        Enumerable.Range(0, roster.MenberNo).Select(c => new RosterEntry(roster, c));

    public int Index => index;
    public string Name => roster.staff_Name[index];
    public bool Active => roster.staff_Retired[index] == 0;
    /// <summary>0 the defense unit, 1 the attack unit.</summary>
    public int Unit => roster.staff_ATKDEF[index];
    public long MaxHp => roster.staff_MAXHp[index];
    public long Atk => roster.staff_Atk[index];
    public long Def => roster.staff_Def[index];
    public long Agi => roster.staff_Agi[index];
    public long Magic => roster.staff_Int[index];
    public int Condition => roster.staff_Condition[index];
    public int WeaponPower => roster.staff_Weapon3[index];
    public int ArmorPower => roster.staff_Armor3[index];
    /// <summary>The tier of the weapon or the armour carried.</summary>
    public int Tier(bool weapon) => weapon ? roster.staff_Weapon1[index] : roster.staff_Armor1[index];

    public int SkillValue(Skill skill) => roster.SkillValues(skill)[index];
    /// <summary>A skill acts in battle only above the mastery threshold.</summary>
    public bool Counts(Skill skill) => SkillValue(skill) > roster.SkillOver;
    /// <summary>At the threshold or above: the skill shows as mastered.</summary>
    public bool Mastered(Skill skill) => SkillValue(skill) >= roster.SkillOver;

    public void AddFatigue(int amount) => roster.staff_Fatigue[index] += amount;
    public void AddBattle() => roster.staff_Combat[index] += 1;
    public void AddDefeat() => roster.staff_Subjugation[index] += 1;

    public void Equip(bool weapon, int tier, string item, int power)
    {
        if (weapon) { roster.staff_Weapon1[index] = tier; roster.staff_Weapon2[index] = item; roster.staff_Weapon3[index] = power; }
        else { roster.staff_Armor1[index] = tier; roster.staff_Armor2[index] = item; roster.staff_Armor3[index] = power; }
    }
}
