/*
 * Writes the fame and population rules' results back into the guild state, storing the new
 * population before any fame gain, zero included, is passed on.
 */
namespace Ginsa.Game.Economy;

/// <summary>Fame, guild level and the town's daily population drift.</summary>
public sealed partial class GuildScript
{
    partial void OnGuildFameUp(int fame) =>
        (S.GuildLv, S.GuildFame) = GuildRules.FameUp(S.GuildLv, S.GuildFame, fame);

    partial void OnPopulationUpDown()
    {
        var day = PopulationDrift.Day(S.Population, S.DefenseBattleWin, S.AttackBattleWin, Random);
        S.Population = day.Population;
        if (day.FameGain is int fame) GuildFameUp(fame);
    }
}
