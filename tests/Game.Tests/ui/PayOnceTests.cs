using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Tests.Calendar;

namespace Ginsa.Game.Tests.Ui;

/// <summary>Every paying control pays once per intent: a double click (two clicks a few frames apart, through
/// the input router as a mouse gives them) or a double Enter buys one thing, and the next needs a new press.</summary>
public sealed class PayOnceTests
{
    /// <summary>A paying control: how to reach it, its button, and what the purchase counts.</summary>
    private sealed record Payer(Func<GameFixture> Open, string Button, Func<GameFixture, long> Bought);

    private static GameFixture OnFacility(string then)
    {
        var g = UiGame.Started(null, ("tutorial", 999), ("Money", 1_000_000L), ("GEM", 1000L));
        g.Get<HomeScreen>().OpenFacility();
        g.Wait(1);
        if (then.Length > 0)
        {
            g.Tap(then);
            g.Wait(0.5);
        }
        return g;
    }

    /// <summary>The GEM menu open on <paramref name="entry"/>'s question; its OK pays.</summary>
    private static GameFixture GemMenu(string entry)
    {
        var g = UiGame.Home(gem: 1000);
        g.Tap("GemOBJ");
        g.Wait(0.5);
        g.Tap(entry);
        g.Wait(0.5);
        return g;
    }

    private static GameFixture Offer()
    {
        var g = VisitorGame.AtScoutOffer();
        g.Tap("event05a_ButtonUP");
        return g;
    }

    private static readonly Dictionary<string, Payer> Payers = new()
    {
        ["tower"] = new(() => OnFacility("TowerButton"), "ExpansionOKButton", g => g.State.Guild.TowerLevel),
        ["wall"] = new(() => OnFacility("WallButton"), "ExpansionOKButton", g => g.State.Guild.WallHp / 100),
        ["facility"] = new(() => OnFacility(""), "Facility_ATK_Button", g => g.State.Guild.AttackFacilityLevel),
        ["GEM recruit"] = new(() => GemMenu("Gem_01Button"), "GemConfirmOK", g => g.State.Member.Recruited),
        ["GEM look-ahead"] = new(() => GemMenu("GEMMENUButton02_OBJ"), "GemConfirmOK", g => g.Get<CalendarScreen>().State.Calendar.LookAheadDays),
        ["GEM skill practice"] = new(() => GemMenu("GEMMENUButton03_OBJ"), "GemConfirmOK", g => g.Get<CalendarScreen>().State.Calendar.PracticeDays),
        ["expert's offer"] = new(Offer, "event05a_ButtonClose", g => -g.Window().Money),
    };

    public static TheoryData<string> Names() => new(Payers.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_double_click_pays_once(string payer)
    {
        var p = Payers[payer];
        using var g = p.Open();
        long before = p.Bought(g), money = g.Window().Money, gem = g.Window().GEM;
        g.Click(p.Button);
        long once = p.Bought(g);
        g.Click(p.Button);
        g.Wait(1);
        Assert.NotEqual(before, once);
        Assert.Equal(once, p.Bought(g));
        Assert.True(g.Window().Money < money || g.Window().GEM < gem, "the first click paid");
    }

    /// <summary>The upgrade dialog offers the next level at once; a second Enter inside its opening buys
    /// nothing, a new press after it buys the next level.</summary>
    [Theory]
    [InlineData("TowerButton")]
    [InlineData("WallButton")]
    public void The_next_level_offer_needs_a_new_press(string opener)
    {
        using var g = OnFacility(opener);
        long money = g.Window().Money;
        g.Press("Enter");
        g.Press("Enter");
        g.Wait(1);
        long afterOne = g.Window().Money;
        Assert.True(afterOne < money, "the first Enter bought the level");
        Assert.Single(g.Lines(), l => l is Ginsa.Game.Economy.FacilityScreen.TowerUpgraded or Ginsa.Game.Economy.FacilityScreen.WallUpgraded);
        g.Press("Enter");
        g.Wait(1);
        Assert.True(g.Window().Money < afterOne, "a new press after the opening buys the next level");
    }
}
