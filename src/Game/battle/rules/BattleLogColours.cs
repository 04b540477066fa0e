using Ginsa.Engine;

namespace Ginsa.Game.Battle;

/// <summary>The battle log's own colours (its red is lighter than the home log's).</summary>
public static class BattleLogColours
{
    public static Rgba? Of(int textcolor) => textcolor switch
    {
        0 => new Rgba(1f, 1f, 1f, 1f),
        1 => new Rgba(1f, 0.5f, 0.5f, 1f),
        2 => new Rgba(1f, 1f, 0.3f, 1f),
        3 => new Rgba(0.5f, 0.8f, 1f, 1f),
        4 => new Rgba(0.5f, 1f, 0.5f, 1f),
        _ => null,
    };
}
