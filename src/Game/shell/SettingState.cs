namespace Ginsa.Game.Shell;

public sealed partial class SettingState
{
    public int BgmOn = 1;
    public int SeOn = 1;
    /// <summary>1 autosave on, 0 off.</summary>
    public int AutoSave = 1;
    /// <summary>The speed a battle day starts with: 0 the speed the last battle ended with, 1 to 4 ×1 to 最速.</summary>
    public int BattleSpeed;
    /// <summary>1: the GEM menu asks before it spends; 0: one click buys.</summary>
    public int GemAsk = 1;
}
