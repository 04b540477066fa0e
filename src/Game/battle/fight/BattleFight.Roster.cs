namespace Ginsa.Game.Battle;

// Reads of roster data; every one goes through the participant's roster index.
public sealed partial class BattleFight
{
    /// <summary>A skill acts in battle only above the mastery threshold.</summary>
    private bool Counts(int rosterIndex, int skill) => SkillValue(rosterIndex, skill) > State.Member.SkillOver;

    private int SkillValue(int rosterIndex, int skill) => State.Member.SkillValues(skill)[rosterIndex];
}
