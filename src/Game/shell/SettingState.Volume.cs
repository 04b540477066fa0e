namespace Ginsa.Game.Shell;

public sealed partial class SettingState
{
    /// <summary>Music volume 0..1, beside the music switch (which keeps its meaning).</summary>
    public float BgmVolume = SoundVolume.Default;
    /// <summary>Sound-effect volume 0..1, beside the sound switch.</summary>
    public float SeVolume = SoundVolume.Default;
    /// <summary>1: silent while the window is in the background.</summary>
    public int MuteInBackground = 1;

    /// <summary>Brings both volumes into 0..1, as a damaged or edited file may hold anything.</summary>
    public void KeepVolumesInRange()
    {
        BgmVolume = SoundVolume.Effective(BgmVolume, 0, false);
        SeVolume = SoundVolume.Effective(SeVolume, 0, false);
    }
}

/// <summary>The volume a player sounds at.</summary>
public static class SoundVolume
{
    public const float Default = 0.8f;

    /// <summary>The chosen volume, clamped to 0..1 (a damaged file's NaN counts as the default), or 0 while
    /// the window is in the background and the player asked for silence then.</summary>
    public static float Effective(float volume, int muteInBackground, bool inBackground)
    {
        if (inBackground && muteInBackground == 1) return 0f;
        return float.IsNaN(volume) ? Default : Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>Sets <paramref name="source"/> (if made yet) to the effective volume of <paramref name="volume"/>.</summary>
    public static void Apply(Engine.IAudioSource? source, float volume, SettingState setting, bool inBackground)
    {
        if (source is not null) source.Volume = Effective(volume, setting.MuteInBackground, inBackground);
    }
}
