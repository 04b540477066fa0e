/*
 * Builds the table through which the console reads and changes the settings and runs the settings
 * screen's actions, each entry pairing a console name with a lambda on either the saved
 * SettingState or the SettingsScreen.
 */
using Ginsa.Game.Shell;

namespace Ginsa.Game.Settings;

/// <summary>The console's names of the settings.</summary>
public static class SettingsCodeNames
{
    /// <summary>
    /// The Value entries work on the SettingState that the first lambda takes from the screen; the
    /// SceneValue, Call and Ask entries receive the screen itself. The strings are the console's
    /// side and need not match the members: "review" reads and writes Rating, and "OnOff_Image"
    /// runs ShowSwitches. Renaming a member leaves the console names as they are. UiScale is given
    /// a getter only, so this entry reads it without offering a way to set it.
    /// </summary>
    public static readonly CodeNameTable Setting = new CodeNameTable<SettingsScreen, SettingState>("SettingScript", s => s.Setting)
        .Value("BgmOn", s => s.BgmOn, (s, v) => s.BgmOn = v)
        .Value("SeOn", s => s.SeOn, (s, v) => s.SeOn = v)
        .Value("BattleSpeed", s => s.BattleSpeed, (s, v) => s.BattleSpeed = v)
        .Value("BgmVolume", s => s.BgmVolume, (s, v) => s.BgmVolume = v)
        .Value("SeVolume", s => s.SeVolume, (s, v) => s.SeVolume = v)
        .Value("MuteInBackground", s => s.MuteInBackground, (s, v) => s.MuteInBackground = v)
        .Value("AutoSave", s => s.AutoSave, (s, v) => s.AutoSave = v)
        .SceneValue("DisplayWidth", c => c.DisplayWidth, (c, v) => c.DisplayWidth = v)
        .SceneValue("DisplayHeight", c => c.DisplayHeight, (c, v) => c.DisplayHeight = v)
        .SceneValue("review", c => c.Rating, (c, v) => c.Rating = v)
        .SceneValue("TitleName", c => c.TitleName, (c, v) => c.TitleName = v)
        // The desktop's text scale: kept by the host with the window, chosen in the settings' display panel.
        .SceneValue("UiScale", c => c.State.Display.UiScale)
        .Call("save", c => c.Save())
        .Ask("load", c => CodeNameTable.Problems(c.Load))
        .Call("SaveButton", c => c.SaveButton())
        .Call("AutoSave_Button", c => c.ToggleAutoSave())
        .Call("OnOff_Image", c => c.ShowSwitches())
        .Call("DisplaySize", c => c.DisplaySize())
        .Call("Open_Setting_button", c => c.OpenSettings())
        .Call<int>("OnClick", (c, n) => c.OnClick(n))
        .Call("Close_Setting_button", c => c.CloseSettings())
        .Call("OpenMailer", c => c.OpenMailer());
}
