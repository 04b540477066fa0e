namespace Ginsa.Game.Roster;

/// <summary>One number per skill: <c>skills[Skill.Heal] += 5</c>.</summary>
public sealed class SkillSet
{
    private readonly int[] _values = new int[Roster.Skills.Count];

    public ref int this[Skill skill] => ref _values[(int)skill - 1];
}
