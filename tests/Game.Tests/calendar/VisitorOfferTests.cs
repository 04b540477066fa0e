/*
 * Drives visits of the scout, the commander and the researcher through a running game and compares
 * the log, the funds, the figures and the calendar state at set moments. A test sets the met and
 * pending flags, starts the visit with VisitOf or a landing, then waits for lines or for the offer
 * window. The flags must be set before the visit starts, since they choose between introduction,
 * report and offer. Many waits are cut close to the dialogue's own timing, so a changed delay
 * breaks them. Outcomes are drawn at random, so tests accept either result or try several seeds.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;
using Ginsa.Game.Tests.Roster;

namespace Ginsa.Game.Tests.Calendar;

/// <summary>The experts of visitor event 5: dialogue timing, the offer window and each outcome.</summary>
public sealed class VisitorOfferTests
{
    private const string Window = "event05a01_OBJ";

    /// <summary>
    /// Reads the amount as the window displays it, unit included, so comparisons are with text such
    /// as "320 G".
    /// </summary>
    private static string Offer(GameFixture g) => g.Calendar().Offer.Amount.Value;

    /// <summary>A known scout or commander at his offer window, with 3 recruits.</summary>
    private static GameFixture AtOfferWindow(int which)
    {
        var g = VisitorGame.OnCalendar(recruits: 3, money: 10_000);
        var cal = g.Calendar();
        // With both marked as met the talk skips the introduction and leads to the offer; no
        // scouting is pending, so the scout has no result to report first.
        cal.State.Calendar.CommanderMet = cal.State.Calendar.ScoutMet = true;
        g.VisitOf(which);
        g.WaitUntilShown(Window);
        return g;
    }

    private static bool Clickable(GameFixture g, string button) => g.Scene.Require(button).Require<Button>().Interactable;

    [Fact]
    public void The_first_scout_visit_introduces_him_and_the_window_steps_within_the_funds()
    {
        // One recruit gives a step of 160, and 500 G is no multiple of it, so the presses meet the
        // limit of the funds midway through a step.
        using var g = VisitorGame.OnCalendar(recruits: 1, money: 500);
        var cal = g.Calendar();
        g.LandOn(5);
        g.Wait(0.2);
        Assert.Equal([g.State.Guild.AssistantName + "「マスターにお客様です」"], g.Log());
        Assert.Equal("Event5", g.State.Help.Topic);
        g.Wait(1);
        Assert.Equal(VisitorRules.Scout, cal.Experts.Which);
        Assert.True(cal.Scene.Require("CharaD").Active, "the scout comes in");
        Assert.Equal(["「はじめまして。俺はザンバル」"], g.Log());
        Assert.True(cal.State.Calendar.ScoutMet);
        g.Wait(10.15);
        Assert.False(g.Scene.Require(Window).Active, "the window opens 10.2 s after he arrives");
        g.Wait(0.1);
        Assert.True(g.Scene.Require(Window).Active);
        Assert.Equal("0 G", Offer(g));

        var seen = new List<string>();
        var up = "event05a_ButtonUP";
        foreach (var press in new[] { up, up, up, up, up, "event05a_ButtonDown" })
        {
            g.Tap(press);
            seen.Add(Offer(g));
            Assert.Empty(g.Log()); // the scout does not react
        }
        // The fourth press would make 640 and is held at the funds, the fifth changes nothing, and
        // lowering takes a full step off 500 rather than going back to 480.
        Assert.Equal(["160 G", "320 G", "480 G", "500 G", "500 G", "340 G"], seen); // a step of 80 × (1 recruit + 1)
        Assert.Equal(160, g.State.Calendar.StepCost);

        g.Tap("event05a_ButtonClose");
        // 500 less the offer of 340 leaves 160; that it equals the step is chance.
        Assert.Equal(160, g.Window().Money);
        g.Wait(0.55);
        Assert.Equal(["「じゃあ、行ってくるね」"], g.Log());
        // The draw may go either way, but a result must be pending by now, and the icon checked
        // below shows for both.
        Assert.Contains(cal.State.Calendar.Scouting, new[] { ScoutReport.Found, ScoutReport.Failed });
        g.WaitForTurnEnd();
        Assert.True(cal.Scene.Require("IconD").Active, "the scouting icon shows while a result is pending");
    }

    [Fact]
    public void Going_home_during_a_visit_puts_the_calendar_away_with_nobody_on_its_stage()
    {
        using var g = AtOfferWindow(VisitorRules.Commander);
        var cal = g.Calendar();
        // A pending result is planted so that IconD is lit too; going home has to clear it along
        // with the figure.
        cal.State.Calendar.Scouting = ScoutReport.Found;
        cal.ShowIcons();
        Assert.True(cal.Figure(VisitorRules.Commander).Active && cal.Scene.Require("IconD").Active && cal.DayUnderWay);
        // The strip must be away at this point, or its place after going home would prove nothing.
        Assert.NotEqual(CalendarScreen.StripShownX, cal.Scene.Require("CalenderOBJ").LocalPosition.X);
        g.Get<HomeScreen>().GoHome();
        Assert.False(cal.DayUnderWay);
        Assert.DoesNotContain(new[] { cal.Scene.Require("CharaA"), cal.Scene.Require("CharaB"), cal.Scene.Require("CharaC"), cal.Scene.Require("CharaD"), cal.Scene.Require("IconB"), cal.Scene.Require("IconD"), cal.Scene.Require("CalOBJ") }, n => n.Active);
        Assert.Equal(CalendarScreen.StripShownX, cal.Scene.Require("CalenderOBJ").LocalPosition.X);
    }

    /// <summary>Confirming blocks all three buttons until the window opens again: a double click pays
    /// once, and the paid offer can no longer be raised or dropped to nothing.</summary>
    [Fact]
    public void A_confirmed_offer_is_paid_once_and_cannot_change()
    {
        using var g = AtOfferWindow(VisitorRules.Scout);
        var cal = g.Calendar();
        // One step with 3 recruits is 80 × (3 + 1) = 320 G, the sum that has to be paid exactly
        // once below.
        g.Tap("event05a_ButtonUP");
        var confirm = g.Scene.Require("event05a_ButtonClose").Require<Button>();
        Assert.True(confirm.Click());
        Assert.False(confirm.Click(), "a second click on confirm is refused");
        Assert.False(Clickable(g, "event05a_ButtonUP") || Clickable(g, "event05a_ButtonDown"), "raise and lower are blocked");
        // These calls reach the visit without the buttons, so the paid offer must be guarded there
        // as well: the amount stays at 320 G and the money at 9680.
        cal.Experts.Answer(1);
        cal.Experts.Answer(2);
        Assert.Equal("320 G", Offer(g));
        Assert.Equal(10_000 - 320, g.Window().Money);
        g.Wait(0.55);
        Assert.Equal(["「じゃあ、行ってくるね」"], g.Log());
        g.WaitForTurnEnd();
        // Money is compared again after the turn, which would show a second payment made later in
        // the visit.
        Assert.Equal(10_000 - 320, g.Window().Money);

        // The confirmation left the buttons blocked, so the commander's window has to free them
        // and start from 0 again.
        g.VisitOf(VisitorRules.Commander);
        g.WaitUntilShown(Window);
        Assert.True(Clickable(g, "event05a_ButtonUP") && Clickable(g, "event05a_ButtonClose"), "a new window takes presses again");
        Assert.Equal("0 G", Offer(g));
    }

    /// <summary>
    /// Covers both pending results: 2 ends in an apology and the end of the turn, 1 in a new member
    /// and the member screen. Scouting is back at None after either.
    /// </summary>
    [Theory]
    [InlineData(2, "ごめんね、良い人いなかったよ")]
    [InlineData(1, null)]
    public void A_pending_scouting_is_reported_at_his_next_visit(int scouting, string? sorry)
    {
        using var g = VisitorGame.OnCalendar(recruits: 3);
        var cal = g.Calendar();
        cal.State.Calendar.ScoutMet = true;
        cal.State.Calendar.Scouting = (ScoutReport)scouting;
        g.VisitOf(VisitorRules.Scout);
        // No wait comes before this, so the opening lines must be logged within StartVisit itself.
        Assert.Equal(["ザンバル", "「スカウトの結果なんだけど・・・"], g.Log());
        g.Wait(2.05);
        if (sorry is not null)
        {
            Assert.Equal("　" + sorry, g.Log()[^1]);
            g.WaitForTurnEnd();
            Assert.Equal(ScoutReport.None, cal.State.Calendar.Scouting);
            Assert.Equal(3, g.State.Member.Recruited);
            Assert.False(cal.Scene.Require("IconD").Active);
            Assert.Equal([ExpertVisit.ScoutFailedLine], g.Log());   // the failure stays when the talk is cleared
            return;
        }
        Assert.Equal("　この人を紹介するよ", g.Log()[^1]);
        g.Wait(2);
        Assert.Equal(ScoutReport.None, cal.State.Calendar.Scouting);
        Assert.Equal(4, g.State.Member.Recruited);
        // Cards are numbered from 0, so the fourth member is on card 0003.
        Assert.NotNull(g.Scene.Find(MemberCards.CardPrefix + "0003"));
        Assert.True(g.Scene.Require("CloseButtonOBJ").ActiveInHierarchy, "the new member's card can be closed");
        Assert.DoesNotContain(g.Scene.Require("CalenderOBJ").Children, c => c.Name.StartsWith(CalendarScreen.CellPrefix, StringComparison.Ordinal));
        Assert.True(cal.DayUnderWay); // the visit ends on the member screen; going home ends it
        g.Tap("CloseButtonOBJ");
        Assert.False(cal.DayUnderWay);
    }

    [Fact]
    public void The_commander_reacts_to_the_offer_logs_his_figures_and_may_weaken_the_army()
    {
        using var g = VisitorGame.OnCalendar(recruits: 3, money: 10_000);
        var cal = g.Calendar();
        cal.State.Calendar.CommanderMet = true;
        g.VisitOf(VisitorRules.Commander);
        g.Wait(0.45);
        Assert.Equal(["セレスタ", "「再度討伐隊を組織する事になった", "　資金援助を頼む」"], g.Log());
        // At 2.35 s after his arrival the window is still closed and at 2.45 s it takes presses,
        // so the opening is held to a tenth of a second.
        g.Wait(1.9);
        Assert.False(g.Scene.Require(Window).Active);
        g.Wait(0.1);
        g.Tap("event05a_ButtonUP");
        Assert.Equal(["セレスタ「・・・・」"], g.Log());
        // The step is 100 × (guild level 1 + 1) = 200 G, so the second press makes 400, a fifth of
        // the full 2000. The empty log shows that the line from the first press is taken away as
        // well.
        g.Tap("event05a_ButtonUP");
        Assert.Empty(g.Log()); // exactly two steps: no reaction
        Assert.Equal("400 G", Offer(g));
        g.Tap("event05a_ButtonClose");
        Assert.Equal(10_000 - 400, g.Window().Money);
        g.Wait(0.96);
        Assert.Equal(["セレスタ", "「協力に感謝する」"], g.Log());
        // Both figures come from the step of 200 and not from the 400 offered: 200 × 15 = 3000 and
        // 200 × 10 = 2000.
        Assert.Equal(["ScoutMoney:400", "cost * 15f:3000", "cost * 10f:2000"], g.Platform.LogLines.TakeLast(3));
        // Success and failure are both allowed, and either leaves IconB showing once he has gone.
        Assert.Contains(g.State.Calendar.Weak, new[] { Expedition.Weakened, Expedition.Failed });
        g.Wait(2);
        Assert.False(cal.DayUnderWay);
        Assert.False(cal.Scene.Require("CharaB").Active);
        Assert.True(cal.Scene.Require("IconB").Active);
    }

    [Fact]
    public void An_offer_above_the_funds_is_refused_and_an_offer_of_nothing_is_declined()
    {
        using var g = AtOfferWindow(VisitorRules.Commander);
        g.Tap("event05a_ButtonUP");
        g.Tap("event05a_ButtonUP");
        // Raising stops at the funds, so the money is cut after the raise to get an offer above
        // it: 400 offered with 100 left.
        g.Window().Money = 100;
        g.Tap("event05a_ButtonClose");
        Assert.Equal([(ExpertVisit.FundsShortMessage, 3)], g.Window().LogLines());
        Assert.Equal(100, g.Window().Money);
        Assert.True(Clickable(g, "event05a_ButtonDown") && Clickable(g, "event05a_ButtonClose"), "the offer can still be changed");

        // Two steps down bring 400 back to 0, and confirming 0 is a refusal: no money goes, no
        // expedition figures are logged and Weak stays None.
        g.Tap("event05a_ButtonDown");
        g.Tap("event05a_ButtonDown");
        g.Tap("event05a_ButtonClose");
        Assert.Equal(100, g.Window().Money);
        g.Wait(0.96);
        Assert.Equal(["セレスタ", "「そうか、残念だ」"], g.Log());
        Assert.DoesNotContain(g.Platform.LogLines, l => l.StartsWith("ScoutMoney:", StringComparison.Ordinal));
        g.WaitForTurnEnd();
        Assert.Equal(Expedition.None, g.State.Calendar.Weak);
    }

    /// <summary>A retired expert (adventurer 0) passes every skill on to adventurer 1, who has none.</summary>
    private static GameFixture ResearchersGuild(int seed, int sourceValue = 1200, int heirValue = 0)
    {
        var g = VisitorGame.OnCalendar(recruits: 2, seed: seed, money: 100_000);
        var s = g.State.Member;
        // All twelve skills get the same values, so the result does not depend on which one the
        // researcher asks for.
        for (int k = 1; k <= 12; k++)
        {
            s.Adventurers[0].Skills[(Skill)k] = sourceValue;
            s.Adventurers[1].Skills[(Skill)k] = heirValue;
        }
        // Retirement bars adventurer 0 from being the heir but not from being the source, as
        // FindHeir and FindSource have it.
        s.Adventurers[0].Retired = true;
        g.Calendar().State.Calendar.ResearcherMet = true;
        return g;
    }

    /// <summary>
    /// Success is drawn, so the test plays seeds from 1 on until it has seen both outcomes, 20
    /// seeds at the most.
    /// </summary>
    [Fact]
    public void The_researcher_passes_a_mastered_skill_to_another_adventurer_when_the_money_works()
    {
        int successes = 0, failures = 0;
        for (int seed = 1; seed <= 20 && (successes == 0 || failures == 0); seed++)
        {
            using var g = ResearchersGuild(seed);
            var cal = g.Calendar();
            var names = g.State.Member.Each(a => a.Name);
            // Her talk runs in stages: the skill she seeks, the source named by 3.05 s, the heir
            // by 5.05 s, then the offer.
            g.VisitOf(VisitorRules.Researcher);
            g.Wait(0.25);
            Assert.Equal("リュネ", g.Log()[0]);
            Assert.Contains(g.Log()[1], VisitorRules.ResearcherSkillLines);
            g.Wait(2.8);
            Assert.Equal("　おぉ！" + names[0] + "がいるね", g.Log()[^1]);
            g.Wait(2);
            Assert.Equal("　継承するのは" + names[1] + "が良さそうだね", g.Log()[^1]);
            g.WaitUntilShown(Window);
            // One press more than the ten steps an offer can hold: the eleventh must leave the
            // amount as it is.
            for (int i = 0; i < 11; i++) g.Tap("event05a_ButtonUP");
            Assert.Equal("2100 G", Offer(g)); // ten steps of 70 × (level 1 + 2 recruits)
            Assert.Equal(["リュネ「いい・・・」"], g.Log());
            g.Tap("event05a_ButtonClose");
            // The skill is drawn, so it is read from the visit to know which entry of each
            // adventurer's skills to check.
            int skill = cal.Experts.HeirSkill;
            g.Wait(3.3);
            // The log tells which outcome was drawn, and the skills must then agree with it.
            bool success = g.Log().Contains("「成功したよ！見てあげて！」");
            Assert.Equal(success
                ? ["「お・・・・おお・・・？」", "「成功したよ！見てあげて！」"]
                : ["「お・・・・おお・・・？」", "「へへ・・・失敗しちゃった", "　ごめんね・・・」"], g.Log());
            g.WaitForTurnEnd();

            // Inheritance copies rather than moves: the source keeps 1200, while the heir goes
            // from 0 to 1000, or stays at 0 on failure.
            Assert.Equal(1200, g.State.Member.Adventurers[0].Skills[(Skill)skill]);
            Assert.Equal(success ? 1000 : 0, g.State.Member.Adventurers[1].Skills[(Skill)skill]);
            if (success)
            {
                successes++;
                Assert.True(cal.Experts.HeirOnCard);
                Assert.True(g.Scene.Require("MemberUI").Active, "the heir's card is shown");
                Assert.NotNull(g.Scene.Find(MemberCards.CardPrefix + "0001"));
                // HeirOnCard outlasts the turn and is cleared by going home.
                g.Get<HomeScreen>().GoHome();
                Assert.False(cal.Experts.HeirOnCard);
            }
            else
            {
                failures++;
                Assert.False(cal.Experts.HeirOnCard);
            }
            // The fee is gone in either case; a failure does not return it.
            Assert.Equal(100_000 - 2100, g.Window().Money);
        }
        Assert.True(successes > 0 && failures > 0, $"{successes} successes and {failures} failures in the seeds tried");
    }

    /// <summary>
    /// The first row is one point short of the 1200 a source needs; in the second the only possible
    /// heir has 1000, which already counts as knowing the skill.
    /// </summary>
    [Theory]
    [InlineData(1199, 0, "　いないか")]
    [InlineData(1200, 1000, "　あー・・・みんなできるのね")]
    public void Without_a_source_or_an_heir_the_researcher_leaves_without_an_offer(int sourceValue, int heirValue, string line)
    {
        using var g = ResearchersGuild(1, sourceValue, heirValue);
        long money = g.Window().Money;
        g.VisitOf(VisitorRules.Researcher);
        g.Wait(3.05);
        Assert.Equal(line, g.Log()[^1]);
        g.WaitForTurnEnd();
        Assert.False(g.Scene.Require(Window).Active);
        Assert.Equal(money, g.Window().Money);
    }

    [Fact]
    public void The_researchers_first_visit_only_introduces_her()
    {
        using var g = ResearchersGuild(1);
        var cal = g.Calendar();
        // This guild has both a source and an heir, so the cleared flag alone is what keeps the
        // offer away.
        cal.State.Calendar.ResearcherMet = false;
        g.VisitOf(VisitorRules.Researcher);
        g.Wait(6.05);
        Assert.Equal("　このギルドにはまだいないようね。出直すわ」", g.Log()[^1]);
        g.WaitForTurnEnd();
        Assert.True(cal.State.Calendar.ResearcherMet);
        Assert.False(g.Scene.Require(Window).Active);
        Assert.All(Enumerable.Range(1, 12), k => Assert.Equal(0, g.State.Member.Adventurers[1].Skills[(Skill)k]));
    }

    /// <summary>The strip's dark backdrop leaves and returns with the strip instead of staying behind as an
    /// empty panel while the expert stands in the strip's place.</summary>
    [Fact]
    public void The_strip_backdrop_slides_away_and_back_with_the_strip()
    {
        using var g = VisitorGame.OnCalendar(recruits: 3);
        var cal = g.Calendar();
        cal.State.Calendar.ScoutMet = true;
        // A failed result makes him report and leave without an offer, so the strip goes and
        // returns with no input from the test.
        cal.State.Calendar.Scouting = ScoutReport.Failed;
        // Backdrop and strip are separate nodes; the distance between them at rest is what must
        // hold while they move.
        float shownX = cal.Scene.Require("StripBG").LocalPosition.X, offset = shownX - cal.Scene.Require("CalenderOBJ").LocalPosition.X;
        g.VisitOf(VisitorRules.Scout);
        g.Wait(0.5);
        // Half a second in, the strip must be between its two ends, which shows that it slides and
        // does not jump; by 1.1 s it has arrived.
        Assert.InRange(cal.Scene.Require("CalenderOBJ").LocalPosition.X, CalendarScreen.StripAwayX + 1, CalendarScreen.StripShownX - 1);
        Assert.Equal(cal.Scene.Require("CalenderOBJ").LocalPosition.X + offset, cal.Scene.Require("StripBG").LocalPosition.X, 0.01f);
        g.Wait(0.6);
        Assert.Equal(CalendarScreen.StripAwayX + offset, cal.Scene.Require("StripBG").LocalPosition.X, 0.01f);
        g.WaitForTurnEnd();
        g.Wait(0.5);
        Assert.Equal(shownX, cal.Scene.Require("StripBG").LocalPosition.X, 0.01f);
    }

    /// <summary>A first meeting's talk takes about twelve seconds to the offer; the player who has read it
    /// brings each next line with a click or Enter, in the same order, and the offer opens as it would.</summary>
    [Theory]
    [InlineData("Enter")]
    [InlineData("click")]
    public void The_experts_talk_moves_on_with_a_click_or_Enter(string how)
    {
        // A first game plays the talk without presses to give the expected log; both games use the
        // same seed, roster and money, so their lines can be compared one to one.
        using var unhurried = VisitorGame.OnCalendar(recruits: 3, money: 10_000);
        unhurried.VisitOf(VisitorRules.Scout);
        unhurried.WaitUntilShown("event05a01_OBJ");
        var lines = unhurried.Log();

        using var g = VisitorGame.OnCalendar(recruits: 3, money: 10_000);
        g.VisitOf(VisitorRules.Scout);
        g.Step();
        Assert.True(g.Scene.Require(CalendarScreen.TalkCoverName).ActiveInHierarchy, "the talk can be hurried");
        // Each pass makes one press and runs one frame, too little time for the talk to move on by
        // itself; the bound of twelve ends the loop if the presses do nothing.
        for (int i = 0; i < 12 && !g.Scene.Require("event05a01_OBJ").ActiveInHierarchy; i++)
        {
            if (how == "Enter") g.Press("Enter");
            else Assert.Null(g.Engine.Input.Click(g.Scene.Require(CalendarScreen.TalkCoverName)));
            g.Step();
        }
        Assert.True(g.Scene.Require("event05a01_OBJ").ActiveInHierarchy, "the offer opened within a dozen presses");
        // Hurrying may shorten the pauses, but the log at the offer must not lack, repeat or
        // reorder a line.
        Assert.Equal(lines, g.Log());
        Assert.False(g.Scene.Require(CalendarScreen.TalkCoverName).ActiveInHierarchy, "the cover gives way to the offer");
    }
}
