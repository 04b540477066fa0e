/*
 * Computes one day's population and fame gain without touching the guild state; the caller stores
 * the result. The defense and the attack outcome each act on one day in five, as the draws include
 * both bounds. The attack step works on the population the defense step left.
 */
using Ginsa.Engine;

namespace Ginsa.Game.Economy;

/// <summary>One day of the town's population drift, driven by the outcome of the last battles.
/// Outcome codes: 0 none yet, 1 won, 2 lost.</summary>
public static class PopulationDrift
{
    public const int GrowthLimit = 100000000;
    public const int LostDefenseFloor = 10;

    /// <param name="FameGain">fame to pass to the level rule, or null when the day brings none.</param>
    public readonly record struct Result(int Population, int? FameGain);

    public static Result Day(int population, int defenseBattleWin, int attackBattleWin, GameRandom random)
    {
        // Drawn on each call though only a lost defense uses it; moving it would shift the draws
        // that follow.
        int a = random.Int(0, 1);
        if (random.Int(0, 4) == 0)
            population = AfterDefense(population, defenseBattleWin, a, random);

        int? fame = null;
        if (random.Int(0, 4) == 0)
        {
            switch (attackBattleWin)
            {
                case 2:
                    if (CanGrow(population) && OneIn3(random)) population += 1;
                    break;
                case 1:
                    int g = random.Int(0, 3);
                    // Truncation makes g of 0, 1, 2, 3 add 0, 2, 5, 7. The limit is tested before
                    // adding, so 100000000 can still become 100000007.
                    if (CanGrow(population)) population += (int)(2.5 * g);
                    fame = g;
                    break;
            }
        }
        return new Result(population, fame);
    }

    private static int AfterDefense(int population, int defenseBattleWin, int a, GameRandom random)
    {
        switch (defenseBattleWin)
        {
            case 2:
                // A town of 9 is lifted to 10, while one of 10 can lose 1 and be lifted again
                // later.
                if (population < LostDefenseFloor) return LostDefenseFloor;
                return random.Int(0, 3) == 0 ? population - a : population;
            case 1:
                int b = random.Int(0, 3);
                return CanGrow(population) && OneIn3(random) ? population + b : population;
            case 0:
                return CanGrow(population) && OneIn3(random) ? population + 1 : population;
            default:
                return population;
        }
    }

    private static bool CanGrow(int population) => population <= GrowthLimit;

    private static bool OneIn3(GameRandom random) => random.Int(0, 2) == 0;
}
