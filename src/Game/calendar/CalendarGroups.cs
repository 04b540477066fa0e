using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The run's state groups of this folder, by name: <c>state.Calendar</c>.</summary>
public static class CalendarGroups
{
    extension(GameState state)
    {
        public CalendarState Calendar => state.Group<CalendarState>();
        public CardState Card => state.Group<CardState>();
    }
}
