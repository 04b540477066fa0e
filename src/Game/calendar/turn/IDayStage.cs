using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>What a day turn needs from where it is shown: delayed steps, the log, the card table, the strip,
/// the funds and the save. The calendar screen shows it all; a headless run keeps the clock and the log.</summary>
public interface IDayStage
{
    IMessageLog Log { get; }

    /// <summary>Runs <paramref name="step"/> after <paramref name="seconds"/> of game time.</summary>
    void After(double seconds, Action step);

    /// <summary>Runs <paramref name="step"/> on the next frame.</summary>
    void NextFrame(Action step);

    /// <summary>Where the cards are shown.</summary>
    ICardTableStage Cards { get; }

    /// <summary>The strip moves on by one day (day cell <c>LastCellGone</c> is gone).</summary>
    void StripScrolled();

    /// <summary>Day cell <paramref name="day"/> of the period joins the strip.</summary>
    void DayAdded(int day);

    /// <summary>The date moved to <paramref name="date"/> (shown as the header's text).</summary>
    void DateShown(string date);

    /// <summary>The advance is over on an ordinary day: the cards are blocked while the turn lands.</summary>
    void Landing();

    /// <summary>Today's visitor of day code <paramref name="code"/> is coming: the turn goes on.</summary>
    void VisitorComing(Visitor visitor);

    /// <summary>The visitor's chime.</summary>
    void Chime();

    /// <summary>The assistant comes on.</summary>
    void AssistantEnters();

    /// <summary>The assistant leaves (the turn ends right after).</summary>
    void AssistantLeaves();

    /// <summary>An expert (day code 5) is about to come (<see cref="ExpertVisit"/>).</summary>
    void ExpertComing();

    /// <summary>Where an expert's visit is shown.</summary>
    IExpertStage Experts { get; }

    /// <summary>Whether an advert is ready: the GEM gift then waits in its window for the player's answer.</summary>
    bool AdvertReady { get; }

    /// <summary>The GEM gift's window opens and waits for its one answer (<see cref="DayTurn.GiftAnswered"/>).</summary>
    void GiftWindowOpens();

    /// <summary>The GEM gift's window folds away.</summary>
    void GiftWindowFolds();

    /// <summary>The battle-day decision was taken on opening the calendar: the stage shows it (a new
    /// period's battle date first) and then runs <paramref name="buildStrip"/>.</summary>
    void PeriodDecided(BattleDayPath path, Action buildStrip);

    /// <summary>The battle has begun (and the game is saved): the attack is announced and the battle follows.</summary>
    void AnnounceBattle();

    /// <summary>The turn ends: the calendar screen is restored and the cards take presses again.</summary>
    void EndTurn();

    /// <summary>The advance reached the battle day: the cards are blocked before the battle begins.</summary>
    void BattleDayReached();

    /// <summary>Whether every played card saves the game.</summary>
    bool AutoSave { get; }

    /// <summary>The full save.</summary>
    void Save();
}
