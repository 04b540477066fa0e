using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Shell;
using Ginsa.Game.Sound;

namespace Ginsa.Game.Frame;

/// <summary>
/// The main window: message log (LogWindow.Log.cs), Money and GEM with their counters
/// (LogWindow.Counters.cs), the back button, and the GEM menu that opens from the GEM counter
/// (<see cref="Frame.GemMenu"/>).
/// </summary>
public sealed partial class LogWindow : GameScript, IMessageLog, IBackButton, ILogWindow
{
    /// <summary>Guild funds in G; the economy's (<see cref="Economy.GuildState"/>).</summary>
    public long Money { get => State.Guild.Money; set => State.Guild.Money = value; }
    public long GEM { get => State.Guild.GEM; set => State.Guild.GEM = value; }

    private Node _messageOBJ = null!;
    private ScrollView _messageScroll = null!;
    private Text _moneyText = null!, _gemText = null!;
    private Node _moneyOBJ = null!, _gemOBJ = null!;
    private Node _backButton = null!;

    private LogWindowState S => State.LogWindow;
    private SoundEffects Sounds => Peer<SoundEffects>();

    protected internal override void Bind()
    {
        _messageOBJ = Find("MessageOBJ");
        _messageScroll = Find<ScrollView>("MessageLog");
        _moneyText = Find<Text>("MoneyText");
        _gemText = Find<Text>("GEMText");
        _moneyOBJ = Find("MoneyOBJ");
        _gemOBJ = Find("GemOBJ");
        _backButton = Find("BackButton");
        Backdrop = new ScreenBackdrop(Find("GemMENUBGimage"));
        GemMenu = new Frame.GemMenu(this, Service<IGameSave>(), Service<IHomeScreen>(), Peer<Calendar.CalendarScreen>(), Peer<Roster.MemberScreen>(), Sounds, Layers);
        _funds = State.Guild;
        _funds.FundsChanged += FundsChanged;
        // The goals need the battle's tables, read when first shown; a damaged table leaves the goals out.
        _sidePanels = new SidePanels(State, Engine.TextMeasurer, () => State.Home.ResourceDamage is null ? _tables ??= Battle.BattleTables.Load(Engine.Resources) : null);
        _history = Find("HistoryPanel");
        _glance = Find("GlancePanel");
        _history.AddChild(_sidePanels.Log);
        _glance.AddChild(_sidePanels.Glance);
        _sidePanels.Fit(_history.Size.X, _history.Size.Y);
    }

    private SidePanels _sidePanels = null!;
    private Node _history = null!, _glance = null!;
    private double _sidePanelsDue;
    /// <summary>The side panels show what changed a quarter of a second late at most: a frame spends nothing on them.</summary>
    private const double SidePanelsEvery = 0.25;

    /// <summary>Room between the log's frame and its lines, each side together.</summary>
    private const float LogInset = 60;

    protected override void Update()
    {
        KeepBackButtonPlaced();
        // The lines take the frame's width, which the arrangement sets.
        float lines = _messageScroll.Node.Size.X - LogInset;
        if (_messageOBJ.Size.X != lines) _messageOBJ.Size = _messageOBJ.Size with { X = lines };
        if (!_history.ActiveInHierarchy) return;
        // Beside the home menu only: another screen uses the room they stand in.
        bool shown = Service<IHomeScreen>().MenuShown;
        _sidePanels.Log.Active = _sidePanels.Glance.Active = shown;
        if (!shown) return;
        _sidePanels.Fit(_history.Size.X, _history.Size.Y);
        if (Engine.Time < _sidePanelsDue) return;
        _sidePanelsDue = Engine.Time + SidePanelsEvery;
        _sidePanels.Refresh(atHome: true, Store, _history.Size.X, _history.Size.Y);
    }

    private Economy.GuildState? _funds;

    // The state outlives the scene: the next scene's window listens instead.
    protected override void OnDestroy()
    {
        if (_funds is not null) _funds.FundsChanged -= FundsChanged;
        _funds = null;
    }

    public Frame.GemMenu GemMenu { get; private set; } = null!;
    /// <summary>The backdrop under the GEM menu and the settings window.</summary>
    public ScreenBackdrop Backdrop { get; private set; } = null!;

    public void Save() => Economy.EconomySave.Funds(State.Guild).Save(Store);

    public void Load(List<string> problems) => Economy.EconomySave.Funds(State.Guild).Load(Store, problems);

    bool ILogWindow.Shown { set => _messageOBJ.Active = value; }
}
