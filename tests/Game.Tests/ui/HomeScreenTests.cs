/*
 * Runs the home screen against saves prepared in advance and follows its buttons to the
 * information screen, the calendar, the settings window and the review prompt. Home writes the
 * save and starts the game, and History supplies the battle records that some cases seed into it.
 * Seeding must come before the start, because the cases check what the game made of the save at
 * load. After that, each case taps or clicks, waits for the change of screen, and reads scene
 * nodes or game state.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Input;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

public sealed class HomeScreenTests
{
    /// <summary>
    /// The seed runs after the tutorial value is saved, so a case can add to the save or overwrite
    /// it, and StoreCachedFile comes before Start so the game loads the result. The caller owns the
    /// returned fixture and disposes it.
    /// </summary>
    private static GameFixture Home(Action<SaveStore>? seed = null)
    {
        var g = new GameFixture();
        var store = GameApp.SaveStoreIn(g.Folder);
        store.Save("tutorial", 999);
        seed?.Invoke(store);
        store.StoreCachedFile();
        g.Start();
        g.Wait(1.5);
        return g;
    }

    /// <summary>
    /// Writes one battle per row into six parallel lists, where the same index means the same
    /// battle. The lists must stay equally long, since loading cuts the history to the shortest.
    /// Every row has the date 1001/4/12, and its name ends in its index.
    /// </summary>
    private static void History(SaveStore s, params (string Result, int AtkDef)[] rows)
    {
        s.Save("BattleHistoryResult", rows.Select(r => r.Result).ToList());
        s.Save("BattleHistoryName", rows.Select((_, i) => "部隊" + i).ToList());
        s.Save("BattleHistoryYear", rows.Select(_ => 1001).ToList());
        s.Save("BattleHistoryMonth", rows.Select(_ => 4).ToList());
        s.Save("BattleHistoryDay", rows.Select(_ => 12).ToList());
        s.Save("BattleHistoryATKDEF", rows.Select(r => r.AtkDef).ToList());
    }

    [Fact]
    public void The_information_screen_counts_results_by_battle_kind()
    {
        // AtkDef 0 feeds the History_A labels and 1 the History_B labels, each in the order 勝利,
        // 辛勝, 敗北. The two rows with 0 are one 勝利 and one 辛勝, giving 1, 1, 0; the two with 1 are
        // one 勝利 and one 敗北, giving 1, 0, 1.
        using var g = Home(s => History(s, ("勝利", 1), ("勝利", 0), ("辛勝", 0), ("敗北", 1)));
        g.Tap("InfoButtonOBJ");
        g.Wait(0.6);
        Assert.True(g.Scene.Require("InfoUI").Active);
        Assert.False(g.Scene.Require("HomeUI").Active);
        string[] labels = ["History_A_00", "History_A_01", "History_A_02", "History_B_00", "History_B_01", "History_B_02"];
        Assert.Equal(["1", "1", "0", "1", "0", "1"], labels.Select(l => g.Scene.Require(l).Require<Text>().Value));
        // Row names count from zero, so 000003 is the fourth seeded battle, the 敗北 with AtkDef 1.
        // That is why the reddish result colour and the memberATK sprite are expected here.
        var row = g.Scene.Require("OneBattleHistory_000003");
        Assert.Equal(" 1001年 4月12日", row.Require<Text>("Days/DaysText").Value);
        Assert.Equal(new Rgba(1, 0.3f, 0.3f), row.Require<Text>("Result/ResultText").Color);
        Assert.Equal("menberATKDEF/memberATK", row.Require<Image>("Image").Sprite);
        Assert.True(g.Scene.Require("BackButton").Active);
        Assert.False(g.Scene.Require("HistoryEmpty").Active);
    }

    [Fact]
    public void With_no_battles_the_information_screen_shows_zeros()
    {
        using var g = Home();
        g.Tap("InfoButtonOBJ");
        Assert.Empty(g.Scene.Require("BattleHistryListOBJ").Children);
        Assert.Equal("0 人", g.Scene.Require("InfoMENU/MENUBG/info01/Image/info01text").Require<Text>().Value);
        Assert.Equal("13 人", g.Scene.Require("InfoMENU/MENUBG/info04/Image/info04text").Require<Text>().Value);
        Assert.Equal("1", g.Scene.Require("InfoMENU/MENUBG/info03/Image/info03text").Require<Text>().Value);
        Assert.True(g.Scene.Require("HistoryEmpty").Active, "an empty history panel says so");
        g.Tap("InfoPageButton");
        Assert.False(g.Scene.Require("HistoryEmpty").Active, "the empty-history line belongs to the record page");
    }

    [Fact]
    public void A_history_list_shorter_than_the_results_is_cut_at_load()
    {
        using var g = Home(s =>
        {
            // The second save replaces the three days with a single one. Three results against one
            // day leave one complete battle, so Count is 1, nothing is unfinished, and one row is
            // built.
            History(s, ("勝利", 0), ("敗北", 1), ("辛勝", 0));
            s.Save("BattleHistoryDay", new List<int> { 12 });
        });
        Assert.Equal((1, 0), (g.State.Battle.History.Count, g.State.Battle.History.Unfinished));
        g.Tap("InfoButtonOBJ");
        Assert.Single(g.Scene.Require("BattleHistryListOBJ").Children);
    }

    [Fact]
    public void The_back_button_returns_home_and_clears_the_rows()
    {
        using var g = Home(s => History(s, ("勝利", 0)));
        g.Tap("InfoButtonOBJ");
        g.Wait(0.8);
        g.Tap("BackButton");
        g.Wait(0.5);
        Assert.True(g.Scene.Require("HomeUI").Active);
        Assert.False(g.Scene.Require("InfoUI").Active);
        // The rows must be gone after leaving, or the next visit could show them beside newly
        // built ones.
        Assert.Empty(g.Scene.Require("BattleHistryListOBJ").Children);
        Assert.False(g.Scene.Require("BackButton").Active);
        // Opening a screen disables and moves the home buttons, so the return has to make the
        // calendar button pressable again and bring it back to X 300, compared to one decimal
        // place.
        Assert.True(g.Scene.Require("CalenderButtonOBJ").Require<Button>().Interactable);
        Assert.Equal(300, g.Scene.Require("CalenderButtonOBJ").LocalPosition.X, 1);
    }

    [Fact]
    public void The_calendar_button_starts_the_turn_after_a_fifth_of_a_second()
    {
        using var g = Home();
        g.Tap("CalenderButtonOBJ");
        Assert.False(g.Scene.Require("CalenderButtonOBJ").Require<Button>().Interactable);
        // The two waits stand on either side of the delay: at 0.15 s the phase is still Idle, and
        // at 0.25 s, past the 0.2 s mark, the calendar is up and the day decided. The button is
        // disabled at once, so a second tap in between cannot start another turn.
        g.Wait(0.15);
        Assert.Equal(CalendarPhase.Idle, g.State.Calendar.Phase);
        g.Wait(0.1);
        Assert.True(g.Scene.Require("CalenderUI").Active);
        Assert.False(g.Scene.Require("HomeUI").Active);
        Assert.Equal("Calender", g.State.Help.Topic);
        Assert.Equal(CalendarPhase.Decided, g.State.Calendar.Phase);
    }

    [Fact]
    public void The_review_prompt_comes_once_after_year_1005()
    {
        // 1006 is the first year after 1005, the smallest value that should raise the prompt.
        using var g = Home(s => s.Save("Year", 1006));
        Assert.True(g.State.Calendar.ReviewAsked);
    }

    /// <summary>
    /// Reads ActiveInHierarchy, not Active, so a panel that is switched on under a hidden parent
    /// counts as not shown.
    /// </summary>
    private static bool Shown(GameFixture g, string node) => g.Scene.Require(node).ActiveInHierarchy;

    /// <summary>
    /// Five stars lead to Review2 and two stars to Review3, each with its own close button. The
    /// null row picks stars but sends nothing and leaves by Escape.
    /// </summary>
    [Theory]
    [InlineData(5, "Review2CloseButton")]
    [InlineData(2, "Review3CloseButton")]
    [InlineData(4, null)] // Esc
    public void The_review_prompt_met_on_the_way_home_closes_back_to_the_home(int stars, string? close)
    {
        using var g = Home(s => s.Save("Year", 1006));
        g.Wait(0.5);
        Assert.True(Shown(g, "Review"));
        Assert.False(Shown(g, "Setting_window"), "the prompt comes by itself, not inside the settings window");

        g.Click("Star_" + stars);
        if (close is null) g.Press("Escape");
        else
        {
            g.Click("SendRatingButton");
            g.Wait(0.4);
            g.Click(close);
        }
        g.Wait(0.5);

        foreach (var panel in new[] { "Review", "Review2", "Review3", "Setting_window" }) Assert.False(Shown(g, panel), panel);
        // Opening the calendar proves that no closed panel is left over the home to swallow
        // clicks.
        g.Click("CalenderButtonOBJ");
        g.Wait(0.3);
        Assert.True(Shown(g, "CalenderUI"), "the home takes the player's clicks again at once");
    }

    [Fact]
    public void The_review_prompt_opened_in_the_settings_window_closes_back_to_it()
    {
        using var g = Home();
        g.Wait(0.5);
        // Here the prompt is reached from the settings window, which hides while the prompt is up.
        // Escape must therefore return to that window, where the prompt that came by itself
        // returns to the home.
        g.Click("SettingButtonOBJ");
        g.Wait(0.5);
        g.Click("ReviewButton");
        g.Wait(0.4);
        Assert.False(Shown(g, "Setting_window"));
        g.Press("Escape");
        g.Wait(0.4);
        Assert.False(Shown(g, "Review"));
        Assert.True(Shown(g, "Setting_window"));
    }
}
