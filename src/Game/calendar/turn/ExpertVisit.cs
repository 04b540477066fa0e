using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>Visitor event 5: one of the three experts comes, introduces himself or herself once, and
/// makes an offer whose window waits for the player (ExpertVisit.Offer.cs). Every step is a delay after
/// the one before, on the day turn's stage; the figures and the window are its <see cref="IExpertStage"/>'s.</summary>
public sealed partial class ExpertVisit(DayTurn turn, GameState state, GameRandom random, IDayStage stage)
{
    public const string ScoutName = "ザンバル", CommanderName = "セレスタ", ResearcherName = "リュネ";
    /// <summary>What stays in the log after the scout came back empty-handed (the visit's talk is cleared).</summary>
    public const string ScoutFailedLine = "スカウトは空振りでした。支払ったスカウト料は戻りません";

    /// <summary>The current visitor: 1 the scout, 2 the commander, 3 the researcher.</summary>
    public int Which;
    /// <summary>The adventurer who is to inherit, and the skill (1 to 12).</summary>
    public int Heir, HeirSkill;
    /// <summary>The talk of the visit under way, which the player may hurry; null before the first.</summary>
    public VisitorTalk? Talk { get; private set; }

    private VisitorTalk NewTalk() => Talk = new VisitorTalk(stage);

    /// <summary>True after a successful inheritance until the next return home.</summary>
    public bool HeirOnCard;

    private GameState State => state;
    private CalendarState S => state.Calendar;
    private IExpertStage Experts => stage.Experts;

    private void Say(string line) => stage.Log.Write(line, LogColour.White);

    private void ClearAndSay(params string[] lines)
    {
        stage.Log.Clear();
        foreach (var line in lines) Say(line);
    }

    /// <summary>An expert is chosen and comes.</summary>
    public void Come() =>
        StartVisit(VisitorRules.ChooseVisitor(random, State.Member.Recruited, State.Member.ActiveCount(), State.Guild.GuildLv));

    /// <summary>Visitor <paramref name="which"/> (1 to 3) comes in while the calendar and the assistant make way.</summary>
    public void StartVisit(int which)
    {
        Which = which;
        Experts.Enters(which);
        stage.Log.Clear();
        switch (Which)
        {
            case VisitorRules.Scout: ScoutVisit(); break;
            case VisitorRules.Commander: CommanderVisit(); break;
            default: ResearcherVisit(); break;
        }
    }

    /// <summary>The home screen is shown again: the heir's card is no longer the member screen's one card.</summary>
    public void ReturnHome() => HeirOnCard = false;

    /// <summary>The common exit: the visitor walks off, the calendar comes back and the turn ends.
    /// <paramref name="atTheEnd"/> runs just before the end, so the calendar icons show its effect.</summary>
    private void Leave(Action? atTheEnd = null)
    {
        int which = Which;
        Experts.WalksOff(which, walk: 0.5, pan: 0.5, stripBack: true);
        stage.Log.Clear();
        stage.After(0.5, () =>
        {
            Experts.Gone(which);
            atTheEnd?.Invoke();
            turn.EndTurn();
        });
    }

    private void ScoutVisit()
    {
        var talk = NewTalk();
        if (!S.ScoutMet)
        {
            S.ScoutMet = true;
            talk.Then(0, () => Say("「はじめまして。俺はザンバル」"))
                .Then(2, () => ClearAndSay(ScoutName))
                .Then(0.2, () => Say("「隣町まで買い付けに行くんだけど・・・"))
                .Then(0.5, () => Say("　ついでに冒険者をスカウトしてこようか？」"))
                .Then(2.5, () => ClearAndSay("「実際連れてこられるかどうかは"))
                .Then(0.5, () => Say("　運次第なところはあるけどね。」"))
                .Then(2.5, () => ClearAndSay("「あ、スカウト料弾んでくれたら頑張るよ！」"))
                .Then(2, OpenOffer);
        }
        else if (S.Scouting == ScoutReport.Found)
        {
            talk.Then(0, () => { Say(ScoutName); Say("「スカウトの結果なんだけど・・・"); })
                .Then(2, () => Say("　この人を紹介するよ"))
                .Then(2, BringRecruit);
        }
        else if (S.Scouting == ScoutReport.Failed)
        {
            talk.Then(0, () => { Say(ScoutName); Say("「スカウトの結果なんだけど・・・"); })
                .Then(2, () => Say("　ごめんね、良い人いなかったよ"))
                .Then(1, () => Leave(() =>
                {
                    S.Scouting = ScoutReport.None;
                    stage.Log.Write(ScoutFailedLine, LogColour.Blue);
                }));
        }
        else
        {
            talk.Then(0, () => Say("ザンバル「冒険者をスカウトしてこようか？」"))
                .Then(2, OpenOffer);
        }
    }

    /// <summary>The scout's find joins the guild; the visit ends on the new member's card, whose close
    /// button saves and returns home.</summary>
    private void BringRecruit()
    {
        S.Scouting = ScoutReport.None;
        Experts.RecruitJoins();
    }

    private void CommanderVisit()
    {
        var talk = NewTalk();
        if (!S.CommanderMet)
        {
            S.CommanderMet = true;
            talk.Then(0, () => Say("「私はセレスタ。王国軍の指揮をとっている」"))
                .Then(2, () => ClearAndSay(CommanderName, "「討伐隊の編成を計画しているのだが"))
                .Then(0.2, () => Say("　情けないことに物資、資金ともに不足している」"))
                .Then(4, () => ClearAndSay(CommanderName, "「ギルドに資金援助を頼めないだろうか"))
                .Then(2, () => Say("　うまくいけば魔王側の勢力を削れるはずだ」"))
                .Then(2, OpenOffer);
        }
        else
        {
            talk.Then(0, () => Say(CommanderName))
                .Then(0.2, () => Say("「再度討伐隊を組織する事になった"))
                .Then(0.2, () => Say("　資金援助を頼む」"))
                .Then(2, OpenOffer);
        }
    }

    private void ResearcherVisit()
    {
        var talk = NewTalk();
        if (!S.ResearcherMet)
        {
            S.ResearcherMet = true;
            talk.Then(0, () => Say("「はじめまして。私はリュネ"))
                .Then(1.5, () => Say("　スキル継承について研究している者よ"))
                .Then(1.5, () => Say("　その研究に使う実験体を探してるんだけど・・・"))
                .Then(3, () => Say("　このギルドにはまだいないようね。出直すわ」"))
                .Then(2, () => Leave());
            return;
        }
        int skill = random.Int(1, 12);
        Say(ResearcherName);
        int source = FindSource(skill), heir = FindHeir(skill);
        talk.Then(0.2, () => Say(VisitorRules.ResearcherSkillLines[skill - 1]));
        if (source == VisitorRules.NotFound)
        {
            talk.Then(2.8, () => Say("　いないか")).Then(2, () => Leave());
            return;
        }
        if (heir == VisitorRules.NotFound)
        {
            talk.Then(2.8, () => Say("　あー・・・みんなできるのね")).Then(2, () => Leave());
            return;
        }
        var roster = State.Member.Adventurers;
        talk.Then(2.8, () =>
            {
                Say("　おぉ！" + roster[source].Name + "がいるね");
                Heir = heir;
                HeirSkill = skill;
            })
            .Then(2, () => Say("　継承するのは" + roster[heir].Name + "が良さそうだね"))
            .Then(2, () => Say("　じゃあスキル継承に必要な素材を集めるから"))
            .Then(2, () => Say("　お金ちょうだい！"))
            .Then(2, () => Say("　多ければ多いほど成功確率が上がるよ"))
            .Then(2, OpenOffer);
    }

    /// <summary>Roster index of the last adventurer who is expert in skill <paramref name="num"/>, or 99999999.</summary>
    public int FindSource(int num) => VisitorRules.FindSource(SkillValues(num), State.Member.Recruited);

    /// <summary>Roster index of an active adventurer who has not mastered skill <paramref name="num"/>, found
    /// from a random start, or 99999999.</summary>
    public int FindHeir(int num)
    {
        var s = State.Member;
        int start = random.Int(0, s.Recruited - 1);
        return VisitorRules.FindHeir(SkillValues(num), [.. s.Adventurers.Select(a => a.Retired ? 1 : 0)], s.Recruited, start);
    }

    private List<int> SkillValues(int skill) => [.. State.Member.Adventurers.Select(a => a.Skills[(Skill)skill])];
}
