using Ginsa.Game.Roster;

namespace Ginsa.Game.Battle;

/// <summary>What the battle reads and writes of one adventurer's roster entry; the one place it touches the
/// roster.</summary>
public readonly struct RosterEntry(MemberState roster, int index)
{
    public static IEnumerable<RosterEntry> All(MemberState roster) =>
        Enumerable.Range(0, roster.Recruited).Select(c => new RosterEntry(roster, c));

    private Adventurer A => roster.Adventurers[index];

    public int Index => index;
    public string Name => A.Name;
    public bool Active => !A.Retired;
    /// <summary>Whether she fights the battles of <paramref name="kind"/>: the defense unit defends, the attack unit attacks.</summary>
    public bool FightsIn(BattleKind kind) => A.Unit == (kind == BattleKind.Attack ? Unit.Attack : Unit.Defense);
    public Unit Unit => A.Unit;
    public long MaxHp => A.MaxHp;
    public long Atk => A.Attack;
    public long Def => A.Defense;
    public long Agi => A.Agility;
    public long Magic => A.Intelligence;
    public int Condition => A.Condition;
    public int WeaponPower => A.Weapon.Power;
    public int ArmorPower => A.Armor.Power;
    /// <summary>The tier of the weapon or the armour carried.</summary>
    public int Tier(bool weapon) => weapon ? A.Weapon.Tier : A.Armor.Tier;

    public int SkillValue(Skill skill) => A.Skills[skill];
    /// <summary>A skill acts in battle only above the mastery threshold.</summary>
    public bool Counts(Skill skill) => SkillValue(skill) > roster.SkillOver;
    /// <summary>At the threshold or above: the skill shows as mastered.</summary>
    public bool Mastered(Skill skill) => SkillValue(skill) >= roster.SkillOver;

    public void AddFatigue(int amount) => A.Fatigue += amount;
    public void AddBattle() => A.Battles += 1;
    public void AddDefeat() => A.Defeats += 1;

    public void Equip(bool weapon, int tier, string item, int power)
    {
        if (weapon) A.Weapon = new Equipment(tier, item, power);
        else A.Armor = new Equipment(tier, item, power);
    }
}
