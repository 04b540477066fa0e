using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Calendar;

/// <summary>Visitor event 5: one of the three specialists comes, introduces himself or herself once,
/// and makes an offer (CalenderScript.Offer.cs). Every step is a delay after the one before.</summary>
public sealed partial class CalenderScript
{
    public const float VisitorOffX = 1740, VisitorRestX = 340;
    public const string ScoutName = "ザンバル", CommanderName = "セレスタ", ResearcherName = "リュネ";

    /// <summary>The current visitor: 1 the scout, 2 the commander, 3 the researcher.</summary>
    public int event5_which;
    /// <summary>The adventurer who is to inherit, and the skill (1 to 12).</summary>
    public int Successor_Saki, Successor_No;
    /// <summary>1 after a successful inheritance until the next return home.</summary>
    public int Successor_Now;

    partial void OnBindVisitors();

    partial void OnBindVisitors()
    {
        BindEvents();
        BindOffer();
    }

    /// <summary>The figure of the current visitor.</summary>
    public Node VisitorFigure => event5_which switch
    {
        VisitorRules.Scout => CharaD,
        VisitorRules.Commander => CharaB,
        _ => CharaC,
    };

    private void Say(string line) => MainWindowSpt.MessageIncrease(line, 0);

    private void ClearAndSay(params string[] lines)
    {
        MainWindowSpt.DellMessageLog();
        foreach (var line in lines) Say(line);
    }

    public void event05() =>
        StartVisit(VisitorRules.ChooseVisitor(Random, State.Member.MenberNo, MemberSpt.ActiveCount(), State.Guild.GuildLv));

    /// <summary>Visitor <paramref name="which"/> (1 to 3) comes in while the calendar and the assistant make way.</summary>
    public void StartVisit(int which)
    {
        event5_which = which;
        SlideStrip(StripAwayX, 1);
        HomeSpt.BG.DoLocalMoveX(-700, 1);
        CharaA.DoLocalMoveX(-1560, 1);
        Invoke(() => CharaA.Active = false, 1);
        MainWindowSpt.DellMessageLog();
        var figure = VisitorFigure;
        figure.LocalPosition = figure.LocalPosition with { X = VisitorOffX };
        figure.Active = true;
        figure.DoLocalMoveX(VisitorRestX, 1);
        switch (event5_which)
        {
            case VisitorRules.Scout: ScoutVisit(); break;
            case VisitorRules.Commander: CommanderVisit(); break;
            default: ResearcherVisit(); break;
        }
    }

    /// <summary>The common exit: the visitor walks off, the calendar comes back and the event ends.
    /// <paramref name="atTheEnd"/> runs just before the end step, so the calendar icons show its effect.</summary>
    /// <summary>What stays in the log after the scout came back empty-handed (the visit's talk is cleared).</summary>
    public const string ScoutFailedLine = "スカウトは空振りでした。支払ったスカウト料は戻りません";

    private void Leave(Action? atTheEnd = null)
    {
        var figure = VisitorFigure;
        HomeSpt.BG.DoLocalMoveX(700, 0.5);
        figure.DoLocalMoveX(VisitorOffX, 0.5);
        SlideStrip(StripShownX, 0.5);
        MainWindowSpt.DellMessageLog();
        Invoke(() =>
        {
            figure.Active = false;
            atTheEnd?.Invoke();
            EndEvent();
        }, 0.5);
    }

    private void ScoutVisit()
    {
        var talk = new VisitorTalk(this);
        if (CharaD_first == 0)
        {
            CharaD_first = 1;
            talk.Then(0, () => Say("「はじめまして。俺はザンバル」"))
                .Then(2, () => ClearAndSay(ScoutName))
                .Then(0.2, () => Say("「隣町まで買い付けに行くんだけど・・・"))
                .Then(0.5, () => Say("　ついでに冒険者をスカウトしてこようか？」"))
                .Then(2.5, () => ClearAndSay("「実際連れてこられるかどうかは"))
                .Then(0.5, () => Say("　運次第なところはあるけどね。」"))
                .Then(2.5, () => ClearAndSay("「あ、スカウト料弾んでくれたら頑張るよ！」"))
                .Then(2, event05Window);
        }
        else if (Scouting == 1)
        {
            talk.Then(0, () => { Say(ScoutName); Say("「スカウトの結果なんだけど・・・"); })
                .Then(2, () => Say("　この人を紹介するよ"))
                .Then(2, BringRecruit);
        }
        else if (Scouting == 2)
        {
            talk.Then(0, () => { Say(ScoutName); Say("「スカウトの結果なんだけど・・・"); })
                .Then(2, () => Say("　ごめんね、良い人いなかったよ"))
                .Then(1, () => Leave(() =>
                {
                    Scouting = 0;
                    MainWindowSpt.MessageIncrease(ScoutFailedLine, 3);
                }));
        }
        else
        {
            talk.Then(0, () => Say("ザンバル「冒険者をスカウトしてこようか？」"))
                .Then(2, event05Window);
        }
    }

    /// <summary>The scout's find joins the guild; the visit ends on the new member's card, whose close
    /// button saves and returns home.</summary>
    private void BringRecruit()
    {
        Scouting = 0;
        MemberSpt.AddMember(0);
        MemberSpt.NewStaff(0);
        CharaD.Active = false;
        CalenderCellsDestroy();
        MemberSpt.CloseButtonOBJ.Active = true;
    }

    private void CommanderVisit()
    {
        var talk = new VisitorTalk(this);
        if (CharaB_first == 0)
        {
            CharaB_first = 1;
            talk.Then(0, () => Say("「私はセレスタ。王国軍の指揮をとっている」"))
                .Then(2, () => ClearAndSay(CommanderName, "「討伐隊の編成を計画しているのだが"))
                .Then(0.2, () => Say("　情けないことに物資、資金ともに不足している」"))
                .Then(4, () => ClearAndSay(CommanderName, "「ギルドに資金援助を頼めないだろうか"))
                .Then(2, () => Say("　うまくいけば魔王側の勢力を削れるはずだ」"))
                .Then(2, event05Window);
        }
        else
        {
            talk.Then(0, () => Say(CommanderName))
                .Then(0.2, () => Say("「再度討伐隊を組織する事になった"))
                .Then(0.2, () => Say("　資金援助を頼む」"))
                .Then(2, event05Window);
        }
    }

    private void ResearcherVisit()
    {
        var talk = new VisitorTalk(this);
        if (CharaC_first == 0)
        {
            CharaC_first = 1;
            talk.Then(0, () => Say("「はじめまして。私はリュネ"))
                .Then(1.5, () => Say("　スキル継承について研究している者よ"))
                .Then(1.5, () => Say("　その研究に使う実験体を探してるんだけど・・・"))
                .Then(3, () => Say("　このギルドにはまだいないようね。出直すわ」"))
                .Then(2, () => Leave());
            return;
        }
        int skill = Random.Int(1, 12);
        Say(ResearcherName);
        int source = FindSuccessor_moto(skill), heir = FindSuccessor_saki(skill);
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
        var names = State.Member.staff_Name;
        talk.Then(2.8, () =>
            {
                Say("　おぉ！" + names[source] + "がいるね");
                Successor_Saki = heir;
                Successor_No = skill;
            })
            .Then(2, () => Say("　継承するのは" + names[heir] + "が良さそうだね"))
            .Then(2, () => Say("　じゃあスキル継承に必要な素材を集めるから"))
            .Then(2, () => Say("　お金ちょうだい！"))
            .Then(2, () => Say("　多ければ多いほど成功確率が上がるよ"))
            .Then(2, event05Window);
    }

    /// <summary>Roster index of the last adventurer who is expert in skill <paramref name="num"/>, or 99999999.</summary>
    public int FindSuccessor_moto(int num) => VisitorRules.FindSource(State.Member.SkillValues(num), State.Member.MenberNo);

    /// <summary>Roster index of an active adventurer who has not mastered skill <paramref name="num"/>, found
    /// from a random start, or 99999999.</summary>
    public int FindSuccessor_saki(int num)
    {
        var s = State.Member;
        int start = Random.Int(0, s.MenberNo - 1);
        return VisitorRules.FindHeir(s.SkillValues(num), s.staff_Retired, s.MenberNo, start);
    }

    partial void OnReturnHome() => Successor_Now = 0;
}
