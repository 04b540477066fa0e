using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Calendar;

/// <summary>The visitors on the calendar screen: the assistant coming and leaving, and the visitors who wait for
/// the player, the GEM gift (code 6) and the specialists (code 5, CalenderScript.Visitors.cs). What visitors 1
/// to 4 do is the day turn's (<see cref="DayTurn.Visit"/>).</summary>
public sealed partial class CalenderScript
{
    public const float AssistantY = -600, AssistantRestX = 340, AssistantEnterX = 640, AssistantLeaveX = 1300;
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

    /// <summary>A visitor is coming: the turn goes on with the back button away.</summary>
    private void VisitorComing()
    {
        onevent = 1;
        MainWindowSpt.backButtonInOut(1);
    }

    /// <summary>The visitors who wait for the player's answers: a specialist (5) or the GEM gift (6), a second
    /// after the greeting.</summary>
    private void ScreenVisitor(int code)
    {
        if (code == 5)
        {
            State.Help.helpNow = Event5HelpTopic;
            Invoke(event05, 1);
        }
        else Invoke(event06, 1);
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
