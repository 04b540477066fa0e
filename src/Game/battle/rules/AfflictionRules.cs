namespace Ginsa.Game.Battle;

/// <summary>How long the adventurers' stun holds on a soldier.</summary>
public static class AfflictionRules
{
    /// <summary>The stun ends with chance 1 / n at each of the soldier's turns. n runs from 2 (weak caster or
    /// sharp soldier) to 10; a difference of exactly 1 counts as weak too, so that a stronger caster never
    /// gets a shorter stun.</summary>
    public static int StunWakeOdds(long stunStrength, long soldierMagic)
    {
        long d = stunStrength / 2 - soldierMagic / 4;
        return (int)Math.Clamp(d, 2, 10);
    }

    /// <summary>Poison ends with chance 1 in 4 at each of the soldier's turns.</summary>
    public const int PoisonEndOdds = 4;

    /// <summary>Poison of strength p strikes for p, at least 1.</summary>
    public static long PoisonDamage(long strength) => Math.Max(1, strength);
}
