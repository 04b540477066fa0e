using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The specialists' offer window and what each specialist does with the money.</summary>
public sealed partial class SpecialistVisit
{
    public const string FundsShortMessage = "資金が不足しています";
    public const int FundsShortColour = 3;

    public Node event05a01_OBJ = null!;
    public Text event05aMoneytxt = null!;
    public Button event05a_ButtonUP = null!, event05a_ButtonDown = null!, event05a_ButtonClose = null!;

    /// <summary>The amount taken when the offer was confirmed; the outcome uses it, whatever the window shows.</summary>
    private long _paid;
    /// <summary>True from the opening of the window until the offer is confirmed.</summary>
    private bool _offerOpen;

    private void BindOffer(Scene scene, DismissLayers layers)
    {
        event05a01_OBJ = scene.Require("event05a01_OBJ");
        event05aMoneytxt = scene.Require("event05aMoneytxt").Require<Text>();
        event05a_ButtonUP = scene.Require("event05a_ButtonUP").Require<Button>();
        event05a_ButtonDown = scene.Require("event05a_ButtonDown").Require<Button>();
        event05a_ButtonClose = scene.Require("event05a_ButtonClose").Require<Button>();
        event05a_ButtonUP.AddListener(() => event05aUpDownClose(0));
        event05a_ButtonDown.AddListener(() => event05aUpDownClose(1));
        event05a_ButtonClose.AddListener(() => event05aUpDownClose(2));
        layers.Add(event05a01_OBJ, DeclineOffer, () => _screen.Engine.Input.Tap(event05a_ButtonClose.Node));
    }

    public static string OfferLabel(long offer) => offer.ToString(CultureInfo.InvariantCulture) + " G";

    /// <summary>Opens the offer window with an offer of 0.</summary>
    public void event05Window()
    {
        PanelMotion.SwingIn(event05a01_OBJ, PanelMotion.AboutHorizontal, 0.25);
        S.Offer = 0;
        event05aMoneytxt.Value = OfferLabel(0);
        SetOfferButtons(true);
        foreach (var b in (Button[])[event05a_ButtonUP, event05a_ButtonDown, event05a_ButtonClose]) _screen.HoldOffButton(b, 0.25);
        _offerOpen = true;
    }

    private void SetOfferButtons(bool on) =>
        event05a_ButtonUP.Interactable = event05a_ButtonDown.Interactable = event05a_ButtonClose.Interactable = on;

    /// <summary>The window's buttons: 0 raise, 1 lower, 2 confirm. Once confirmed, the window takes no
    /// more presses, so the offer cannot change after it has been paid and nothing is paid twice.</summary>
    public void event05aUpDownClose(int num)
    {
        if (!_offerOpen) return;
        var screen = _screen;
        Log.Clear();
        long funds = screen.Counters.Funds;
        long cost = S.cost = VisitorRules.OfferStep(event5_which, State.Member.Recruited, State.Guild.GuildLv);
        if (num is 0 or 1)
        {
            S.Offer = num == 0 ? VisitorRules.Raise(S.Offer, cost, funds) : VisitorRules.Lower(S.Offer, cost);
            event05aMoneytxt.Value = OfferLabel(S.Offer);
            if (VisitorRules.Reaction(event5_which, S.Offer, cost) is { } line) Say(line);
            return;
        }
        if (num != 2) return;
        if (S.Offer > funds)
        {
            // The funds went down after the offer was made: nothing is paid and the offer can be changed.
            Log.Write(FundsShortMessage, FundsShortColour);
            return;
        }
        _offerOpen = false;
        SetOfferButtons(false);
        _paid = S.Offer;
        screen.Counters.CountFunds(-_paid);
        switch (event5_which)
        {
            case VisitorRules.Scout: screen.Invoke(event5_a, 0.5); break;
            case VisitorRules.Commander: screen.Invoke(event5_b, 0.5); break;
            default: event5_c(); break;
        }
    }

    /// <summary>Esc on the offer: the specialist is sent away with nothing, as an offer of 0 confirmed.</summary>
    private void DeclineOffer()
    {
        if (!_offerOpen || !event05a_ButtonClose.Interactable) return;
        S.Offer = 0;
        event05aMoneytxt.Value = OfferLabel(0);
        event05aUpDownClose(2);
    }

    private void FoldOfferWindow() => PanelMotion.FoldAway(event05a01_OBJ, PanelMotion.AboutHorizontal, 0.25);

    /// <summary>The scout goes looking; the more he was paid, the likelier he finds someone.</summary>
    public void event5_a()
    {
        FoldOfferWindow();
        Log.Clear();
        _screen.Invoke(() => event05a01_OBJ.Active = false, 0.25);
        if (_paid > 0)
        {
            Say("「じゃあ、行ってくるね」");
            S.Scouting = VisitorRules.ScoutResult(_random, _paid, S.cost);
        }
        else
        {
            Say("「必要ないの？じゃあまた今度声かけるね」");
            S.Scouting = ScoutReport.None;
        }
        _screen.Invoke(() => Leave(), 1);
    }

    /// <summary>The commander's expedition may weaken the army in the next defense battle.</summary>
    public void event5_b()
    {
        FoldOfferWindow();
        Log.Clear();
        Talk()
            .Then(0.25, () =>
            {
                event05a01_OBJ.Active = false;
                ClearAndSay(CommanderName);
            })
            .Then(0.2, () =>
            {
                if (_paid > 0)
                {
                    Say("「協力に感謝する」");
                    var diag = _screen.Engine.Platform;
                    diag.Log("ScoutMoney:" + _paid.ToString(CultureInfo.InvariantCulture));
                    diag.Log("cost * 15f:" + (S.cost * 15).ToString(CultureInfo.InvariantCulture));
                    diag.Log("cost * 10f:" + (S.cost * 10).ToString(CultureInfo.InvariantCulture));
                    S.Weak = VisitorRules.ExpeditionResult(_random, _paid, S.cost, S.Weak);
                }
                else Say("「そうか、残念だ」");
            })
            .Then(1.5, () =>
            {
                _screen.PanBackground(700, 1);
                _screen.CharaB.DoLocalMoveX(VisitorOffX, 0.5);
            })
            .Then(0.5, () =>
            {
                _screen.CharaB.Active = false;
                Log.Clear();
                _screen.EndEvent();
            });
    }

    /// <summary>The researcher's inheritance: on success the heir masters the skill and the member screen
    /// shows the heir's card.</summary>
    public void event5_c()
    {
        FoldOfferWindow();
        var talk = Talk().Then(0.25, () => Log.Clear());
        if (_paid == 0)
        {
            talk.Then(0, () =>
                {
                    event05a01_OBJ.Active = false;
                    Say("「やらないの？そっかー」");
                    ResearcherWalksOff();
                })
                .Then(1, () =>
                {
                    _screen.CharaC.Active = false;
                    Log.Clear();
                    _screen.EndEvent();
                });
            return;
        }
        talk.Then(0, () => Say("「よし！やっちゃうよー」"))
            .Then(1, () =>
            {
                event05a01_OBJ.Active = false;
                ClearAndSay("「お・・・・おお・・・？」");
            })
            .Then(1, () =>
            {
                if (VisitorRules.InheritanceSucceeds(_random, _paid, S.cost)) InheritanceSucceeded();
                else InheritanceFailed();
            });
    }

    private void InheritanceSucceeded()
    {
        Successor_Now = 1;
        State.Member.Adventurers[Successor_Saki].Skills[(Skill)Successor_No] = Skills.SkillOverDefault;
        Talk()
            .Then(1, () =>
            {
                Say("「成功したよ！見てあげて！」");
                ResearcherWalksOff();
            })
            .Then(1, () =>
            {
                _screen.CharaC.Active = false;
                _screen.Members.Successor(Successor_Saki);
            })
            .Then(0.7, _screen.EndEvent);
    }

    private void InheritanceFailed()
    {
        Say("「へへ・・・失敗しちゃった");
        Talk()
            .Then(1, () =>
            {
                Say("　ごめんね・・・」");
                ResearcherWalksOff();
            })
            .Then(1, () =>
            {
                _screen.CharaC.Active = false;
                Log.Clear();
            })
            .Then(0.7, _screen.EndEvent);
    }

    private void ResearcherWalksOff()
    {
        _screen.CharaC.DoLocalMoveX(VisitorOffX, 1);
        _screen.PanBackground(700, 1);
    }
}
