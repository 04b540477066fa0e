using Ginsa.Game.Shell;

namespace Ginsa.Game.Sound;

/// <summary>The console's names of the music.</summary>
public static class SoundCodeNames
{
    public static readonly CodeNameTable Audio = new CodeNameTable<MusicPlayer, AudioState>("AudioManager", s => s.Audio)
        .Value("BgmNo", a => a.BgmNo, (a, v) => a.BgmNo = v)
        .Call("GuildBGM", c => c.GuildBGM())
        .Call("BattleBgBgm", c => c.BattleBgBgm())
        .Call("BattleBgBgm2", c => c.BattleBgBgm2());
}
