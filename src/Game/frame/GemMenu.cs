using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

/// <summary>
/// The GEM menu: opened from the GEM counter, four paid entries. The entries take one press per opening
/// (a second click during the close animation would buy twice and could pass the roster limit), and the
/// recruit checks the roster limit again when it is bought. The message-log window owns it: its counters
/// pay, its log answers.
/// </summary>
public sealed partial class GemMenu
{
    public const double MenuOpenSeconds = 0.25, BackdropFadeSeconds = 0.5;

    /// <summary>While the menu is open or opening, until its closing animation ends.</summary>
    public bool IsOpen { get; internal set; }
    public Node GemMENU { get; }
    public Node GemCloseButtonOBJ { get; }
    public Button RecruitButton { get; }
    public Text RecruitPrice { get; }
    public Text SecondPrice { get; }
    public Text ThirdPrice { get; }

    private readonly LogWindow _window;
    private readonly IGameSave _save;
    private readonly IHomeScreen _home;
    private readonly CalendarScreen _calendar;
    private readonly MemberScreen _members;
    private readonly ISoundEffects _sounds;
    public GemQuestion Question { get; }
    public Text AskLabel { get; }
    private readonly Node[] _entries;
    private readonly Button[] _entryButtons;
    /// <summary>Set by the first purchase, cleared when the menu opens again.</summary>
    private bool _entriesSpent;

    /// <param name="window">Whose counters pay, whose log answers and whose delayed calls the menu's are.</param>
    /// <param name="save">The full save after a purchase.</param>
    /// <param name="home">The way home after a purchase.</param>
    /// <param name="calendar">Whether a visitor event holds the screen.</param>
    /// <param name="members">The roster the recruit joins.</param>
    public GemMenu(LogWindow window, IGameSave save, IHomeScreen home, CalendarScreen calendar, MemberScreen members, ISoundEffects sounds, DismissLayers layers)
    {
        (_window, _save, _home, _calendar, _members, _sounds) = (window, save, home, calendar, members, sounds);
        var scene = window.Scene;
        GemMENU = scene.Require("GemMENU");
        GemCloseButtonOBJ = scene.Require("GemCloseButtonOBJ");
        _entries = Enumerable.Range(1, 4).Select(i => scene.Require("GEMMENUButton0" + i.ToString(CultureInfo.InvariantCulture) + "_OBJ")).ToArray();
        RecruitButton = scene.Require("Gem_01Button").Require<Button>();
        RecruitPrice = scene.Require("NeedGEM_01").Require<Text>();
        SecondPrice = scene.Require("NeedGEM_02").Require<Text>();
        ThirdPrice = scene.Require("NeedGEM_03").Require<Text>();
        _entryButtons = [RecruitButton, .. _entries.Skip(1).Select(o => o.Require<Button>())];
        for (int n = 0; n < _entryButtons.Length; n++)
        {
            int entry = n;
            _entryButtons[n].AddListener(() => Choose(entry));
        }
        Question = new GemQuestion(scene, window.Engine, sounds, layers);
        var ask = scene.Require("GemAskButton");
        AskLabel = ask.Require<Text>("Label");
        ask.Require<Button>().AddListener(ToggleAsk);
        GemCloseButtonOBJ.Require<Button>().AddListener(GEMButton);
        layers.Add(GemMENU, GemCloseButtonOBJ);
        scene.Require("GemOBJ").Require<Button>().AddListener(GEMButton);
    }

    /// <summary>The GEM counter was pressed: the introduction's pointer to it has done its work.</summary>
    public event Action? CounterPressed;
    /// <summary>The introduction's recruit was bought: it goes on to the step after.</summary>
    public event Action? TutorialRecruitBought;

    private GameState State => _window.State;
    private IMessageLog Log => _window;
    private int Tutorial => _window.State.Home.Tutorial;

    /// <summary>The GEM counter: opens the menu, or closes it when it is open. While the tutorial runs it
    /// opens only at the recruit step. Nothing happens during a visitor event or the battle announcement.</summary>
    public void GEMButton()
    {
        if (State.Calendar.DayUnderWay || State.Calendar.BattleBegun) return;
        CounterPressed?.Invoke();
        bool tutorialElsewhere = Tutorial < TutorialSteps.Finished && Tutorial != TutorialSteps.RecruitStep;
        if (IsOpen || tutorialElsewhere) Close();
        else Open();

        if (Tutorial == TutorialSteps.RecruitStep)
        {
            GemCloseButtonOBJ.Active = false;
            Log.Clear();
            Log.Write("「『優秀冒険者紹介』を選択してください」", LogColour.White);
            for (int i = 1; i < 4; i++) _entries[i].Active = false;
        }
        else
        {
            GemCloseButtonOBJ.Active = true;
            _entries[1].Active = true;
            _entries[2].Active = true;
            _entries[3].Active = GemMenuRules.ShowsReset(State.Battle.Wins);
        }
    }

    private void Close()
    {
        Question.Dialog.Active = false;
        _sounds.Play(ResourcePaths.SeClose);
        _window.Backdrop.Hide();
        PanelMotion.FoldAway(GemMENU, PanelMotion.AboutVertical);
        _window.Invoke(() =>
        {
            GemMENU.Active = false;
            IsOpen = false;
        }, PanelMotion.CloseSeconds);
    }

    private void Open()
    {
        State.LogWindow.RecruitPrice = GemMenuRules.RecruitPrice(State.Member.Recruited);
        RecruitPrice.Value = State.LogWindow.RecruitPrice.ToString(CultureInfo.InvariantCulture);
        _entriesSpent = false;
        foreach (var b in _entryButtons)
        {
            b.Interactable = true;
            b.ReadyAt = _window.Engine.Time + MenuOpenSeconds;
        }
        RecruitButton.Interactable = !_members.ReportRecruitRefusal();
        var cal = State.Calendar;
        SecondPrice.Value = GemMenuRules.ServiceText(cal.LookAheadDays, GemMenuRules.LookAheadNew);
        ThirdPrice.Value = GemMenuRules.ServiceText(cal.PracticeDays, GemMenuRules.SkillPracticeNew);
        ShowAsk();
        _sounds.Play(ResourcePaths.SeOpen);
        PanelMotion.SwingIn(GemMENU, PanelMotion.AboutVertical, MenuOpenSeconds);
        IsOpen = true;
        _window.Backdrop.FadeIn(BackdropFadeSeconds);
    }

    /// <summary>An entry's button: asks first (price and the GEM left after), unless the player turned the
    /// question off or the introduction is guiding the recruit; a purchase that cannot happen is refused at
    /// once, as before, without a question.</summary>
    public void Choose(int n)
    {
        if (_entriesSpent || Question.IsAsking) return;
        bool ask = State.Setting.GemAsk != 0 && Tutorial != TutorialSteps.RecruitStep;
        if (!ask || GemMenuRules.Price(n, State.LogWindow.RecruitPrice) is not { } price || _window.GEM < price
            || (n == GemMenuRules.Recruit && _members.RecruitLimit() != RecruitRefusal.None))
        {
            GEMMENU(n);
            return;
        }
        Question.Ask(GemMenuRules.Question(n, price, _window.GEM), () => GEMMENU(n));
    }

    public void ToggleAsk()
    {
        State.Setting.GemAsk = State.Setting.GemAsk != 0 ? 0 : 1;
        ShowAsk();
    }

    private void ShowAsk() => AskLabel.Value = State.Setting.GemAsk != 0 ? GemMenuRules.AskLabelOn : GemMenuRules.AskLabelOff;

    /// <summary>Buys entry <paramref name="n"/> (0 recruit, 1 look-ahead, 2 skill practice, 3 calendar reset).</summary>
    public void GEMMENU(int n)
    {
        if (_entriesSpent) return;
        Log.Clear();
        if (GemMenuRules.Price(n, State.LogWindow.RecruitPrice) is not { } price) return;
        if (_window.GEM < price)
        {
            Log.Write(GemMenuRules.NotEnoughGem, LogColour.Blue);
            return;
        }
        if (n == GemMenuRules.Recruit && _members.ReportRecruitRefusal()) return;
        _entriesSpent = true;
        foreach (var b in _entryButtons) b.Interactable = false;
        var cal = State.Calendar;
        switch (n)
        {
            case GemMenuRules.Recruit: BuyRecruit(price); break;
            case GemMenuRules.LookAhead:
                BuyService(price, GemMenuRules.Bought(GemMenuRules.LookAheadName, price, cal.ExtendLookAhead(GemMenuRules.ServiceDays)));
                break;
            case GemMenuRules.SkillPractice:
                BuyService(price, GemMenuRules.Bought(GemMenuRules.SkillPracticeName, price, cal.ExtendSkillPractice(GemMenuRules.ServiceDays)));
                break;
            case GemMenuRules.CalendarReset: BuyCalendarReset(price); break;
        }
    }

    private void BuyRecruit(int price)
    {
        if (Tutorial == TutorialSteps.RecruitStep)
        {
            GemCloseButtonOBJ.Active = false;
            TutorialRecruitBought?.Invoke();
            Log.Write("新しい冒険者を登録しました！", LogColour.Green);
            // How to go on is said once the name entry has given way to the card's close button.
        }
        _members.AddMember(1);
        _members.NewStaff(0);
        GEMButton();
        State.Guild.Pay(Currency.Gem, price);
        _members.AskNewName();
    }

    /// <summary>Entries 2 and 3 leave through the home screen; the menu folds away on the way, since
    /// its entries stay spent until it opens again.</summary>
    private void BuyService(int price, string bought)
    {
        Close();
        State.Guild.Pay(Currency.Gem, price);
        _save.SaveAll();
        _home.GoHome();
        // After Home(), which clears the log: the purchase is the line the player sees on arriving.
        Log.Write(bought, LogColour.Green);
    }
}
