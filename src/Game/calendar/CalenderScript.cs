using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>
/// The calendar controller: the screen of the day turn (<see cref="DayTurn"/>, shown through
/// CalenderScript.Stage.cs): the date, the strip and its day cells (CalenderScript.Strip.cs), the landing
/// and the end of a turn. Battle days and visitor events live in their
/// own files and implement the <c>partial void On…</c> hooks.
/// </summary>
public sealed partial class CalenderScript : GameScript
{
    // The period's values live in the state, where the day turn reads them; these are their code names here.
    public int Card_Number { get => S.Card_Number; set => S.Card_Number = value; }
    public int StartDay { get => S.StartDay; set => S.StartDay = value; }
    public int StartMonth { get => S.StartMonth; set => S.StartMonth = value; }
    public int StartYear { get => S.StartYear; set => S.StartYear = value; }
    public int Day_BattleTime { get => S.Day_BattleTime; set => S.Day_BattleTime = value; }
    public int Month_BattleTime { get => S.Month_BattleTime; set => S.Month_BattleTime = value; }
    public int Year_BattleTime { get => S.Year_BattleTime; set => S.Year_BattleTime = value; }
    public int LookDays { get => S.LookDays; set => S.LookDays = value; }
    public int SkillUPDays { get => S.SkillUPDays; set => S.SkillUPDays = value; }
    /// <summary>1 once this screen's strip is built (<see cref="DayTurn.StripBuilt"/>).</summary>
    public int CalenderStart_F { get => Turn.StripBuilt ? 1 : 0; set => Turn.StripBuilt = value == 1; }
    public int Battle_F;
    public int onevent;
    public int Scouting;
    public int CharaB_first, CharaC_first, CharaD_first;
    public long ScoutMoney;
    public int ReviewReview;

    public Text Calender = null!;
    public Node CalenderOBJ = null!, CalOBJ = null!, CardOBJ = null!;
    /// <summary>The dark backdrop behind the strip and today's ribbon; they slide with the strip (<see cref="SlideStrip"/>).</summary>
    public Node StripBG = null!, TodayFrame = null!;
    public Node[] CalOBJ_ = [];
    public Node IconB = null!, IconD = null!, CharaA = null!, EventOBJ = null!;
    /// <summary>The specialist visitors: the royal-army commander, the researcher and the scout.</summary>
    public Node CharaB = null!, CharaC = null!, CharaD = null!;
    public Node DaysLeftMiniOBJ = null!;

    private CalenderState S => State.Calender;

    protected internal override void Bind()
    {
        Calender = Find<Text>("Calender");
        CalenderOBJ = Find("CalenderOBJ");
        StripBG = Find("StripBG");
        TodayFrame = Find("TodayFrame");
        _stripBackdrops = [StripBG, TodayFrame];
        _stripBackdropOffsetX = _stripBackdrops.Select(b => b.LocalPosition.X - CalenderOBJ.LocalPosition.X).ToArray();
        CalOBJ = Find("CalOBJ");
        CalOBJ_ = Enumerable.Range(0, 5).Select(k => Find("CalOBJ_0" + k)).ToArray();
        CardOBJ = Find("CardOBJ");
        IconB = Find("IconB");
        IconD = Find("IconD");
        CharaA = Find("CharaA");
        CharaB = Find("CharaB");
        CharaC = Find("CharaC");
        CharaD = Find("CharaD");
        EventOBJ = Find("EventOBJ");
        DaysLeftMiniOBJ = Find("DaysLeftMiniOBJ");
        OnBind();
        OnBindVisitors();
    }

    protected override void Update() => KeepCardDepth();

    /// <summary>The calendar screen is shown: on the next frame the battle-day decision builds, rebuilds or
    /// reuses the strip (not once the battle day is reached).</summary>
    public void Open()
    {
        S.Phase = CalendarPhase.Opened;
        CalenderStart_F = 0;
        NextFrame(() =>
        {
            if (S.Phase != CalendarPhase.Opened || Battle_F != 0) return;
            BattleDayDecision();
            S.Phase = CalendarPhase.Decided;
        });
    }

    /// <summary>The card area is pushed back (local z 500) while a day lands: it is then drawn behind the
    /// overlay and the figures, and in front of them again once it comes forward. Once the turn has ended
    /// it is in front at once: the assistant is back while the cards still come forward from z 500.</summary>
    private void KeepCardDepth()
    {
        bool behind = CardOBJ.LocalPosition.Z >= 250 && (onevent != 0 || Battle_F != 0);
        var anchor = behind ? EventOBJ : CardSpt.UsedCardNullOBJ;
        if (anchor.Parent != CardOBJ.Parent) return;
        int current = CardOBJ.SiblingIndex, target = anchor.SiblingIndex;
        if (current == target - 1) return;
        CardOBJ.SetSiblingIndex(current < target ? target - 1 : target);
    }

    public SaveKeys Keys() => new SaveKeys()
        .Value("Day", () => S.Day, v => S.Day = v, 1)
        .Value("Month", () => S.Month, v => S.Month = v, 1)
        .Value("Year", () => S.Year, v => S.Year = v, 1001)
        .Value("BattleDay", () => S.BattleDay, v => S.BattleDay = v, 0)
        .Value("DeleteNo", () => S.DeleteNo, v => S.DeleteNo = v, 0)
        .Value("CalenderNo", () => S.CalenderNo, v => S.CalenderNo = v, 0)
        .Value("Day_BattleTime", () => Day_BattleTime, v => Day_BattleTime = v, 0)
        .Value("Month_BattleTime", () => Month_BattleTime, v => Month_BattleTime = v, 0)
        .Value("Year_BattleTime", () => Year_BattleTime, v => Year_BattleTime = v, 0)
        .ListIfPresent("CalenderList", () => S.CalenderList, v => S.CalenderList = v)
        .Value("CharaB_first", () => CharaB_first, v => CharaB_first = v, 0)
        .Value("CharaC_first", () => CharaC_first, v => CharaC_first = v, 0)
        .Value("CharaD_first", () => CharaD_first, v => CharaD_first = v, 0)
        .Value("ScoutMoney", () => ScoutMoney, v => ScoutMoney = v, 0L)
        .Value("onevent", () => onevent, v => onevent = v, 0)
        .Value("Card_Number", () => Card_Number, v => Card_Number = v, 8)
        .Value("Weak", () => S.Weak, v => S.Weak = v, 0)
        .Value("BattleQuestStart_F", () => S.BattleQuestStart_F, v => S.BattleQuestStart_F = v, 0)
        .Value("StartDay", () => StartDay, v => StartDay = v, 1)
        .Value("StartMonth", () => StartMonth, v => StartMonth = v, 1)
        .Value("StartYear", () => StartYear, v => StartYear = v, 1001)
        .Value("LookDays", () => LookDays, v => LookDays = v, 0)
        .Value("Scouting", () => Scouting, v => Scouting = v, 0)
        .Value("SkillUPDays", () => SkillUPDays, v => SkillUPDays = v, 0)
        .Value("ReviewReview", () => ReviewReview, v => ReviewReview = v, 0);

    public SaveParticipant Saved => new("calendar", Keys());

    public void save() => Saved.Save(Store);

    public void load(List<string> problems) => Saved.Load(Store, problems);

    // ----- operations of battle days and visitor events -----

    /// <summary>Schedules a battle period if none exists and builds or reuses the strip.</summary>
    public void BattleDayDecision() => OnBattleDayDecision();
    /// <summary>Announces the attack, saves and loads "Battle".</summary>
    public void BattleStart() => OnBattleStart();
    /// <summary>Starts the visitor event of day code <paramref name="Calender"/> (1 to 6).</summary>
    public void event_start(int Calender) => Turn.Visit(Calender);
    /// <summary>The home screen is shown again: clear the skill-inheritance flag.</summary>
    public void ReturnHome() => OnReturnHome();

    partial void OnBind();
    partial void OnBattleDayDecision();
    partial void OnBattleStart();
    partial void OnReturnHome();
}
