/*
 * Plays the battle scene through the GameFixture, from the opening to the return to "Main", and
 * checks the controls, the history rows and what reaches the save store. What a test sets up must
 * be in place before BattleDay loads the scene; WaitForStart then steps frames until the fight
 * loop runs, and RunUntilScene until the scene has changed. A defense may lead to a second scene,
 * the attack battle, so Battle(g) looks the BattleScreen up again on each call.
 */
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;

namespace Ginsa.Game.Tests.Battle;

public sealed class BattleSceneTests
{
    private static BattleScreen Battle(GameFixture g) => g.Get<BattleScreen>();

    /// <summary>
    /// Steps at most 1,800 frames, 30 seconds, and then fails if the opening has not handed over to
    /// the fight loop.
    /// </summary>
    private static void WaitForStart(GameFixture g)
    {
        for (int k = 0; k < 60 * 30 && !Battle(g).Fight.Running; k++) g.Step();
        Assert.True(Battle(g).Fight.Running);
    }

    /// <summary>Runs until another scene has loaded and run its first frame.</summary>
    private static void RunUntilScene(GameFixture g, string scene, double maxSeconds = 3000)
    {
        // Compares the scene object and not its name, because an attack battle follows a defense
        // as another scene that is also called "Battle".
        var start = g.Engine.Scene;
        for (double t = 0; t < maxSeconds && g.Engine.Scene == start; t += GameFixture.Frame) g.Step();
        Assert.Equal(scene, g.Scene.Name);
        g.Step();
    }

    [Fact]
    public void The_opening_presents_both_forces_then_starts_the_loop()
    {
        using var g = new GameFixture(seed: 3).BattleDay(BattleFixture.Hero("アリス"), BattleFixture.Hero("ベル"));
        var b = Battle(g);
        Assert.True(g.Scene.Require("SpeedButton").Active);   // the controls are there from the first second
        Assert.Equal("BG/DEF00", g.Scene.Require("BattleBG").Require<Image>().Sprite);
        WaitForStart(g);
        Assert.Equal("魔王軍: ゴブリン部隊", g.Scene.Require("EnemyTitle").Require<Text>().Value);
        Assert.Equal("防衛部隊 総戦力", g.Scene.Require("HeroTitle").Require<Text>().Value);
        Assert.True(g.Scene.Require("SpeedButton").Active);
        // The army is in the history as soon as the fight runs, before there is a result to go
        // with it.
        Assert.Equal(["ゴブリン 5体"], g.State.Battle.History.With(BattlePieces.Army).Select(r => r.Army));
        Assert.Equal(0, b.Fight.LinesLogged);   // the start step clears the log
        Assert.Equal("2", g.Scene.Require("HeroNoText").Require<Text>().Value);
        Assert.Equal((1000L).ToString(), g.Scene.Require("HeroHPText").Require<Text>().Value);
    }

    [Theory]
    [InlineData(Expedition.None, null)]
    [InlineData(Expedition.Weakened, "「討伐隊の活躍で魔王軍は弱体化しています！」")]
    [InlineData(Expedition.Failed, "「討伐隊は失敗したようですね・・・。」")]
    public void The_calendar_s_day_sizes_the_army_names_the_expedition_and_dates_the_history_row(Expedition weak, string? word)
    {
        using var g = new GameFixture(seed: 6);
        var lines = new List<string>();
        // Subscribed before BattleDay, since the opening may speak its lines as soon as the scene
        // is running.
        g.State.LineLogged += (text, _) => lines.Add(text);
        (g.State.Calendar.Year, g.State.Calendar.Month, g.State.Calendar.Day, g.State.Calendar.Weak) = (1003, 7, 12, weak);
        // The wins must be in the store before the scene loads; the same 7 goes into the expected
        // army size below.
        g.Engine.Save.Save("Number_of_wins", 7);
        g.BattleDay(BattleFixture.Hero("アリス", atk: 300), BattleFixture.Hero("ベル", atk: 300));
        var fight = Battle(g).Fight;
        WaitForStart(g);
        // The army kind is read from the fight and not fixed here, so what is checked is the count
        // for that kind, 7 wins and this expedition.
        Assert.Equal(EnemyForce.SoldierCount(7, fight.ArmyKind, attackBattle: false, weak), fight.Army.MaxCount);
        Assert.Equal(word is not null, lines.Contains(word ?? "「討伐隊"));
        Battle(g).ResolveButton();
        RunUntilScene(g, "Main");
        var h = g.State.Battle.History[0];
        Assert.Equal((1003, 7, 12), (h.Year, h.Month, h.Day));
    }

    [Fact]
    public void Defense_with_nobody_in_the_attack_unit_returns_home_with_the_results_in_the_cache_only()
    {
        // The only member of unit 1 is retired, so no attack battle follows and the next scene is
        // already "Main".
        using var g = new GameFixture(seed: 4).BattleDay(BattleFixture.Hero("アリス", atk: 300), BattleFixture.Hero("ベル", atk: 300),
            BattleFixture.Hero("引退", unit: 1) with { Retired = 1 });
        RunUntilScene(g, "Main");
        var store = g.Engine.Save;
        Assert.Equal([g.State.Battle.History.Single().Result], store.Load<List<string>>("BattleHistoryResult"));
        // The default of -1 tells a stored 0 from a key that is not there.
        Assert.Equal(0, store.Load("BattleQuestStart_F", -1));
        Assert.Equal(0, store.Load("turnATKDEF", -1));
        Assert.Equal(BattleKind.Defense, g.State.Battle.Kind);
        Assert.Null(store.PeekFile("BattleHistoryResult"));   // reaches the file with the next full save only
    }

    [Fact]
    public void An_active_attack_member_brings_the_attack_battle_then_home()
    {
        using var g = new GameFixture(seed: 5).BattleDay(BattleFixture.Hero("アリス", atk: 300),
            BattleFixture.Hero("ドラ", atk: 300, hp: 3000, unit: 1));
        // The defense ends first and a second "Battle" scene loads for the attack; the later call
        // waits for "Main".
        RunUntilScene(g, "Battle");
        Assert.Equal(BattleKind.Attack, g.State.Battle.Kind);
        Assert.False(g.State.Calendar.BattleBegun);   // the defense's exit ended the battle period
        Assert.Equal("BG/ATK00", g.Scene.Require("BattleBG").Require<Image>().Sprite);
        Assert.False(g.Scene.Require("TimeBar").Active);
        RunUntilScene(g, "Main");
        Assert.Equal([BattleKind.Defense, BattleKind.Attack], g.State.Battle.History.Select(r => r.Kind));
        Assert.Equal(0, g.State.Battle.History.Unfinished);
        // Leaving the attack battle sets the kind back, so it does not stay on Attack for the next
        // battle day.
        Assert.Equal(BattleKind.Defense, g.State.Battle.Kind);
    }

    [Fact]
    public void Speed_button_cycles_the_pace_and_writes_it_to_the_file_at_once()
    {
        using var g = new GameFixture(seed: 6).BattleDay(BattleFixture.Hero("アリス"));
        WaitForStart(g);
        var picture = g.Scene.Require("SpeedButton").Require<Image>();
        var seen = new List<(float, string?, object?)>();
        // BattleDay starts at 0.001, the last pace, so the first tap wraps round to 1.2 and the
        // fourth is back at 0.001.
        for (int k = 0; k < 4; k++)
        {
            g.Tap("SpeedButton");
            seen.Add((g.State.Battle.LogSpeed, picture.Sprite, g.Engine.Save.PeekFile("LogSpeed")));
        }
        Assert.Equal(new (float, string?, object?)[]
        {
            (1.2f, "SpeedButton/Speed_1", 1.2f), (0.5f, "SpeedButton/Speed_2", 0.5f),
            (0.1f, "SpeedButton/Speed_3", 0.1f), (0.001f, "SpeedButton/Speed_4", 0.001f),
        }, seen);
    }

    [Fact]
    public void Pause_freezes_the_fight_and_resuming_goes_on()
    {
        // High HP and an attack of 1 keep the fight going, so the log stops growing because of the
        // pause and not because the battle is over.
        using var g = new GameFixture(seed: 7).BattleDay(BattleFixture.Hero("アリス", hp: 100_000, atk: 1), BattleFixture.Hero("ベル", hp: 100_000, atk: 1));
        WaitForStart(g);
        g.Wait(2);
        g.Tap("StopButton");
        var b = Battle(g);
        Assert.True(b.Fight.Paused);
        Assert.Equal("SpeedButton/ALLSTOP_1", g.Scene.Require("StopButton").Require<Image>().Sprite);
        Assert.True(g.Scene.Require("PauseExplanation").Active);
        g.Wait(1);   // steps already under way finish
        long lines = b.Fight.LinesLogged;
        g.Wait(10);
        Assert.Equal(lines, b.Fight.LinesLogged);
        g.Tap("StopButton");
        Assert.False(b.Fight.Paused);
        Assert.False(g.Scene.Require("PauseExplanation").Active);
        g.Wait(2);
        Assert.True(b.Fight.LinesLogged > lines);
        Assert.Same(b, Battle(g));   // still the same battle
        // Taken while the fight runs: pausing through the log's button must neither change this
        // picture nor give it to StopButton.
        var logPicture = g.Scene.Require("LogStopButton").Require<Image>().Sprite;
        Assert.NotEqual(g.Scene.Require("StopButton").Require<Image>().Sprite, logPicture);
        g.Tap("LogStopButton");
        Assert.True(b.Fight.Paused);
        g.Tap("LogStopButton");   // pause only: a second press does not resume
        Assert.True(b.Fight.Paused);
        Assert.NotEqual(g.Scene.Require("StopButton").Require<Image>().Sprite, logPicture);
        Assert.Equal(logPicture, g.Scene.Require("LogStopButton").Require<Image>().Sprite);
    }

    [Fact]
    public void A_defense_without_adventurers_says_so_and_the_town_fights_alone()
    {
        using var g = new GameFixture(seed: 8).BattleDay();
        var rows = g.Scene.Require("MessageOBJ");
        var seen = new HashSet<string>();
        // Reads the rows on each of 360 frames, because the start of the fight clears the log and
        // the opening's lines with it.
        for (int k = 0; k < 60 * 6; k++)
        {
            g.Step();
            foreach (var row in rows.Children) seen.Add(row.Require<Text>().Value);
        }
        Assert.Contains("「だ・・・誰もいません！", seen);
        Assert.Contains("　街の方の頑張りに期待しましょう！」", seen);
        Assert.DoesNotContain("「以上が防衛部隊の戦力となります！」", seen);
        RunUntilScene(g, "Main");
        Assert.NotEqual("勝利", g.State.Battle.History.Single().Result);   // nobody stood: narrow or lost
    }
}
