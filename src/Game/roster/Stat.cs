namespace Ginsa.Game.Roster;

/// <summary>An adventurer's five figures that training grows, numbered as the quest table, the training
/// menus and the console hold them.</summary>
public enum Stat
{
    Hp = 1,
    Attack = 2,
    Defense = 3,
    Agility = 4,
    Intelligence = 5,
}
