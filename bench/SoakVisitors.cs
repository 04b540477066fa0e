using Ginsa.Engine;
using Ginsa.Game.Calendar;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Soak;

/// <summary>
/// The soak player's answers to the visitors: the experts' offer window (raise, lower, confirm or
/// refuse, within the funds), the GEM-gift window (the advert, the small gift or no) and the new member's
/// or heir's card that a visit may end on. Each answer checks that it was paid exactly once.
/// </summary>
public sealed partial class SoakGame
{
    public int Offers { get; private set; }
    public long OffersPaid { get; private set; }
    public int Scouted { get; private set; }
    public int Inheritances { get; private set; }
    public int Gifts { get; private set; }
    public int AdvertsWatched { get; private set; }
    public long GiftGem { get; private set; }

    private readonly int[] _offersTo = new int[VisitorRules.Researcher + 1];

    /// <summary>Answers what a visitor waits for. True when the visit ended on a card and the player
    /// went home and back to the calendar, so the turn is over.</summary>
    private bool AnswerVisitor()
    {
        var cal = Get<CalendarScreen>();
        if (cal.Offer.Window.ActiveInHierarchy && cal.Offer.ConfirmButton.Interactable) { AnswerOffer(cal); return false; }
        if (cal.GemGift.Window.ActiveInHierarchy && cal.GemGift.TakeButton.Interactable) { AnswerGift(cal); return false; }
        var members = Get<MemberScreen>();
        if (!Named("CloseButtonOBJ").ActiveInHierarchy || !members.SingleCard) return false;
        Wait(1);
        if (cal.Experts.HeirOnCard) Inheritances++; else Scouted++;
        Did.Add(cal.Experts.HeirOnCard ? "heir's card" : "new member's card");
        Tap("CloseButtonOBJ");
        Wait(1.2);
        OpenCalendar();
        return true;
    }

    private void AnswerOffer(CalendarScreen cal)
    {
        var main = Get<LogWindow>();
        Wait(0.5);
        // Each expert is refused at every third visit (an offer of 0); otherwise offered a random amount.
        if (_offersTo[cal.Experts.Which]++ % 3 != 1)
        {
            int ups = _player.Int(1, VisitorRules.MaxSteps + 1), downs = _player.Int(0, 2);
            for (int i = 0; i < ups; i++) { Tap("event05a_ButtonUP"); Wait(0.15); }
            for (int i = 0; i < downs; i++) { Tap("event05a_ButtonDown"); Wait(0.15); }
        }
        long money = main.Money, offer = State.Calendar.Offer, cost = State.Calendar.StepCost;
        if (offer < 0 || offer > money || (cost > 0 && offer > VisitorRules.MaxSteps * cost))
            throw new SoakFailure($"an offer of {offer} with {money} G and a step of {cost}");
        Did.Add($"offer {cal.Experts.Which}: {offer} G");
        Tap("event05a_ButtonClose");
        // An impatient second confirm (and a raise) after the payment must change nothing.
        cal.Experts.Answer(2);
        cal.Experts.Answer(0);
        if (main.Money != money - offer) throw new SoakFailure($"an offer of {offer} took {money - main.Money} G");
        Offers++;
        OffersPaid += offer;
    }

    private void AnswerGift(CalendarScreen cal)
    {
        var main = Get<LogWindow>();
        Wait(0.5);
        long gem = main.GEM;
        int answer = _player.Int(0, 3);
        FakeAdShow show = _player.Int(1, 8) switch { 1 => FakeAdShow.CloseEarly, 2 => FakeAdShow.FailToShow, _ => FakeAdShow.Complete };
        bool watched = answer <= 1 && show == FakeAdShow.Complete && _ads.IsRewardedLoaded;
        Did.Add(answer <= 1 ? $"gift: advert, {show}" : answer == 2 ? "gift: small" : "gift: no");
        if (answer <= 1) { _ads.ShowOutcome = show; Tap("event06_ButtonAd"); }
        else Tap(answer == 2 ? "event06_ButtonOK" : "event06_ButtonNG");
        Wait(0.1);
        // The window takes one answer: a late press of the gift button pays nothing more.
        if (answer > 1 || watched) cal.GemGift.Answer(1);
        Wait(0.5);
        long got = main.GEM - gem;
        (long min, long max) = answer switch
        {
            <= 1 => watched ? (13L, 17L) : (0L, 0L),
            2 => (2L, 4L),
            _ => (0L, 0L),
        };
        if (got < min || got > max) throw new SoakFailure($"the GEM gift (answer {answer}, advert {show}) paid {got}");
        if (answer <= 1 && !watched) return; // the window still waits for an answer
        Gifts++;
        if (watched) AdvertsWatched++;
        GiftGem += got;
    }
}
