using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The run's state groups of this folder, by name: <c>state.Calender</c>.</summary>
public static class CalendarGroups
{
    extension(GameState state)
    {
        public CalenderState Calender => state.Group<CalenderState>();
        public CardState Card => state.Group<CardState>();
    }
}
