namespace Ginsa.Game.Battle;

/// <summary>The battle pace: every action step waits LogSpeed (or half of it) seconds.</summary>
public static class LogSpeedCycle
{
    public const float Normal = 0.5f, Fast = 0.1f, Fastest = 0.001f, Slow = 1.2f;

    /// <summary>0.5 → 0.1 → 0.001 → 1.2 → 0.5; anything else → 0.5.</summary>
    public static float Next(float speed) => speed switch
    {
        Normal => Fast,
        Fast => Fastest,
        Fastest => Slow,
        _ => Normal,
    };

    public static string Picture(float speed) => speed switch
    {
        Fast => "SpeedButton/Speed_3",
        Fastest => "SpeedButton/Speed_4",
        Normal => "SpeedButton/Speed_2",
        _ => "SpeedButton/Speed_1",
    };

    /// <summary>The pace of the opening force-status sequence.</summary>
    public static float OpeningPace(float speed, float current) => speed switch
    {
        Fastest => 0.2f,
        Fast => 0.5f,
        Normal or Slow => 1.2f,
        _ => current,
    };

    public static bool SilencesEffects(float speed) => speed == Fastest;
}
