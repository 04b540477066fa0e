using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Tests.Economy;
using Ginsa.Game.Tests.Ui;

namespace Ginsa.Game.Tests.Calendar;

/// <summary>Warnings before harm: the wall at 0 or below a tenth of its built durability, and an attack unit
/// far weaker than the next attack's army, said in red once per period at home and in the calendar.</summary>
public sealed class DangerWarningTests
{
    /// <summary>
    /// Loaded once and shared by the forecast and by the battles, so both work from the same enemy
    /// figures.
    /// </summary>
    private static readonly BattleTables Tables = BattleTables.Load(new FileResources(GameFixture.ResourceFolder));

    /// <summary>A unit of fighters with agility 10, as the fought matches below field them, and no skills.</summary>
    private static ArmyForecast.Force Unit(int count, long hp, double atk, double def) => new(count, hp, atk, def, MeanAgi: 10);

    /// <summary>
    /// Each row holds a name for failure messages, the unit, the wins that decide the enemy army,
    /// and whether the unit counts as far weaker.
    /// </summary>
    public static TheoryData<string, ArmyForecast.Force, int, bool> Matches => new()
    {
        // 25 orcs (wins 9): one fresh recruit falls long before, five seasoned fighters win the exchange.
        { "one recruit against 25 orcs", Unit(1, 60, 10, 8), 9, true },
        { "a sturdy pair against 25 orcs", Unit(2, 700, 20, 15), 9, false },
        { "five seasoned fighters against 25 orcs", Unit(5, 2000, 60, 40), 9, false },
        { "one recruit against the first 5 goblins", Unit(1, 50, 10, 8), 1, false },
        { "one recruit against 15 kobolds", Unit(1, 50, 10, 8), 5, true },
        { "a weak pair against 25 skeletons", Unit(2, 80, 12, 8), 8, true },
        { "three fighters against the 45 of wins 15", Unit(3, 800, 30, 20), 15, true },
        { "nobody in the unit: no attack battle to fear", default, 9, false },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public void The_attack_unit_is_far_weaker_only_when_it_would_fall_long_before_the_army(string match, ArmyForecast.Force unit, int wins, bool farWeaker)
    {
        var (_, army) = ArmyForecast.ExpectedArmy(Tables, wins, attackBattle: true, Expedition.None);
        Assert.True(farWeaker == ArmyForecast.FarWeaker(unit, army), $"{match}: endurance {ArmyForecast.Endurance(unit, army):F3}");
    }

    /// <summary>The forecast against the battle itself: each match fought out headless over many seeds.</summary>
    [Theory]
    [MemberData(nameof(Matches))]
    public void The_forecast_agrees_with_fought_attack_battles(string match, ArmyForecast.Force unit, int wins, bool farWeaker)
    {
        // An empty unit is not far weaker by the forecast, yet it has no fighters to win half the
        // battles, so the comparison below cannot apply to it.
        if (unit.Count == 0) return;
        const int fights = 40;
        int won = 0;
        // The seed fixes a battle's random draws, and a fresh state keeps one fight from affecting
        // the next. The seed is named in the message if the battle does not end.
        for (int seed = 1; seed <= fights; seed++)
        {
            var state = new GameState();
            state.Battle.Kind = BattleKind.Attack;
            state.Battle.Wins = wins;
            state.Battle.LogSpeed = LogSpeedCycle.Fastest;
            // Hit points are shared out by whole-number division, so 800 over 3 fighters gives 266
            // each. The enum is written as Game.Roster.Unit because the helper method Unit hides
            // its short name in this class.
            for (int k = 0; k < unit.Count; k++)
                FighterRoster.Add(state.Member, new AdventurerSheet("冒険者" + k, unit.Hp / unit.Count, (long)unit.MeanAtk, (long)unit.MeanDef, 10, 5, Unit: Game.Roster.Unit.Attack));
            var battle = new HeadlessBattle(state, new GameRandom(seed), Tables).Begin();
            Assert.True(battle.RunToEnd(), $"{match}: battle {seed} did not end");
            if (state.Battle.History[^1].Result == "勝利") won++;
        }
        // Of 40 fights, a far weaker unit may win at most 8 and another must win at least 20. A
        // result from 9 to 19 fails with either verdict, so borderline matches do not belong in
        // the table.
        Assert.True(farWeaker ? won <= fights / 5 : won >= fights / 2, $"{match}: won {won} of {fights}");
    }

    /// <summary>Quicker fighters and mastered skills make the same unit last longer against the same army.</summary>
    [Fact]
    public void Agility_and_skills_count_for_the_unit()
    {
        var (_, army) = ArmyForecast.ExpectedArmy(Tables, 9, attackBattle: true, Expedition.None);
        var plain = Unit(3, 300, 20, 12);
        double e = ArmyForecast.Endurance(plain, army);
        Assert.True(ArmyForecast.Endurance(plain with { MeanAgi = 40 }, army) > e, "agility");
        Assert.True(ArmyForecast.Endurance(plain with { SkillsPerMember = 2 }, army) > e, "skills");
        Assert.Equal(e, ArmyForecast.Endurance(plain with { MeanAgi = 0 }, army) * Math.Pow(10 / army.MeanAgi, ArmyForecast.AgilityWeight), 6);
    }

    [Fact]
    public void The_expected_army_follows_the_battles_own_size_and_kind()
    {
        var (name, army) = ArmyForecast.ExpectedArmy(Tables, 9, attackBattle: true, Expedition.None);
        Assert.Equal(("オーク", EnemyForce.SoldierCount(9, 4, true, Expedition.None)), (name, army.Count));
        Assert.Equal((long)(20 * 1.1 * army.Count), army.Hp);
    }

    private static List<(string Text, int Colour)> Warnings(GameFixture g) =>
        g.Get<LogWindow>().LogLines().Where(l => l.Text.StartsWith("【警告】", StringComparison.Ordinal)).ToList();

    /// <summary>Every row of the warnings: the headings and the red rows after them.</summary>
    private static List<(string Text, int Colour)> WarningRows(GameFixture g) =>
        g.Get<LogWindow>().LogLines().Where(l => l.Colour == (int)DangerWarnings.Colour).ToList();

    [Theory]
    [InlineData(0L, 100L, true)]
    [InlineData(90L, 1000L, true)]
    [InlineData(100L, 1000L, false)]   // exactly a tenth is not below it
    [InlineData(400L, 400L, false)]
    public void A_wall_at_0_or_below_a_tenth_of_its_peak_is_warned_in_red_at_home(long hp, long peak, bool warned)
    {
        using var g = HomeGame.Start(s => { s.Save("Defense_A_HP", hp); s.Save("WallPeakHP", peak); });
        var lines = Warnings(g);
        if (!warned) { Assert.Empty(lines); return; }
        Assert.Single(lines);
        Assert.All(WarningRows(g), l => Assert.Equal((int)DangerWarnings.Colour, l.Colour));
        Assert.Contains("設備画面で防御壁を強化", string.Concat(WarningRows(g).Select(l => l.Text)));
    }

    [Fact]
    public void Each_place_says_a_danger_once_per_period()
    {
        using var g = HomeGame.Start(s => s.Save("Defense_A_HP", 0L));
        var home = g.Get<HomeScreen>();
        Assert.Single(Warnings(g));
        home.GoHome();
        g.Wait(0.5);
        Assert.Empty(Warnings(g));                                    // said already this period
        home.OpenCalendar();
        g.Wait(6);
        Assert.Equal(DangerWarnings.WallDown, WarningRows(g).Select(w => w.Text));   // the calendar says it once too
        g.State.Battle.History.AddArmy("ゴブリン 5体");          // a battle day ends the period
        g.State.Battle.History.AddResult("敗北");
        g.State.Battle.History.AddEnd(BattleKind.Defense, 1001, 3, 1);
        home.GoHome();
        g.Wait(0.5);
        Assert.Single(Warnings(g));
    }

    [Fact]
    public void A_lone_recruit_in_the_attack_unit_against_a_large_army_is_warned_with_what_to_do()
    {
        using var g = UiGame.Home();
        var members = g.Get<MemberScreen>();
        members.AddMember(0);
        members.AddMember(0);
        g.State.Member.Adventurers[0].Unit = Game.Roster.Unit.Attack;
        g.State.Member.Adventurers[1].Unit = Game.Roster.Unit.Defense;
        g.State.Battle.Wins = 9;
        g.Get<HomeScreen>().GoHome();
        g.Wait(0.5);
        Assert.Single(Warnings(g));
        var text = string.Concat(WarningRows(g).Select(l => l.Text));
        Assert.Contains("オーク", text);
        Assert.Contains("メンバー画面で所属を見直す", text);
    }

    /// <summary>An empty unit is said before the battle day: nobody defends the town, or no attack is made.
    /// A guild with nobody active yet is not told to place anyone.</summary>
    [Theory]
    [InlineData(0, 0, new string[0])]
    [InlineData(1, 1, new string[0])]
    [InlineData(0, 1, new[] { "【警告】防衛隊に誰もいません" })]
    [InlineData(2, 0, new[] { "【警告】攻撃隊に誰もいません" })]
    [InlineData(1, -1, new[] { "【警告】攻撃隊に誰もいません" })]   // the only attacker has retired
    public void An_empty_unit_is_warned_with_what_it_means(int defenders, int attackers, string[] headings)
    {
        using var g = UiGame.Home();
        var members = g.Get<MemberScreen>();
        var m = g.State.Member;
        for (int i = 0; i < defenders; i++) { members.AddMember(0); m.Adventurers[^1].Unit = Game.Roster.Unit.Defense; }
        for (int i = 0; i < Math.Abs(attackers); i++) { members.AddMember(0); m.Adventurers[^1].Unit = Game.Roster.Unit.Attack; m.Adventurers[^1].Retired = attackers < 0; }
        g.Get<HomeScreen>().GoHome();
        g.Wait(0.5);
        Assert.Equal(headings, Warnings(g).Select(w => w.Text));
        Assert.All(WarningRows(g), l => Assert.Equal((int)DangerWarnings.Colour, l.Colour));
    }
}
