using Ginsa.Game.Battle;
using Ginsa.Game.Economy;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

// The period around the turns: the battle-day decision when the calendar opens, the strip it builds, the end
// of a turn and the battle day's beginning.
public sealed partial class DayTurn
{
    /// <summary>The calendar opens: the battle-day decision is taken, and once the stage has shown it (a new
    /// period's date on the flip panel) the strip is built and the turn is at rest.</summary>
    public BattleDayPath Open()
    {
        var path = DecideBattleDay();
        stage.PeriodDecided(path, () =>
        {
            BuildStrip(deal: path != BattleDayPath.Reuse);
            EndTurn();
        });
        return path;
    }

    /// <summary>The battle-day decision: with no battle scheduled a new period is drawn; a strip gone stale
    /// is rebuilt from the saved counters; a strip never built starts from day 0; a strip still standing is
    /// reused with the cards on the table.</summary>
    public BattleDayPath DecideBattleDay()
    {
        var d = Date;
        var path = BattleDayRules.Decide(d.BattleDay, StripBuilt, d.NextCell, state.Home.RebuildStrip, d.StripDays);
        switch (path)
        {
            case BattleDayPath.NewPeriod: DrawPeriod(); break;
            case BattleDayPath.Rebuild:
                d.NextCell -= d.StripDays;
                d.LastCellGone -= d.StripDays;
                break;
            case BattleDayPath.BuildFirstStrip: ResetStrip(); break;
        }
        return path;
    }

    /// <summary>A new period: its length (<see cref="BattleDayRules.PeriodLength"/>), its battle date, its day
    /// codes, and today as its day 0. The expedition's effect ends with the period before.</summary>
    private void DrawPeriod()
    {
        var d = Date;
        d.DayCodes.Clear();
        d.Weak = Expedition.None;
        d.BattleDay = BattleDayRules.PeriodLength(d.Year, state.Guild.AttackBattleWin, random);
        var battle = BattleDayRules.BattleTime(new GameDate(d.Day, d.Month, d.Year), d.BattleDay);
        (d.BattleOnDay, d.BattleOnMonth, d.BattleOnYear) = (battle.Day, battle.Month, battle.Year);
        ResetStrip();
        DrawDayCodes(d.BattleDay);
        (d.StartDay, d.StartMonth, d.StartYear) = (d.Day, d.Month, d.Year);
    }

    /// <summary>The strip starts again from day 0 and is not yet built.</summary>
    private void ResetStrip()
    {
        Date.NextCell = 0;
        StripBuilt = false;
        Date.LastCellGone = -(Date.StripDays + 1);
    }

    /// <summary>Draws the day codes of a period of <paramref name="days"/> days: day 0 is 0, the others 0 to
    /// 44 (1 to 6 bring a visitor). The generator is reseeded first.</summary>
    public void DrawDayCodes(int days)
    {
        random.Reseed(random.Int(0, 2999));
        var list = Date.DayCodes;
        for (int i = 0; i < days; i++)
        {
            list.Add(random.Int(0, 44));
            list.RemoveAt(0);
            list.Insert(0, 0);
        }
    }

    /// <summary>The strip of today and the next days: the date shown, the days added, and the cards dealt
    /// on the next frame unless those on the table stay.</summary>
    public void BuildStrip(bool deal)
    {
        NextDate(0);
        Advance(Date.StripDays);
        if (deal) DealNextFrame();
    }

    /// <summary>The turn ends: the stage is restored and the cards take presses again.</summary>
    public void EndTurn()
    {
        Date.DayUnderWay = false;
        stage.EndTurn();
    }

    /// <summary>The advance reached the battle day: the cards are blocked and the battle begins.</summary>
    private void ReachBattleDay()
    {
        stage.BattleDayReached();
        BeginBattle();
    }

    /// <summary>The battle begins: the period is over and the battle under way, saved before anything else
    /// (a game that ends during the announcement or the battle resumes it); then the attack is announced.</summary>
    public void BeginBattle()
    {
        Date.BattleDay = 0;
        Date.BattleBegun = true;
        stage.Save();
        stage.AnnounceBattle();
    }
}
