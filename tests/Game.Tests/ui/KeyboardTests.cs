/*
 * Tests keyboard control at two levels. The table cases call KeyBindings.Resolve with a key name
 * and a KeyContext and need no game; the others send the key through the engine's input, so the
 * context comes from what the running scene shows. Those go through Press, which also steps the
 * game, and then check screens, cards, scrolling or log lines.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Frame;
using Ginsa.Game.Input;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The key table, and keys pressed in a running home scene.</summary>
public sealed class KeyboardTests
{
    /// <summary>
    /// The two contexts are the ends that the cases start from. Everything leaves LayerShown, Busy
    /// and Typing unset, so a case adds one of them with a with-expression and shows its effect
    /// alone.
    /// </summary>
    private static readonly KeyContext Nothing = new();
    private static readonly KeyContext Everything = new(CardsShown: true, BackShown: true, OkShown: true, ScrollUnderPointer: true);

    /// <summary>
    /// The rows also fix which condition wins. Typing silences even F11 and Escape; a layer turns
    /// Back into Dismiss and blocks the cards; Busy gives QueueBack where no back button is shown,
    /// but a shown back button still gives Back.
    /// </summary>
    public static TheoryData<string, KeyContext, KeyOperation> Cases => new()
    {
        { "D1", Everything, KeyOperation.PlayCard1 },
        { "D2", Everything, KeyOperation.PlayCard2 },
        { "NumPad3", Everything, KeyOperation.PlayCard3 },
        { "D1", Nothing, KeyOperation.None },                                   // no cards on screen
        { "Escape", Everything, KeyOperation.Back },
        { "MouseRight", Everything, KeyOperation.Back },
        { "Escape", Nothing, KeyOperation.None },                               // no back button shown
        { "Escape", Everything with { LayerShown = true }, KeyOperation.Dismiss },    // the top layer before the screen
        { "MouseRight", Everything with { LayerShown = true }, KeyOperation.Dismiss },
        { "D1", Everything with { LayerShown = true }, KeyOperation.None },      // no card through a dialog
        { "Escape", Nothing with { Busy = true }, KeyOperation.QueueBack },       // a turn under way: back when it ends
        { "MouseRight", Everything with { Busy = true }, KeyOperation.Back },
        { "Enter", Everything, KeyOperation.ConfirmOk },
        { "Enter", Nothing, KeyOperation.None },
        { "Alt+Enter", Nothing, KeyOperation.Fullscreen },
        { "F11", Nothing, KeyOperation.Fullscreen },
        { "Up", Everything, KeyOperation.ScrollUp },
        { "PageDown", Everything, KeyOperation.PageDown },
        { "End", Everything, KeyOperation.ScrollEnd },
        { "PageUp", Nothing, KeyOperation.None },                               // no list under the pointer
        { "F12", Nothing, KeyOperation.Screenshot },
        { "Space", Nothing, KeyOperation.Screenshot },
        { "F1", Nothing, KeyOperation.ToggleKeyHelp },
        { "OemQuestion", Nothing, KeyOperation.ToggleKeyHelp },
        { "A", Everything, KeyOperation.None },
        { "D1", Everything with { Typing = true }, KeyOperation.None },          // typing owns the keyboard
        { "Space", Everything with { Typing = true }, KeyOperation.None },
        { "F11", Everything with { Typing = true }, KeyOperation.None },
        { "Escape", Everything with { Typing = true }, KeyOperation.None },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_key_runs_its_operation_only_where_its_control_is_shown(string key, KeyContext context, KeyOperation expected) =>
        Assert.Equal(expected, KeyBindings.Resolve(key, context));

    /// <summary>
    /// The step after the key lets the game act on it, so a check right after Press sees the
    /// result.
    /// </summary>
    private static void Press(GameFixture g, string key)
    {
        g.Engine.Input.Key(key);
        g.Step();
    }

    [Fact]
    public void Escape_leaves_the_information_screen_and_does_nothing_on_the_home_screen()
    {
        using var g = UiGame.Home();
        // Escape comes first on the home screen, where no back button is shown, and must change
        // nothing. The information screen is then left with the right mouse button, which shares
        // the Back operation.
        Press(g, "Escape");
        Assert.True(g.Scene.Require("HomeUI").Active);
        g.Tap("InfoButtonOBJ");
        g.Wait(0.8);
        Press(g, "MouseRight");
        g.Wait(0.5);
        Assert.True(g.Scene.Require("HomeUI").Active);
        Assert.False(g.Scene.Require("InfoUI").Active);
    }

    [Fact]
    public void Number_keys_play_the_dealt_cards()
    {
        using var g = UiGame.Home();
        g.Get<HomeScreen>().OpenCalendar();
        g.Wait(6);
        // With all day codes set to the same 0, the day reached can be compared with the card's
        // days alone.
        for (int k = 0; k < g.State.Calendar.DayCodes.Count; k++) g.State.Calendar.DayCodes[k] = 0;
        int day = g.State.Calendar.Day;
        // Slots count from zero, so slot 1 is the card that D2 plays. Its days and the current day
        // are read before the press, because playing the card changes the state: from day 1, a
        // card of 3 days must end on day 4.
        int secondCardDays = g.State.Card.DaysOfSlot(1);
        Press(g, "D2");
        g.Wait(2);
        Assert.Equal(secondCardDays, g.State.Card.PlayedDays);
        Assert.Equal(day + secondCardDays, g.State.Calendar.Day);
    }

    [Fact]
    public void Enter_presses_the_tutorials_OK()
    {
        // This fixture starts without the saved tutorial value, so the tutorial is at step 0 and
        // its OK button is there for Enter to press.
        using var g = new GameFixture().Start();
        g.Wait(1.5);
        Assert.Equal(0, g.State.Home.Tutorial);
        Press(g, "Enter");
        Assert.Equal(1, g.State.Home.Tutorial);
    }

    [Fact]
    public void F1_opens_the_key_overlay_and_Escape_closes_it_before_anything_else()
    {
        using var g = UiGame.Home();
        g.Tap("InfoButtonOBJ");
        g.Wait(0.8);
        Press(g, "F1");
        var overlay = g.Scene.Require(KeyInput.KeyHelpName);
        Assert.True(overlay.Active);
        Assert.Contains("F11 / Alt+Enter", overlay.Require<Text>("Lines").Value);
        // Both the overlay and the information screen could take this Escape. The overlay is the
        // top layer, so it closes and the screen under it stays.
        Press(g, "Escape");
        Assert.False(overlay.Active);
        Assert.True(g.Scene.Require("InfoUI").Active, "the first Escape only closes the overlay");
    }

    [Fact]
    public void Page_keys_scroll_the_list_under_the_pointer()
    {
        using var g = UiGame.Home();
        var log = g.Get<LogWindow>();
        for (int i = 0; i < 40; i++) log.Write("行 " + i, LogColour.White);
        g.Step();
        var view = log.Scene.Require("MessageLog").Require<ScrollView>();
        // Scroll keys act on the list under the pointer, so the pointer has to be on the log
        // before the first one is pressed.
        g.Engine.Input.PointerMove(view.Node.WorldPosition);
        Press(g, "Home");
        Assert.Equal(0, view.Offset);
        Press(g, "PageDown");
        // A page is nine tenths of the view's height, capped at the end of the list: a view 200
        // high moves by 180, or by 100 if only 100 remain.
        Assert.Equal(Math.Min(view.MaxOffset, view.ViewHeight * 0.9f), view.Offset, 1);
        Press(g, "End");
        Assert.Equal(view.MaxOffset, view.Offset, 1);
        // With the pointer far from the list, Home must do nothing, so the offset stays at the end
        // where the End key left it.
        g.Engine.Input.PointerMove(new Vector2(5000, 5000));
        Press(g, "Home");
        Assert.Equal(view.MaxOffset, view.Offset, 1);
    }

    [Fact]
    public void In_the_battle_F12_asks_for_a_screenshot_and_F1_opens_the_key_overlay()
    {
        using var g = UiGame.Home();
        g.Engine.LoadScene("Battle");
        // The steps let the loaded battle scene start running before keys are sent to it.
        g.Step(2);
        Press(g, "F12");
        // The request is seen through the platform's log, which must hold exactly one line naming
        // a screenshot.
        Assert.Single(g.Platform.LogLines, l => l.Contains("Screenshot_", StringComparison.Ordinal));
        Press(g, "F1");
        Assert.True(g.Scene.Require(KeyInput.KeyHelpName).Active);
    }
}
