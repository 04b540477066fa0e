/*
 * Checks how a saved volume, the mute option and the background flag combine into the level heard,
 * first as a plain calculation and then in a running game. The game tests start from a seeded home
 * screen, move sliders or tap the switch, and step a frame before reading the audio sources. The
 * last one follows the same settings through the save file and a restart.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Settings;
using Ginsa.Game.Shell;
using Ginsa.Game.Sound;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The volume sliders and the background mute: what the players sound at, and the new save keys.</summary>
public sealed class VolumeTests
{
    /// <summary>
    /// NaN fails every range comparison, so clamping alone would let it through; the last case
    /// expects the default instead.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, false, 0.5f)]
    [InlineData(0.5f, 1, true, 0f)]        // in the background, muted by the option
    [InlineData(0.5f, 0, true, 0.5f)]      // the option off: keeps playing
    [InlineData(1.7f, 1, false, 1f)]       // a damaged file cannot make it louder than full
    [InlineData(-0.2f, 1, false, 0f)]
    [InlineData(float.NaN, 1, false, SoundVolume.Default)]
    public void The_effective_volume(float volume, int mute, bool background, float expected) =>
        Assert.Equal(expected, SoundVolume.Effective(volume, mute, background));

    [Fact]
    public void The_sliders_set_both_players_and_the_window_in_the_background_silences_them()
    {
        using var g = UiGame.Home();
        g.Get<SettingsScreen>().Volume.BgmVolumeSlider.Value = 0.3f;
        g.Get<SettingsScreen>().Volume.SeVolumeSlider.Value = 0.6f;
        g.Get<SoundEffects>().Play("Sounds/open");
        g.Step();
        var music = (NullAudioSource)g.Get<MusicPlayer>().Source;
        var effects = (NullAudioSource)g.Get<SoundEffects>().Source;
        Assert.Equal((0.3f, 0.6f), (music.Volume, effects.Volume));
        Assert.Equal(1, g.State.Setting.BgmOn);   // the switches keep their meaning

        // The mute option starts at 1, so raising this flag is enough to silence both players.
        g.State.InBackground = true;
        g.Step();
        g.Tap("SettingButtonOBJ");
        g.Wait(0.5);
        Assert.Equal((0f, 0f), (music.Volume, effects.Volume));
        // The tap turns the option off while the game is still in the background; 0.3 and 0.6
        // return because muting left the chosen volumes alone.
        g.Tap("MuteInBackgroundSwitch");
        g.Step();
        Assert.Equal((0.3f, 0.6f), (music.Volume, effects.Volume));
        Assert.Equal("Setting/Off", g.Scene.Require("MuteInBackgroundSwitch").Require<Image>().Sprite);
    }

    [Fact]
    public void Volumes_are_saved_under_new_keys_and_a_file_without_them_loads_the_defaults()
    {
        // Home seeds just the tutorial and GEM keys, so this file has no volume settings.
        using var g = UiGame.Home();
        Assert.Equal((SoundVolume.Default, SoundVolume.Default, 1), (g.State.Setting.BgmVolume, g.State.Setting.SeVolume, g.State.Setting.MuteInBackground));
        Assert.Equal(SoundVolume.Default, g.Get<SettingsScreen>().Volume.BgmVolumeSlider.Value);
        Assert.Empty(g.State.Home.SaveProblems);

        g.Get<SettingsScreen>().Volume.BgmVolumeSlider.Value = 0.25f;
        // Zero is a real choice and must not reload as the default.
        g.Get<SettingsScreen>().Volume.SeVolumeSlider.Value = 0f;
        g.Tap("SettingButtonOBJ");
        g.Wait(0.5);
        g.Tap("MuteInBackgroundSwitch");
        g.Get<HomeScreen>().SaveNow();
        // A second store on the same folder reads what reached the disk, not the game's memory.
        var file = GameApp.SaveStoreIn(g.Folder);
        file.CacheFile();
        Assert.Equal((0.25f, 0f, 0), (file.Load<float>("BgmVolume"), file.Load<float>("SeVolume"), file.Load<int>("MuteInBackground")));
        Assert.Equal(1, file.Load<int>("BgmOn"));

        using var again = g.Restart().Start();
        Assert.Equal((0.25f, 0f, 0), (again.State.Setting.BgmVolume, again.State.Setting.SeVolume, again.State.Setting.MuteInBackground));
        Assert.Equal(0.25f, again.Get<SettingsScreen>().Volume.BgmVolumeSlider.Value);
    }
}
