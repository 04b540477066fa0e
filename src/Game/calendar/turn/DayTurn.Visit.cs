using Ginsa.Game.Economy;
using Ginsa.Game.Roster;


namespace Ginsa.Game.Calendar;

// Today's visitor: codes 1 to 4 are played here; the specialists (5) and the GEM gift (6), which wait for the
// player's answers, on the screen.
public sealed partial class DayTurn
{
    /// <summary>Seconds from a visitor's landing until the greeting, and until the assistant is on.</summary>
    public const double GreetingSeconds = 0.2, AssistantSeconds = 0.4;
    /// <summary>Seconds from a visitor's work until the assistant leaves and the turn ends.</summary>
    public const double VisitEndSeconds = 1.25;
    /// <summary>What the training visitors (codes 1 and 2) train with.</summary>
    public const int VisitTrainingValue = 10;

    /// <summary>What the assistant says of the visitor of day code <paramref name="code"/>, after her name.</summary>
    public static string Greeting(int code) => code switch
    {
        1 => "「カードの効果がアップしました」",
        2 => "「個人訓練の効果がアップします」",
        3 => "「街の方から寄付金を頂きました」",
        5 => "「マスターにお客様です」",
        6 => "「辺境伯様からGEMを頂きました」",
        _ => "",
    };

    public static readonly IReadOnlyList<string> GoodDeeds =
    [
        "　地域貢献のボランティアをしているそうです",
        "　街の大会で良い成績をあげたようです",
        "　迷子の子供を家に送り届けたようです",
    ];

    /// <summary>The visitor of day code <paramref name="code"/> (1 to 6): the log is cleared, the assistant
    /// greets and comes on, and the visit's work follows; the assistant's leaving ends the turn. Codes 1 to 4 are
    /// played here; the specialists (5) and the GEM gift (6), which wait for the player's answers, on the screen.</summary>
    public void Visit(int code)
    {
        stage.VisitorComing(code);
        stage.Log.Clear();
        stage.After(GreetingSeconds, () => Greet(code));
        stage.After(AssistantSeconds, stage.AssistantEnters);
    }

    private void Greet(int code)
    {
        stage.Chime();
        if (code is >= 1 and <= 6 && code != 4) stage.Log.Write(state.Guild.AssistantName + Greeting(code), 0);
        switch (code)
        {
            case 1:
                // The card played last is trained again.
                Roster.CardTraining(LastCardType, VisitTrainingValue);
                stage.After(VisitEndSeconds, stage.AssistantLeaves);
                break;
            case 2:
                stage.After(1, () =>
                {
                    Roster.OwnTraining(VisitTrainingValue);
                    stage.After(VisitEndSeconds, stage.AssistantLeaves);
                });
                break;
            case 3: Donation(); break;
            case 4: GoodDeed(); break;
            default: stage.ScreenVisitor(code); break;
        }
    }

    /// <summary>A donation of guild level × 100 to guild level × 500 − 1 G, counted in as the assistant leaves.</summary>
    private void Donation()
    {
        long lv = state.Guild.GuildLv;
        long amount = random.Long(lv * 100, lv * 500 - 1);
        stage.After(VisitEndSeconds, () =>
        {
            stage.CountIn(amount, gem: false);
            stage.Log.Clear();
            stage.AssistantLeaves();
        });
    }

    /// <summary>An adventurer's good deed raises the guild's fame; with nobody on the roster nothing happens.</summary>
    private void GoodDeed()
    {
        var roster = state.Member.Adventurers;
        if (roster.Count == 0)
        {
            stage.After(VisitEndSeconds, stage.AssistantLeaves);
            return;
        }
        int who = random.Int(0, roster.Count - 1);
        for (int again = 0; again < 199 && roster[who].Retired; again++) who = random.Int(0, roster.Count - 1);
        var log = stage.Log;
        log.Write("「" + roster[who].Name + "さんが", 0);
        double at = 0.2;
        stage.After(at, () => log.Write(GoodDeeds[random.Int(0, 2)], 0));
        at += 1;
        stage.After(at, () =>
        {
            log.Write("　ギルドの知名度が少し上がりました」", 0);
            state.Guild.FameUp(random.Int(10, 499));
        });
        at += VisitEndSeconds;
        stage.After(at, stage.AssistantLeaves);
    }
}
