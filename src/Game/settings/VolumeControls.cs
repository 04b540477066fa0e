using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Settings;

/// <summary>The desktop's volume sliders and the background-mute switch of the settings window.</summary>
public sealed class VolumeControls
{
    public Slider BgmVolumeSlider { get; }
    public Slider SeVolumeSlider { get; }
    public Image MuteInBackgroundImage { get; }

    private readonly SettingState _setting;

    public VolumeControls(Scene scene, SettingState setting)
    {
        _setting = setting;
        BgmVolumeSlider = scene.Require("BgmVolumeSlider").Require<Slider>();
        SeVolumeSlider = scene.Require("SeVolumeSlider").Require<Slider>();
        MuteInBackgroundImage = scene.Require("MuteInBackgroundSwitch").Require<Image>();
        BgmVolumeSlider.OnValueChanged = v => setting.BgmVolume = v;
        SeVolumeSlider.OnValueChanged = v => setting.SeVolume = v;
        scene.Require("MuteInBackgroundSwitch").Require<Button>().AddListener(() =>
        {
            setting.MuteInBackground = setting.MuteInBackground == 1 ? 0 : 1;
            Show();
        });
        Show();
    }

    /// <summary>Puts the saved volumes on the sliders (without treating it as a change) and the switch image.</summary>
    public void Show()
    {
        var s = _setting;
        s.KeepVolumesInRange();
        BgmVolumeSlider.SetValue(s.BgmVolume, notify: false);
        SeVolumeSlider.SetValue(s.SeVolume, notify: false);
        MuteInBackgroundImage.Sprite = s.MuteInBackground == 1 ? SettingsScreen.SpriteOn : SettingsScreen.SpriteOff;
    }
}
