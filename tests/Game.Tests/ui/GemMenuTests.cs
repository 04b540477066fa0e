/*
 * Plays the GEM menu in a running game and follows a purchase into the GEM count, the calendar,
 * the roster and the save. Most tests start with Open and then either call Buy, for the whole
 * purchase, or tap an entry and deal with the question themselves. Entries go by the numbers 0 to
 * 3, which EntryNode and EntryButton turn into scene names. Expected amounts are the GEM given to
 * UiGame.Home less the entry's price. The later tests cover the cases in which the menu or one of
 * its entries is refused.
 */
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Sound;

namespace Ginsa.Game.Tests.Ui;

public class GemMenuTests
{
    /// <summary>
    /// Asserts that the menu is open, so a test that goes wrong later cannot be blamed on a menu
    /// that never came up.
    /// </summary>
    private static void Open(GameFixture g)
    {
        g.Tap("GemOBJ");
        g.Wait(0.5);
        Assert.True(g.Get<LogWindow>().GemMenu.IsOpen);
    }

    /// <summary>
    /// Node names count from 1 and entries from 0: entry 0 is GEMMENUButton01_OBJ and entry 3 is
    /// GEMMENUButton04_OBJ.
    /// </summary>
    private static string EntryNode(int n) => "GEMMENUButton0" + (n + 1) + "_OBJ";

    /// <summary>
    /// The recruit entry is pressed through a separate button node; for the others the entry's node
    /// is itself the button.
    /// </summary>
    private static string EntryButton(int n) => n == 0 ? "Gem_01Button" : EntryNode(n);

    /// <summary>
    /// For tests that care about the result of a purchase. Those about the question tap EntryButton
    /// instead, so that they can stop halfway.
    /// </summary>
    private static void Buy(GameFixture g, int n) => g.BuyGemEntry(EntryButton(n));

    /// <summary>
    /// The columns are entry, price, and the days expected for look-ahead and for practice. The
    /// zero in each row matters too: buying one service must leave the other alone.
    /// </summary>
    [Theory]
    [InlineData(1, 15, 360, 0)]
    [InlineData(2, 50, 0, 360)]
    public void A_timed_service_costs_its_price_adds_a_year_saves_and_goes_home(int n, long price, int look, int skill)
    {
        using var g = UiGame.Home(gem: 100);
        Open(g);
        Buy(g, n);
        g.Wait(0.2);
        var cal = g.Get<CalendarScreen>();
        Assert.Equal(100 - price, g.Get<LogWindow>().GEM);
        Assert.Equal((look, skill), (cal.State.Calendar.LookAheadDays, cal.State.Calendar.PracticeDays));
        // Reads the save file and not the state. The test never saves, so the purchase itself must
        // have written it.
        Assert.Equal(look, g.Engine.Save.PeekFile("LookDays"));
        Assert.True(g.Scene.Require("HomeUI").Active);
        // The home screen it lands on says what was spent and for what.
        string service = n == GemMenuRules.LookAhead ? GemMenuRules.LookAheadName : GemMenuRules.SkillPracticeName;
        Assert.Equal($"GEMを{price}個使い、{service}を360日分かけました（残り360日）", g.LastLine());
    }

    [Theory]
    [InlineData(0, "『優秀冒険者紹介』にGEMを30個使いますか？\n所持GEM　1,200 → 1,170")]
    [InlineData(1, "『未来視の秘法』にGEMを15個使いますか？\n所持GEM　1,200 → 1,185")]
    [InlineData(2, "『修練の秘法』にGEMを50個使いますか？\n所持GEM　1,200 → 1,150")]
    [InlineData(3, "『時戻しの秘法』にGEMを40個使いますか？\n所持GEM　1,200 → 1,160")]
    public void An_entry_asks_with_its_price_and_the_gem_left_and_cancel_spends_nothing(int n, string question)
    {
        using var g = UiGame.Home(gem: 1200);
        // The calendar reset, entry 3, is offered only above ten wins; the other rows would pass
        // without this.
        g.State.Battle.Wins = 11;
        var menu = g.Get<LogWindow>().GemMenu;
        Open(g);
        g.Tap(EntryButton(n));
        g.Wait(0.3);
        Assert.True(menu.Question.IsAsking);
        Assert.Equal(question, menu.Question.QuestionText.Value);
        g.Tap("GemConfirmNG");
        g.Wait(0.3);
        Assert.False(menu.Question.IsAsking);
        Assert.True(menu.GemMENU.Active, "cancel leaves the menu open");
        // Esc puts the question away too, and the menu then buys only on a new press and OK.
        g.Tap(EntryButton(n));
        g.Wait(0.3);
        g.Engine.Input.Key("Escape");
        g.Wait(0.3);
        // Read after both the cancel and the Esc, so GEM spent by either would show here, as would
        // a recruit or days gained.
        Assert.Equal((1200L, 0, 0, 0), (g.Get<LogWindow>().GEM, g.State.Member.Recruited, g.State.Calendar.LookAheadDays, g.State.Calendar.PracticeDays));
        Assert.True(menu.GemMENU.Active);
    }

    [Fact]
    public void Enter_answers_the_question_and_buys()
    {
        using var g = UiGame.Home(gem: 100);
        Open(g);
        g.Tap(EntryButton(GemMenuRules.LookAhead));
        g.Wait(0.3);
        // Enter stands in for a tap on OK: 100 GEM less 15 leaves 85, and a year of 360 days is
        // added.
        g.Engine.Input.Key("Enter");
        g.Wait(0.3);
        Assert.Equal((85L, 360), (g.Get<LogWindow>().GEM, g.State.Calendar.LookAheadDays));
    }

    [Fact]
    public void The_question_can_be_turned_off_and_stays_off_in_the_save()
    {
        using var g = UiGame.Home(gem: 100);
        var menu = g.Get<LogWindow>().GemMenu;
        Open(g);
        Assert.Equal(GemMenuRules.AskLabelOn, menu.AskLabel.Value);
        g.Tap("GemAskButton");
        Assert.Equal(GemMenuRules.AskLabelOff, menu.AskLabel.Value);
        g.Tap(EntryButton(GemMenuRules.LookAhead));
        // With the question turned off the tap alone buys, so the price of 15 is already gone when
        // the next lines look.
        g.Wait(0.3);
        Assert.False(menu.Question.IsAsking);
        Assert.Equal(85L, g.Get<LogWindow>().GEM);
        // The purchase's full save carries the choice.
        Assert.Equal(0, g.Engine.Save.PeekFile("GemAsk"));
    }

    [Fact]
    public void Days_left_add_up_and_the_next_opening_says_how_many()
    {
        using var g = UiGame.Home(gem: 100);
        // Ten days are left before buying, so the 360 are added to them and the text reads 370;
        // replacing them would give 360.
        g.Get<CalendarScreen>().State.Calendar.LookAheadDays = 10;
        Open(g);
        Buy(g, GemMenuRules.LookAhead);
        // The purchase goes back to the home screen, and the menu has to be opened again because
        // its texts are checked as of the next opening.
        g.Wait(1.5);
        Open(g);
        Assert.Equal("残り日数を追加します。　現在残り370日", g.Get<LogWindow>().GemMenu.SecondPrice.Value);
    }

    [Fact]
    public void The_recruit_costs_30_plus_the_roster_closes_the_menu_and_asks_for_a_name()
    {
        using var g = UiGame.Home(gem: 100);
        var main = g.Get<LogWindow>();
        Open(g);
        // With nobody on the roster the price is the bare 30, which is why 70 of the 100 GEM are
        // left below.
        Assert.Equal("30", main.GemMenu.RecruitPrice.Value);
        Buy(g, GemMenuRules.Recruit);
        g.Wait(0.3);
        Assert.Equal(70, main.GEM);
        Assert.Equal(1, g.State.Member.Recruited);
        Assert.False(main.GemMenu.IsOpen);
        Assert.False(main.GemMenu.GemMENU.Active);
        Assert.True(g.Scene.Require("NewNameOBJ").ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_double_click_spends_once(int n)
    {
        using var g = UiGame.Home(gem: 200);
        Open(g);
        Buy(g, n);
        g.Wait(0.05);
        // Clicks the button component directly, without the pointer, so the second press arrives
        // even if the menu has already gone or something covers the button.
        var button = g.Scene.Require(n == 0 ? "Gem_01Button" : EntryNode(n)).Require<Ginsa.Engine.Button>();
        button.Click();
        g.Wait(1.5);
        // The 30 is the recruit price for an empty roster and matters only for entry 0; the other
        // entries have fixed prices.
        long price = GemMenuRules.Price(n, 30)!.Value;
        Assert.Equal(200 - price, g.Get<LogWindow>().GEM);
        if (n == 0) Assert.Equal(1, g.State.Member.Recruited);
    }

    [Fact]
    public void Not_enough_gem_says_so_and_changes_nothing()
    {
        // One GEM short of the reset's price of 40. The 11 wins make the entry appear, and the
        // year 1004 would fall back to 1001 if the reset ran after all.
        using var g = UiGame.Home(gem: 39);
        g.State.Battle.Wins = 11;
        g.State.Calendar.Year = 1004;
        Open(g);
        g.Tap(EntryButton(GemMenuRules.CalendarReset));
        // Longer than a real reset takes to reload the scene, so one that started wrongly would
        // have shown its effect by now.
        g.Wait(6);
        Assert.False(g.Get<LogWindow>().GemMenu.Question.IsAsking, "nothing to ask when it cannot be bought");
        Assert.Equal(GemMenuRules.NotEnoughGem, g.LastLine());
        Assert.Equal(3, g.Get<LogWindow>().LogLines().Last().Colour);
        Assert.Equal((39L, 1004), (g.Get<LogWindow>().GEM, g.State.Calendar.Year));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void The_calendar_reset_is_offered_after_ten_wins(int wins, bool shown)
    {
        using var g = UiGame.Home();
        g.State.Battle.Wins = wins;
        Open(g);
        Assert.Equal(shown, g.Scene.Require(EntryNode(3)).Active);
    }

    [Fact]
    public void The_calendar_reset_starts_the_calendar_and_record_again_and_reloads_main_from_the_file()
    {
        using var g = UiGame.Home(gem: 100);
        var s = g.State;
        s.Battle.Wins = 12;
        s.Calendar.Year = 1003;
        s.Battle.History.AddArmy("ゴブリン");
        s.Battle.History.AddResult("勝利");
        s.Battle.History.AddEnd(BattleKind.Defense, 1003, 2, 1);
        s.Battle.History.AddArmy("オーク");   // a record not yet whole goes too
        s.Guild.DefenseBattleWin = 4;
        // Kept so that the reload can be seen: loading Main puts another scene object in its
        // place.
        var firstScene = g.Scene;
        Open(g);
        Buy(g, GemMenuRules.CalendarReset);
        g.Wait(0.2);
        // The file already holds the cleared record while the old scene is still up. This order is
        // needed because the reloaded scene takes its state from the file.
        Assert.Equal(0, g.Engine.Save.PeekFile("Number_of_wins"));
        Assert.Same(firstScene, g.Scene);
        g.Wait(5);
        Assert.NotSame(firstScene, g.Scene);
        Assert.Equal((1, 1, 1001), (s.Calendar.Day, s.Calendar.Month, s.Calendar.Year));
        // Adds whole and unfinished records, so one zero shows that neither kind was left behind.
        Assert.Equal(0, s.Battle.History.Count + s.Battle.History.Unfinished);
        Assert.Equal((0, 0, 60L), (s.Battle.Wins, s.Guild.DefenseBattleWin, g.Get<LogWindow>().GEM));
        Assert.True(s.Audio.Source!.IsPlaying, "the reloaded home plays its music");
    }

    /// <summary>
    /// At guild level 3 the ninth active member closes the entry, while eight still leave it open.
    /// In the last row the guild level is high and the overall maximum refuses instead, with a
    /// different line. An empty list of reasons means the button must be usable.
    /// </summary>
    [Theory]
    [InlineData(3, 8, new string[0])]
    [InlineData(3, 9, new[] { "現在のギルドLvではこれ以上", "ギルドメンバーを増やせません" })]
    [InlineData(60, 51, new[] { "現役冒険者の数が最大数に達しています" })]
    public void The_recruit_is_refused_above_the_roster_limit(int level, int active, string[] reasons)
    {
        using var g = UiGame.Home(gem: 100);
        g.State.Guild.GuildLv = level;
        var members = g.Get<MemberScreen>();
        for (int i = 0; i < active; i++) members.AddMember(0);
        Open(g);
        Assert.Equal(reasons.Length == 0, g.Get<LogWindow>().GemMenu.RecruitButton.Interactable);
        if (reasons.Length > 0) Assert.Equal(reasons, g.Lines().TakeLast(reasons.Length));
    }

    /// <summary>The limit holds at the moment of buying, not only when the menu opened.</summary>
    [Fact]
    public void A_recruit_bought_after_the_roster_filled_is_refused_and_costs_nothing()
    {
        using var g = UiGame.Home(gem: 100);
        g.State.Guild.GuildLv = 3;
        var members = g.Get<MemberScreen>();
        for (int i = 0; i < 8; i++) members.AddMember(0);
        Open(g);
        Assert.True(g.Get<LogWindow>().GemMenu.RecruitButton.Interactable);
        // Fills the last place behind the open menu. The button was enabled when the menu opened,
        // so only a check made on pressing can refuse the recruit.
        members.AddMember(0);
        g.Tap(EntryButton(GemMenuRules.Recruit));
        g.Wait(0.3);
        Assert.Equal(["現在のギルドLvではこれ以上", "ギルドメンバーを増やせません"], g.Lines());
        // Nine recruited are the eight from the loop and the one added by hand; a purchase would
        // have made ten and lowered the GEM.
        Assert.Equal((9, 100L), (g.State.Member.Recruited, g.Get<LogWindow>().GEM));
    }

    [Fact]
    public void During_the_tutorial_the_counter_only_closes_except_at_the_recruit_step()
    {
        using var g = UiGame.Started();
        g.Wait(1);
        g.Tap("GemOBJ");
        g.Wait(0.5);
        var main = g.Get<LogWindow>();
        Assert.False(main.GemMenu.GemMENU.Active);
        Assert.Equal("Sounds/close", g.Get<SoundEffects>().Source.Clip);

        // Sets the step directly instead of playing the tutorial up to it. The same tap now opens
        // the menu, but without its close button or the look-ahead entry, so the recruit is what
        // the player is led to.
        g.State.Home.Tutorial = TutorialSteps.RecruitStep;
        g.Tap("GemOBJ");
        g.Wait(0.5);
        Assert.True(main.GemMenu.GemMENU.Active);
        Assert.False(main.GemMenu.GemCloseButtonOBJ.Active);
        Assert.False(g.Scene.Require(EntryNode(1)).Active);
        Assert.Equal("「『優秀冒険者紹介』を選択してください」", g.LastLine());
    }

    [Fact]
    public void The_menu_stays_shut_while_a_battle_is_being_announced()
    {
        using var g = UiGame.Home(gem: 100);
        g.State.Calendar.BattleBegun = true;
        g.Tap("GemOBJ");
        g.Wait(0.5);
        Assert.False(g.Get<LogWindow>().GemMenu.GemMENU.Active);
    }
}
