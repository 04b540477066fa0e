namespace Ginsa.Game.Ui;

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

public sealed class AudioState
{
    /// <summary>Number of the music track last started (1 to 3; 0 before any).</summary>
    public int BgmNo;
    /// <summary>The current scene's music player.</summary>
    public Engine.IAudioSource? Source;
}

public sealed class SeState
{
    /// <summary>The current scene's sound-effect player.</summary>
    public Engine.IAudioSource? Source;
}

public sealed class HelpState
{
    /// <summary>The help topic the help button opens ("Home" hides the button).</summary>
    public string Topic = "Home";
}

public sealed class RewardedAdState
{
    /// <summary>Whether a rewarded advert is loaded.</summary>
    public bool Loaded;
}
