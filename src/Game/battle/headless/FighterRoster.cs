using Ginsa.Game.Roster;

namespace Ginsa.Game.Battle;

/// <summary>An adventurer to enter into a roster for a headless battle.</summary>
public sealed record AdventurerSheet(string Name, long MaxHp, long Atk, long Def, long Agi, long Int, Unit Unit = Unit.Defense)
{
    public int Condition { get; init; } = 5;
    public int Weapon { get; init; }
    public int WeaponPower { get; init; }
    public int Armor { get; init; }
    public int ArmorPower { get; init; }
    public int Retired { get; init; }
    public IReadOnlyDictionary<Skill, int> Skills { get; init; } = new Dictionary<Skill, int>();
}

/// <summary>Adds adventurers for headless battles (simulation, tests): what a battle reads comes from the
/// sheet, the rest is blank.</summary>
public static class FighterRoster
{
    public static int Add(MemberState m, AdventurerSheet f)
    {
        var a = new Adventurer
        {
            Name = f.Name,
            Retired = f.Retired != 0,
            Unit = f.Unit,
            MaxHp = f.MaxHp,
            Attack = f.Atk,
            Defense = f.Def,
            Agility = f.Agi,
            Intelligence = f.Int,
            Condition = f.Condition,
            Weapon = new Equipment(f.Weapon, "", f.WeaponPower),
            Armor = new Equipment(f.Armor, "", f.ArmorPower),
        };
        foreach (var (skill, value) in f.Skills) a.Skills[skill] = value;
        m.Adventurers.Add(a);
        return m.Recruited - 1;
    }
}
