using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

public sealed partial class CalendarScreen
{
    public const string CellPrefix = "Calender_";
    public const float CellHeight = 100;
    /// <summary>Local x of the strip on the calendar screen, and while an expert stands in its place.</summary>
    public const float StripShownX = -625, StripAwayX = -2000;

    private Node[] _stripBackdrops = [];
    private float[] _stripBackdropOffsetX = [];

    /// <summary>Slides the strip sideways in <paramref name="seconds"/>, its backdrop and ribbon with it, so
    /// no empty panel stays behind while the strip is away.</summary>
    public void SlideStrip(float x, double seconds)
    {
        _strip.DoLocalMoveX(x, seconds);
        for (int i = 0; i < _stripBackdrops.Length; i++) _stripBackdrops[i].DoLocalMoveX(x + _stripBackdropOffsetX[i], seconds);
    }

    /// <summary>Puts the strip, its backdrop and ribbon at local x <paramref name="x"/> at once.</summary>
    public void PlaceStrip(float x)
    {
        _strip.LocalPosition = _strip.LocalPosition with { X = x };
        for (int i = 0; i < _stripBackdrops.Length; i++)
            _stripBackdrops[i].LocalPosition = _stripBackdrops[i].LocalPosition with { X = x + _stripBackdropOffsetX[i] };
    }

    /// <summary>The calendar's advance by <paramref name="n"/> days (<see cref="DayTurn.Advance"/>).</summary>
    public void AdvanceStrip(int n) => Turn.Advance(n);

    /// <summary>The strip moves up a cell: the cell of the day just left goes.</summary>
    private void ScrollOneDay()
    {
        FindCell(S.LastCellGone)?.Destroy();
        float y = (S.StripDays + S.LastCellGone) * CellHeight;
        _strip.LocalPosition = _strip.LocalPosition with { Y = y };
        _strip.DoLocalMoveY(y + 300, 0.3).SetEase(Ease.OutBack);
        _countdown.DoLocalMoveY(-(202 + y), 0.3).SetEase(Ease.OutBack);
        int left = S.BattleDay - S.LastCellGone;
        for (int k = 0; k < CountdownMarks.Length; k++) CountdownMarks[k].Active = left > k + 1;
    }

    /// <summary>An ordinary day was reached: the cards are blocked and pushed back until the landing.</summary>
    private void BeginLanding()
    {
        Cards.TakePresses(false);
        _charaA.Active = false;
        Back.Hide();
        Cards.PushTableBack(0.1);
    }

    /// <summary>The advance reached the battle day: the cards are blocked while the battle begins.</summary>
    private void ReachBattleDay()
    {
        BattleDayReached = true;
        Back.Hide();
        Cards.PushTableBack(0.1);
        _eventOBJ.Active = true;
        Cards.TakePresses(false);
    }

    /// <summary>The day code of day <paramref name="k"/> of the period; a day outside the drawn list is a plain day.</summary>
    public int DayCode(int k) => Turn.DayCode(k);

    /// <summary>Adds <paramref name="n"/> days (0 or 1) to the date, shows it and runs the daily checks
    /// (<see cref="DayTurn.NextDate"/>).</summary>
    public void AdvanceDate(int n) => Turn.NextDate(n);

    public void ShowIcons()
    {
        if (S.Scouting != ScoutReport.None)
        {
            _iconD.Active = true;
            _iconD.LocalPosition = _iconD.LocalPosition with { X = S.Weak != Expedition.None ? -390 : -550 };
        }
        else _iconD.Active = false;
        if (S.Weak != Expedition.None) _iconB.Active = true;
    }

    public void DestroyCells()
    {
        for (int d = 0; d <= S.BattleDay; d++) FindCell(d)?.Destroy();
    }

    public Node? FindCell(int k) => _strip.FindChild(CellPrefix + k.ToString(CultureInfo.InvariantCulture));

    private void CreateCell(int k)
    {
        if (k < 0) return;
        var cell = Engine.Resources.LoadTemplate("Prefabs/Calender_Days");
        _strip.AddChild(cell);
        cell.LocalScale = Vector3.One;
        cell.LocalPosition = new Vector3(160, -CellHeight * k, 0);
        cell.Name = CellPrefix + k.ToString(CultureInfo.InvariantCulture);
        var image = cell.Require<Image>();
        var label = cell.Require<Text>("Text");
        int c = DayCode(k);
        bool visitor = DayCodes.VisitorOf(c) is not null;
        if (k < S.BattleDay)
        {
            image.Sprite = visitor
                ? S.LookAheadDays > 0 ? ResourcePaths.DayVisitor(c) : ResourcePaths.DayVisitorHidden
                : S.PracticeDays > 0 ? ResourcePaths.DayPlainSkillPractice : ResourcePaths.DayPlain;
        }
        HoverHelp.Set(cell, CalendarTooltips.Day(CalendarDates.CellLabel(S.StartDay, S.StartMonth, k), k == S.BattleDay, visitor, S.LookAheadDays > 0 ? c : null, S.PracticeDays > 0));
        if (k == S.BattleDay)
        {
            label.Value = "";
            image.Sprite = ResourcePaths.DayBattle;
        }
        else
        {
            label.Value = CalendarDates.CellLabel(S.StartDay, S.StartMonth, k);
            if (visitor && S.LookAheadDays > 0) label.Value = "";
        }
    }
}
