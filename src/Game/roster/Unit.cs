namespace Ginsa.Game.Roster;

/// <summary>The unit an adventurer fights in, numbered as the save file and the console number it.</summary>
public enum Unit
{
    /// <summary>防衛隊: fights the defense battles.</summary>
    Defense = 0,
    /// <summary>攻撃隊: fights the attack battles.</summary>
    Attack = 1,
}
