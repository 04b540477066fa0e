/*
 * Estimates how a typical guild fares by playing many battles without a window and printing the
 * share of each result. Run goes through the three stages, then the same three weakened by Behind,
 * and calls Fight once per seed, in parallel, for each battle kind. Fight fills a fresh GameState
 * with Adventurer draws and plays it out, and Report turns the collected outcomes into one table
 * row. The battle tables are loaded once and shared by the fights.
 */
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Bench;

/// <summary>Balance evidence: 1,000 headless battles (fixed seeds) per stage of a typical guild, for the
/// defense and the attack. The guild of each battle is drawn from the stage's profile; the battle itself
/// runs the game's own fight. Usage: battle-balance [battles per stage] [enemy table file to try instead].</summary>
public static class BattleBalance
{
    /// <summary>A stage of ordinary play: the win count reached, the guild's level and defenses, and the
    /// adventurers' ranges (drawn uniformly per adventurer).</summary>
    public sealed record Stage(string Name, int Wins, int GuildLv, int Defenders, int Attackers,
        (int, int) Hp, (int, int) Stats, (int, int) Tier, double SkillChance, int MaxSkills,
        long Wall, int Tower, int Population);

    /// <summary>
    /// Month 3 has no attackers, so Run skips its attack row. Its skill chance of 0 also keeps
    /// MaxSkills 0 from becoming the upper bound of a draw.
    /// </summary>
    public static readonly Stage[] Stages =
    [
        new("month 3", Wins: 1, GuildLv: 1, Defenders: 4, Attackers: 0, Hp: (12, 20), Stats: (6, 11), Tier: (0, 0),
            SkillChance: 0, MaxSkills: 0, Wall: 100, Tower: 1, Population: 15),
        new("year 2", Wins: 6, GuildLv: 3, Defenders: 6, Attackers: 2, Hp: (15, 27), Stats: (12, 22), Tier: (0, 3),
            SkillChance: 0.3, MaxSkills: 1, Wall: 300, Tower: 2, Population: 45),
        new("year 5", Wins: 20, GuildLv: 7, Defenders: 8, Attackers: 4, Hp: (40, 60), Stats: (35, 60), Tier: (4, 8),
            SkillChance: 1.0, MaxSkills: 2, Wall: 1000, Tower: 4, Population: 150),
    ];

    public static void Run(string[] args)
    {
        int battles = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1000;
        var tables = BattleTables.Load(new FileResources(BattleLogBench.ResourceFolder()));
        // Only the enemy table is swapped; weapons, armor and the rest stay as loaded.
        if (args.Length > 1) tables = tables with { Enemy = TextTable.Parse(File.ReadAllText(args[1]), "Enemy") };
        Console.WriteLine("stage          | battle  | soldiers | won 勝利 | won 辛勝 | lost 敗北 | mean lines | heroes left");
        foreach (var stage in Stages.Concat(Stages.Select(Behind)))
            foreach (int unit in new[] { 0, 1 })
            {
                if (unit == 1 && stage.Attackers == 0) continue;
                var results = new Outcome[battles];
                // Each fight writes its own slot and owns its state and random source, so thread
                // timing does not decide the results. Seeds run from 1 to battles for every row,
                // which lets two enemy tables be compared on the same seeds.
                Parallel.For(0, battles, k => results[k] = Fight(stage, unit, seed: k + 1, tables));
                Report(stage, unit, results);
            }
    }

    /// <summary>The same stage for a guild that fell behind: adventurers at 70 % of the stage's HP and stats.</summary>
    public static Stage Behind(Stage s) => s with
    {
        Name = s.Name + " ×0.7",
        Hp = ((int)(s.Hp.Item1 * 0.7), (int)(s.Hp.Item2 * 0.7)),
        Stats = ((int)(s.Stats.Item1 * 0.7), (int)(s.Stats.Item2 * 0.7)),
    };

    /// <summary>
    /// Soldiers is counted before the first blow, HeroesLeft after the last; Result is the
    /// history's text or "unfinished".
    /// </summary>
    public readonly record struct Outcome(string Result, long Lines, int Soldiers, int HeroesLeft);

    public static Outcome Fight(Stage stage, int unit, int seed, BattleTables tables)
    {
        var random = new GameRandom(seed);
        var state = new GameState();
        state.Battle.Kind = (BattleKind)unit;
        state.Battle.Wins = stage.Wins;
        state.Battle.LogSpeed = LogSpeedCycle.Fastest;
        var guild = state.Guild;
        guild.GuildLv = stage.GuildLv;
        guild.WallHp = stage.Wall;
        guild.TowerLevel = stage.Tower;
        guild.Population = stage.Population;
        // The whole guild joins whichever kind is fought. In year 2, k from 0 to 5 gets unit 0 and
        // k of 6 and 7 gets unit 1.
        for (int k = 0; k < stage.Defenders + stage.Attackers; k++)
            FighterRoster.Add(state.Member, Adventurer(stage, k < stage.Defenders ? 0 : 1, k, random, tables));
        // The battle goes on with the random source that drew the roster, so one more or one fewer
        // draw in Adventurer changes the battle a seed gives.
        var battle = new HeadlessBattle(state, random, tables).Begin();
        int soldiers = battle.Fight.Sides.Soldiers.Count;
        // This return comes before the history is read, since the last entry is taken as the
        // result only of a battle that ended.
        if (!battle.RunToEnd()) return new("unfinished", battle.Fight.LinesLogged, soldiers, battle.Fight.Sides.Heroes.Count);
        return new(state.Battle.History[^1].Result, battle.Fight.LinesLogged, soldiers, battle.Fight.Sides.Heroes.Count);
    }

    private static AdventurerSheet Adventurer(Stage s, int unit, int k, GameRandom random, BattleTables tables)
    {
        int Draw((int Min, int Max) r) => random.Int(r.Min, r.Max);
        // The cap at the last index lets a stage's tier range reach past the end of a table.
        int weapon = Math.Min(Draw(s.Tier), tables.Weapon.RowLength - 1), armor = Math.Min(Draw(s.Tier), tables.Armor.RowLength - 1);
        var skills = new Dictionary<Skill, int>();
        // A skill drawn twice overwrites its first value, so an adventurer may end up with fewer
        // skills than n counted.
        if (random.Double(0, 1) < s.SkillChance)
            for (int n = random.Int(1, s.MaxSkills); n > 0; n--) skills[(Skill)random.Int(1, 12)] = random.Int(1001, 1300);
        // Arguments are evaluated from left to right, then the initializer, so reordering them
        // changes what each seed produces.
        return new AdventurerSheet("冒険者" + k, Draw(s.Hp), Draw(s.Stats), Draw(s.Stats), Draw(s.Stats), Draw(s.Stats), (Unit)unit)
        {
            Condition = random.Int(3, 7),
            Weapon = weapon, WeaponPower = tables.Weapon.Int(weapon, 2),
            Armor = armor, ArmorPower = tables.Armor.Int(armor, 2),
            Skills = skills,
        };
    }

    private static void Report(Stage stage, int unit, Outcome[] results)
    {
        double n = results.Length;
        // n is a double, so the division keeps its fraction: 437 wins of 1,000 give 43.7.
        // Unfinished battles stay in n, and the three shares then add up to less than 100.
        double Share(string r) => results.Count(o => o.Result == r) / n * 100;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{stage.Name,-14} | {(unit == 0 ? "defense" : "attack"),-7} | {results.Average(o => o.Soldiers),8:0} | {Share("勝利"),7:0.0} % | {Share("辛勝"),7:0.0} % | {Share("敗北"),8:0.0} % | {results.Average(o => o.Lines),10:0} | {results.Average(o => o.HeroesLeft),6:0.0}"));
        int unfinished = results.Count(o => o.Result == "unfinished");
        if (unfinished > 0) Console.WriteLine($"  {unfinished} battles did not end");
    }
}
