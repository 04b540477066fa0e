using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>What a battle scene needs of the subsystems above it, handed in by whoever builds the scene: the
/// calendar's day, the settings' starting speed of a battle day (0 keeps the last pace), the load of the
/// battle's start (what it reads of the file, answering what could not be read) and the save of the battle's
/// exit (what the exit writes into the cache, in its order).</summary>
public sealed record BattleContext(Func<GameState, BattleDay> Day, Func<GameState, int> StartingSpeed,
    Func<GameState, SaveStore, List<string>> LoadStart, Action<GameState, SaveStore> SaveExit);

/// <summary>What a battle reads of the calendar: the date it is fought on (its history row's), and how the
/// expedition against the army went, which sizes the defense's army and the advisor's word on it.</summary>
public readonly record struct BattleDay(int Year, int Month, int Day, Expedition Weak);

/// <summary>How the expedition the commander led against the coming army went, as the save file and the
/// console number it ("Weak").</summary>
public enum Expedition { None = 0, Weakened = 1, Failed = 2 }
