/*
 * Connects the day turn to the scene. The turn is created on first use together with a stage
 * object, and it calls that object when something has to be shown, played, timed or saved. The
 * stage keeps only its reference to the calendar and passes calls on to the screen, its card
 * table, windows and services. Steps handed over with a delay come back to the turn later, through
 * a scene timer or a next-frame task.
 */
using System.Collections;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

// The calendar screen as the day turn's stage: the cards, the strip, the header's date, the log and the funds.
public sealed partial class CalendarScreen
{
    /// <summary>
    /// Null until `Turn` is first read; the one instance is then kept, so state such as
    /// `StripBuilt` lasts between calls.
    /// </summary>
    private DayTurn? _turn;

    /// <summary>The day turn shown on this screen.</summary>
    public DayTurn Turn => _turn ??= new DayTurn(State, Random, new SceneStage(this));

    /// <summary>Runs <paramref name="step"/> on the next frame, as a frame-paced task.</summary>
    private void NextFrame(Action step) => Scene.StartTask(OneFrameLater(step));

    /// <summary>
    /// An iterator: calling it runs nothing until the scene's task advances it, and `step` runs
    /// only on the advance after the yield.
    /// </summary>
    private static IEnumerator OneFrameLater(Action step)
    {
        yield return null;
        step();
    }

    /// <summary>
    /// Nested so that it can reach the screen's private members; one object serves both interfaces,
    /// hence `Experts` returns itself.
    /// </summary>
    private sealed class SceneStage(CalendarScreen calendar) : IDayStage, IExpertStage
    {
        public IMessageLog Log => calendar.Log;
        public bool AutoSave => calendar.State.Setting.AutoSave == 1;

        public void After(double seconds, Action step) => calendar.Invoke(step, seconds);
        public void NextFrame(Action step) => calendar.NextFrame(step);
        public ICardTableStage Cards => calendar.Cards;
        /// <summary>
        /// Reads `LastCellGone`, so that must already name the day just left: with 2 gone of a
        /// 5-day period, 3 days remain and two countdown marks stay lit.
        /// </summary>
        public void StripScrolled() => calendar.ScrollOneDay();
        public void DayAdded(int day) => calendar.CreateCell(day);
        public void DateShown(string date) => calendar._dateLabel.Value = date;
        public void Landing() => calendar.BeginLanding();
        public void VisitorComing(Visitor visitor) => calendar.VisitorComing();
        public void Chime() => calendar.Sounds.Play(calendar.Se01);
        public void AssistantEnters() => calendar.AssistantEnters();
        public void AssistantLeaves() => calendar.AssistantLeaves();
        public void ExpertComing() => calendar.ExpertComing();
        public IExpertStage Experts => this;
        public bool AdvertReady => calendar.Advert.Ready;
        public void GiftWindowOpens() => calendar.GemGift.Open();
        public void GiftWindowFolds() => calendar.GemGift.Fold();
        /// <summary>
        /// Only `Reuse` runs `buildStrip` at once; a new period runs it after 4 + 0.13 seconds
        /// unless the panel is skipped.
        /// </summary>
        public void PeriodDecided(BattleDayPath path, Action buildStrip) => calendar.ShowPeriod(path, buildStrip);
        public void AnnounceBattle() => calendar.Announcement.Begin();
        public void EndTurn() => calendar.RestoreScreen();
        public void BattleDayReached() => calendar.ReachBattleDay();
        public void Save() => calendar.SaveAll();

        // An expert's visit.
        public void Enters(int which) => calendar.ExpertEnters(which);
        public void WalksOff(int which, double walk, double pan, bool stripBack) => calendar.ExpertWalksOff(which, walk, pan, stripBack);
        public void Gone(int which) => calendar.Figure(which).Active = false;
        public void OfferOpens() => calendar.Offer.Open();
        public void OfferShows(long amount, string odds) => calendar.Offer.Show(amount, odds);
        public void OfferConfirmed() => calendar.Offer.Confirmed();
        public void OfferFolds() => calendar.Offer.Fold();
        public void OfferHidden() => calendar.Offer.Hide();
        public void RecruitJoins() => calendar.RecruitJoins();
        public void HeirShown(int heir) => calendar.Members.Successor(heir);
        public void Note(string line) => calendar.Engine.Platform.Log(line);
    }
}
