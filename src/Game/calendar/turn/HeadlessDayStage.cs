using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>A day turn without a screen: delayed steps on a clock that advances only when told, the log as
/// a list; the funds are the guild's state. An expert's offer and, with <see cref="AdvertReady"/>, the GEM gift wait
/// for an answer as on the screen. Used by tests and the turn bench.</summary>
public sealed class HeadlessDayStage : IDayStage, ICardTableStage, IExpertStage, IMessageLog
{
    private readonly StepClock _clock = new();

    public double Now => _clock.Now;
    public IMessageLog Log => this;
    public bool AutoSave { get; init; }

    /// <summary>The log's lines since it was last cleared, with their colours.</summary>
    public List<(string Line, int Colour)> Lines { get; } = new();
    /// <summary>The date as the header would show it.</summary>
    public string Date { get; private set; } = "";
    public int Saves { get; private set; }
    public int DaysAdded { get; private set; }
    /// <summary>How the last turn went: whether it ended, today's visitor (day code), whether the gift window
    /// waits, and whether it reached the battle day.</summary>
    public bool Ended { get; private set; }
    public Visitor? VisitorCode { get; private set; }
    public bool GiftWaiting { get; private set; }
    public bool BattleDay { get; private set; }
    public bool AdvertReady { get; init; }
    /// <summary>The battle-day decision taken when the calendar opened last.</summary>
    public BattleDayPath? Period { get; private set; }

    /// <summary>Advances the clock by <paramref name="seconds"/>, running the steps that fall due.</summary>
    public void Run(double seconds) => _clock.Advance(seconds);

    public void After(double seconds, Action step) => _clock.After(seconds, step);
    void IMessageLog.Write(string line, LogColour colour) => Lines.Add((line, (int)colour));
    void IMessageLog.Clear() => Lines.Clear();
    public void NextFrame(Action step) => _clock.After(0, step);
    public ICardTableStage Cards => this;
    // A press begins a turn: what the last one showed is forgotten.
    void ICardTableStage.ShowPlayed(int slot) => (Ended, VisitorCode, BattleDay) = (false, null, false);
    void ICardTableStage.ShowDealt(int slot) { }
    void ICardTableStage.ClearTable() { }
    void ICardTableStage.FitTable() { }
    void ICardTableStage.ShowTable() { }
    void ICardTableStage.PlayedCardLeaves() { }
    public void StripScrolled() { }
    public void DayAdded(int day) => DaysAdded++;
    public void DateShown(string date) => Date = date;
    public void Landing() { }
    public void VisitorComing(Visitor visitor) => VisitorCode = visitor;
    public void Chime() { }
    public void AssistantEnters() { }
    public void AssistantLeaves() { }
    public void ExpertComing() { }
    public IExpertStage Experts => this;
    public void GiftWindowOpens() => GiftWaiting = true;
    public void GiftWindowFolds() => GiftWaiting = false;
    public void PeriodDecided(BattleDayPath path, Action buildStrip)
    {
        Period = path;
        buildStrip();
    }
    public void AnnounceBattle() { }
    public void EndTurn() => Ended = true;
    public void BattleDayReached() => BattleDay = true;
    public void Save() => Saves++;

    // An expert's visit: the offer waits for an answer (ExpertVisit.Answer); a recruit
    // is noted (the roster's card is the screen's) and ends the visit.
    public bool OfferWaiting { get; private set; }
    public int Recruits { get; private set; }
    public int? Heir { get; private set; }
    public List<string> Notes { get; } = new();
    public void Enters(int which) { }
    public void WalksOff(int which, double walk, double pan, bool stripBack) { }
    public void Gone(int which) { }
    public void OfferOpens() => OfferWaiting = true;
    public void OfferShows(long amount, string odds) { }
    public void OfferConfirmed() => OfferWaiting = false;
    public void OfferFolds() { }
    public void OfferHidden() { }
    public void RecruitJoins()
    {
        Recruits++;
        Ended = true;
    }
    public void HeirShown(int heir) => Heir = heir;
    public void Note(string line) => Notes.Add(line);
}
