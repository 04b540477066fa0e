namespace Ginsa.Game.Ui;

/// <summary>The effect player's volume, kept as the music's is (see <see cref="AudioManager"/>).</summary>
public sealed partial class SeScript
{
    protected override void Update() => ApplyVolume(_source);

    private void ApplyVolume(Engine.IAudioSource? source) => SoundVolume.Apply(source, State.Setting.SeVolume, State.Setting, State.InBackground);
}
