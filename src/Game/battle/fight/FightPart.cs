using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>One part of a fight's rules (an adventurer's turn, a soldier's turn, the blows, the outcome):
/// what every part reads and writes of the fight it belongs to.</summary>
public abstract class FightPart(BattleFight fight)
{
    protected BattleFight Fight { get; } = fight;
    protected GameState State => Fight.State;
    protected GameRandom Random => Fight.Random;
    protected IBattleStage Stage => Fight.Stage;
    protected BattleSides Sides => Fight.Sides;
    protected bool Defense => Fight.Defense;
    protected float LogSpeed => Fight.LogSpeed;

    /// <summary>An action is being resolved: the fight's clock waits for it.</summary>
    protected bool Busy
    {
        get => Fight.Busy;
        set => Fight.Busy = value;
    }

    protected void Log(string message, LogColour colour) => Fight.Log(message, colour);
    protected void Show(Cue cue, Fighter? actor = null, Fighter? target = null, long amount = 0, Roster.Skill? skill = null) =>
        Fight.Show(cue, actor, target, amount, skill);
    protected void Recount() => Fight.Recount();
    protected RosterEntry Entry(Hero hero) => Fight.Entry(hero);
}
