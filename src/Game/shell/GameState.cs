using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Shell;

/// <summary>The game's class-wide state: created once per run, handed to every scene, survives scene changes.
/// Each group belongs to one controller, whose code-name table says what the console reaches in it. The
/// groups are partial classes: a subsystem adds its own unsaved class-wide fields in a file of its own.</summary>
public sealed class GameState
{
    public HomeState Home { get; private set; } = new();
    public MainWindowState MainWindow { get; private set; } = new();
    public CalenderState Calender { get; private set; } = new();
    public CardState Card { get; private set; } = new();
    public MemberState Member { get; private set; } = new();
    public GuildState Guild { get; private set; } = new();
    public QuestState Quest { get; private set; } = new();
    public BattleState Battle { get; private set; } = new();
    public SettingState Setting { get; private set; } = new();
    public AudioState Audio { get; private set; } = new();
    public SeState Se { get; private set; } = new();
    public HelpState Help { get; private set; } = new();
    public AdRewardedState AdRewarded { get; private set; } = new();

    /// <summary>The desktop's text sizes: the window's settings, not the game's, so a new start keeps them.</summary>
    public DisplaySettings Display { get; } = new();

    /// <summary>Set when another save file was put in place: the next scene built starts from new state
    /// and reads the file again, as at a start of the program.</summary>
    public bool FreshStartPending { get; private set; }

    /// <summary>What the new start tells the player once its screen is up (which file it came from), or null.</summary>
    public string? FreshStartNotice { get; set; }

    public void RequestFreshStart(string? notice = null)
    {
        FreshStartPending = true;
        FreshStartNotice = notice;
    }

    /// <summary>Every group new, as a start of the program makes them; what the host keeps current stays,
    /// and so does this run's log history (the wide layout shows the whole run).</summary>
    internal void StartAfresh()
    {
        bool background = Audio.InBackground;
        var history = (MainWindow.LogHistory, MainWindow.LogHistoryDropped);
        Home = new(); MainWindow = new() { LogHistory = history.LogHistory, LogHistoryDropped = history.LogHistoryDropped }; Calender = new(); Card = new(); Member = new(); Guild = new();
        Quest = new(); Battle = new(); Setting = new(); Audio = new() { InBackground = background }; Se = new();
        Help = new(); AdRewarded = new();
        FreshStartPending = false;
    }

    /// <summary>Raised for every line written to the home log or the battle log, with its colour code, as it
    /// is written: for tools that follow a run line by line; the game itself never listens.</summary>
    public event Action<string, int>? LineLogged;

    public void Logged(string text, int colour) => LineLogged?.Invoke(text, colour);

    /// <summary>Every state group, for tools that check the whole state.</summary>
    public IEnumerable<object> Groups =>
        [Home, MainWindow, Calender, Card, Member, Guild, Quest, Battle, Setting, Audio, Se, Help, AdRewarded];
}
