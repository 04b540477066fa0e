namespace Ginsa.Game.Sound;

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
