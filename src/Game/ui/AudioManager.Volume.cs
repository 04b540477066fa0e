namespace Ginsa.Game.Ui;

/// <summary>The music player sounds at the chosen volume, or not at all while the window is in the
/// background and the player asked for that: set every frame and just before a play.</summary>
public sealed partial class AudioManager
{
    protected override void Update() => ApplyVolume(_source);

    private void ApplyVolume(Engine.IAudioSource? source) => SoundVolume.Apply(source, State.Setting.BgmVolume, State.Setting, State.InBackground);
}
