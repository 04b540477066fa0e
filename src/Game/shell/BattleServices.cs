namespace Ginsa.Game.Shell;

// What the battle scene asks of the controllers above it: the music player.

/// <summary>The battle's music.</summary>
public interface IBattleMusic
{
    /// <summary>Plays the defense's track, or the attack's.</summary>
    void BattleMusic(bool defense);
}

