namespace Ginsa.Game.Battle;

/// <summary>One fighter of either side: the figures it fights with and its action gauge.</summary>
public abstract class Fighter
{
    public required string Name { get; set; }
    public long Hp { get; set; }
    public long Atk { get; set; }
    public long Def { get; set; }
    public long Agi { get; set; }
    public long Magic { get; set; }
    /// <summary>The action gauge; the fullest acts.</summary>
    public long Gauge { get; set; }
}

/// <summary>An adventurer in the fight. Their battle figures are copied from the roster when they join;
/// the fight reads the roster's current ones through <see cref="Roster"/> where the rules say so.</summary>
public sealed class Hero : Fighter
{
    /// <summary>The adventurer's index in the roster.</summary>
    public required int Roster { get; set; }
    /// <summary>挑発: draws the soldiers' blows.</summary>
    public bool Taunting { get; set; }
    /// <summary>土俵際: at their last hit points, with stronger blows, guard and gauge.</summary>
    public bool Desperate { get; set; }
}

/// <summary>A soldier of the demon army. Names are unique within a battle.</summary>
public sealed class Soldier : Fighter
{
    /// <summary>The strength of the poison on it; 0 for none.</summary>
    public long Poison { get; set; }
    /// <summary>The strength of the stun on it; 0 for none.</summary>
    public long Stun { get; set; }
}

/// <summary>The two sides of one battle, in order of joining. A fighter who leaves is removed; the delayed
/// steps hold the fighter itself and check that it is still there, so that they never act on whoever
/// moved into its place meanwhile.</summary>
public sealed class BattleSides
{
    public List<Hero> Heroes { get; } = new();
    public List<Soldier> Soldiers { get; } = new();

    public void AddHero(string name, long hp, long atk, long def, long agi, long magic, int rosterIndex) =>
        Heroes.Add(new Hero { Roster = rosterIndex, Name = name, Hp = hp, Atk = atk, Def = def, Agi = agi, Magic = magic, Gauge = agi });

    public void AddSoldier(string name, long hp, long atk, long def, long agi, long magic) =>
        Soldiers.Add(new Soldier { Name = name, Hp = hp, Atk = atk, Def = def, Agi = agi, Magic = magic, Gauge = agi });

    public bool Fighting(Hero hero) => Heroes.Contains(hero);
    public bool Fighting(Soldier soldier) => Soldiers.Contains(soldier);

    /// <summary>The adventurer with roster index <paramref name="rosterIndex"/> while they fight, else null.</summary>
    public Hero? HeroOf(int rosterIndex) => Heroes.Find(h => h.Roster == rosterIndex);

    public void Clear()
    {
        Heroes.Clear();
        Soldiers.Clear();
    }
}
