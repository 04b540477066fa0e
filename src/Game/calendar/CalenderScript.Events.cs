using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Calendar;

/// <summary>The visitor events of day codes 1 to 6: the assistant comes on, something happens, she leaves
/// and the turn ends. Code 5 brings a specialist (CalenderScript.Visitors.cs).</summary>
public sealed partial class CalenderScript
{
    public const float AssistantY = -600, AssistantRestX = 340, AssistantEnterX = 640, AssistantLeaveX = 1300;
    public const double EventEndSeconds = 1.25;
    public const int EventTrainingValue = 10;
    public const string Event5HelpTopic = "Event5";

    /// <summary>The event chime.</summary>
    public string Se01 = ResourcePaths.SeChime;

    public Node event06_OBJ = null!;
    public Button event06_ButtonOK = null!, event06_ButtonNG = null!, event06_ButtonAd = null!;

    /// <summary>True while the GEM-gift window waits for its one answer.</summary>
    private bool _giftWaiting;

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

    private void BindEvents()
    {
        event06_OBJ = Find("event06_OBJ");
        event06_ButtonOK = Find<Button>("event06_ButtonOK");
        event06_ButtonNG = Find<Button>("event06_ButtonNG");
        event06_ButtonAd = Find<Button>("event06_ButtonAd");
        event06_ButtonOK.AddListener(() => event06_Button(1));
        event06_ButtonNG.AddListener(() => event06_Button(0));
        // The advert has its own button: an answer and the advert never pay together.
        event06_ButtonAd.AddListener(() => Scene.FindBehaviour<Ad_rewarded>()?.UserChoseToWatchAd());
        Layers.Add(event06_OBJ, event06_ButtonNG.Node, event06_ButtonOK.Node);
        if (Engine.Services.Ads is { } ads)
        {
            ads.UserEarnedReward += OnGiftAdvertRewarded;
            _adsWatched = ads;
        }
    }

    private IAds? _adsWatched;

    protected override void OnDestroy()
    {
        if (_adsWatched is not null) _adsWatched.UserEarnedReward -= OnGiftAdvertRewarded;
        _adsWatched = null;
    }

    /// <summary>The advert pays the gift: the window's answers can no longer pay a second one.</summary>
    private void OnGiftAdvertRewarded() => Engine.Post(() =>
    {
        if (!IsAttached || !_giftWaiting) return;
        _giftWaiting = false;
        SetGiftButtons(false);
    });

    partial void OnEventStart(int code)
    {
        onevent = 1;
        MainWindowSpt.DellMessageLog();
        MainWindowSpt.backButtonInOut(1);
        Invoke(() => BeginEvent(code), 0.2);
        Invoke(AssistantEnters, 0.4);
    }

    private void BeginEvent(int code)
    {
        SeSpt.Se(Se01);
        if (code is >= 1 and <= 6 && code != 4) MainWindowSpt.MessageIncrease(State.Guild.AssistantName + Greeting(code), 0);
        switch (code)
        {
            case 1: event01(); break;
            case 2: Invoke(event02, 1); break;
            case 3: event03(); break;
            case 4: event04(); break;
            case 5:
                State.Help.helpNow = Event5HelpTopic;
                Invoke(event05, 1);
                break;
            case 6: Invoke(event06, 1); break;
        }
    }

    private void AssistantEnters()
    {
        CardOBJ.Active = false;
        EventOBJ.Active = true;
        CharaA.LocalPosition = new Vector3(AssistantEnterX, AssistantY, 0);
        CharaA.Active = true;
        CharaA.Require<Image>().Sprite = ResourcePaths.AssistantNormal;
        CharaA.DoLocalMove(new Vector3(AssistantRestX, AssistantY, 0), 0.25);
        HomeSpt.BG.DoLocalMoveX(500, 0.25);
    }

    /// <summary>The card played last is trained again, with value 10.</summary>
    public void event01()
    {
        MemberSpt.GrowthUp(CardSpt.LastCardType, EventTrainingValue);
        Invoke(CharaAOut, EventEndSeconds);
    }

    /// <summary>Every adventurer's own training, with value 10.</summary>
    public void event02()
    {
        MemberSpt.TrainingGrowthUp(EventTrainingValue);
        Invoke(CharaAOut, EventEndSeconds);
    }

    /// <summary>A donation of guild level × 100 to guild level × 500 − 1 G.</summary>
    public void event03()
    {
        long lv = State.Guild.GuildLv;
        long amount = Random.Long(lv * 100, lv * 500 - 1);
        Invoke(() =>
        {
            MainWindowSpt.StartScoreAnimation(amount, 0);
            MainWindowSpt.DellMessageLog();
            CharaAOut();
        }, EventEndSeconds);
    }

    /// <summary>An adventurer's good deed raises the guild's fame; with nobody on the roster nothing happens.</summary>
    public void event04()
    {
        var names = State.Member.staff_Name;
        if (names.Count == 0)
        {
            Invoke(CharaAOut, EventEndSeconds);
            return;
        }
        var retired = State.Member.staff_Retired;
        int who = Random.Int(0, names.Count - 1);
        for (int again = 0; again < 199 && retired[who] == 1; again++) who = Random.Int(0, names.Count - 1);
        var log = MainWindowSpt;
        new VisitorTalk(this)
            .Then(0, () => log.MessageIncrease("「" + names[who] + "さんが", 0))
            .Then(0.2, () => log.MessageIncrease(GoodDeeds[Random.Int(0, 2)], 0))
            .Then(1, () =>
            {
                log.MessageIncrease("　ギルドの知名度が少し上がりました」", 0);
                GuildSpt.GuildFameUp(Random.Int(10, 499));
            })
            .Then(EventEndSeconds, CharaAOut);
    }

    /// <summary>A gift of GEM; with an advert ready the window offers a larger one and waits for the player.</summary>
    public void event06()
    {
        if (State.AdRewarded.AdAd == 1)
        {
            SetGiftButtons(true);
            foreach (var b in (Button[])[event06_ButtonOK, event06_ButtonNG, event06_ButtonAd]) HoldOff(b, 0.25);
            _giftWaiting = true;
            PanelMotion.SwingIn(event06_OBJ, PanelMotion.AboutHorizontal, 0.25);
            return;
        }
        MainWindowSpt.DellMessageLog();
        GiveSmallGift();
        CharaAOut();
        Invoke(() =>
        {
            PanelMotion.FoldAway(event06_OBJ, PanelMotion.AboutHorizontal, 0.25);
            HomeSpt.Allsave();
        }, 0.5);
    }

    /// <summary>The GEM-gift window's answer: 1 takes the small gift, any other value declines. Only the
    /// first answer counts.</summary>
    public void event06_Button(int OkNg)
    {
        if (!_giftWaiting) return;
        _giftWaiting = false;
        SetGiftButtons(false);
        if (OkNg == 1)
        {
            MainWindowSpt.DellMessageLog();
            GiveSmallGift();
        }
        PanelMotion.FoldAway(event06_OBJ, PanelMotion.AboutHorizontal, 0.25);
        Invoke(CharaAOut, 0.25);
    }

    private void GiveSmallGift()
    {
        int n = Random.Int(2, 4);
        MainWindowSpt.StartScoreAnimation(n, 1);
        MainWindowSpt.MessageIncrease("「" + n.ToString(CultureInfo.InvariantCulture) + "個頂きました」", 0);
    }

    private void SetGiftButtons(bool on) =>
        event06_ButtonOK.Interactable = event06_ButtonNG.Interactable = event06_ButtonAd.Interactable = on;

    /// <summary>The assistant leaves and the turn ends at once.</summary>
    public void CharaAOut()
    {
        CharaA.DoLocalMove(new Vector3(AssistantLeaveX, AssistantY, 0), 0.4);
        HomeSpt.BG.DoLocalMoveX(700, 0.4);
        EndEvent();
        Invoke(() => CharaA.Active = false, 0.4);
    }

    partial void OnCloseGemGift()
    {
        SetGiftButtons(true);
        event06_OBJ.Active = false;
        _giftWaiting = false;
    }
}
