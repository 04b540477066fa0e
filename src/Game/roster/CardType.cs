namespace Ginsa.Game.Roster;

/// <summary>The day-cards' kinds, numbered as the save file and the console hold them ("Card_type0" …). None
/// is an empty slot, filled at the next deal; the drill of the defense is known but never dealt.</summary>
public enum CardType
{
    None = 0,
    DefenseTraining = 1,
    AgilityTraining = 2,
    HpTraining = 3,
    MagicTraining = 4,
    Efficiency = 5,
    Tavern = 6,
    AttackTraining = 7,
    AttackDrill = 8,
    DefenseDrill = 9,
}
