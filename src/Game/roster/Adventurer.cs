namespace Ginsa.Game.Roster;

/// <summary>One adventurer of the roster, from recruitment on. Adventurers are never removed: a retired
/// one stays, marked, with the date she left.</summary>
public sealed class Adventurer
{
    public string Name = "";
    public int Age;
    public int BirthMonth;
    public int BirthDay;
    public Portrait Portrait;

    public Unit Unit;
    public bool Retired;
    public int RetiredYear;
    public int RetiredMonth;
    public int RetiredDay;
    /// <summary>The last fatigue warning given (0 none; the retirement message is the last stage).</summary>
    public int RetirementWarning;

    /// <summary>1 to 10.</summary>
    public int Condition;
    /// <summary>The quest she is sent on (index into the quest table).</summary>
    public int Quest;
    public int Fatigue;
    /// <summary>The training menu she follows on her own (0 none).</summary>
    public int Training;

    public Equipment Weapon;
    public Equipment Armor;

    public long MaxHp;
    public long Attack;
    public long Defense;
    public long Agility;
    public long Intelligence;
    public long HpExp;
    public long AttackExp;
    public long DefenseExp;
    public long AgilityExp;
    public long IntelligenceExp;
    /// <summary>How much of a training's gain she takes (grows with cards, falls with age).</summary>
    public long Efficiency;

    public long QuestsCleared;
    public long Battles;
    public long Defeats;
    public long Earnings;

    /// <summary>Figure <paramref name="stat"/>; a number the enum does not name is intelligence.</summary>
    public ref long Stat(Stat stat)
    {
        switch (stat)
        {
            case Roster.Stat.Hp: return ref MaxHp;
            case Roster.Stat.Attack: return ref Attack;
            case Roster.Stat.Defense: return ref Defense;
            case Roster.Stat.Agility: return ref Agility;
            default: return ref Intelligence;
        }
    }

    /// <summary>The growth points gathered towards the next point of stat <paramref name="stat"/> (as <see cref="Stat"/>).</summary>
    public ref long StatExp(Stat stat)
    {
        switch (stat)
        {
            case Roster.Stat.Hp: return ref HpExp;
            case Roster.Stat.Attack: return ref AttackExp;
            case Roster.Stat.Defense: return ref DefenseExp;
            case Roster.Stat.Agility: return ref AgilityExp;
            default: return ref IntelligenceExp;
        }
    }

    /// <summary>Each skill's value: it acts in battle above the roster's mastery threshold.</summary>
    public readonly SkillSet Skills = new();
    /// <summary>Each skill's aptitude: how fast practice grows it.</summary>
    public readonly SkillSet Aptitudes = new();
}

/// <summary>A weapon or an armour carried: its tier (row of the item table), name and bonus.</summary>
public readonly record struct Equipment(int Tier, string Name, int Power);

/// <summary>The four layers of a portrait, each a picture number.</summary>
public readonly record struct Portrait(int A, int B, int C, int D)
{
    /// <summary>The layers back to front, each with its picture number (0: none).</summary>
    public (char Layer, int Number)[] Layers => [('a', A), ('b', B), ('c', C), ('d', D)];
}
