using Ginsa.Game.Shell;

namespace Ginsa.Game.Sound;

/// <summary>The console's names of the music and the sound effects.</summary>
public static class SoundCodeNames
{
    public static readonly CodeNameTable Audio = new CodeNameTable<MusicPlayer, AudioState>("AudioManager", s => s.Audio)
        .Value("BgmNo", a => a.BgmNo, (a, v) => a.BgmNo = v)
        .Call("GuildBGM", c => c.GuildBGM())
        .Call("BattleBgBgm", c => c.BattleBgBgm())
        .Call("BattleBgBgm2", c => c.BattleBgBgm2());

    public static readonly CodeNameTable Effects = new CodeNameTable<SoundEffects, SeState>("SeScript", s => s.Se)
        // A clip is named by its resource, the console's way of handing one over.
        .Call<string>("Se", (c, clip) => c.Play(clip));
}
