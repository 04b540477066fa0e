namespace Ginsa.Game.Shell;

// What the battle scene asks of the controllers above it: the music player and the keyboard.

/// <summary>The battle's music.</summary>
public interface IBattleMusic
{
    /// <summary>Plays the defense's track, or the attack's.</summary>
    void BattleMusic(bool defense);
}

/// <summary>The keyboard's scrolling of the list under the pointer.</summary>
public interface IPointerScrolling
{
    /// <summary>Whether the pointer is over a list that the keyboard scrolls.</summary>
    bool ListUnderPointer { get; }
}
