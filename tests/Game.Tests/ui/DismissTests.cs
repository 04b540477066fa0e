/*
 * Opens each window, dialog or card that can lie on top of a screen, presses one key and checks
 * what the key did. The Things table holds, under a name, a recipe for opening the thing, a check
 * for each outcome and the screen expected beneath. Rows crosses the names with three keys, and
 * the theory looks the entry up again by name and runs it. The recipes are built from small
 * helpers that hand the fixture on, so a dialog over a dialog is opened by nesting calls. Two
 * further tests cover Esc with nothing on top and input that arrives while a card's turn is
 * running.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Settings;
using Ginsa.Game.Shell;
using Ginsa.Game.Tests.Calendar;

namespace Ginsa.Game.Tests.Ui;

/// <summary>
/// One rule for everything on top of a screen: Esc and right click close it (a dialog: cancel), Enter
/// presses its default button, and the screen beneath stays. Each row opens one thing the way a player
/// does and presses one key.
/// </summary>
public sealed class DismissTests
{
    /// <summary>A thing that lies on top: how to open it, whether a key closed (or cancelled) it, what Enter
    /// does (null: nothing, it stays), and the screen that must still be up beneath it.</summary>
    private sealed record Thing(Func<GameFixture> Open, Func<GameFixture, bool> Dismissed, Func<GameFixture, bool>? Confirmed, string? Beneath);

    private static bool Hidden(GameFixture g, string node) => !g.Scene.Require(node).ActiveInHierarchy;
    private static bool Shown(GameFixture g, string node) => g.Scene.Require(node).ActiveInHierarchy;

    /// <summary>
    /// Builds a SaveSlots from the engine's save path and looks for slot 1's file on disk, so the
    /// answer does not depend on what the slot list displays.
    /// </summary>
    private static bool SlotOneHeld(GameFixture g) => File.Exists(new SaveSlots(g.Engine.Save.FilePath).SlotPath(1));

    /// <summary>
    /// Returns the fixture it was given, so calls nest: in Opened(Opened(g, "A"), "B") button A is
    /// tapped first. The wait lets the opened window settle before the next tap or key, which would
    /// otherwise come while it is still appearing.
    /// </summary>
    private static GameFixture Opened(GameFixture g, string button, double wait = 0.6)
    {
        g.Tap(button);
        g.Wait(wait);
        return g;
    }

    private static GameFixture Settings() => Opened(UiGame.Home(), "SettingButtonOBJ");

    /// <summary>
    /// Leaves the game at the name panel. With typed null the field keeps what the game put there,
    /// and the name panel row compares the log with whatever name the recruit ended up with. The
    /// 100 GEM covers a first recruit, which costs 30.
    /// </summary>
    private static GameFixture Recruited(string? typed = null)
    {
        var g = UiGame.Home(gem: 100);
        g.RecruitWithGem();
        if (typed is not null) g.Get<NameEntry>().Field.Text = typed;
        return g;
    }

    /// <summary>
    /// Needs money at the start because the Enter row looks for the log line of a finished wall
    /// upgrade. The screen change gets a full second before WallButton is tapped.
    /// </summary>
    private static GameFixture OnFacility()
    {
        var g = HomeGameWithMoney(5000);
        g.Get<HomeScreen>().OpenFacility();
        g.Wait(1);
        return Opened(g, "WallButton");
    }

    private static GameFixture HomeGameWithMoney(long money) => UiGame.Started(null, ("tutorial", 999), ("Money", money));

    /// <summary>
    /// The key must not come before the gift is on screen, so this waits for event06_OBJ to show
    /// and then a little longer, instead of trusting one fixed wait.
    /// </summary>
    private static GameFixture GemGift()
    {
        var g = VisitorGame.OnCalendar(recruits: 1, ads: new FakeAds());
        g.LandOn(6);
        g.WaitUntilShown("event06_OBJ", 1.5);
        g.Wait(0.3);
        return g;
    }

    /// <summary>
    /// The arguments are Open, Dismissed, Confirmed and Beneath, in that order. Only delegates are
    /// stored, so each row starts a game of its own and no state passes between rows. Where
    /// cancelling and confirming both hide the same node, a second fact tells them apart: the GEM
    /// question leaves 100 GEM when cancelled and 85 when Enter buys for 15. The slot delete
    /// question likewise checks whether slot 1's file is still there.
    /// </summary>
    private static readonly Dictionary<string, Thing> Things = new()
    {
        ["key list"] = new(() => { var g = UiGame.Home(); g.Press("F1"); return g; },
            g => Hidden(g, "KeyHelpOBJ"), g => Hidden(g, "KeyHelpOBJ"), "HomeUI"),
        ["help page"] = new(() => { var g = UiGame.Home(); g.Get<HomeScreen>().OpenMembers(retired: false); g.Wait(1); return Opened(g, "HelpButtonOBJ"); },
            g => Hidden(g, "HelpUI1"), g => Hidden(g, "HelpUI1"), "MemberUI"),
        ["month panel"] = new(() => Opened(VisitorGame.OnCalendar(recruits: 0), "MonthButton"),
            g => Hidden(g, "MonthProcessing_OBJ"), g => Hidden(g, "MonthProcessing_OBJ"), "CalenderUI"),
        ["battle-date splash"] = new(() => { var g = UiGame.Home(); g.Get<HomeScreen>().OpenCalendar(); g.Wait(1); return g; },
            g => Hidden(g, "DaysLeftOBJ") && g.Scene.Find("Card_Button_0") is not null, g => Hidden(g, "DaysLeftOBJ"), "CalenderUI"),
        ["GEM menu"] = new(() => Opened(UiGame.Home(gem: 100), "GemOBJ"),
            g => Hidden(g, "GemMENU"), null, "HomeUI"),
        ["GEM question"] = new(() => Opened(Opened(UiGame.Home(gem: 100), "GemOBJ"), "GEMMENUButton02_OBJ"),
            g => Hidden(g, "GemConfirmOBJ") && Shown(g, "GemMENU") && g.Window().GEM == 100,
            g => Hidden(g, "GemConfirmOBJ") && g.Window().GEM == 85, null),
        ["settings"] = new(Settings, g => Hidden(g, "Setting_window"), g => Hidden(g, "Setting_window"), "HomeUI"),
        ["review prompt"] = new(() => Opened(Settings(), "ReviewButton"),
            g => Hidden(g, "Review") && Shown(g, "Setting_window"), g => Shown(g, "Review2"), "HomeUI"),
        ["review thanks"] = new(() => Opened(Opened(Settings(), "ReviewButton"), "SendRatingButton"),
            g => Hidden(g, "Review2") && Shown(g, "Setting_window"), g => Hidden(g, "Review2"), "HomeUI"),
        ["save slots"] = new(() => Opened(Settings(), "SaveSlotsButton"),
            g => Hidden(g, "SaveSlotsOBJ") && Shown(g, "Setting_window"), null, "HomeUI"),
        ["slot delete question"] = new(() => Opened(Opened(Opened(Settings(), "SaveSlotsButton"), "SlotSave_1", 0.2), "SlotDelete_1", 0.3),
            g => Hidden(g, "SlotConfirmOBJ") && Shown(g, "SaveSlotsOBJ") && SlotOneHeld(g),
            g => Hidden(g, "SlotConfirmOBJ") && !SlotOneHeld(g), "HomeUI"),
        ["wall dialog"] = new(OnFacility,
            g => Hidden(g, "ExpansionMENUOBJ") && !g.Lines().Contains(Ginsa.Game.Economy.FacilityScreen.WallUpgraded), g => g.Lines().Contains(Ginsa.Game.Economy.FacilityScreen.WallUpgraded), "FacilityUI"),
        ["name panel"] = new(() => Recruited(),
            g => Hidden(g, "NewNameOBJ") && g.LastLine() == "登録名を" + g.State.Member.Adventurers[^1].Name + "さんで決定しました",
            g => Shown(g, "OKNGOBJ"), "MemberUI"),
        ["name confirm dialog"] = new(() => { var g = Recruited("ミナ"); g.Press("Enter"); g.Wait(0.3); return g; },
            g => Hidden(g, "OKNGOBJ") && Shown(g, "NewNameOBJ") && g.Engine.Input.FocusedField is not null,
            g => g.State.Member.Adventurers[^1].Name == "ミナ" && Hidden(g, "NewNameOBJ"), "MemberUI"),
        ["new member card"] = new(() => { var g = Recruited("ミナ"); g.Get<NameEntry>().InputLogger(); g.Wait(0.3); return Opened(g, "OKButton"); },
            g => Hidden(g, "CloseButtonOBJ"), g => Hidden(g, "CloseButtonOBJ"), null),
        ["tutorial board"] = new(() => { var g = UiGame.Started(); g.Wait(1); return g; },
            g => g.State.Home.Tutorial == 1, g => g.State.Home.Tutorial == 1, null),
        ["expert's offer"] = new(() => VisitorGame.AtScoutOffer(),
            g => g.Window().Money == 10_000 && g.Log().Contains("「必要ないの？じゃあまた今度声かけるね」"),
            g => !g.Calendar().Offer.ConfirmButton.Interactable, "CalenderUI"),
        ["GEM gift"] = new(GemGift,
            g => Hidden(g, "event06_OBJ") && !g.Log().Any(l => l.EndsWith("個頂きました」", StringComparison.Ordinal)),
            g => g.Log().Any(l => l.EndsWith("個頂きました」", StringComparison.Ordinal)), "CalenderUI"),
    };

    /// <summary>
    /// Hands over plain strings, since an entry itself is made of delegates; the test fetches it
    /// from Things by name. A new entry there gets its three rows without a change here.
    /// </summary>
    public static TheoryData<string, string> Rows()
    {
        var rows = new TheoryData<string, string>();
        foreach (var name in Things.Keys)
            foreach (var key in new[] { "Escape", "MouseRight", "Enter" })
                rows.Add(name, key);
        return rows;
    }

    /// <summary>
    /// Esc and right click share the Dismissed check. Enter must pass Confirmed or, where that is
    /// null, must leave Dismissed false, which proves that the thing stayed open.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Esc_and_right_click_close_the_top_thing_and_Enter_presses_its_default(string thing, string key)
    {
        var t = Things[thing];
        using var g = t.Open();
        g.Press(key);
        // The checks read whether nodes are active, so a closing movement has to be over before
        // they run.
        g.Wait(0.7);
        if (key == "Enter")
        {
            if (t.Confirmed is { } confirmed) Assert.True(confirmed(g), $"Enter did not press the default of the {thing}");
            else Assert.False(t.Dismissed(g), $"Enter closed the {thing}, which has no default button");
        }
        else Assert.True(t.Dismissed(g), $"{key} did not close the {thing}");
        // Applies after Enter as well as after the closing keys, so an entry whose confirmation
        // leaves the screen must have a null Beneath, which skips this.
        if (t.Beneath is { } screen) Assert.True(Shown(g, screen), $"{key} on the {thing} left the screen beneath ({screen})");
    }

    [Fact]
    public void Esc_with_nothing_on_top_goes_back_a_screen()
    {
        // The information screen is a screen in its own right and not a window over home, so Esc
        // has nothing to close first and has to leave the screen.
        using var g = Opened(UiGame.Home(), "InfoButtonOBJ", 0.8);
        g.Press("Escape");
        g.Wait(0.6);
        Assert.True(Shown(g, "HomeUI") && Hidden(g, "InfoUI"));
    }

    /// <summary>Esc during a played card's turn is kept and goes back once the turn has ended; a click
    /// pressed on the blocked cards does not play the card that is free when it is released.</summary>
    [Fact]
    public void Input_during_the_card_animation_is_queued_or_dropped_never_delivered_to_a_new_card()
    {
        using var g = VisitorGame.OnCalendar(recruits: 0);
        // Gives all days the same code, so the outcome does not depend on which day the played
        // card lands on.
        for (int k = 0; k < g.State.Calendar.DayCodes.Count; k++) g.State.Calendar.DayCodes[k] = 0;
        g.Tap("Card_Button_1");
        // Short enough that the card's turn is still running when the next press arrives.
        g.Wait(0.3);
        var card = g.Scene.Require("Card_Button_1");
        // The click is made by hand in two halves, down during the turn and up after it, so the
        // point is worked out once and used for both.
        var at = card.WorldMatrix.Apply(card.LocalRect.Center);
        g.Engine.Input.PointerDown(at);
        g.Step();
        g.Press("Escape");
        g.WaitForTurnEnd();
        // Read after the turn has moved the date but before the button is released: if the release
        // played the card now lying there, the day would move on and the comparison below would
        // fail.
        int day = g.State.Calendar.Day;
        g.Engine.Input.PointerUp(at);
        g.Step();
        Assert.Equal(day, g.State.Calendar.Day);
        // Esc was pressed long before this, during the turn, and nothing has repeated it; reaching
        // home now shows that it was kept.
        g.Wait(1.5);
        Assert.True(Shown(g, "HomeUI") && Hidden(g, "CalenderUI"), "the queued Esc went back once the turn ended");
    }
}
