using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Sound;

/// <summary>Sound effects: one player per scene, so a new effect cuts off the one still sounding.
/// Silent while effects are off, and in the battle at its fastest log speed (effects there would
/// come many times a second). Its volume is kept as the music's is (see <see cref="MusicPlayer"/>).</summary>
public sealed class SoundEffects : GameScript, ISoundEffects
{
    public const string BattleScene = "Battle";
    public const float FastestLogSpeed = 0.001f;

    private IAudioSource? _source;

    public IAudioSource Source => _source ??= Engine.Audio.CreateSource();

    /// <summary>The player dies with its scene, as the scene's sound object would.</summary>
    protected override void OnDestroy() => _source?.Stop();

    public static bool Silenced(int seOn, string sceneName, float logSpeed) =>
        seOn != 1 || (sceneName == BattleScene && logSpeed == FastestLogSpeed);

    public void Play(string clip)
    {
        if (Silenced(State.Setting.SeOn, Scene.Name, State.Battle.LogSpeed)) return;
        State.Se.Source = Source;
        Source.Stop();
        Source.Loop = false;
        Source.Clip = clip;
        ApplyVolume(Source);
        Source.Play();
    }

    protected override void Update() => ApplyVolume(_source);

    private void ApplyVolume(IAudioSource? source) => SoundVolume.Apply(source, State.Setting.SeVolume, State.Setting, State.InBackground);
}
