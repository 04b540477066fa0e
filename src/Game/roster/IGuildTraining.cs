namespace Ginsa.Game.Roster;

/// <summary>What the roster's growth and recruitment depend on in the guild (the economy's): its level and
/// its training facilities.</summary>
public interface IGuildTraining
{
    int GuildLevel { get; }

    /// <summary>The level of the training facility of figure <paramref name="stat"/>.</summary>
    int StatFacility(Stat stat);

    /// <summary>The level of the skill-practice facility.</summary>
    int SkillFacility { get; }
}
