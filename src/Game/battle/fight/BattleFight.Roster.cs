using Ginsa.Game.Roster;

namespace Ginsa.Game.Battle;

// Reads of roster data; every one goes through the adventurer's roster index.
public sealed partial class BattleFight
{
    private RosterEntry Entry(int rosterIndex) => new(State.Member, rosterIndex);
    private RosterEntry Entry(Hero hero) => Entry(hero.Roster);

    private bool Counts(Hero hero, Skill skill) => Entry(hero).Counts(skill);
}
