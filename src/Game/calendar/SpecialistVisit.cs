using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>Visitor event 5: one of the three specialists comes, introduces himself or herself once,
/// and makes an offer (SpecialistVisit.Offer.cs). Every step is a delay after the one before. The calendar
/// screen owns it: the figures, the strip and the end of the turn are the screen's.</summary>
public sealed partial class SpecialistVisit
{
    public const float VisitorOffX = 1740, VisitorRestX = 340;
    public const string ScoutName = "ザンバル", CommanderName = "セレスタ", ResearcherName = "リュネ";
    /// <summary>What stays in the log after the scout came back empty-handed (the visit's talk is cleared).</summary>
    public const string ScoutFailedLine = "スカウトは空振りでした。支払ったスカウト料は戻りません";

    /// <summary>The current visitor: 1 the scout, 2 the commander, 3 the researcher.</summary>
    public int event5_which;
    /// <summary>The adventurer who is to inherit, and the skill (1 to 12).</summary>
    public int Successor_Saki, Successor_No;
    /// <summary>1 after a successful inheritance until the next return home.</summary>
    public int Successor_Now;

    private readonly CalenderScript _screen;
    private readonly GameRandom _random;

    private GameState State { get; }
    private CalenderState S => State.Calender;
    private IMessageLog Log => _screen.Log;

    public SpecialistVisit(CalenderScript screen, GameState state, GameRandom random, DismissLayers layers)
    {
        (_screen, State, _random) = (screen, state, random);
        BindOffer(screen.Scene, layers);
    }

    /// <summary>The figure of the current visitor.</summary>
    public Node VisitorFigure => event5_which switch
    {
        VisitorRules.Scout => _screen.CharaD,
        VisitorRules.Commander => _screen.CharaB,
        _ => _screen.CharaC,
    };

    private VisitorTalk Talk() => new(_screen);

    private void Say(string line) => Log.Write(line, 0);

    private void ClearAndSay(params string[] lines)
    {
        Log.Clear();
        foreach (var line in lines) Say(line);
    }

    /// <summary>A specialist is chosen and comes.</summary>
    public void event05() =>
        StartVisit(VisitorRules.ChooseVisitor(_random, State.Member.Recruited, _screen.Members.ActiveCount(), State.Guild.GuildLv));

    /// <summary>Visitor <paramref name="which"/> (1 to 3) comes in while the calendar and the assistant make way.</summary>
    public void StartVisit(int which)
    {
        event5_which = which;
        var screen = _screen;
        screen.SlideStrip(CalenderScript.StripAwayX, 1);
        screen.PanBackground(-700, 1);
        screen.CharaA.DoLocalMoveX(-1560, 1);
        screen.Invoke(() => screen.CharaA.Active = false, 1);
        Log.Clear();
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

    /// <summary>The home screen is shown again: the heir's card is no longer the member screen's one card.</summary>
    public void ReturnHome() => Successor_Now = 0;

    /// <summary>The common exit: the visitor walks off, the calendar comes back and the event ends.
    /// <paramref name="atTheEnd"/> runs just before the end step, so the calendar icons show its effect.</summary>
    private void Leave(Action? atTheEnd = null)
    {
        var figure = VisitorFigure;
        _screen.PanBackground(700, 0.5);
        figure.DoLocalMoveX(VisitorOffX, 0.5);
        _screen.SlideStrip(CalenderScript.StripShownX, 0.5);
        Log.Clear();
        _screen.Invoke(() =>
        {
            figure.Active = false;
            atTheEnd?.Invoke();
            _screen.EndEvent();
        }, 0.5);
    }

    private void ScoutVisit()
    {
        var talk = Talk();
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
                .Then(2, event05Window);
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
                    Log.Write(ScoutFailedLine, 3);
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
        S.Scouting = ScoutReport.None;
        var members = _screen.Members;
        members.AddMember(0);
        members.NewStaff(0);
        _screen.CharaD.Active = false;
        _screen.CalenderCellsDestroy();
    }

    private void CommanderVisit()
    {
        var talk = Talk();
        if (!S.CommanderMet)
        {
            S.CommanderMet = true;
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
        var talk = Talk();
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
        int skill = _random.Int(1, 12);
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
        var roster = State.Member.Adventurers;
        talk.Then(2.8, () =>
            {
                Say("　おぉ！" + roster[source].Name + "がいるね");
                Successor_Saki = heir;
                Successor_No = skill;
            })
            .Then(2, () => Say("　継承するのは" + roster[heir].Name + "が良さそうだね"))
            .Then(2, () => Say("　じゃあスキル継承に必要な素材を集めるから"))
            .Then(2, () => Say("　お金ちょうだい！"))
            .Then(2, () => Say("　多ければ多いほど成功確率が上がるよ"))
            .Then(2, event05Window);
    }

    /// <summary>Roster index of the last adventurer who is expert in skill <paramref name="num"/>, or 99999999.</summary>
    public int FindSuccessor_moto(int num) => VisitorRules.FindSource(SkillValues(num), State.Member.Recruited);

    /// <summary>Roster index of an active adventurer who has not mastered skill <paramref name="num"/>, found
    /// from a random start, or 99999999.</summary>
    public int FindSuccessor_saki(int num)
    {
        var s = State.Member;
        int start = _random.Int(0, s.Recruited - 1);
        return VisitorRules.FindHeir(SkillValues(num), [.. s.Adventurers.Select(a => a.Retired ? 1 : 0)], s.Recruited, start);
    }

    private List<int> SkillValues(int skill) => [.. State.Member.Adventurers.Select(a => a.Skills[(Skill)skill])];
}
