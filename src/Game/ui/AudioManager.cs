using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>The music player of a scene. The sound files implement the <c>partial void On…</c> hooks.</summary>
public sealed partial class AudioManager : GameScript
{
    public void GuildBGM() => OnGuildBGM();
    public void BattleBgBgm() => OnBattleBgBgm();
    public void BattleBgBgm2() => OnBattleBgBgm2();

    partial void OnGuildBGM();
    partial void OnBattleBgBgm();
    partial void OnBattleBgBgm2();
}
