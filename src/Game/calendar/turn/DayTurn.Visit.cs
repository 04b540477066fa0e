using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

// Today's visitor: all but the experts are played here, the experts by ExpertVisit.
public sealed partial class DayTurn
{
    /// <summary>Seconds from a visitor's landing until the greeting, and until the assistant is on.</summary>
    public const double GreetingSeconds = 0.2, AssistantSeconds = 0.4;
    /// <summary>Seconds from a visitor's work until the assistant leaves and the turn ends.</summary>
    public const double VisitEndSeconds = 1.25;
    /// <summary>What the training visitors train with.</summary>
    public const int VisitTrainingValue = 10;
    /// <summary>Seconds from the greeting until an expert or the GEM gift comes.</summary>
    public const double WaitingVisitorSeconds = 1;

    /// <summary>What the assistant says of <paramref name="visitor"/>, after her name.</summary>
    public static string Greeting(Visitor visitor) => visitor switch
    {
        Visitor.TrainingAgain => "「カードの効果がアップしました」",
        Visitor.OwnTraining => "「個人訓練の効果がアップします」",
        Visitor.Donation => "「街の方から寄付金を頂きました」",
        Visitor.Expert => "「マスターにお客様です」",
        Visitor.GemGift => "「辺境伯様からGEMを頂きました」",
        _ => "",
    };

    public static readonly IReadOnlyList<string> GoodDeeds =
    [
        "　地域貢献のボランティアをしているそうです",
        "　街の大会で良い成績をあげたようです",
        "　迷子の子供を家に送り届けたようです",
    ];

    /// <summary>Today's <paramref name="visitor"/>: the log is cleared, the assistant greets and comes on, and
    /// the visit's work follows; the assistant's leaving ends the turn. A number the enum does not name (the
    /// console's) greets with nothing and brings the GEM gift.</summary>
    public void Visit(Visitor visitor)
    {
        Date.DayUnderWay = true;
        stage.VisitorComing(visitor);
        stage.Log.Clear();
        stage.After(GreetingSeconds, () => Greet(visitor));
        stage.After(AssistantSeconds, stage.AssistantEnters);
    }

    private void Greet(Visitor visitor)
    {
        stage.Chime();
        if (DayCodes.VisitorOf((int)visitor) is not (null or Visitor.GoodDeed)) stage.Log.Write(state.Guild.AssistantName + Greeting(visitor), LogColour.White);
        switch (visitor)
        {
            case Visitor.TrainingAgain: TrainingAgain(); break;
            case Visitor.OwnTraining: stage.After(1, OwnTraining); break;
            case Visitor.Donation: Donation(); break;
            case Visitor.GoodDeed: GoodDeed(); break;
            case Visitor.Expert:
                stage.ExpertComing();
                stage.After(WaitingVisitorSeconds, Experts.Come);
                break;
            default: stage.After(WaitingVisitorSeconds, GemGift); break;
        }
    }

    /// <summary>The card played last is trained again, at the visitors' value.</summary>
    public void TrainingAgain()
    {
        Roster.CardTraining(LastCardType, VisitTrainingValue);
        stage.After(VisitEndSeconds, AssistantLeaves);
    }

    /// <summary>Everyone's own training, at the visitors' value.</summary>
    public void OwnTraining()
    {
        Roster.OwnTraining(VisitTrainingValue);
        stage.After(VisitEndSeconds, AssistantLeaves);
    }

    /// <summary>A donation of guild level × 100 to guild level × 500 − 1 G, counted in as the assistant leaves.</summary>
    public void Donation()
    {
        long lv = state.Guild.GuildLv;
        long amount = random.Long(lv * 100, lv * 500 - 1);
        stage.After(VisitEndSeconds, () =>
        {
            state.Guild.Earn(Currency.Funds, amount);
            stage.Log.Clear();
            AssistantLeaves();
        });
    }

    /// <summary>An adventurer's good deed raises the guild's fame; with nobody on the roster nothing happens.</summary>
    public void GoodDeed()
    {
        var roster = state.Member.Adventurers;
        if (roster.Count == 0)
        {
            stage.After(VisitEndSeconds, AssistantLeaves);
            return;
        }
        int who = random.Int(0, roster.Count - 1);
        for (int again = 0; again < 199 && roster[who].Retired; again++) who = random.Int(0, roster.Count - 1);
        var log = stage.Log;
        log.Write("「" + roster[who].Name + "さんが", LogColour.White);
        double at = 0.2;
        stage.After(at, () => log.Write(GoodDeeds[random.Int(0, 2)], LogColour.White));
        at += 1;
        stage.After(at, () =>
        {
            log.Write("　ギルドの知名度が少し上がりました」", LogColour.White);
            state.Guild.FameUp(random.Int(10, 499));
        });
        at += VisitEndSeconds;
        stage.After(at, AssistantLeaves);
    }

    /// <summary>The assistant leaves, and the turn ends.</summary>
    private void AssistantLeaves()
    {
        stage.AssistantLeaves();
        EndTurn();
    }

    /// <summary>The margrave's gift: a few GEM as they are, more for watching the advert.</summary>
    public const int GiftMin = 2, GiftMax = 4, AdvertGiftMin = 13, AdvertGiftMax = 17;

    /// <summary>Seconds from the GEM given without the window until the window's fold and the save.</summary>
    public const double GiftSaveSeconds = 0.5, GiftLeaveSeconds = 0.25;

    /// <summary>The margrave's gift of GEM (code 6). With an advert ready the stage's window offers a larger
    /// gift and waits for the player's answer (<see cref="GiftAnswered"/>); else 2 to 4 GEM come at once, the
    /// assistant leaves, and the game is saved half a second later.</summary>
    public void GemGift()
    {
        if (stage.AdvertReady)
        {
            stage.GiftWindowOpens();
            return;
        }
        stage.Log.Clear();
        GiveGift();
        AssistantLeaves();
        stage.After(GiftSaveSeconds, () =>
        {
            stage.GiftWindowFolds();
            stage.Save();
        });
    }

    /// <summary>The gift window's one answer: <paramref name="take"/> takes the small gift, else it is
    /// declined (the advert pays its own); the window folds and the assistant leaves.</summary>
    public void GiftAnswered(bool take)
    {
        if (take)
        {
            stage.Log.Clear();
            GiveGift();
        }
        stage.GiftWindowFolds();
        stage.After(GiftLeaveSeconds, AssistantLeaves);
    }

    private void GiveGift()
    {
        int n = random.Int(GiftMin, GiftMax);
        state.Guild.Earn(Currency.Gem, n);
        stage.Log.Write("「" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "個頂きました」", LogColour.White);
    }
}
