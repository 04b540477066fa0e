using System.Globalization;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The experts' offer and what each expert does with the money.</summary>
public sealed partial class ExpertVisit
{
    public const string FundsShortMessage = "資金が不足しています";
    public const LogColour FundsShortColour = LogColour.Blue;

    /// <summary>The amount taken when the offer was confirmed; the outcome uses it, whatever the window shows.</summary>
    private long _paid;

    /// <summary>True from the opening of the offer window until the offer is confirmed.</summary>
    public bool OfferOpen { get; private set; }

    /// <summary>Opens the offer window with an offer of 0.</summary>
    public void OpenOffer()
    {
        Experts.OfferOpens();
        S.Offer = 0;
        ShowOffer();
        OfferOpen = true;
    }

    /// <summary>The window's buttons: 0 raise, 1 lower, 2 confirm. Once confirmed, the offer takes no more
    /// answers, so it cannot change after it has been paid and nothing is paid twice.</summary>
    public void Answer(int num)
    {
        if (!OfferOpen) return;
        stage.Log.Clear();
        long funds = State.Guild.Money;
        long cost = S.StepCost = StepCost;
        if (num is 0 or 1)
        {
            S.Offer = num == 0 ? VisitorRules.Raise(S.Offer, cost, funds) : VisitorRules.Lower(S.Offer, cost);
            ShowOffer();
            if (VisitorRules.Reaction(Which, S.Offer, cost) is { } line) Say(line);
            return;
        }
        if (num != 2) return;
        if (S.Offer > funds)
        {
            // The funds went down after the offer was made: nothing is paid and the offer can be changed.
            stage.Log.Write(FundsShortMessage, FundsShortColour);
            return;
        }
        OfferOpen = false;
        Experts.OfferConfirmed();
        _paid = S.Offer;
        State.Guild.Pay(Currency.Funds, _paid);
        switch (Which)
        {
            case VisitorRules.Scout: stage.After(0.5, ScoutGoes); break;
            case VisitorRules.Commander: stage.After(0.5, CommanderMarches); break;
            default: ResearcherTries(); break;
        }
    }

    /// <summary>Esc on the offer: the expert is sent away with nothing, as an offer of 0 confirmed.</summary>
    public void Decline()
    {
        if (!OfferOpen) return;
        S.Offer = 0;
        ShowOffer();
        Answer(2);
    }

    /// <summary>An outcome run next takes the amount offered now as paid, as the window's confirm leaves it.</summary>
    public void TakeOfferAsPaid() => _paid = S.Offer;

    private long StepCost => VisitorRules.OfferStep(Which, State.Member.Recruited, State.Guild.GuildLv);

    private void ShowOffer() => Experts.OfferShows(S.Offer, VisitorRules.OddsText(Which, S.Offer, StepCost));

    /// <summary>The scout goes looking; the more he was paid, the likelier he finds someone.</summary>
    public void ScoutGoes()
    {
        Experts.OfferFolds();
        stage.Log.Clear();
        stage.After(0.25, Experts.OfferHidden);
        if (_paid > 0)
        {
            Say("「じゃあ、行ってくるね」");
            S.Scouting = VisitorRules.ScoutResult(random, _paid, S.StepCost);
        }
        else
        {
            Say("「必要ないの？じゃあまた今度声かけるね」");
            S.Scouting = ScoutReport.None;
        }
        stage.After(1, () => Leave());
    }

    /// <summary>The commander's expedition may weaken the army in the next defense battle.</summary>
    public void CommanderMarches()
    {
        Experts.OfferFolds();
        stage.Log.Clear();
        NewTalk()
            .Then(0.25, () =>
            {
                Experts.OfferHidden();
                ClearAndSay(CommanderName);
            })
            .Then(0.2, () =>
            {
                if (_paid > 0)
                {
                    Say("「協力に感謝する」");
                    Experts.Note("ScoutMoney:" + _paid.ToString(CultureInfo.InvariantCulture));
                    Experts.Note("cost * 15f:" + (S.StepCost * 15).ToString(CultureInfo.InvariantCulture));
                    Experts.Note("cost * 10f:" + (S.StepCost * 10).ToString(CultureInfo.InvariantCulture));
                    S.Weak = VisitorRules.ExpeditionResult(random, _paid, S.StepCost, S.Weak);
                }
                else Say("「そうか、残念だ」");
            })
            .Then(1.5, () =>
            {
                Experts.WalksOff(VisitorRules.Commander, walk: 0.5, pan: 1, stripBack: false);
            })
            .Then(0.5, () =>
            {
                Experts.Gone(VisitorRules.Commander);
                stage.Log.Clear();
                turn.EndTurn();
            });
    }

    /// <summary>The researcher's inheritance: on success the heir masters the skill and the member screen
    /// shows the heir's card.</summary>
    public void ResearcherTries()
    {
        Experts.OfferFolds();
        var talk = NewTalk().Then(0.25, () => stage.Log.Clear());
        if (_paid == 0)
        {
            talk.Then(0, () =>
                {
                    Experts.OfferHidden();
                    Say("「やらないの？そっかー」");
                    ResearcherWalksOff();
                })
                .Then(1, () =>
                {
                    Experts.Gone(VisitorRules.Researcher);
                    stage.Log.Clear();
                    turn.EndTurn();
                });
            return;
        }
        talk.Then(0, () => Say("「よし！やっちゃうよー」"))
            .Then(1, () =>
            {
                Experts.OfferHidden();
                ClearAndSay("「お・・・・おお・・・？」");
            })
            .Then(1, () =>
            {
                if (VisitorRules.InheritanceSucceeds(random, _paid, S.StepCost)) InheritanceSucceeded();
                else InheritanceFailed();
            });
    }

    private void InheritanceSucceeded()
    {
        HeirOnCard = true;
        State.Member.Adventurers[Heir].Skills[(Skill)HeirSkill] = Skills.SkillOverDefault;
        NewTalk()
            .Then(1, () =>
            {
                Say("「成功したよ！見てあげて！」");
                ResearcherWalksOff();
            })
            .Then(1, () =>
            {
                Experts.Gone(VisitorRules.Researcher);
                Experts.HeirShown(Heir);
            })
            .Then(0.7, turn.EndTurn);
    }

    private void InheritanceFailed()
    {
        Say("「へへ・・・失敗しちゃった");
        NewTalk()
            .Then(1, () =>
            {
                Say("　ごめんね・・・」");
                ResearcherWalksOff();
            })
            .Then(1, () =>
            {
                Experts.Gone(VisitorRules.Researcher);
                stage.Log.Clear();
            })
            .Then(0.7, turn.EndTurn);
    }

    private void ResearcherWalksOff()
    {
        Experts.WalksOff(VisitorRules.Researcher, walk: 1, pan: 1, stripBack: false);
    }
}
