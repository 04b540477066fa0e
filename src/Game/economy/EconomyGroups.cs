using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The run's state groups of this folder, by name: <c>state.Guild</c>.</summary>
public static class EconomyGroups
{
    extension(GameState state)
    {
        public GuildState Guild => state.Group<GuildState>();
        public QuestState Quest => state.Group<QuestState>();
    }
}
