using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Shell;

/// <summary>The game's class-wide state: created once per run, handed to every scene, survives scene changes.
/// Each group is marked with its owning controller's code name. The groups are partial classes: a subsystem
/// adds its own unsaved class-wide fields in a file of its own.</summary>
public sealed class GameState
{
    public HomeState Home { get; } = new();
    public MainWindowState MainWindow { get; } = new();
    public CalenderState Calender { get; } = new();
    public CardState Card { get; } = new();
    public MemberState Member { get; } = new();
    public GuildState Guild { get; } = new();
    public QuestState Quest { get; } = new();
    public BattleState Battle { get; } = new();
    public SettingState Setting { get; } = new();
    public AudioState Audio { get; } = new();
    public SeState Se { get; } = new();
    public HelpState Help { get; } = new();
    public AdRewardedState AdRewarded { get; } = new();

    /// <summary>Every state group, for tools that look fields up by owner.</summary>
    public IEnumerable<object> Groups =>
        [Home, MainWindow, Calender, Card, Member, Guild, Quest, Battle, Setting, Audio, Se, Help, AdRewarded];
}
