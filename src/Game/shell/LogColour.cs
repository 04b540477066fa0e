namespace Ginsa.Game.Shell;

/// <summary>The colour a log line is written in. The numbers are the ones the console's <c>MessageIncrease</c>
/// takes and the golden trace records; a number outside these keeps the row's own colour.</summary>
public enum LogColour
{
    White = 0,
    Red = 1,
    Yellow = 2,
    Blue = 3,
    Green = 4,
}
