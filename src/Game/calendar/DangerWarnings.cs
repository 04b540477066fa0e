using System.Globalization;
using Ginsa.Game.Battle;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>
/// Warnings before harm: a wall at 0 or below a tenth of the durability it was built to, an empty defense unit
/// (the battle opens with nobody), an empty attack unit (no attack battle), and an attack unit far weaker than
/// the army the next attack will meet (<see cref="ArmyForecast"/>). Each is said in red,
/// with what to do, once per period (a period ends with its battle day) in each place that says it.
/// </summary>
public static class DangerWarnings
{
    public const LogColour Colour = LogColour.Red;

    // A log line holds one row of about 28 characters: each warning is its heading and what to do, in rows.
    public static readonly string[] WallDown = ["【警告】防御壁の耐久が0です", "　このままでは次の防衛戦で街を守れません", "　設備画面で防御壁を強化してください"];

    public static string[] WallLow(long hp, long peak) =>
        [string.Create(CultureInfo.InvariantCulture, $"【警告】防御壁の耐久が残りわずかです（{hp}/{peak}）"), "　設備画面で防御壁を強化してください"];

    public static readonly string[] DefenseEmpty = ["【警告】防衛隊に誰もいません", "　防衛戦では街を守る冒険者がいません", "　メンバー画面で防衛隊に冒険者を入れてください"];
    public static readonly string[] AttackEmpty = ["【警告】攻撃隊に誰もいません", "　このままでは次の攻撃戦は行われません", "　攻めるならメンバー画面で攻撃隊を決めてください"];

    public static string[] AttackWeak(int members, string army, int soldiers) =>
    [
        string.Create(CultureInfo.InvariantCulture, $"【警告】攻撃隊（{members}人）は次の敵軍より"),
        string.Create(CultureInfo.InvariantCulture, $"　はるかに弱いです（{army} 約{soldiers}体）"),
        "　メンバー画面で所属を見直すか、訓練で鍛えてください",
    ];

    /// <summary>The dangers of <paramref name="state"/> now, each with a key that names it.</summary>
    public static IEnumerable<(string Key, string[] Lines)> Now(GameState state, BattleTables tables)
    {
        var g = state.Guild;
        if (g.WallHp <= 0) yield return ("wall", WallDown);
        else if (g.WallHp * 10 < g.WallPeakHP) yield return ("wall", WallLow(g.WallHp, g.WallPeakHP));
        // A guild without anyone active yet has nobody to place: the introduction's recruit comes first.
        if (state.Member.ActiveCount() == 0) yield break;
        if (ArmyForecast.UnitOf(state.Member, Unit.Defense).Count == 0) yield return ("defense", DefenseEmpty);
        var unit = ArmyForecast.UnitOf(state.Member, Unit.Attack);
        if (unit.Count == 0)
        {
            yield return ("attack", AttackEmpty);
            yield break;
        }
        var (name, army) = ArmyForecast.ExpectedArmy(tables, state.Battle.Wins, attackBattle: true, state.Calendar.Weak);
        if (ArmyForecast.FarWeaker(unit, army)) yield return ("attack", AttackWeak(unit.Count, name, army.Count));
    }

    /// <summary>The lines not yet said in <paramref name="place"/> this period; marks them said. A warning
    /// whose heading the log still shows (said a moment ago elsewhere) is not repeated, and waits.</summary>
    public static List<string> ToSay(GameState state, BattleTables tables, string place, IReadOnlyCollection<string> shown)
    {
        int period = state.Battle.History.Count;
        var lines = new List<string>();
        foreach (var (key, rows) in Now(state, tables))
        {
            if (shown.Contains(rows[0])) continue;
            if (state.Home.DangersSaid.Add(string.Create(CultureInfo.InvariantCulture, $"{place}/{key}/{period}"))) lines.AddRange(rows);
        }
        return lines;
    }
}
