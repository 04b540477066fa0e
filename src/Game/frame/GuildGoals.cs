using System.Globalization;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

/// <summary>What the guild can aim at, read from the game without changing it: the fame the next guild level
/// needs, and the armies the next battle day sends with how the attack unit would fare
/// (<see cref="ArmyForecast"/>).</summary>
public static class GuildGoals
{
    public static string FameLine(GuildState g) => string.Create(CultureInfo.InvariantCulture,
        $"次のギルドLvまで　名声あと {GuildRules.FameForLevel + 1 - g.GuildFame:#,0}（Lv{g.GuildLv} → Lv{g.GuildLv + 1}）");

    public static string DefenseLine(GameState state, BattleTables tables)
    {
        var (name, army) = ArmyForecast.ExpectedArmy(tables, state.Battle.Wins, attackBattle: false, state.Calendar.Weak);
        return string.Create(CultureInfo.InvariantCulture, $"防衛戦の敵　{name} 約{army.Count}体");
    }

    public static string AttackLine(GameState state, BattleTables tables)
    {
        var unit = ArmyForecast.UnitOf(state.Member, Unit.Attack);
        if (unit.Count == 0) return "攻撃戦　攻撃隊がいないため行われません";
        var (name, army) = ArmyForecast.ExpectedArmy(tables, state.Battle.Wins, attackBattle: true, state.Calendar.Weak);
        return string.Create(CultureInfo.InvariantCulture, $"攻撃戦の敵　{name} 約{army.Count}体（攻撃隊は{Verdict(ArmyForecast.Endurance(unit, army))}）");
    }

    /// <summary>The forecast in words: far weaker is the warning's own bar.</summary>
    public static string Verdict(double endurance) =>
        endurance < ArmyForecast.FarWeakerRatio ? "はるかに弱い" : endurance < 1 ? "やや不利" : endurance < 2 ? "互角" : "優勢";

    /// <summary>Errands paid for and not yet answered: the scout out looking, the commander's expedition.</summary>
    public static IEnumerable<string> UnderWay(CalendarState c)
    {
        if (c.Scouting != ScoutReport.None) yield return "スカウト　ザンバルが探索中（結果は次に訪ねてきた時）";
        if (c.Weak != Expedition.None) yield return "討伐隊　出撃中（結果は次の防衛戦で）";
    }

    public static IReadOnlyList<string> Lines(GameState state, BattleTables tables) =>
        [FameLine(state.Guild), DefenseLine(state, tables), AttackLine(state, tables), .. UnderWay(state.Calendar)];
}
