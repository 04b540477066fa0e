namespace Ginsa.Game.Battle;

/// <summary>An adventurer who joined this battle, as a view of the fight shows them: still fighting (found in
/// the fight's lists by roster index), or out with the reason; and the blows they have landed.</summary>
public sealed class UnitMember
{
    public required int Roster { get; init; }
    public required string Name { get; init; }
    public required long MaxHp { get; init; }
    public int Blows { get; set; }
    /// <summary>Null while fighting; 気絶 or 逃走 once out.</summary>
    public string? Out { get; set; }
}
