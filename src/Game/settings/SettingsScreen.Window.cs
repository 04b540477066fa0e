using Ginsa.Engine;
using Ginsa.Game.Ads;
using Ginsa.Game.Shell;
using Ginsa.Game.Sound;

namespace Ginsa.Game.Settings;

/// <summary>The settings window: switches, review prompt, contact mail and links (buttons by number).</summary>
public sealed partial class SettingsScreen
{
    public const string SpriteOn = "Setting/On", SpriteOff = "Setting/Off";
    public const string StarFilled = "Setting/star_01", StarEmpty = "Setting/star_00";

    /// <summary>Stars chosen in the review prompt, 1 to 5.</summary>
    public int Rating = 5;
    public string TitleName = "銀砂の傭兵団";

    private Node _settingsWindow = null!, _review = null!, _review2 = null!, _review3 = null!;
    public Image[] Stars = [];
    private Image _bgmSwitch = null!, _seSwitch = null!, _autoSaveImage = null!, _saveImage = null!;
    public string Se03 = "Sounds/open", Se04 = "Sounds/close";

    private SoundEffects Sounds => Peer<SoundEffects>();
    private MusicPlayer Music => Peer<MusicPlayer>();

    /// <summary>Settings buttons by number; the numbers not listed do nothing.</summary>
    private static readonly (string Node, int Num)[] NumberedButtons =
    [
        ("ContactButton", 11), ("WebPage1Button", 13), ("ReviewButton", 14), ("BGM_ONOFF", 15), ("SE_ONOFF", 16),
        ("SocialButton", 19), ("WebPage2Button", 20), ("Star_1", 21), ("Star_2", 22), ("Star_3", 23), ("Star_4", 24),
        ("Star_5", 25), ("SendRatingButton", 26), ("RateInStoreButton", 27), ("Review2CloseButton", 28),
        ("Review3ContactButton", 11), ("Review3CloseButton", 28),
    ];

    private void BindWindow()
    {
        _settingsWindow = Find("Setting_window");
        _review = Find("Review");
        _review2 = Find("Review2");
        _review3 = Find("Review3");
        Stars = Enumerable.Range(1, 5).Select(i => Find<Image>("Star_" + i)).ToArray();
        _bgmSwitch = Find<Image>("BGM_ONOFF");
        _seSwitch = Find<Image>("SE_ONOFF");
        _autoSaveImage = Find<Image>("AutoSaveImage");
        _saveImage = Find<Image>("SaveImage");
        foreach (var (name, num) in NumberedButtons) Find<Button>(name).AddListener(() => OnClick(num));
        Find<Button>("AutoSaveImage").AddListener(ToggleAutoSave);
        Save1?.AddListener(SaveButton);
        Find<Button>("SettingCloseButton").AddListener(CloseSettings);
        Find<Text>("VersionText").Value = $"{TitleName}　ver. {GameVersion.Current}";
        Find<Button>("ReviewCloseButton").AddListener(() => OnClick(28));
        Layers.Add(_settingsWindow, Find("SettingCloseButton"), Find("SettingCloseButton"));
        Layers.Add(_review, Find("ReviewCloseButton"), Find("SendRatingButton"));
        Layers.Add(_review2, Find("Review2CloseButton"), Find("Review2CloseButton"));
        Layers.Add(_review3, Find("Review3CloseButton"), Find("Review3CloseButton"));
    }

    /// <summary>Refreshes the images of the three switches and the save button.</summary>
    public void ShowSwitches()
    {
        if (S.AutoSave == 1) _autoSaveImage.Sprite = SpriteOn;
        else if (S.AutoSave == 0) _autoSaveImage.Sprite = SpriteOff;
        if (Save1 is not null && S.AutoSave is 0 or 1)
            Save1.Node.Require("Label").Require<Text>().Value = S.AutoSave == 1 ? SaveLabelManual : SaveLabelNow;
        SwitchImage(_bgmSwitch, State.Setting.BgmOn);
        SwitchImage(_seSwitch, State.Setting.SeOn);
    }

    private static void SwitchImage(Image image, int value)
    {
        if (value == 1) image.Sprite = SpriteOn;
        else if (value == 0) image.Sprite = SpriteOff;
    }

    public void OpenSettings()
    {
        Sounds.Play(Se03);
        ShowSwitches();
        PanelMotion.SwingIn(_settingsWindow, PanelMotion.AboutVertical);
        LogWindow.Backdrop.FadeIn(0.5);
    }

    /// <summary>A panel of the window opens in its place.</summary>
    public void LeaveWindow()
    {
        Sounds.Play(Se03);
        _settingsWindow.Active = false;
    }

    public void CloseSettings()
    {
        Sounds.Play(Se04);
        LogWindow.Backdrop.Hide();
        PanelMotion.FoldAway(_settingsWindow, PanelMotion.AboutVertical);
        Invoke(() => _settingsWindow.Active = false, PanelMotion.CloseSeconds);
    }

    /// <summary>Whether the review prompt was opened by itself on the way home rather than from the settings
    /// window: its close then returns to the home, where the player was, not to a settings window never asked for.</summary>
    private bool _reviewAskedOnTheWayHome;

    /// <summary>The review prompt, by itself over the home screen (settings button 14 without the window).</summary>
    public void OpenReviewPrompt()
    {
        Sounds.Play(Se03);
        LogWindow.Backdrop.FadeIn(0.5);
        OnClick(14);
        _reviewAskedOnTheWayHome = true;
    }

    /// <summary>Where the review panels lead back to once put away: the settings window they came from, or the home.</summary>
    private void LeaveReview()
    {
        HideReviewPanels();
        if (_reviewAskedOnTheWayHome)
        {
            _reviewAskedOnTheWayHome = false;
            Sounds.Play(Se04);
            LogWindow.Backdrop.Hide();
        }
        else OpenSettings();
    }

    public void OnClick(int num)
    {
        switch (num)
        {
            case 11:
                OpenMailer();
                LeaveReview();
                break;
            case 13: OpenLink(Services.WebPage1); break;
            case 14:
                _reviewAskedOnTheWayHome = false;
                _settingsWindow.Active = false;
                PanelMotion.SwingIn(_review, PanelMotion.AboutVertical);
                ChooseStars(5);
                break;
            case 15:
                if (State.Setting.BgmOn == 1)
                {
                    State.Setting.BgmOn = 0;
                    Music.StopMusic();
                }
                else
                {
                    State.Setting.BgmOn = 1;
                    Music.GuildBGM();
                }
                ShowSwitches();
                break;
            case 16:
                State.Setting.SeOn = State.Setting.SeOn != 1 ? 1 : 0;
                ShowSwitches();
                break;
            case 19: OpenLink(Services.SocialPage); break;
            case 20: OpenLink(Services.WebPage2); break;
            case >= 21 and <= 25:
                ChooseStars(num - 20);
                Sounds.Play(StarSound(Rating));
                break;
            case 26:
                _review.Active = false;
                PanelMotion.SwingIn(Rating >= 4 ? _review2 : _review3, PanelMotion.AboutVertical);
                break;
            case 27:
                OpenLink(Services.StorePage);
                LeaveReview();
                break;
            case 28: LeaveReview(); break;
        }
    }

    /// <summary>The sounds of choosing 1 to 5 stars (Se11 … Se15).</summary>
    public static string StarSound(int stars) => "Sounds/star" + stars;

    private void ChooseStars(int n)
    {
        for (int i = 0; i < Stars.Length; i++) Stars[i].Sprite = i < n ? StarFilled : StarEmpty;
        Rating = n;
    }

    private void HideReviewPanels() => _review.Active = _review2.Active = _review3.Active = false;

    /// <summary>Contact address, pages and store page, read when a button needs them.</summary>
    private ServiceSettings Services => ServiceSettings.Load(Engine.Platform.DataFolder, Engine.Platform.Log);

    /// <summary>A double click on a link is one wish to open it: the same address again within this many
    /// seconds is not opened a second time.</summary>
    public const double LinkRepeatSeconds = 1.0;

    private (string Url, double At)? _lastLink;

    private void OpenLink(string url)
    {
        if (_lastLink is { } last && last.Url == url && Engine.Time - last.At < LinkRepeatSeconds) return;
        _lastLink = (url, Engine.Time);
        Engine.Platform.OpenUrl(url);
    }

    public void OpenMailer()
    {
        var p = Engine.Platform;
        OpenLink(ProblemReportMail.Link(Services.ContactAddress, TitleName, p.DeviceModel, p.OperatingSystem));
    }
}
