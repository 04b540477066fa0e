/*
 * Drives the help overlay in a running home scene, where the string in g.State.Help.Topic picks
 * the page that opens and closeButtonOBJ puts it away. The cases cover the on-screen button, the
 * back routes that rest while a page is open, and a topic that has no page. Taps are followed by
 * waits, so the panels have settled before they are checked.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Frame;
using Ginsa.Game.Input;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

public class HelpOverlayTests
{
    [Fact]
    public void The_help_button_is_hidden_at_home_and_opens_the_page_of_the_topic()
    {
        using var g = UiGame.Home();
        var help = g.Get<HelpOverlay>();
        Assert.False(help.Scene.Require("HelpButtonOBJ").Active);
        g.State.Help.Topic = "Quest";
        help.ShowHelpButton();
        g.Tap("HelpButtonOBJ");
        g.Wait(0.3);
        Assert.Equal(["Quest"], help.Pages.Where(p => p.Value.Active).Select(p => p.Key));
        g.Tap("closeButtonOBJ");
        g.Wait(0.2);
        Assert.False(help.Scene.Require("HelpUI1").Active || help.Pages.Values.Any(p => p.Active));
    }

    [Fact]
    public void The_back_button_rests_while_a_page_is_open()
    {
        using var g = UiGame.Home();
        // The members screen is opened first because the case needs a visible back button and help
        // button, and home hides the help button.
        g.Get<HomeScreen>().OpenMembers(retired: false);
        g.Wait(1);
        var back = g.Scene.Require("BackButton").Require<Button>();
        var keys = g.Get<KeyInput>();
        Assert.True(keys.Context().BackShown);
        g.Tap("HelpButtonOBJ");
        g.Wait(0.3);
        Assert.False(back.Click());
        Assert.False(keys.Context().BackShown);                // Esc and right click do not leave either
        g.Tap("closeButtonOBJ");
        g.Wait(0.3);
        Assert.True(keys.Context().BackShown);
    }

    [Fact]
    public void An_unknown_topic_shows_the_empty_panel()
    {
        using var g = UiGame.Home();
        var help = g.Get<HelpOverlay>();
        g.State.Help.Topic = "Nothing";
        // OpenHelp is called directly, so the hidden button plays no part; a topic that matches no
        // page leaves HelpUI2 as the panel on show.
        help.OpenHelp();
        Assert.True(help.Scene.Require("HelpUI2").Active);
        Assert.DoesNotContain(help.Pages.Values, p => p.Active);
    }
}
