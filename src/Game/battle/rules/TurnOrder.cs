using Ginsa.Engine;

namespace Ginsa.Game.Battle;

public enum Actor { Nobody, Hero, Soldier, Town, Withdrawal }

/// <summary>The largest gauges found in one tick and the streak state the choice reads and updates.</summary>
public struct TurnState
{
    public long MaxAgiHero, MaxAgiEnemy, Go_WallAGI;
    public int MaxAgiNoHero, MaxAgiNoEnemy;
    public int BeforeAtack;
    public int limit;
}

/// <summary>Who acts in a tick. The streak counter <c>limit</c> keeps either side from acting more than a few
/// times in a row: at 0 the other side gets a forced turn.</summary>
public static class TurnOrder
{
    public readonly record struct Choice(Actor Actor, int Index);

    /// <summary>The forced turn, or Nobody when the streak has not run out.</summary>
    public static Choice Forced(ref TurnState s, bool defense, long heroNo, GameRandom random)
    {
        if (s.limit > 0) return new(Actor.Nobody, 0);
        Choice c;
        if (s.BeforeAtack == 1)
        {
            if (!defense) c = new(Actor.Hero, s.MaxAgiNoHero);
            else c = random.Int(0, 9) != 0 && heroNo > 0 ? new(Actor.Hero, s.MaxAgiNoHero) : new(Actor.Town, 0);
        }
        else
        {
            c = defense && random.Int(0, 9) == 0 ? new(Actor.Town, 0) : new(Actor.Soldier, s.MaxAgiNoEnemy);
        }
        s.limit = random.Int(2, 3);
        return c;
    }

    /// <summary>The regular turn: the strictly fullest gauge acts; a tie for the largest lets nobody act.</summary>
    public static Choice Regular(ref TurnState s, bool defense, long messageNo, long maxLog, GameRandom random)
    {
        if (s.MaxAgiHero > s.MaxAgiEnemy && s.MaxAgiHero > s.Go_WallAGI)
        {
            s.limit = s.BeforeAtack == 0 ? s.limit - 1 : random.Int(2, 3);
            s.BeforeAtack = 0;
            return new(Actor.Hero, s.MaxAgiNoHero);
        }
        if (s.MaxAgiEnemy > s.MaxAgiHero && s.MaxAgiEnemy > s.Go_WallAGI)
        {
            if (defense && messageNo > maxLog) return new(Actor.Withdrawal, 0);
            s.limit = s.BeforeAtack == 1 ? s.limit - 1 : random.Int(2, 3);
            s.BeforeAtack = 1;
            return new(Actor.Soldier, s.MaxAgiNoEnemy);
        }
        if (s.Go_WallAGI > s.MaxAgiHero && s.Go_WallAGI > s.MaxAgiEnemy) return new(Actor.Town, 0);
        return new(Actor.Nobody, 0);
    }
}
