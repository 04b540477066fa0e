/*
 * Plays the introduction as a player would, by tapping buttons in a running game, and compares the
 * saved step number, log lines, funds and visible guide parts along the way. Each OK moves the
 * step on by one until step 14, where the OK button goes and a recruit bought with GEM is the way
 * on; later steps lead to step 25 and then to the finished value. Other tests skip the
 * introduction or start from a saved step, given to UiGame.Started as a tutorial value.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

public class TutorialFlowTests
{
    /// <summary>
    /// Waits after each tap so that the step has been carried out before the next tap; with 0 times
    /// it does nothing.
    /// </summary>
    private static void Ok(GameFixture g, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            g.Tap("TutorialOkButtonOBJ");
            g.Wait(0.5);
        }
    }

    [Fact]
    public void A_new_game_runs_the_introduction_with_its_gift_recruit_and_finish()
    {
        using var g = UiGame.Started();
        g.Wait(1);
        var home = g.Get<HomeScreen>();
        var main = g.Get<LogWindow>();
        var chara = g.Scene.Require("CharaA");
        Assert.Equal((0, "「あ・・・、冒険者のかた・・・"), (g.State.Home.Tutorial, g.LastLine()));
        Assert.Equal("Chara/Chara_A_01", chara.Require<Image>().Sprite);
        Assert.Equal((0L, 0L), (main.Money, main.GEM));
        var monthButton = g.Scene.Require("MonthButton");
        // The calendar strip and month button stay hidden during the introduction; the button is
        // expected back once it has finished.
        Assert.False(monthButton.Active || g.Scene.Require("StripBG").Active);   // no empty strip, no month panel

        Ok(g, 3);
        Assert.Equal("Chara/Chara_A_02", chara.Require<Image>().Sprite);
        Assert.Equal([g.State.Guild.AssistantName, "「新マスターの就任、本当にありがたいのですが・・"], g.Lines());

        // Three taps before and eight now reach step 11, which pays out the 1000 in funds; the GEM
        // follow with step 12.
        Ok(g, 8);
        Assert.Equal((11, 1000L, 0L), (g.State.Home.Tutorial, main.Money, main.GEM));
        Ok(g);
        Assert.Equal(30, main.GEM);
        Ok(g, 2);
        Assert.Equal(14, g.State.Home.Tutorial);
        // Without an OK button step 14 cannot be tapped away: the pointer picture leads to the GEM
        // counter instead.
        Assert.False(home.Guide.TutorialOkButtonOBJ.Active);
        Assert.True(home.Guide.TutorialImage01.Active);
        Assert.Equal(2, main.LogLines().Last().Colour);

        g.Tap("GemOBJ");
        g.Wait(0.5);
        Assert.False(home.Guide.TutorialImage01.Active);
        g.Tap("Gem_01Button");
        g.Wait(0.5);
        // The recruit costs the 30 GEM just given, and buying it is what moves the step from 14 to
        // 15.
        Assert.Equal((15, 0L, 1), (g.State.Home.Tutorial, main.GEM, g.State.Member.Recruited));
        home.GoHome();
        g.Wait(0.5);
        Assert.Equal("「ギルド運営に関して、説明させていただきます」", g.LastLine());
        Assert.True(home.Guide.TutorialBoard.Active && home.Guide.TutorialOkButtonOBJ.Active);

        // Ten taps lead from 15 to 25, a step without lines of its own; the next tap finishes the
        // introduction.
        Ok(g, 10);
        Assert.Equal(25, g.State.Home.Tutorial);
        Ok(g);
        Assert.Equal(TutorialSteps.Finished, g.State.Home.Tutorial);
        Assert.False(home.Guide.TutorialOBJ.Active);
        Assert.Equal((340f, -600f), (chara.LocalPosition.X, chara.LocalPosition.Y));   // behind the cards, not under the log
        Assert.True(monthButton.Active);
        Assert.True(g.Scene.Require("HomeUI").Active);
        Assert.Equal((1000L, 0L), (main.Money, main.GEM));
        // The default of 0 makes a missing value fail here. PeekFile still gives null for the same
        // key, so finishing sets the value without it being found there yet.
        Assert.Equal(999, g.Engine.Save.Load("tutorial", 0));
        Assert.Null(g.Engine.Save.PeekFile("tutorial"));
    }

    [Theory]
    [InlineData(0, 1000, 30)]
    [InlineData(11, 1000, 30)]   // the funds came with step 11, the GEM come with the skip
    [InlineData(12, 1000, 30)]   // both came with their steps; the skip adds nothing
    public void Skipping_gives_the_starting_gift_once(int okPresses, long money, long gem)
    {
        using var g = UiGame.Started();
        g.Wait(1);
        Ok(g, okPresses);
        g.Tap("skipTutorial");
        g.Wait(2.5);
        var main = g.Get<LogWindow>();
        // What the steps have paid and what the skip adds must come to the same total in each row,
        // whichever step the skip is made from.
        Assert.Equal((money, gem), (main.Money, main.GEM));
        Assert.Equal(TutorialSteps.Finished, g.State.Home.Tutorial);
        var chara = g.Scene.Require("CharaA");
        Assert.Equal((340f, -600f, "Chara/Chara_A_00"), (chara.LocalPosition.X, chara.LocalPosition.Y, chara.Require<Image>().Sprite));
    }

    /// <summary>In either arrangement: the line says where the GEM counter is, the pointer points at it (its tip,
    /// the picture's upper left corner, just under the counter), and nothing covers a control.</summary>
    [Theory]
    [InlineData(0f, "　右上のGEMボタンから冒険者を募れます")]
    [InlineData(1920f, "　上の帯の右端にあるGEMボタンから冒険者を募れます")]
    [InlineData(3360f, "　上の帯の右端にあるGEMボタンから冒険者を募れます")]
    public void A_game_saved_at_the_recruit_step_resumes_there(float landscapeWidth, string line)
    {
        using var g = UiGame.Started(null, ("tutorial", 14));
        // Arranged before the wait, so the resumed step writes its line for the landscape window;
        // a width of 0 keeps portrait.
        if (landscapeWidth > 0) g.Engine.Arrange(Arrangement.Landscape, new Vector2(landscapeWidth, DesignCanvas.LandscapeHeight));
        g.Wait(1);
        var home = g.Get<HomeScreen>();
        Assert.Equal(line, g.LastLine());
        Assert.True(home.Guide.TutorialImage01.Active);
        Assert.False(home.Guide.TutorialOkButtonOBJ.Active);
        var (pointer, gem) = (home.Guide.TutorialImage01.WorldBounds, g.Scene.Require("GemOBJ").WorldBounds);
        // Y grows upwards, so the pointer's top must lie between the counter's lower edge and 60
        // units beneath it, with its left edge within the counter's width.
        Assert.True(pointer.X >= gem.X && pointer.X <= gem.Right && pointer.Top >= gem.Y - 60 && pointer.Top <= gem.Y, $"the pointer at {pointer}, the counter at {gem}");
        Assert.Empty(ScreenWalks.Overlaps(g));
    }

    /// <summary>A line that names a button comes when the button can be seen: the card's close once the name
    /// is decided (not the GEM menu's 戻る, which the recruit has put away), and the menu below once the
    /// board no longer covers it.</summary>
    [Fact]
    public void The_introductions_lines_about_a_button_come_when_it_shows()
    {
        // The steps that give GEM lie before 14 and are not run on resuming, so the save must hold
        // the 30 that the recruit costs.
        using var g = UiGame.Started(null, ("tutorial", 14), ("GEM", 30L));
        g.Wait(1);
        g.Tap("GemOBJ");
        g.Wait(0.5);
        g.Tap("Gem_01Button");
        g.Wait(0.5);
        // Checked while the name is still undecided: the recruit has happened, but no line may
        // mention a button that has just gone.
        Assert.DoesNotContain(g.Lines(), l => l.Contains("戻る", StringComparison.Ordinal));
        var entry = g.Get<NameEntry>();
        entry.Field.Text = "ミナ";
        // Setting the text alone does not submit it; this call hands the entry on before OK
        // confirms the name.
        entry.InputLogger();
        g.Wait(0.5);
        g.Tap("OKButton");
        g.Wait(0.3);
        Assert.Equal(TutorialSteps.CloseCardLine, g.LastLine());
        Assert.True(g.Scene.Require("CloseButtonOBJ").ActiveInHierarchy, "the line names a button that is shown");

        g.Tap("CloseButtonOBJ");
        g.Wait(1);
        // Closing the card leaves the introduction at step 15, and three taps make it 18, the step
        // about the menu.
        Ok(g, 3);
        Assert.Equal((18, "「次は下部に並んでいるメニューに関してです」"), (g.State.Home.Tutorial, g.LastLine()));
        var info = g.Scene.Require("InfoButtonOBJ");
        // The topmost node at the button's middle must be the button itself; if the board still
        // covered it, the board would be found instead.
        Assert.Same(info, HitTest.TopMost(g.Scene.Root, info.WorldMatrix.Apply(info.LocalRect.Center)));
        Assert.False(g.Get<HomeScreen>().Guide.TutorialBoard.Active);
    }
}
