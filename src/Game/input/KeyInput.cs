using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Input;

/// <summary>
/// Keyboard play on the desktop: every frame, each key of <see cref="KeyBindings"/> pressed this frame
/// runs its operation by pressing the control a player would click, so the game plays exactly as with
/// the mouse. Esc, right click and Enter act on the top of <see cref="Layers"/> first. The key overlay
/// exists in "Main" only; the other scenes keep the screenshot keys.
/// </summary>
public sealed class KeyInput : GameScript, ISceneLayers
{
    public const string KeyHelpName = "KeyHelpOBJ", RosterTableButton = "RosterTableButton";
    /// <summary>How long an Esc pressed during a played card's turn waits for the way back.</summary>
    public const double QueuedBackSeconds = 4;

    private Node? _keyHelp;
    private DismissLayers? _layers;
    private double? _backQueuedAt;

    /// <summary>What lies on top of the screens of this scene; controllers register theirs in Bind.</summary>
    public DismissLayers SceneLayers => _layers ??= new DismissLayers(Engine.Input);

    protected internal override void Bind()
    {
        _keyHelp = Scene.Root.Find(KeyHelpName);
        if (_keyHelp is null) return;
        _keyHelp.Require<Text>("Lines").Value = string.Join("\n", KeyBindings.HelpLines);
        KeyHelpLayout.FillWide(_keyHelp.Require("WideBoard"), KeyBindings.HelpLines);
        _keyHelp.Require<Button>().AddListener(CloseKeyHelp);
        Layers.Add(_keyHelp, CloseKeyHelp, CloseKeyHelp);
    }

    /// <summary>Opens (at the player's text scale) or closes the key overlay. Both boards are fitted: the
    /// arrangement shows one, and a window turned while the list is open shows the other as it is.</summary>
    public void ShowKeyHelp(bool on)
    {
        if (_keyHelp is null) return;
        if (on)
        {
            KeyHelpLayout.Fit(_keyHelp.Require("Board"), State.Display.UiScale, Engine.TextMeasurer);
            KeyHelpLayout.FitWide(_keyHelp.Require("WideBoard"), State.Display.UiScale, Engine.TextMeasurer);
        }
        _keyHelp.Active = on;
    }

    private void CloseKeyHelp()
    {
        if (_keyHelp is not null) _keyHelp.Active = false;
    }

    protected override void Update()
    {
        // Index loop: a foreach over the read-only list would box an enumerator every frame.
        var keys = KeyBindings.Keys;
        for (int i = 0; i < keys.Count && Engine.Input.AnyKeyDown; i++)
            if (Engine.Input.GetKeyDown(keys[i]) && KeyBindings.Find(keys[i], Context(), ControlClickable) is { } binding) Run(binding);
        if (_backQueuedAt is { } at) RunQueuedBack(at);
    }

    /// <summary>An Esc that came while the turn ran goes back once the way back shows, unless something
    /// opened on top in the meantime (a visitor must be seen) or it waited too long.</summary>
    private void RunQueuedBack(double queuedAt)
    {
        if (Layers.Top() is not null || Engine.Time - queuedAt > QueuedBackSeconds) { _backQueuedAt = null; return; }
        var back = Scene.Root.Find("BackButton");
        if (!Clickable(back)) return;
        _backQueuedAt = null;
        Press(back);
    }

    public KeyContext Context()
    {
        var top = Layers.Top();
        return new(
            Typing: Engine.Input.FocusedField is not null,
            CardsShown: Enumerable.Range(0, 3).Any(n => Clickable(Card(n))),
            BackShown: Clickable(Scene.Root.Find("BackButton")),
            OkShown: top?.Confirm is not null,
            ScrollUnderPointer: ScrollUnderPointer() is not null,
            LayerShown: top is not null,
            Busy: TurnUnderWay(),
            RosterTableShown: Clickable(Scene.Root.Find(RosterTableButton)),
            MessageShown: top?.Message == true,
            InBattle: Battle is { Fight.Outcome.Finished: false });
    }

    private bool ControlClickable(string control) => Clickable(Scene.Root.Find(control));

    /// <summary>The battle of this scene, or null in "Main".</summary>
    private BattleScreen? Battle => Scene.FindBehaviour<BattleScreen>();

    /// <summary>A played card's day is running: the card flies, the strip moves, the way back is hidden.</summary>
    private bool TurnUnderWay() =>
        Scene.Root.Find("UsedCardOBJ") is { ActiveInHierarchy: true }
        || (Scene.FindBehaviour<CalendarScreen>() is { DayUnderWay: true, BattleDayReached: false } && Scene.Root.Find("CalenderUI") is { ActiveInHierarchy: true });

    public void Run(KeyBindings.Binding binding)
    {
        if (binding.Operation == KeyOperation.PressControl) Press(Scene.Root.Find(binding.Control!));
        else Run(binding.Operation);
    }

    public void Run(KeyOperation op)
    {
        switch (op)
        {
            case KeyOperation.PutMessageAway: Layers.Top()?.Confirm?.Invoke(); break;
            case KeyOperation.BattleFaster: Battle?.Controls.SpeedStep(1); break;
            case KeyOperation.BattleSlower: Battle?.Controls.SpeedStep(-1); break;
            case KeyOperation.BattleLogUp: Battle?.LogView.ScrollRows(-1); break;
            case KeyOperation.BattleLogDown: Battle?.LogView.ScrollRows(1); break;
            case KeyOperation.BattleLogPageUp: Battle?.LogView.Page(-1); break;
            case KeyOperation.BattleLogPageDown: Battle?.LogView.Page(1); break;
            case KeyOperation.BattleLogTop: Battle?.LogView.ToTop(); break;
            case KeyOperation.BattleLogEnd: Battle?.LogView.ToBottom(); break;
            case KeyOperation.PlayCard1 or KeyOperation.PlayCard2 or KeyOperation.PlayCard3:
                Press(Card(op - KeyOperation.PlayCard1)); break;
            case KeyOperation.Dismiss: Layers.Top()?.Dismiss(); break;
            case KeyOperation.Back: Press(Scene.Root.Find("BackButton")); break;
            case KeyOperation.QueueBack: _backQueuedAt = Engine.Time; break;
            case KeyOperation.ConfirmOk: Layers.Top()?.Confirm?.Invoke(); break;
            case KeyOperation.ScrollUp: ScrollUnderPointer()?.ScrollBy(-ScrollUnderPointer()!.WheelStep / 2); break;
            case KeyOperation.ScrollDown: ScrollUnderPointer()?.ScrollBy(ScrollUnderPointer()!.WheelStep / 2); break;
            case KeyOperation.PageUp: Page(-1); break;
            case KeyOperation.PageDown: Page(1); break;
            case KeyOperation.ScrollTop: if (ScrollUnderPointer() is { } top) top.Offset = 0; break;
            case KeyOperation.ScrollEnd: ScrollUnderPointer()?.ScrollToBottom(); break;
            case KeyOperation.Screenshot: Peer<ScreenShotController>().TakeScreenshot(); break;
            case KeyOperation.ToggleKeyHelp: if (_keyHelp is not null) ShowKeyHelp(!_keyHelp.Active); break;
            case KeyOperation.ToggleRosterTable: Press(Scene.Root.Find(RosterTableButton)); break;
        }
    }

    private void Page(int direction)
    {
        if (ScrollUnderPointer() is { } view) view.ScrollBy(direction * view.ViewHeight * 0.9f);
    }

    private Node? Card(int n) => Scene.Root.Find(CardTable.ButtonPrefix + n.ToString(CultureInfo.InvariantCulture));

    private ScrollView? ScrollUnderPointer()
    {
        var view = HitTest.Handler<ScrollView>(HitTest.TopMost(Scene.Root, Engine.Input.PointerPosition));
        return view is { Interactable: true, Enabled: true } && view.Node.ActiveInHierarchy ? view : null;
    }

    private static bool Clickable(Node? n) => n is { ActiveInHierarchy: true } && n.Get<Button>() is { Interactable: true, Enabled: true };

    private void Press(Node? n)
    {
        if (n is not null) Engine.Input.Press(n);
    }
}
