/*
 * Plays whole defenses and uses the written log as an independent record of what the battle field
 * should have shown. Told turns a log line into a cue and a name, FigureNamed turns the name into
 * a scene figure, and the large theory compares that list, entry by entry, with the field's
 * Journal before checking the final figures against the fight and its report. Play drives the full
 * battles and offers a per-frame hook, which the pause and scroll-back test uses. The last two
 * tests check FieldLayout's ranks and slots alone, without a battle.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Battle;

/// <summary>The battle field against the fight it shows: every line of the log that tells an action reached
/// the field when the line was written, on the figure the line names, and the field ends as the fight did.</summary>
public sealed class BattleFieldTests
{
    private static AdventurerSheet Skilled(string name, long hp, params Skill[] skills) =>
        BattleFixture.Hero(name, hp: hp, atk: 60, def: 20, agi: 45, magic: 60) with
        {
            Skills = skills.ToDictionary(s => s, _ => 1100),
        };

    /// <summary>A healer, a caster of both spells, a taunting guard, and one too tired to stay.</summary>
    private static readonly AdventurerSheet[] Unit =
    [
        Skilled("アリス", 160, Skill.Heal, Skill.DoubleAttack),
        Skilled("ベル", 120, Skill.Stun, Skill.Poison),
        Skilled("クロエ", 220, Skill.Taunt, Skill.IronWall, Skill.Counter, Skill.Dazzle),
        Skilled("ドーラ", 90) with { Condition = 1 },
    ];

    private const string Wall = "FieldWall";

    /// <summary>The log as the oracle: the cue a line tells and the name it tells it of ("" for the town, "?"
    /// where the line names no one).</summary>
    private static (Cue Cue, string Who)? Told(string line, int colour, string special)
    {
        // Leading full-width spaces and arrows are only layout, so they go before any match; what
        // remains starts with the fighter's name or the fixed text.
        string t = line.TrimStart('　', '→');
        string Cut(string tail) => t[..^tail.Length];
        if (t == "ミス！") return (Cue.Missed, "?");
        if (t == "弓矢塔からの援護射撃！") return (Cue.TowerShoots, "?");
        if (t.StartsWith("防御壁は", StringComparison.Ordinal)) return (Cue.WallHit, Wall);
        if (t == "防御壁が崩れ落ちた！！！") return (Cue.WallFalls, Wall);
        if (t.Contains("撤退していきます", StringComparison.Ordinal)) return (Cue.ArmyWithdraws, "");
        (string Tail, Cue Cue)[] tails =
        [
            ("のダブルアタック！", Cue.HeroStrikes), ("のカウンター！", Cue.HeroStrikes),
            ("のヒール！", Cue.HeroCasts), ("の挑発！", Cue.HeroCasts), ("はスタンを唱えた！", Cue.HeroCasts), ("はポイズンを唱えた！", Cue.HeroCasts),
            ("に麻痺の効果！", Cue.Afflicted), ("に毒の効果！", Cue.Afflicted), ("には効かなかった", Cue.Resisted),
            ("のスタンが解けた", Cue.AfflictionEnded), ("のポイズンが解けた", Cue.AfflictionEnded), ("の挑発効果が切れた", Cue.AfflictionEnded),
            ("はしびれて身動きがとれない", Cue.Stunned), ("の幻惑！", Cue.HeroGuards), ("の鉄壁！", Cue.HeroGuards),
            ("は攻撃をかわした！", Cue.Missed), ("を倒した！", Cue.SoldierFalls),
            ("は戦闘から離脱した", Cue.SoldierLeaves), ("は気を失った・・・", Cue.HeroFaints), ("はやる気がない！戦闘から逃げ出した！", Cue.HeroFlees),
            ("の攻撃！", colour == 0 ? Cue.HeroStrikes : Cue.SoldierStrikes), ("の" + special + "！", Cue.SoldierStrikes),
        ];
        // The first matching tail wins and what stands before it is the name, so "アリスの攻撃！" in
        // colour 0 gives HeroStrikes of "アリス", and in another colour SoldierStrikes.
        foreach (var (tail, cue) in tails)
            if (t.EndsWith(tail, StringComparison.Ordinal)) return (cue, Cut(tail));
        // Searched for inside the line, not at its end, so text may follow the phrase; a position
        // of 0 would leave no name and is passed over.
        int heal = t.IndexOf("はHPが回復した！", StringComparison.Ordinal);
        if (heal > 0) return (Cue.Healed, t[..heal]);
        foreach (var damage in new[] { "の毒ダメージ！", "のダメージ！", "のダメージを受けた！" })
            if (t.EndsWith(damage, StringComparison.Ordinal))
            {
                // "ゴブリン3に12のダメージ！": the name, then に or は, then the number.
                var named = t[..^damage.Length].TrimEnd("0123456789".ToCharArray());
                // The number is trimmed only as far as the particle, so a digit in the name
                // survives: "ゴブリン3に12" becomes "ゴブリン3に", and dropping the last character leaves
                // "ゴブリン3".
                return (Cue.Hit, named[..^1]);
            }
        return null;
    }

    private sealed record Outcome(BattleScreen Battle, Node Field, List<string> Lines);

    /// <summary>Plays the defense of a battle day at <paramref name="speed"/> to its end (pressing R at
    /// <paramref name="resolveAt"/> seconds, if given) and hands back the scene's battle as it left.</summary>
    private static Outcome Play(GameFixture g, float speed, int wins, double? resolveAt = null, Action<GameFixture, int>? during = null)
    {
        // Saved before the battle day is set up, so that the defense starts from this count; the
        // cases below use more wins to get larger armies.
        g.Engine.Save.Save("Number_of_wins", wins);
        g.BattleDayAt(speed, Unit);
        var b = g.Get<BattleScreen>();
        var field = g.Scene.Require(BattleField.NodeName);
        // The battle is over when the engine leaves this scene. The screen and the field are
        // fetched beforehand, as the tests inspect them after the scene has changed.
        var scene = g.Engine.Scene;
        for (int frame = 0; g.Engine.Scene == scene; frame++)
        {
            Assert.True(frame < 60 * 4000, "the battle did not end");
            if (resolveAt is { } at && frame == (int)(at * 60)) g.Engine.Input.Key("R");
            during?.Invoke(g, frame);
            g.Step();
        }
        return new Outcome(b, field, b.Log.Lines.Select(l => l.Text).ToList());
    }

    /// <summary>
    /// Heroes are numbered by their place in Joined, soldiers by their place in the starting army
    /// converted to a rank, so several soldiers can share one figure. A name in neither list fails
    /// the test.
    /// </summary>
    private static string FigureNamed(BattleFight fight, string who, List<string> soldierNames)
    {
        int hero = fight.Joined.FindIndex(m => m.Name == who);
        if (hero >= 0) return "FieldHero_" + hero;
        int soldier = soldierNames.IndexOf(who);
        Assert.True(soldier >= 0, "nobody is called " + who);
        return "FieldSoldier_" + FieldLayout.RankOf(soldier, soldierNames.Count);
    }

    [Theory]
    [InlineData(1.2f, 1, 3, null)]      // ×1: five goblins
    [InlineData(0.5f, 4, 5, null)]      // ×2
    [InlineData(0.1f, 12, 7, null)]     // ×4: more soldiers than figures, in ranks
    [InlineData(0.001f, 40, 9, null)]   // 最速: the largest army here, the unit falls and the wall is hit
    [InlineData(0.5f, 30, 11, 40.0)]    // ×2, resolved at once in the fight
    public void Every_action_of_the_log_reaches_the_field_in_order_and_the_field_ends_as_the_fight(float speed, int wins, int seed, double? resolveAt)
    {
        using var g = new GameFixture(seed: seed);
        var (b, field, lines) = Play(g, speed, wins, resolveAt);
        var fight = b.Fight;
        // Rebuilt from the army's starting size, because Sides.Soldiers no longer holds those who
        // fell or left. The names run from 1, so the list index is one less than the number in the
        // name.
        var soldierNames = Enumerable.Range(1, (int)fight.Army.MaxCount).Select(k => fight.ArmyName + k).ToList();
        string special = fight.Tables.SpecialName(fight.ArmyKind);

        var expected = new List<(Cue, string, long)>();
        var colours = b.Log.Lines.Select(l => l.Colour).ToList();
        // Journal entries count log lines from 1, hence k + 1 for index k. Names that are empty,
        // unknown or the wall's go through as they are; the rest become figure names.
        for (int k = 0; k < lines.Count; k++)
            if (Told(lines[k], colours[k], special) is { } told)
                expected.Add((told.Cue, told.Who is "" or "?" or Wall ? told.Who : FigureNamed(fight, told.Who, soldierNames), k + 1));
        var seen = b.Field.Journal;
        Assert.True(expected.Count >= 15, "too short a battle to show anything: " + expected.Count);
        Assert.Equal(expected.Count, seen.Count);
        for (int k = 0; k < expected.Count; k++)
        {
            var (cue, who, line) = expected[k];
            var s = seen[k];
            Assert.True(s.Cue == cue && s.Line == line && (who == "?" || s.Figure == who),
                $"cue {k}: the log's line {line} \"{lines[(int)line - 1]}\" tells {cue} of {who}; the field showed {s.Cue} of {s.Figure} after line {s.Line}");
        }

        // Who stands, who fell: as the fight ends.
        for (int i = 0; i < fight.Joined.Count; i++)
        {
            var member = fight.Joined[i];
            // A hero without an Out reason still stands; 気絶 alone leaves a kneeling figure, so one
            // who fled is simply gone.
            Assert.Equal(member.Out is null, field.Require("FieldHero_" + i).Active);
            Assert.Equal(member.Out == "気絶", field.FindChild("KneelingHero_" + i) is { Active: true });
        }
        int RankOf(Soldier s) => FieldLayout.RankOf(soldierNames.IndexOf(s.Name), soldierNames.Count);
        for (int r = 0; r < FieldLayout.ArmyFigures(soldierNames.Count); r++)
        {
            var standing = fight.Sides.Soldiers.Where(s => RankOf(s) == r).ToList();
            Assert.Equal(standing.Count > 0, field.Require("FieldSoldier_" + r).Active);
            var figure = b.Field.Ranks[r];
            Assert.Equal(standing.Count, figure.Soldiers);
            // A rank shows a count such as ×3 only from two soldiers up; for one or none both
            // sides of the comparison are empty, so the text itself is not checked.
            Assert.Equal(standing.Count > 1 ? "×" + standing.Count : "", figure.Soldiers > 1 ? figure.CountText : "");
            Assert.Equal(standing.Any(s => s.Stun != 0), figure.StunShown);
            Assert.Equal(standing.Any(s => s.Poison != 0), figure.PoisonShown);
        }
        var town = b.Field.Town!;
        Assert.Equal((float)g.State.Guild.WallHp / fight.WallMaxHp, town.Shown, 4);
        Assert.Equal(g.State.Guild.WallHp == 0, town.Fallen);

        // The report after the battle day counts what the field showed.
        var report = fight.Report;
        Assert.Equal(report.Fainted.Count, field.Children.Count(n => n.Name.StartsWith("KneelingHero_", StringComparison.Ordinal)));
        Assert.Equal(report.Fainted.Count + report.Fled.Count, fight.Joined.Count - Enumerable.Range(0, fight.Joined.Count).Count(i => field.Require("FieldHero_" + i).Active));
        // The starting army less the soldiers still counted in the ranks must equal those defeated
        // plus those who left.
        Assert.Equal(report.SoldiersDefeated + report.SoldiersLeft, soldierNames.Count - b.Field.Ranks.Sum(r => r.Soldiers));
    }

    private static List<Vector3> Places(Node field) =>
        field.SelfAndDescendants().Select(n => n.LocalPosition).ToList();

    [Fact]
    public void A_paused_battle_freezes_the_field_and_scrolling_the_log_back_leaves_it_as_it_plays()
    {
        using var watched = new GameFixture(seed: 5);
        List<Vector3>? frozen = null;
        bool stillFrozen = true, movesAgain = false;
        var plain = Play(watched, 0.5f, 4, during: (g, frame) =>
        {
            // Paused 40 s in for two seconds, in the middle of the fight.
            if (frame == 40 * 60 || frame == 42 * 60) g.Tap("StopButton");
            var field = g.Scene.Require(BattleField.NodeName);
            // The hook runs before Step, so the tap at frame 2400 acts in that frame's step and
            // 2401 sees the first paused positions. Frames 2402 to 2519 must equal them; after the
            // second tap, one differing frame up to 2699 is enough.
            if (frame == 40 * 60 + 1) frozen = Places(field);
            else if (frame > 40 * 60 + 1 && frame < 42 * 60) stillFrozen &= Places(field).SequenceEqual(frozen!);
            else if (frame > 42 * 60 && frame < 45 * 60) movesAgain |= !Places(field).SequenceEqual(frozen!);
        });
        Assert.NotNull(frozen);
        Assert.True(stillFrozen, "the field moved while the battle was paused");
        Assert.True(movesAgain, "the field stood still after the battle went on");

        // Same seed, speed, wins and pauses as the first run, so pressing Home is the only
        // difference between the two.
        using var scrolled = new GameFixture(seed: 5);
        var back = Play(scrolled, 0.5f, 4, during: (g, frame) =>
        {
            if (frame == 40 * 60 || frame == 42 * 60) g.Tap("StopButton");
            // The reader goes back to the first line now and then.
            if (frame % 300 == 150) g.Engine.Input.Key("Home");
        });
        Assert.Equal(plain.Battle.Field.Journal, back.Battle.Field.Journal);
        Assert.Equal(Places(plain.Field), Places(back.Field));
    }

    /// <summary>
    /// Up to twelve soldiers get a figure each. Beyond that they share, and in these cases the odd
    /// soldier goes to rank 0: 13 puts two there and one in each other rank, 25 puts three there
    /// and two in each other rank.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(12, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(13, new[] { 0, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(25, new[] { 0, 0, 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11 })]
    public void A_large_army_stands_in_twelve_ranks_of_consecutive_soldiers(int soldiers, int[] ranks)
    {
        Assert.Equal(ranks, Enumerable.Range(0, soldiers).Select(k => FieldLayout.RankOf(k, soldiers)));
        Assert.Equal(Math.Min(soldiers, FieldLayout.MaxArmyFigures), ranks.Distinct().Count());
    }

    [Fact]
    public void A_side_of_many_figures_is_drawn_smaller_and_stays_on_its_half()
    {
        foreach (int count in new[] { 1, 4, 12, 30 })
        {
            // The last two arguments bound the side in X, and the feet must stay between them
            // whatever the count.
            var slots = FieldLayout.Slots(count, -40, -600);
            Assert.All(slots, s => Assert.InRange(s.Feet.X, -600, -40));
            if (count == 30) Assert.True(slots.Max(s => s.Scale) < 0.8f, "thirty adventurers must shrink to fit");
        }
    }
}
