using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Roster;

namespace Ginsa.Soak;

/// <summary>The attack unit and the army the next attack will meet, as they stood when the battle day came
/// (what the danger warning last judged), and how that attack went.</summary>
public sealed record AttackForecast(ArmyForecast.Force Unit, double UnitAgi, int UnitSkills, ArmyForecast.Force Army,
    double ArmyAgi, int Wins, string Result);

public sealed partial class SoakGame
{
    private BattleTables? _tables;
    private (ArmyForecast.Force Unit, double Agi, int Skills, ArmyForecast.Force Army, double ArmyAgi, int Wins, int History)? _beforeDay;

    /// <summary>Every attack battle fought, with the forecast's inputs at the start of its battle day.</summary>
    public List<AttackForecast> AttackForecasts { get; } = new();

    /// <summary>For the forecast's bench: at each battle day a random share of the active adventurers (one at
    /// least, never all) goes to the attack unit, from a generator of its own, so that attacks are fought;
    /// the soak's own player never changes a unit.</summary>
    public Random? AttackerDraw { get; init; }

    private void NoteBattleDay()
    {
        _tables ??= BattleTables.Load(App.Engine.Resources);
        if (AttackerDraw is { } draw)
        {
            var active = State.Member.Adventurers.Where(a => !a.Retired).ToList();
            int sent = active.Count < 2 ? 0 : draw.Next(1, active.Count);
            foreach (var a in active) a.Unit = Unit.Defense;
            foreach (var a in active.OrderBy(_ => draw.Next()).Take(sent)) a.Unit = Unit.Attack;
        }
        var unit = ArmyForecast.UnitOf(State.Member, Unit.Attack);
        var attackers = RosterEntry.All(State.Member).Where(a => a.Active && a.Unit == Unit.Attack).ToList();
        double agi = attackers.Count == 0 ? 0 : attackers.Average(a => (double)a.Agi);
        int skills = attackers.Sum(a => Enum.GetValues<Skill>().Count(a.Counts));
        var (_, army) = ArmyForecast.ExpectedArmy(_tables, State.Battle.Wins, attackBattle: true, State.Calendar.Weak);
        int kind = EnemyForce.DetachmentKind(State.Battle.Wins, true, _tables.EnemyRows - 1);
        _beforeDay = (unit, agi, skills, army, _tables.EnemyStat(kind, 4) * 1.1, State.Battle.Wins, State.Battle.History.Count);
    }

    private void NoteBattleDayOver()
    {
        if (_beforeDay is not { } d) return;
        _beforeDay = null;
        var history = State.Battle.History;
        for (int k = d.History; k < history.Count; k++)
            if (history[k].Kind == BattleKind.Attack && d.Unit.Count > 0)
                AttackForecasts.Add(new AttackForecast(d.Unit, d.Agi, d.Skills, d.Army, d.ArmyAgi, d.Wins, history[k].Result));
    }
}
