using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.App;

public sealed class StartUpTests
{
    [Fact]
    public void First_run_starts_the_tutorial_branch_and_writes_nothing()
    {
        using var g = new GameFixture().Start();
        Assert.False(g.Scene.Require("HomeUI").Active, "the home menu stays hidden during the tutorial");
        Assert.True(g.Scene.Require("TutorialOBJ").Active);
        g.Wait(2);
        Assert.False(File.Exists(g.SaveFile), "a player still in the tutorial gets no save at start-up");
        Assert.Equal(" 1001年 1月 1日", g.Scene.Require("Calender").Require<Engine.Text>().Value);
    }

    [Fact]
    public void Finished_tutorial_shows_home_and_saves_half_a_second_later()
    {
        using var g = new GameFixture();
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("tutorial", 999);
        seed.StoreCachedFile();
        g.Start();
        Assert.True(g.Scene.Require("HomeUI").Active);
        Assert.False(g.Scene.Require("TutorialOBJ").Active);
        g.Wait(0.4);
        Assert.Null(g.Engine.Save.PeekFile("Day"));
        g.Wait(0.3);
        Assert.Equal(1, g.Engine.Save.PeekFile("Day"));
        Assert.Equal(1, g.Engine.Save.PeekFile("loadGame"));
    }

    /// <summary>A game quit during a battle replays the battle day's announcement at start. A click on the
    /// layout as loaded, before the first frame (where the home menu still stands), opened a screen during
    /// the announcement, and from there the whole home menu was live while the battle loaded. The click now
    /// meets the started scene: the announcement, which a click skips.</summary>
    [Theory]
    [InlineData("InfoButtonOBJ")]
    [InlineData("CalenderButtonOBJ")]
    [InlineData("FacilityButtonOBJ")]
    public void A_click_before_the_first_frame_of_a_replayed_battle_day_opens_nothing(string button)
    {
        using var g = new GameFixture();
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("tutorial", 999);
        seed.Save("BattleQuestStart_F", 1);
        seed.StoreCachedFile();
        g.App.Start();
        var n = g.Scene.Require(button);
        var at = n.WorldMatrix.Apply(n.LocalRect.Center);
        g.Engine.Input.PointerDown(at);
        g.Engine.Input.PointerUp(at);
        g.Step();
        Assert.Equal("Battle", g.Scene.Name);
    }
}

public sealed class StartUpRepairTests
{
    [Fact]
    public void Saved_quest_lists_longer_than_the_table_allows_are_cut_back()
    {
        using var g = new GameFixture();
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("Questclear", Enumerable.Range(0, 200).ToList());
        seed.Save("QuestOutMoney", Enumerable.Repeat(0.5f, 200).ToList());
        seed.StoreCachedFile();
        g.Start();
        var q = g.State.Quest;
        Assert.InRange(q.Questclear.Count, 1, q.MemberMoney.Count + 1);
        Assert.InRange(q.QuestOutMoney.Count, 1, q.MemberMoney.Count + 1);
        Assert.Equal(Enumerable.Range(0, q.Questclear.Count), q.Questclear);
    }

    [Fact]
    public void A_failed_full_save_keeps_the_old_file_and_says_so()
    {
        using var g = new GameFixture().Start();
        var home = g.Get<HomeScreen>();
        home.SaveNow();
        var before = File.ReadAllBytes(g.SaveFile);
        Directory.CreateDirectory(g.SaveFile + ".tmp");
        g.Get<LogWindow>().Money = 500;
        home.SaveNow();
        Assert.Equal(before, File.ReadAllBytes(g.SaveFile));
        Assert.Contains((SaveMessages.WriteFailed, (int)SaveMessages.Colour), g.Get<LogWindow>().LogLines());
    }

    [Fact]
    public void Every_start_of_Main_rebuilds_the_quest_names_and_difficulties_instead_of_appending()
    {
        using var g = new GameFixture().Start();
        var q = g.State.Quest;
        int quests = q.OpenQuest.Count;
        Assert.True(quests > 0, "the quest table has rows");
        g.Engine.LoadSceneNow("Main");
        g.Step();
        Assert.Equal((quests, quests), (q.OpenQuest.Count, q.QuestNameList.Count));
    }
}

public sealed class SaveButtonTests
{
    /// <summary>A game at home after its start-up save, with the file removed again.</summary>
    private static GameFixture AtHome()
    {
        var g = new GameFixture();
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("tutorial", 999);
        seed.StoreCachedFile();
        g.Start();
        g.Wait(1.2);
        File.Delete(g.SaveFile);
        return g;
    }

    /// <summary>With autosave on the save button only switches it off (saving by hand from then on) and
    /// says so, writing nothing; with autosave off it saves at once and says so. Its label names what a
    /// press does next.</summary>
    [Fact]
    public void The_save_button_with_autosave_on_only_switches_it_off_and_with_it_off_saves()
    {
        using var g = AtHome();
        var settings = g.Get<Ginsa.Game.Settings.SettingsScreen>();
        var label = g.Scene.Require("Save1/Label").Require<Ginsa.Engine.Text>();
        settings.ShowSwitches();
        Assert.Equal(Ginsa.Game.Settings.SettingsScreen.SaveLabelManual, label.Value);
        g.Get<LogWindow>().Money = 4321;

        settings.SaveButton();
        g.Wait(1.5);
        Assert.Equal(0, g.State.Setting.AutoSave);
        Assert.False(File.Exists(g.SaveFile));
        Assert.Equal([("　「オートセーブをオフにしました」", 0)], g.Get<LogWindow>().LogLines());
        Assert.Equal(Ginsa.Game.Settings.SettingsScreen.SaveLabelNow, label.Value);

        settings.SaveButton();
        g.Wait(0.15);
        Assert.Equal(0, g.State.Setting.AutoSave);
        Assert.Equal((4321L, 0), ((long)g.Engine.Save.PeekFile("Money")!, (int)g.Engine.Save.PeekFile("AutoSave")!));
        Assert.Equal([(Ginsa.Game.Settings.SettingsScreen.SavedNow, 4)], g.Get<LogWindow>().LogLines());
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    public void The_autosave_switch_toggles_and_saves_nothing(int before, int after)
    {
        using var g = AtHome();
        var settings = g.Get<Ginsa.Game.Settings.SettingsScreen>();
        g.State.Setting.AutoSave = before;
        settings.ToggleAutoSave();
        g.Wait(0.2);
        Assert.Equal(after, g.State.Setting.AutoSave);
        Assert.False(File.Exists(g.SaveFile));
    }

    /// <summary>The switch says what it did, and only that: switched back on, "off" is no longer on screen.</summary>
    [Fact]
    public void The_autosave_switch_says_what_it_did_in_place_of_the_line_before()
    {
        using var g = AtHome();
        var settings = g.Get<Ginsa.Game.Settings.SettingsScreen>();
        settings.ToggleAutoSave();
        Assert.Equal([Ginsa.Game.Settings.SettingsScreen.AutoSaveOff], g.Get<LogWindow>().LogLines().Select(l => l.Text));
        settings.ToggleAutoSave();
        Assert.Equal([Ginsa.Game.Settings.SettingsScreen.AutoSaveOn], g.Get<LogWindow>().LogLines().Select(l => l.Text));
    }
}
