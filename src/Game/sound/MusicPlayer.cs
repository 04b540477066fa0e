using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Sound;

/// <summary>
/// The music player of a scene: three tracks. A track already playing on this scene's player is not
/// restarted. Unlike a bare "same track number" guard, the check also asks whether the class-wide player
/// is this scene's and is playing: after music was switched off, or after "Main" reloaded itself, the
/// number alone would leave the game silent.
/// </summary>
public sealed class MusicPlayer : GameScript, IBattleMusic
{
    public const int GuildTrack = 1, DefenseTrack = 2, AttackTrack = 3;

    public string GuildMusic = "Music/guild";
    public string DefenseMusic = "Music/defense";
    public string AttackMusic = "Music/attack";

    private IAudioSource? _source;

    /// <summary>This object's own audio source, made on first use.</summary>
    public IAudioSource Source => _source ??= Engine.Audio.CreateSource();

    /// <summary>The player dies with its scene, as the scene's sound object would.</summary>
    protected override void OnDestroy() => _source?.Stop();

    public void GuildBGM() => PlayTrack(GuildTrack, GuildMusic);
    public void BattleBgBgm() => PlayTrack(DefenseTrack, DefenseMusic);
    public void BattleBgBgm2() => PlayTrack(AttackTrack, AttackMusic);

    public void BattleMusic(bool defense)
    {
        if (defense) BattleBgBgm(); else BattleBgBgm2();
    }

    private void PlayTrack(int track, string clip)
    {
        var a = State.Audio;
        if (State.Setting.BgmOn != 1) return;
        if (a.BgmNo == track && a.Source == Source && Source.IsPlaying) return;
        // The previous scene's player may still sound: only one track ever plays.
        if (a.Source is { } old && old != Source) old.Stop();
        a.Source = Source;
        Source.Clip = clip;
        Source.Loop = true;
        ApplyVolume(Source);
        Source.Play();
        a.BgmNo = track;
    }

    /// <summary>Music switched off: the player stops and forgets its track, so that switching on plays again.</summary>
    public void StopMusic()
    {
        State.Audio.Source?.Stop();
        State.Audio.BgmNo = 0;
    }

    /// <summary>The chosen volume, or none while the window is in the background and the player asked for
    /// that: set every frame and just before a play.</summary>
    protected override void Update() => ApplyVolume(_source);

    private void ApplyVolume(IAudioSource? source) => SoundVolume.Apply(source, State.Setting.BgmVolume, State.Setting, State.InBackground);
}
