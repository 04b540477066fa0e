using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Calendar;

/// <summary>A game past its tutorial with autosave off, on the calendar screen with its cards dealt, and
/// <c>recruits</c> adventurers on the roster.</summary>
public static class VisitorGame
{
    public static GameFixture OnCalendar(int recruits, int seed = 1, IAds? ads = null, long money = 100_000)
    {
        var g = new GameFixture(seed, ads: ads);
        var store = GameApp.SaveStoreIn(g.Folder);
        store.Save("tutorial", 999);
        store.Save("AutoSave", 0);
        store.Save("Money", money);
        store.StoreCachedFile();
        g.Start();
        for (int i = 0; i < recruits; i++) g.Get<MemberScreen>().AddMember(0);
        g.Get<HomeScreen>().OpenCalendar();
        g.Wait(5); // the new period's flip panel, then the strip and the deal
        Assert.True(g.Scene.Find("Card_Button_0") is not null, "the cards were dealt");
        g.Get<LogWindow>().ClearLog();
        return g;
    }

    /// <summary>Plays the card of slot 0 onto a day of code <paramref name="code"/> and waits until the
    /// landing has started the day's event. <paramref name="cardType"/> replaces the card's type.</summary>
    public static void LandOn(this GameFixture g, int code, int? cardType = null)
    {
        var cards = g.State.Card;
        int days = cards.Slot0Days;
        if (cardType is { } type) cards.SetSlot(0, (CardType)type, days);
        Assert.True(g.State.Calendar.BattleDay > days + 1, "the battle day lies beyond the card");
        g.State.Calendar.DayCodes[days] = code;
        g.Tap("Card_Button_0");
        g.Wait(0.91);
    }

    /// <summary>Brings expert <paramref name="which"/> as a landing on day code 5 would, with the cards
    /// blocked and the event on, without waiting for the assistant's announcement.</summary>
    public static void VisitOf(this GameFixture g, int which)
    {
        var cal = g.Calendar();
        cal.State.Calendar.DayUnderWay = true;
        g.Get<CardTable>().TakePresses(false);
        cal.Experts.StartVisit(which);
    }

    /// <summary>A known scout at his offer window (3 recruits), past the window's opening.</summary>
    public static GameFixture AtScoutOffer(long money = 10_000)
    {
        var g = OnCalendar(recruits: 3, money: money);
        var cal = g.Calendar();
        cal.State.Calendar.CommanderMet = cal.State.Calendar.ScoutMet = true;
        g.VisitOf(VisitorRules.Scout);
        g.WaitUntilShown("event05a01_OBJ");
        g.Wait(0.3);
        return g;
    }

    public static CalendarScreen Calendar(this GameFixture g) => g.Get<CalendarScreen>();
    public static LogWindow Window(this GameFixture g) => g.Get<LogWindow>();

    public static List<string> Log(this GameFixture g) => g.Window().LogLines().Select(l => l.Text).ToList();

    public static bool CardsAcceptPresses(this GameFixture g) =>
        Enumerable.Range(0, 3).All(n => g.Scene.Require("Card_Button_" + n).Require<Button>().Interactable);

    /// <summary>Waits until the turn has ended and the cards accept presses, at most <paramref name="seconds"/>.</summary>
    public static void WaitForTurnEnd(this GameFixture g, double seconds = 30)
    {
        for (double t = 0; t < seconds; t += GameFixture.Frame)
        {
            if (!g.Calendar().DayUnderWay && g.CardsAcceptPresses()) return;
            g.Step();
        }
        Assert.Fail($"the turn did not end within {seconds} s");
    }

    /// <summary>Waits until the node is shown, at most <paramref name="seconds"/>.</summary>
    public static void WaitUntilShown(this GameFixture g, string node, double seconds = 30)
    {
        for (double t = 0; t < seconds; t += GameFixture.Frame)
        {
            if (g.Scene.Require(node).ActiveInHierarchy) return;
            g.Step();
        }
        Assert.Fail($"\"{node}\" was not shown within {seconds} s");
    }
}
