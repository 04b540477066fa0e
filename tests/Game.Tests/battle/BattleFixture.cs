/*
 * Sets up battles that need no scene: a fresh game state, small tables parsed from text, and a day
 * the test may choose. Tests pick the kind, wins and speed in the constructor, add adventurers
 * with With, then call Battle for a fight driven by a seeded random source.
 */
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Battle;

/// <summary>A small world for headless battles: three enemy armies, three weapon and armour tiers.</summary>
internal sealed class BattleFixture
{
    public const string EnemyText =
        "name\thp\tatk\tdef\tagi\tint\tsp\tspname\n" +
        "ゴブリン\t100\t30\t10\t20\t10\t20\t棍棒乱打\n" +
        "オーク\t300\t60\t30\t30\t20\t40\t突進\n" +
        "トロル\t900\t150\t60\t40\t30\t80\t叩き潰し";
    public const string WeaponText = "0\t木の棒\t1\n1\t銅の剣\t10\n2\t鉄の剣\t20\n3\t鋼の剣\t40";
    public const string ArmorText = "0\t布の服\t1\n1\t革の鎧\t10\n2\t鉄の鎧\t20\n3\t鋼の鎧\t40";

    public GameState State { get; } = new();
    public BattleTables Tables { get; } = BattleTables.FromText(EnemyText, WeaponText, ArmorText);
    /// <summary>The calendar's day the battles are fought on.</summary>
    public BattleDay Day { get; set; }

    public BattleFixture(BattleKind kind = BattleKind.Defense, int wins = 1, float logSpeed = 0.5f)
    {
        State.Battle.Kind = kind;
        State.Battle.Wins = wins;
        State.Battle.LogSpeed = logSpeed;
    }

    /// <summary>
    /// Adds the fighters to the roster in argument order, which is the order per-member results
    /// come back in, and returns the fixture for chaining.
    /// </summary>
    public BattleFixture With(params AdventurerSheet[] fighters)
    {
        foreach (var f in fighters) FighterRoster.Add(State.Member, f);
        return this;
    }

    /// <summary>
    /// Day is passed as a function, so the battle sees the value it has when asked, not the one at
    /// creation.
    /// </summary>
    public HeadlessBattle Battle(int seed, bool keepLog = true) => new(State, new GameRandom(seed), Tables, keepLog, () => Day);

    public static AdventurerSheet Hero(string name, long hp = 500, long atk = 80, long def = 40, long agi = 40, long magic = 40, int unit = 0) =>
        new(name, hp, atk, def, agi, magic, (Unit)unit);
}
