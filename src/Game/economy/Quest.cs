using Ginsa.Game.Roster;

namespace Ginsa.Game.Economy;

/// <summary>One quest of the quest table, its numbers parsed once when the table is read: what a clear pays
/// the guild, the two figures it trains, and the difficulty an adventurer's strength is measured against.</summary>
public sealed record Quest(string Name, int Rank, int Reward, Stat FirstStat, Stat SecondStat, int Difficulty);
