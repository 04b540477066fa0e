namespace Ginsa.Game.Roster;

/// <summary>Growth points, training efficiency and skill practice as pure numbers.</summary>
public static class GrowthRules
{
    public const long EfficiencyCap = 3000;

    /// <summary>A facility level counts only between 1 and 10; anything else counts as 1.</summary>
    public static int FacilityLevel(int level) => level is >= 1 and <= 10 ? level : 1;

    /// <summary>Growth points of one training call: (multiplier + efficiency / 300) × amount, at least 1.</summary>
    public static long Gain(int facilityLv, long efficiency, long value) =>
        Math.Max(1, (FacilityLevel(facilityLv) + efficiency / 300) * value);

    /// <summary>Adds <paramref name="gain"/> growth points; at 10 × stat the points drop to 0 (excess lost)
    /// and the stat rises by 1. Returns whether it rose.</summary>
    public static bool AddGrowth(ref long exp, ref long stat, long gain)
    {
        exp += gain;
        if (exp < 10 * stat) return false;
        exp = 0;
        stat += 1;
        return true;
    }

    /// <summary>Card type 5: efficiency + amount × guild level, capped at 3000 (the capped case is
    /// silent); <paramref name="announce"/> when a new thousand is reached.</summary>
    public static long EfficiencyAfterCard(long old, long value, int guildLv, out bool announce)
    {
        long next = old + value * guildLv;
        announce = false;
        if (next > EfficiencyCap) return EfficiencyCap;
        announce = next / 1000 > old / 1000;
        return next;
    }

    /// <summary>Top of the daily practice draw (exclusive): 97 at skill facility level 1 down to 70 at 10.</summary>
    public static int PracticeRangeTop(int skillFacilityLv) =>
        skillFacilityLv is >= 1 and <= 10 ? 100 - 3 * skillFacilityLv : 97;

    /// <summary>How much a practised skill grows: 2 × aptitude + facility level.</summary>
    public static int PracticeGain(int aptitude, int skillFacilityLv) => 2 * aptitude + FacilityLevel(skillFacilityLv);
}
