using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Input;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The one key table: every key is in F1's list and in the README, each home screen has its key
/// (pressed on the home screen, named in its button's tooltip), and a card key first puts a message away.</summary>
public sealed class KeyTableTests
{
    /// <summary>How the list names a key the window reports by another name.</summary>
    private static string Label(string key) => key switch
    {
        "D1" or "NumPad1" => "1",
        "D2" or "NumPad2" => "2",
        "D3" or "NumPad3" => "3",
        "Escape" => "Esc",
        "MouseRight" => "右クリック",
        "Up" => "↑",
        "Down" => "↓",
        "OemPlus" or "Add" => "+",
        "OemMinus" or "Subtract" => "−",
        "OemQuestion" => "?",
        _ => key,
    };

    /// <summary>The tall board's one list in portrait, the wide board's groups by screen in landscape.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_key_of_the_table_is_named_in_the_key_list_F1_shows(bool landscape)
    {
        using var g = UiGame.Home();
        if (landscape) g.Engine.Arrange(Arrangement.Landscape, new System.Numerics.Vector2(2560, DesignCanvas.LandscapeHeight));
        g.Press("F1");
        var overlay = g.Scene.Require(KeyInput.KeyHelpName);
        var lists = overlay.SelfAndDescendants().Where(n => n.ActiveInHierarchy && n.Name is "Lines" or "Keys").ToList();
        Assert.Equal(landscape ? KeyHelpLayout.Groups.Length : 1, lists.Count);
        var shown = string.Join("\n", lists.Select(n => n.Require<Text>().Value));
        var keysNamed = shown.Split('\n').Select(l => l.Split('　')[0]).SelectMany(k => k.Split(" / ")).ToHashSet();
        var missing = KeyBindings.Keys.Where(k => !keysNamed.Contains(Label(k))).ToList();
        Assert.True(missing.Count == 0, "not in the key list: " + string.Join(", ", missing));
    }

    /// <summary>Each line under one heading; the keys a group names are under it, without the screen's name again.</summary>
    [Theory]
    [InlineData("C", "ホーム", "C　カレンダー")]
    [InlineData("T", "カレンダー・メンバー", "T　メンバーのカードと一覧表を切り替え")]
    [InlineData("R", "戦闘", "R　すぐに決着（襲来の知らせの間は、戦闘へ）")]
    [InlineData("F1 / ?", "どの画面でも", "F1 / ?　この一覧を開く・閉じる")]
    public void The_wide_key_list_groups_the_lines_by_screen(string key, string heading, string line)
    {
        var grouped = KeyHelpLayout.Grouped(KeyBindings.HelpLines);
        Assert.Equal(KeyBindings.HelpLines.Count(), grouped.Sum(g => g.Count));
        int group = Array.FindIndex(KeyHelpLayout.Groups, x => x.Heading == heading);
        Assert.Single(grouped.SelectMany(g => g), l => l.StartsWith(key + "　", StringComparison.Ordinal));
        Assert.Contains(line, grouped[group]);
    }

    [Fact]
    public void The_readme_has_a_row_for_each_line_of_the_key_list()
    {
        var readme = File.ReadAllLines(Path.Combine(Resources.ResourceRoot.Repository(), "README.md"));
        var missing = KeyBindings.HelpLines.Select(l => l.Split('　')[0])
            .Where(keys => !readme.Any(row => row.StartsWith("| " + keys + " |", StringComparison.Ordinal) || row.StartsWith("| " + keys + " (", StringComparison.Ordinal)))
            .ToList();
        Assert.True(missing.Count == 0, "README.md's Controls table has no row for: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData("C", "CalenderButtonOBJ", "CalenderUI")]
    [InlineData("M", "MemberButtonOBJ", "MemberUI")]
    [InlineData("Q", "QuestButtonOBJ", "QuestUI")]
    [InlineData("F", "FacilityButtonOBJ", "FacilityUI")]
    [InlineData("I", "InfoButtonOBJ", "InfoUI")]
    [InlineData("S", "SettingButtonOBJ", "Setting_window")]
    public void Each_home_screen_opens_with_its_key_and_its_tooltip_names_the_key(string key, string button, string screen)
    {
        using var g = UiGame.Home();
        var at = g.Scene.Require(button);
        var (_, help) = Tooltips.TooltipAt(g.Scene.Root, at.WorldMatrix.Apply(at.LocalRect.Center));
        Assert.EndsWith("（" + key + " キー）", help);
        g.Press(key);
        g.Wait(1);
        Assert.True(g.Scene.Require(screen).ActiveInHierarchy, $"{key} did not open {screen}");
        // On that screen the home keys rest: the home's buttons are not there to press.
        if (screen != "Setting_window")
        {
            g.Press(key == "C" ? "M" : "C");
            g.Wait(1);
            Assert.True(g.Scene.Require(screen).ActiveInHierarchy, "a home key acted away from the home screen");
        }
    }

    [Fact]
    public void A_card_key_puts_the_introductions_board_away_as_Enter_does()
    {
        using var g = new GameFixture().Start();
        g.Wait(1.5);
        Assert.Equal(0, g.State.Home.Tutorial);
        g.Press("D2");
        Assert.Equal(1, g.State.Home.Tutorial);
    }

    [Fact]
    public void A_card_key_puts_the_battle_date_away_and_plays_no_card()
    {
        using var g = UiGame.Home();
        g.Get<HomeScreen>().OpenCalendar();
        g.Wait(0.8);
        var cal = g.Get<CalendarScreen>();
        Assert.True(cal.DaysLeftOBJ.Active);
        g.Press("D1");
        g.Wait(1);
        Assert.False(cal.DaysLeftOBJ.Active);
        Assert.Equal((1, 0), (g.State.Calendar.Day, g.State.Card.PlayedDays));
        Assert.NotNull(g.Get<CardTable>().FindCard(0));
    }
}
