using Ginsa.Engine;

namespace Ginsa.Game.Battle;

public enum Actor { Nobody, Hero, Soldier, Town, Withdrawal }

/// <summary>The fullest gauges found in one tick and the streak state the choice reads and updates.</summary>
public struct TurnState
{
    public long TopHeroGauge, TopSoldierGauge, TownGauge;
    public int TopHero, TopSoldier;
    /// <summary>Which side acted last: the soldiers, or else the adventurers.</summary>
    public bool SoldiersLast;
    /// <summary>Turns left before the other side gets a forced turn.</summary>
    public int Streak;
}

/// <summary>Who acts in a tick. The streak counter keeps either side from acting more than a few times in a
/// row: at 0 the other side gets a forced turn.</summary>
public static class TurnOrder
{
    public readonly record struct Choice(Actor Actor, int Index);

    /// <summary>The forced turn, or Nobody when the streak has not run out.</summary>
    public static Choice Forced(ref TurnState s, bool defense, long heroCount, GameRandom random)
    {
        if (s.Streak > 0) return new(Actor.Nobody, 0);
        Choice c;
        if (s.SoldiersLast)
        {
            if (!defense) c = new(Actor.Hero, s.TopHero);
            else c = random.Int(0, 9) != 0 && heroCount > 0 ? new(Actor.Hero, s.TopHero) : new(Actor.Town, 0);
        }
        else
        {
            c = defense && random.Int(0, 9) == 0 ? new(Actor.Town, 0) : new(Actor.Soldier, s.TopSoldier);
        }
        s.Streak = random.Int(2, 3);
        return c;
    }

    /// <summary>The regular turn: the strictly fullest gauge acts; a tie for the largest lets nobody act.</summary>
    public static Choice Regular(ref TurnState s, bool defense, long linesLogged, long logLimit, GameRandom random)
    {
        if (s.TopHeroGauge > s.TopSoldierGauge && s.TopHeroGauge > s.TownGauge)
        {
            s.Streak = !s.SoldiersLast ? s.Streak - 1 : random.Int(2, 3);
            s.SoldiersLast = false;
            return new(Actor.Hero, s.TopHero);
        }
        if (s.TopSoldierGauge > s.TopHeroGauge && s.TopSoldierGauge > s.TownGauge)
        {
            if (defense && linesLogged > logLimit) return new(Actor.Withdrawal, 0);
            s.Streak = s.SoldiersLast ? s.Streak - 1 : random.Int(2, 3);
            s.SoldiersLast = true;
            return new(Actor.Soldier, s.TopSoldier);
        }
        if (s.TownGauge > s.TopHeroGauge && s.TownGauge > s.TopSoldierGauge) return new(Actor.Town, 0);
        return new(Actor.Nobody, 0);
    }
}
