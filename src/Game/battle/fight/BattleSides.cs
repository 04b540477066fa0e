namespace Ginsa.Game.Battle;

/// <summary>The two sides of one battle as parallel lists: one index is one participant, and a participant
/// leaves all lists of its side at once. A participant is found again by identity — an adventurer by roster
/// index (<see cref="Convert"/>), a soldier by name — so that delayed steps never act on whoever moved into
/// the index meanwhile.</summary>
public sealed class BattleSides
{
    public List<string> Name { get; } = new();
    public List<long> Hp { get; } = new();
    public List<long> Atk { get; } = new();
    public List<long> Def { get; } = new();
    public List<long> Agi { get; } = new();
    public List<long> Int { get; } = new();
    public List<int> goad { get; } = new();
    public List<int> Desperate { get; } = new();
    public List<int> Convert { get; } = new();
    public List<long> Go_HeroAGI { get; } = new();

    public List<string> Enemy_NAME { get; } = new();
    public List<long> Enemy_Hp { get; } = new();
    public List<long> Enemy_Atk { get; } = new();
    public List<long> Enemy_Def { get; } = new();
    public List<long> Enemy_Agi { get; } = new();
    public List<long> Enemy_Int { get; } = new();
    public List<long> EnemyPoison { get; } = new();
    public List<long> EnemyStun { get; } = new();
    public List<long> Go_EnemyAGI { get; } = new();

    public int HeroCount => Name.Count;
    public int SoldierCount => Enemy_NAME.Count;

    public void AddHero(string name, long hp, long atk, long def, long agi, long magic, int rosterIndex)
    {
        Name.Add(name); Hp.Add(hp); Atk.Add(atk); Def.Add(def); Agi.Add(agi); Int.Add(magic);
        goad.Add(0); Desperate.Add(0); Convert.Add(rosterIndex); Go_HeroAGI.Add(agi);
    }

    public void AddSoldier(string name, long hp, long atk, long def, long agi, long magic)
    {
        Enemy_NAME.Add(name); Enemy_Hp.Add(hp); Enemy_Atk.Add(atk); Enemy_Def.Add(def); Enemy_Agi.Add(agi);
        Enemy_Int.Add(magic); EnemyPoison.Add(0); EnemyStun.Add(0); Go_EnemyAGI.Add(agi);
    }

    public void RemoveHero(int i)
    {
        Name.RemoveAt(i); Hp.RemoveAt(i); Atk.RemoveAt(i); Def.RemoveAt(i); Agi.RemoveAt(i); Int.RemoveAt(i);
        goad.RemoveAt(i); Desperate.RemoveAt(i); Convert.RemoveAt(i); Go_HeroAGI.RemoveAt(i);
    }

    public void RemoveSoldier(int i)
    {
        Enemy_NAME.RemoveAt(i); Enemy_Hp.RemoveAt(i); Enemy_Atk.RemoveAt(i); Enemy_Def.RemoveAt(i);
        Enemy_Agi.RemoveAt(i); Enemy_Int.RemoveAt(i); EnemyPoison.RemoveAt(i); EnemyStun.RemoveAt(i);
        Go_EnemyAGI.RemoveAt(i);
    }

    /// <summary>The current index of the adventurer with roster index <paramref name="rosterIndex"/>, or −1.</summary>
    public int HeroIndexOf(int rosterIndex) => Convert.IndexOf(rosterIndex);

    /// <summary>The current index of the soldier named <paramref name="name"/>, or −1. Names are unique.</summary>
    public int SoldierIndexOf(string name) => Enemy_NAME.IndexOf(name);

    public void Clear()
    {
        while (HeroCount > 0) RemoveHero(HeroCount - 1);
        while (SoldierCount > 0) RemoveSoldier(SoldierCount - 1);
    }
}
