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

    /// <summary>The four paces from the slowest, as the speed keys step through them, and their labels.</summary>
    public static readonly float[] Paces = [Slow, Normal, Fast, Fastest];
    public static readonly string[] Labels = ["×1", "×2", "×4", "最速"];

    /// <summary>The label of a pace; a pace outside the four reads as the slowest (as its picture does).</summary>
    public static string Label(float speed) => Labels[Math.Max(0, Array.IndexOf(Paces, speed))];

    /// <summary>One pace faster (+) or slower (−), stopping at either end; a pace outside the four counts as ×2.</summary>
    public static float Step(float speed, int direction)
    {
        int k = Array.IndexOf(Paces, speed);
        if (k < 0) k = 1;
        return Paces[Math.Clamp(k + direction, 0, Paces.Length - 1)];
    }

    /// <summary>The speed a battle starts with: the one chosen in the settings (1 to 4 = ×1 to 最速), or with
    /// 0 the one the last battle ended with.</summary>
    public static float StartingSpeed(int setting, float last) => setting is >= 1 and <= 4 ? Paces[setting - 1] : last;
}
