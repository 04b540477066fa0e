/*
 * Exercises the settings window in a running game: battle speed, rating, links, sound switches,
 * contact mail and autosave. OpenSettings opens the window and waits for it; tests then tap
 * buttons by name or call OnClick with a button's number, and read the result from the game state,
 * the scene, the audio sources or the platform's list of opened addresses. Tests that need their
 * own ServiceSettings file write it into the game's folder before Start. Choices change in memory
 * at once and reach the save file when the game is saved.
 */
using Ginsa.Engine;
using Ginsa.Game.Ads;
using Ginsa.Game.App;
using Ginsa.Game.Economy;
using Ginsa.Game.Settings;
using Ginsa.Game.Shell;
using Ginsa.Game.Sound;

namespace Ginsa.Game.Tests.Ui;

public class SettingsTests
{
    private static SettingsScreen OpenSettings(GameFixture g)
    {
        var s = g.Get<SettingsScreen>();
        s.OpenSettings();
        g.Wait(0.5);
        return s;
    }

    [Fact]
    public void The_battle_speed_button_cycles_and_the_choice_is_saved_under_its_own_key()
    {
        using var g = UiGame.Home();
        OpenSettings(g);
        var label = g.Scene.Require("BattleSpeedButton").Require<Text>("Label");
        Assert.Equal("前回のまま", label.Value);   // a save without the key keeps the last battle's speed
        var seen = new List<string>();
        // There are five choices, so the fifth tap must come round to the label it started from.
        for (int k = 0; k < 5; k++)
        {
            g.Tap("BattleSpeedButton");
            seen.Add(label.Value);
        }
        Assert.Equal(["×1", "×2", "×4", "最速", "前回のまま"], seen);
        // Two taps on from 前回のまま pass ×1 and stop at ×2, which is the 2 expected in the file.
        g.Tap("BattleSpeedButton");
        g.Tap("BattleSpeedButton");
        g.Get<HomeScreen>().SaveAll();
        g.Wait(0.5);
        Assert.Equal(2, g.Engine.Save.PeekFile("BattleStartSpeed"));
        // A second game started from the same files proves the choice is read back and not merely
        // written.
        using var again = g.Restart().Start();
        Assert.Equal(2, again.State.Setting.BattleSpeed);
    }

    [Fact]
    public void The_footer_shows_the_version_the_build_is_given()
    {
        // The expected version comes from the build's own properties, so the test needs no edit
        // when the version changes. Single fails if Version is missing or given twice.
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(Resources.ResourceRoot.Repository(), "Directory.Build.props"));
        var version = props.Descendants("Version").Single().Value;
        using var g = UiGame.Home();
        OpenSettings(g);
        Assert.Equal($"銀砂の傭兵団　ver. {version}", g.Scene.Require("VersionText").Require<Text>().Value);
    }

    /// <summary>
    /// The line runs between three and four stars: 3 leads to Review3, while 4 and the untouched
    /// case lead to Review2.
    /// </summary>
    [Theory]
    [InlineData(0, "Review2")]   // untouched stars count as five
    [InlineData(3, "Review3")]
    [InlineData(4, "Review2")]
    public void Sending_the_rating_shows_the_panel_for_it(int stars, string panel)
    {
        using var g = UiGame.Home();
        var s = OpenSettings(g);
        g.Tap("ReviewButton");
        Assert.False(s.Scene.Require("Setting_window").Active);
        if (stars > 0) g.Tap("Star_" + stars);
        g.Tap("SendRatingButton");
        g.Wait(0.3);
        Assert.True(g.Scene.Require(panel).Active);
        Assert.False(s.Scene.Require("Review").Active);
        // Without a tapped star there is no star sound or filled star to look for. With one, the
        // clip carries its number and the filled stars add up to it, so a tap on the third fills
        // three.
        if (stars > 0)
        {
            Assert.Equal("Sounds/star" + stars, g.Get<SoundEffects>().Source.Clip);
            Assert.Equal(stars, s.Stars.Count(i => i.Sprite == SettingsScreen.StarFilled));
        }
    }

    [Fact]
    public void Every_way_out_of_the_review_opens_the_settings_again()
    {
        using var g = UiGame.Home();
        var s = OpenSettings(g);
        // Numbers 14 and 26 take the screen to the point where RateInStoreButton can be tapped; no
        // star is chosen on the way.
        s.OnClick(14);
        s.OnClick(26);
        g.Tap("RateInStoreButton");
        g.Wait(0.3);
        Assert.True(s.Scene.Require("Setting_window").Active);
        Assert.False(s.Scene.Require("Review").Active || s.Scene.Require("Review2").Active || s.Scene.Require("Review3").Active);
        Assert.Equal(new ServiceSettings().StorePage, g.Platform.OpenedUrls.Last());
    }

    [Fact]
    public void A_double_click_on_a_link_opens_it_once_and_a_later_click_again()
    {
        using var g = UiGame.Home();
        OpenSettings(g);
        // The second click comes 0.15 seconds after the first and is swallowed, so a double click
        // doesn't open two pages. The count then goes to 2 for another link at once, and to 3 for
        // the first link after LinkRepeatSeconds has passed.
        g.Click("WebPage1Button");
        g.Wait(0.15);
        g.Click("WebPage1Button");
        Assert.Single(g.Platform.OpenedUrls);
        g.Click("WebPage2Button"); // another link at once is another wish
        Assert.Equal(2, g.Platform.OpenedUrls.Count);
        g.Wait(SettingsScreen.LinkRepeatSeconds);
        g.Click("WebPage1Button");
        Assert.Equal(3, g.Platform.OpenedUrls.Count);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(12)]
    [InlineData(17)]
    [InlineData(18)]
    public void Unused_numbers_do_nothing(int num)
    {
        using var g = UiGame.Home();
        var s = OpenSettings(g);
        // Taken after the window is open, so any switch, link or closing caused by the number
        // shows up as a difference.
        var before = (g.State.Setting.BgmOn, g.State.Setting.SeOn, g.State.Setting.AutoSave, s.Scene.Require("Setting_window").Active, g.Platform.OpenedUrls.Count);
        s.OnClick(num);
        g.Wait(0.3);
        Assert.Equal(before, (g.State.Setting.BgmOn, g.State.Setting.SeOn, g.State.Setting.AutoSave, s.Scene.Require("Setting_window").Active, g.Platform.OpenedUrls.Count));
    }

    [Fact]
    public void Music_switched_off_then_on_plays_the_guild_music_again_whatever_played_before()
    {
        using var g = UiGame.Home();
        var s = OpenSettings(g);
        var audio = g.Get<MusicPlayer>();
        Assert.True(audio.Source.IsPlaying);
        // Puts other music on first; otherwise resuming the old clip and starting the guild music
        // would look the same.
        audio.BattleBgBgm();
        Assert.Equal("Music/defense", audio.Source.Clip);
        g.Tap("BGM_ONOFF");
        Assert.False(audio.Source.IsPlaying);
        Assert.Equal(SettingsScreen.SpriteOff, s.Scene.Require("BGM_ONOFF").Require<Image>().Sprite);
        g.Tap("BGM_ONOFF");
        Assert.True(audio.Source.IsPlaying);
        // The recorded number must match the clip, so state and sound agree after the switch.
        Assert.Equal(("Music/guild", 1), (audio.Source.Clip, g.State.Audio.BgmNo));
        Assert.Equal(SettingsScreen.SpriteOn, s.Scene.Require("BGM_ONOFF").Require<Image>().Sprite);
    }

    [Fact]
    public void Sound_effects_switched_off_silence_every_effect()
    {
        using var g = UiGame.Home();
        OpenSettings(g);
        var se = g.Get<SoundEffects>();
        g.Tap("SE_ONOFF");
        // Read after the tap on the switch, so a sound played by that tap itself isn't counted
        // against the test.
        int played = ((NullAudioSource)se.Source).PlayCount;
        se.Play("Sounds/button");
        // Covers effects set off by the game's own events as well as the direct call to Play
        // above.
        g.State.Guild.Earn(Currency.Funds, 50);
        g.Wait(1);
        Assert.Equal(played, ((NullAudioSource)se.Source).PlayCount);
    }

    [Fact]
    public void The_contact_button_opens_an_escaped_mail_to_the_configured_address()
    {
        // UiGame.Home hands over a game already running, so a plain fixture is used here: the
        // settings file has to be in the folder before Start.
        using var g = new GameFixture();
        File.WriteAllText(Path.Combine(g.Folder, ServiceSettings.FileName), """{ "contactAddress": "desk@studio.example" }""");
        g.Start();
        // Set after Start and still found in the mail, so the device is read when the button is
        // clicked.
        g.Platform.DeviceModel = "Model X";
        g.Get<SettingsScreen>().OnClick(11);
        var link = g.Platform.OpenedUrls.Single();
        Assert.StartsWith("mailto:desk@studio.example?subject=" + ProblemReportMail.Escape("銀砂の傭兵団　不具合報告") + "&body=", link);
        Assert.Contains("Device%20%20%20%3A%20Model%20X%0D%0A", link);
        Assert.True(g.Scene.Require("Setting_window").Active);
    }

    [Theory]
    [InlineData(13, "https://a.example/1")]
    [InlineData(20, "https://a.example/2")]
    [InlineData(19, "https://a.example/sns")]
    public void Link_buttons_open_the_configured_pages(int num, string url)
    {
        // Each page gets a different address, so a number wired to the wrong link would fail.
        using var g = new GameFixture();
        File.WriteAllText(Path.Combine(g.Folder, ServiceSettings.FileName),
            """{ "webPage1": "https://a.example/1", "webPage2": "https://a.example/2", "socialPage": "https://a.example/sns" }""");
        g.Start();
        g.Get<SettingsScreen>().OnClick(num);
        Assert.Equal(url, g.Platform.OpenedUrls.Single());
    }

    [Fact]
    public void The_autosave_switch_shows_its_state_and_the_save_button_then_writes_it()
    {
        using var g = UiGame.Home();
        var s = OpenSettings(g);
        g.Wait(1.5);   // past the start-up save, which holds the save button
        g.Tap("AutoSaveImage");
        // State and picture change with the tap; the file follows when Save1 is tapped.
        Assert.Equal((0, SettingsScreen.SpriteOff), (g.State.Setting.AutoSave, s.Scene.Require("AutoSaveImage").Require<Image>().Sprite));
        Assert.Equal(SettingsScreen.SaveLabelNow, g.Scene.Require("Save1/Label").Require<Text>().Value);
        g.Tap("Save1");
        g.Wait(0.2);
        // PeekFile looks at the stored save, where the 0 proves that the manual save works with
        // autosave off.
        Assert.Equal(0, g.Engine.Save.PeekFile("AutoSave"));
    }
}
