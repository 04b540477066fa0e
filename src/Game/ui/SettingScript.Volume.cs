using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>The desktop's volume sliders and the background-mute switch of the settings window.
/// Their values are saved under keys of their own, so files from before them load with the defaults.</summary>
public sealed partial class SettingScript
{
    public Slider BgmVolumeSlider = null!, SeVolumeSlider = null!;
    public Image MuteInBackgroundImage = null!;

    private void BindVolume()
    {
        BgmVolumeSlider = Find<Slider>("BgmVolumeSlider");
        SeVolumeSlider = Find<Slider>("SeVolumeSlider");
        MuteInBackgroundImage = Find<Image>("MuteInBackgroundSwitch");
        BgmVolumeSlider.OnValueChanged = v => S.BgmVolume = v;
        SeVolumeSlider.OnValueChanged = v => S.SeVolume = v;
        Find<Button>("MuteInBackgroundSwitch").AddListener(() =>
        {
            S.MuteInBackground = S.MuteInBackground == 1 ? 0 : 1;
            ShowVolumes();
        });
        ShowVolumes();
    }

    public SaveKeys VolumeKeys() => new SaveKeys()
        .Value("BgmVolume", () => S.BgmVolume, v => S.BgmVolume = v, SoundVolume.Default)
        .Value("SeVolume", () => S.SeVolume, v => S.SeVolume = v, SoundVolume.Default)
        .Value("MuteInBackground", () => S.MuteInBackground, v => S.MuteInBackground = v, 1);

    /// <summary>Puts the saved volumes on the sliders (without treating it as a change) and the switch image.</summary>
    public void ShowVolumes()
    {
        S.BgmVolume = SoundVolume.Effective(S.BgmVolume, 0, false);
        S.SeVolume = SoundVolume.Effective(S.SeVolume, 0, false);
        BgmVolumeSlider.SetValue(S.BgmVolume, notify: false);
        SeVolumeSlider.SetValue(S.SeVolume, notify: false);
        MuteInBackgroundImage.Sprite = S.MuteInBackground == 1 ? SpriteOn : SpriteOff;
    }
}
