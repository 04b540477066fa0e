using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The window of the margrave's gift of GEM (visitor event 6, <see cref="DayTurn.GemGift"/>), shown
/// when an advert is ready: it waits for one answer (the small gift, no thanks, or the larger gift of the advert).</summary>
public sealed class GemGiftWindow
{
    public Node Window = null!;
    public Button TakeButton = null!, DeclineButton = null!, AdvertButton = null!;

    public static readonly string TakeCaption = string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"このまま受け取る（{DayTurn.GiftMin}〜{DayTurn.GiftMax}個）");
    public static readonly string AdvertCaption = string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"広告を見て受け取る（{DayTurn.AdvertGiftMin}〜{DayTurn.AdvertGiftMax}個）");

    private readonly CalendarScreen _screen;
    private IAds? _adsWatched;

    /// <summary>True while the window waits for its one answer.</summary>
    private bool _waiting;

    public GemGiftWindow(CalendarScreen screen, DismissLayers layers, Action watchAdvert)
    {
        _screen = screen;
        var scene = screen.Scene;
        Window = scene.Require("event06_OBJ");
        TakeButton = scene.Require("event06_ButtonOK").Require<Button>();
        DeclineButton = scene.Require("event06_ButtonNG").Require<Button>();
        AdvertButton = scene.Require("event06_ButtonAd").Require<Button>();
        // Each choice says what it pays.
        TakeButton.Node.Require<Text>("Caption").Value = TakeCaption;
        AdvertButton.Node.Require<Text>("Caption").Value = AdvertCaption;
        TakeButton.AddListener(() => Answer(1));
        DeclineButton.AddListener(() => Answer(0));
        // The advert has its own button: an answer and the advert never pay together.
        AdvertButton.AddListener(watchAdvert);
        layers.Add(Window, DeclineButton.Node, TakeButton.Node);
        if (screen.Engine.Services.Ads is { } ads)
        {
            ads.UserEarnedReward += OnAdvertRewarded;
            _adsWatched = ads;
        }
    }

    /// <summary>Stops listening to the adverts (the screen is gone).</summary>
    public void Detach()
    {
        if (_adsWatched is not null) _adsWatched.UserEarnedReward -= OnAdvertRewarded;
        _adsWatched = null;
    }

    /// <summary>The advert pays the gift: the window's answers can no longer pay a second one.</summary>
    private void OnAdvertRewarded() => _screen.Engine.Post(() =>
    {
        if (!_screen.IsAttached || !_waiting) return;
        _waiting = false;
        SetButtons(false);
    });

    /// <summary>The window offers the small gift, none, or the advert's larger one, and waits for one answer.</summary>
    public void Open()
    {
        SetButtons(true);
        foreach (var b in (Button[])[TakeButton, DeclineButton, AdvertButton]) _screen.HoldOffButton(b, 0.25);
        _waiting = true;
        PanelMotion.SwingIn(Window, PanelMotion.AboutHorizontal, 0.25);
    }

    public void Fold() => PanelMotion.FoldAway(Window, PanelMotion.AboutHorizontal, 0.25);

    /// <summary>The window's answer: 1 takes the small gift, any other value declines
    /// (<see cref="DayTurn.GiftAnswered"/>). Only the first answer counts.</summary>
    public void Answer(int answer)
    {
        if (!_waiting) return;
        _waiting = false;
        SetButtons(false);
        _screen.Turn.GiftAnswered(answer == 1);
    }

    /// <summary>The turn ends: both answers can be pressed again and the window is hidden.</summary>
    public void Close()
    {
        SetButtons(true);
        Window.Active = false;
        _waiting = false;
    }

    private void SetButtons(bool on) =>
        TakeButton.Interactable = DeclineButton.Interactable = AdvertButton.Interactable = on;
}
