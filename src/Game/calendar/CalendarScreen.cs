using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>
/// The calendar controller: the screen of the day turn (<see cref="DayTurn"/>, shown through
/// CalendarScreen.Stage.cs): the date, the strip and its day cells (CalendarScreen.Strip.cs), the battle-day
/// decision (CalendarScreen.BattleDay.cs), the assistant's coming and leaving and how the end of a turn
/// restores the screen. The month panel, the experts, the GEM gift and the battle announcement are
/// parts of their own, made here in <see cref="Bind"/>.
/// </summary>
public sealed partial class CalendarScreen : GameScript, ICalendarToday
{
    public const float AssistantY = -600, AssistantRestX = 340, AssistantEnterX = 640, AssistantLeaveX = 1300;
    /// <summary>Local x of an expert off the screen and standing.</summary>
    public const float VisitorOffX = 1740, VisitorRestX = 340;
    /// <summary>The help pages of the calendar screen and of an expert's visit.</summary>
    public const string HelpTopic = "Calender", Event5HelpTopic = "Event5";

    /// <summary>True once the advance has reached the battle day, until the scene changes.</summary>
    public bool BattleDayReached { get; set; }

    /// <summary>Whether a played card's day holds the screen, from its landing to the end of its turn.</summary>
    public bool DayUnderWay => S.DayUnderWay;

    /// <summary>The event chime.</summary>
    public string Se01 = ResourcePaths.SeChime;

    /// <summary>The header's date.</summary>
    private Text _dateLabel = null!;
    /// <summary>The strip of day cells, and the countdown marks below it (one a day left, up to five).</summary>
    private Node _strip = null!, _countdown = null!;
    /// <summary>The dark backdrop behind the strip and today's ribbon; they slide with the strip (<see cref="SlideStrip"/>).</summary>
    private Node _stripBG = null!, _todayFrame = null!;
    public Node[] CountdownMarks = [];
    private Node _iconB = null!, _iconD = null!, _charaA = null!, _eventOBJ = null!;
    /// <summary>The expert visitors: the royal-army commander, the researcher and the scout.</summary>
    private Node _charaB = null!, _charaC = null!, _charaD = null!;
    private Node _daysLeftMiniOBJ = null!;
    /// <summary>The black cover that fades in before another scene loads.</summary>
    private Node _black00 = null!;

    /// <summary>The experts' visits of the day turn shown here.</summary>
    public ExpertVisit Experts => Turn.Experts;

    /// <summary>The parts of the screen with a subtree of their own.</summary>
    public MonthPanel Month { get; private set; } = null!;
    public OfferWindow Offer { get; private set; } = null!;
    public GemGiftWindow GemGift { get; private set; } = null!;
    public BattleAnnouncement Announcement { get; private set; } = null!;

    private CalendarState S => State.Calendar;

    internal IMessageLog Log => Service<IMessageLog>();
    internal IBackButton Back => Service<IBackButton>();
    internal ISoundEffects Sounds => Service<ISoundEffects>();
    private ILogWindow LogWindow => Service<ILogWindow>();
    private IRewardedAdvert Advert => Service<IRewardedAdvert>();
    internal CardTable Cards => Peer<CardTable>();
    internal MemberScreen Members => Peer<MemberScreen>();

    /// <summary>Whether the back button shows (the month panel brings back only one it covered).</summary>
    internal bool BackButtonShown => Back.Shown;

    /// <summary>The home log's window: hidden while the month panel shows.</summary>
    internal bool LogShown { set => LogWindow.Shown = value; }

    /// <summary>Whether a played card's day or the battle announcement is under way (the cards stay blocked).</summary>
    internal bool TurnUnderWay => S.DayUnderWay || BattleDayReached;

    /// <summary>The home background pans to local x <paramref name="x"/> in <paramref name="seconds"/>, as
    /// the figures in front of it come and go.</summary>
    internal void PanBackground(float x, double seconds) => Service<IHomeScreen>().PanBackground(x, seconds);

    /// <summary>The full save.</summary>
    internal void SaveAll() => Service<IGameSave>().SaveAll();

    internal void HoldOffButton(Button button, double seconds) => HoldOff(button, seconds);

    protected internal override void Bind()
    {
        _dateLabel = Find<Text>("Calender");
        _strip = Find("CalenderOBJ");
        _stripBG = Find("StripBG");
        _todayFrame = Find("TodayFrame");
        _stripBackdrops = [_stripBG, _todayFrame];
        _stripBackdropOffsetX = _stripBackdrops.Select(b => b.LocalPosition.X - _strip.LocalPosition.X).ToArray();
        _countdown = Find("CalOBJ");
        CountdownMarks = Enumerable.Range(0, 5).Select(k => Find("CalOBJ_0" + k)).ToArray();
        _iconB = Find("IconB");
        _iconD = Find("IconD");
        _charaA = Find("CharaA");
        _charaB = Find("CharaB");
        _charaC = Find("CharaC");
        _charaD = Find("CharaD");
        _eventOBJ = Find("EventOBJ");
        _daysLeftMiniOBJ = Find("DaysLeftMiniOBJ");
        _daysLeftMiniOBJ.Active = false;   // only a battle's announcement shows it
        _black00 = Find("Black00");
        Month = new MonthPanel(this, Layers);
        Layers.AddMessage(DaysLeftOBJ, SkipFlip);
        // The date stays on the strip's corner: a click on the panel puts it away at once, as Esc does.
        var flip = DaysLeftOBJ.Require<Button>();
        flip.Tooltip = FlipTooltip;
        flip.AddListener(SkipFlip);
        GemGift = new GemGiftWindow(this, Layers, () => Advert.Watch());
        Offer = new OfferWindow(this, Layers);
        Announcement = new BattleAnnouncement(this, State);
        _talkCover = Find("CalenderUI").AddChild(TalkCoverName);
        CanvasCover.Fit(_talkCover);
        _talkCover.Add(new Button { Tooltip = "クリックで話を先へ" }).AddListener(HurryTalk);
        _talkCover.Active = false;
    }

    protected override void OnDestroy() => GemGift?.Detach();

    public const string TalkCoverName = "TalkHurryOBJ";

    /// <summary>Over the calendar while an expert talks: a click (or Enter, the key table's) brings the next line now.</summary>
    private Node _talkCover = null!;

    public bool TalkPending => Turn.Experts.Talk?.Pending == true;

    public void HurryTalk() => Turn.Experts.Talk?.Hurry();

    protected override void Update()
    {
        KeepCardDepth();
        bool talking = TalkPending;
        if (_talkCover.Active != talking)
        {
            _talkCover.Active = talking;
            if (talking) _talkCover.SetAsLastSibling();
        }
    }

    /// <summary>The calendar screen is shown: on the next frame the battle-day decision builds, rebuilds or
    /// reuses the strip (not once the battle day is reached).</summary>
    public void Open()
    {
        S.Phase = CalendarPhase.Opened;
        Turn.StripBuilt = false;
        NextFrame(() =>
        {
            if (S.Phase != CalendarPhase.Opened || BattleDayReached) return;
            BattleDayDecision();
            S.Phase = CalendarPhase.Decided;
        });
    }

    /// <summary>The card area is pushed back while a day lands: it is then drawn behind the overlay and the
    /// figures, and in front of them again once it comes forward. Once the turn has ended it is in front at
    /// once: the assistant is back while the cards still come forward.</summary>
    private void KeepCardDepth() => Cards.KeepTableDepth(TurnUnderWay, _eventOBJ);

    /// <summary>Begins the battle: saves, announces the attack and loads "Battle".</summary>
    public void BattleStart() => Turn.BeginBattle();
    /// <summary>Starts the visitor event of day code <paramref name="visitor"/> (1 to 6).</summary>
    public void StartVisitor(int visitor) => Turn.Visit((Visitor)visitor);
    /// <summary>The home screen is shown again: the calendar is put away with its strip and cards in their
    /// places, no day under way, no visitor or icon showing, and the skill inheritance over.</summary>
    public void ReturnHome()
    {
        _countdown.Active = false;
        PlaceStrip(StripShownX);
        Cards.PutTableInFront();
        S.DayUnderWay = false;
        _iconB.Active = _iconD.Active = false;
        _charaA.Active = _charaB.Active = _charaC.Active = _charaD.Active = false;
        Experts.ReturnHome();
    }

    // ----- the end of a turn and the assistant -----

    /// <summary>Ends the turn (<see cref="DayTurn.EndTurn"/>).</summary>
    public void EndEvent() => Turn.EndTurn();

    /// <summary>The turn has ended: the calendar screen is restored and the day-cards accept presses 0.25 s later.</summary>
    private void RestoreScreen()
    {
        State.Help.Topic = HelpTopic;
        _charaA.Active = true;
        _charaB.Active = _charaC.Active = _charaD.Active = false;
        SlideStrip(StripShownX, 0.5);
        GemGift.Close();
        Invoke(() => _eventOBJ.Active = false, 0.4);
        Cards.BringTableForward(0.25);
        CancelCardsUp();
        _cardsUp = Invoke(() => Cards.TakePresses(true), 0.25);
        Back.Show();
        KeepCardDepth(); // this frame already, not at the next update: the assistant is back
        ShowIcons();
        LogWindow.SayDangers("calendar");
    }

    private Ginsa.Engine.Timer? _cardsUp;

    /// <summary>Drops a pending "cards accept presses" of an earlier turn end: a card played before it fires
    /// must not have the cards freed in the middle of its own turn.</summary>
    public void CancelCardsUp() => _cardsUp?.Cancel();

    /// <summary>A visitor is coming: the turn goes on with the back button away.</summary>
    private void VisitorComing() => Back.Hide();

    /// <summary>An expert is about to come: the help shows his page.</summary>
    private void ExpertComing() => State.Help.Topic = Event5HelpTopic;

    private void AssistantEnters()
    {
        Cards.HideTable();
        _eventOBJ.Active = true;
        _charaA.LocalPosition = new Vector3(AssistantEnterX, AssistantY, 0);
        _charaA.Active = true;
        _charaA.Require<Image>().Sprite = ResourcePaths.AssistantNormal;
        _charaA.DoLocalMove(new Vector3(AssistantRestX, AssistantY, 0), 0.25);
        PanBackground(500, 0.25);
    }

    /// <summary>The assistant leaves and the turn ends at once.</summary>
    public void AssistantOut()
    {
        AssistantLeaves();
        EndEvent();
    }

    private void AssistantLeaves()
    {
        _charaA.DoLocalMove(new Vector3(AssistantLeaveX, AssistantY, 0), 0.4);
        PanBackground(700, 0.4);
        Invoke(() => _charaA.Active = false, 0.4);
    }

    // ----- an expert's figure -----

    /// <summary>The figure of visitor <paramref name="which"/>: the scout, the commander or the researcher.</summary>
    public Node Figure(int which) => which switch
    {
        VisitorRules.Scout => _charaD,
        VisitorRules.Commander => _charaB,
        _ => _charaC,
    };

    /// <summary>The expert walks in while the calendar and the assistant make way.</summary>
    private void ExpertEnters(int which)
    {
        SlideStrip(StripAwayX, 1);
        PanBackground(-700, 1);
        _charaA.DoLocalMoveX(-1560, 1);
        Invoke(() => _charaA.Active = false, 1);
        var figure = Figure(which);
        figure.LocalPosition = figure.LocalPosition with { X = VisitorOffX };
        figure.Active = true;
        figure.DoLocalMoveX(VisitorRestX, 1);
    }

    private void ExpertWalksOff(int which, double walk, double pan, bool stripBack)
    {
        PanBackground(700, pan);
        Figure(which).DoLocalMoveX(VisitorOffX, walk);
        if (stripBack) SlideStrip(StripShownX, walk);
    }

    /// <summary>The scout's find joins: the visit ends on the new member's card (its close button saves and
    /// returns home); the strip is rebuilt when the calendar opens again.</summary>
    private void RecruitJoins()
    {
        var members = Members;
        members.AddMember(0);
        members.NewStaff(0);
        _charaD.Active = false;
        DestroyCells();
    }

    /// <summary>The black curtain falls over the whole screen in <paramref name="seconds"/>; a new scene follows.</summary>
    public void DropCurtain(double seconds, Ease ease)
    {
        PanelMotion.SetAlpha(_black00, 0);
        _black00.Active = true;
        _black00.DoFade(1, seconds).SetEase(ease);
    }

    // ----- the introduction, played on the event stage -----

    /// <summary>The introduction takes the event stage before any strip exists: the strip's empty frame and
    /// the month button stay away, and the assistant walks in.</summary>
    public void HostIntroduction()
    {
        _eventOBJ.Active = true;
        ShowIntroductionFurniture(false);
        _charaA.LocalPosition = new Vector3(AssistantEnterX, AssistantY, 0);
        _charaA.DoLocalMove(new Vector3(AssistantRestX, AssistantY, 0), 0.4);
    }

    /// <summary>A step of the introduction: the assistant moves to <paramref name="to"/> and shows <paramref name="picture"/>.</summary>
    public void IntroductionStep(Vector3? to, double seconds, string? picture)
    {
        if (to is { } target) _charaA.DoLocalMove(target, seconds);
        if (picture is not null && _charaA.Get<Image>() is { } image) image.Sprite = picture;
    }

    /// <summary>The introduction is over: the stage is given back, the assistant (left low behind the message
    /// log) back at her place behind the cards.</summary>
    public void EndIntroduction()
    {
        _eventOBJ.Active = false;
        Scene.KillTweens(_charaA);
        _charaA.LocalPosition = new Vector3(AssistantRestX, AssistantY, 0);
        if (_charaA.Get<Image>() is { } image) image.Sprite = ResourcePaths.AssistantNormal;
        ShowIntroductionFurniture(true);
    }

    private void ShowIntroductionFurniture(bool shown)
    {
        ShowStripFrame(shown);
        Month.ShowButton(shown);
    }

    // ----- saving -----

    public void Save() => CalendarSave.Calendar(S).Save(Store);

    public void Load(List<string> problems) => CalendarSave.Calendar(S).Load(Store, problems);

    (int Year, int Month, int Day) ICalendarToday.Today => (S.Year, S.Month, S.Day);

    bool ICalendarToday.SkillPracticeRuns()
    {
        if (S.PracticeDays < 1) S.PracticeDays = 0;
        return S.PracticeDays >= 1;
    }
}
