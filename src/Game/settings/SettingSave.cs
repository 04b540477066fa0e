using Ginsa.Game.Shell;

namespace Ginsa.Game.Settings;

/// <summary>The settings' saved keys. The volumes are saved under keys of their own, so files from before them
/// load with the defaults; a volume read back is brought into range as the sliders take it.</summary>
public static class SettingSave
{
    public static SaveParticipant Settings(SettingState s) => new("settings", new SaveKeys()
        .Value("BgmOn", () => s.BgmOn, v => s.BgmOn = v, 1)
        .Value("SeOn", () => s.SeOn, v => s.SeOn = v, 1)
        .Value("AutoSave", () => s.AutoSave, v => s.AutoSave = v, 1)
        .Value("BattleStartSpeed", () => s.BattleSpeed, v => s.BattleSpeed = v, 0)
        .Value("BgmVolume", () => s.BgmVolume, v => s.BgmVolume = v, SoundVolume.Default)
        .Value("SeVolume", () => s.SeVolume, v => s.SeVolume = v, SoundVolume.Default)
        .Value("MuteInBackground", () => s.MuteInBackground, v => s.MuteInBackground = v, 1)
        .Value("GemAsk", () => s.GemAsk, v => s.GemAsk = v, 1),
        Loaded: _ => s.KeepVolumesInRange());
}
