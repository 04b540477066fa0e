namespace Ginsa.Game.Battle;

/// <summary>What a fallen wall costs the town.</summary>
public static class WallFallPenalty
{
    /// <summary>Penalties apply while the guild level is above half the win count.</summary>
    public static bool Applies(int numberOfWins, int guildLv) => numberOfWins / 2 < guildLv;

    /// <summary>The guild level never drops below 1.</summary>
    public static bool LevelCanDrop(int guildLv) => guildLv > 1;

    /// <summary>The town loses a tenth of its people (at least one), unless that would bring it down to the
    /// roster size or below; null when the population stays.</summary>
    public static int? PopulationAfterLoss(int population, int menberNo)
    {
        int loss = Math.Max(1, (int)(population * 0.1f));
        int next = population - loss;
        return next > menberNo ? next : null;
    }
}
