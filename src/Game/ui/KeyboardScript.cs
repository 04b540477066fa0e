using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Calendar;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>
/// Keyboard play on the desktop: every frame, each key of <see cref="KeyBindings"/> pressed this frame
/// runs its operation by pressing the control a player would click, so the game plays exactly as with
/// the mouse. The key overlay exists in "Main" only; the other scenes keep the screenshot keys.
/// </summary>
public sealed class KeyboardScript : GameScript
{
    public const string KeyHelpName = "KeyHelpOBJ";

    /// <summary>The OK buttons of the dialogs, in the order they are looked for.</summary>
    public static readonly string[] OkButtons =
        ["TutorialOkButtonOBJ", "OKButton", "ExpansionOKButton", "event06_ButtonOK", "MonthProcessingCloseButton", "CloseButtonOBJ"];

    private Node? _keyHelp;

    protected internal override void Bind()
    {
        _keyHelp = Scene.Root.Find(KeyHelpName);
        if (_keyHelp is null) return;
        _keyHelp.Require<Text>("Lines").Value = string.Join("\n", KeyBindings.HelpLines);
        _keyHelp.Require<Button>().AddListener(() => _keyHelp.Active = false);
    }

    protected override void Update()
    {
        // Index loop: a foreach over the read-only list would box an enumerator every frame.
        var keys = KeyBindings.Keys;
        for (int i = 0; i < keys.Count; i++)
            if (Engine.Input.GetKeyDown(keys[i])) Run(KeyBindings.Resolve(keys[i], Context()));
    }

    public KeyContext Context() => new(
        Typing: Engine.Input.FocusedField is not null,
        CardsShown: Enumerable.Range(0, 3).Any(n => Clickable(Card(n))),
        BackShown: Clickable(Scene.Root.Find("BackButton")),
        OkShown: ShownOk() is not null,
        ScrollUnderPointer: ScrollUnderPointer() is not null,
        KeyHelpShown: _keyHelp is { ActiveInHierarchy: true });

    public void Run(KeyOperation op)
    {
        switch (op)
        {
            case KeyOperation.PlayCard1 or KeyOperation.PlayCard2 or KeyOperation.PlayCard3:
                Press(Card(op - KeyOperation.PlayCard1)); break;
            case KeyOperation.Back: Press(Scene.Root.Find("BackButton")); break;
            case KeyOperation.ConfirmOk: Press(ShownOk()); break;
            case KeyOperation.ScrollUp: ScrollUnderPointer()?.ScrollBy(-ScrollUnderPointer()!.WheelStep / 2); break;
            case KeyOperation.ScrollDown: ScrollUnderPointer()?.ScrollBy(ScrollUnderPointer()!.WheelStep / 2); break;
            case KeyOperation.PageUp: Page(-1); break;
            case KeyOperation.PageDown: Page(1); break;
            case KeyOperation.ScrollTop: if (ScrollUnderPointer() is { } top) top.Offset = 0; break;
            case KeyOperation.ScrollEnd: ScrollUnderPointer()?.ScrollToBottom(); break;
            case KeyOperation.Screenshot: if (Scene.FindBehaviour<ScreenShotController>() is { } shot) shot.TakeScreenshot(); break;
            case KeyOperation.ToggleKeyHelp: if (_keyHelp is not null) _keyHelp.Active = !_keyHelp.Active; break;
            case KeyOperation.CloseKeyHelp: if (_keyHelp is not null) _keyHelp.Active = false; break;
        }
    }

    private void Page(int direction)
    {
        if (ScrollUnderPointer() is { } view) view.ScrollBy(direction * view.ViewHeight * 0.9f);
    }

    private Node? Card(int n) => Scene.Root.Find(CardScript.ButtonPrefix + n.ToString(CultureInfo.InvariantCulture));

    private Node? ShownOk() => OkButtons.Select(name => Scene.Root.Find(name)).FirstOrDefault(Clickable);

    private ScrollView? ScrollUnderPointer()
    {
        var view = HitTest.Handler<ScrollView>(HitTest.TopMost(Scene.Root, Engine.Input.PointerPosition));
        return view is { Interactable: true, Enabled: true } && view.Node.ActiveInHierarchy ? view : null;
    }

    private static bool Clickable(Node? n) => n is { ActiveInHierarchy: true } && n.Get<Button>() is { Interactable: true, Enabled: true };

    private void Press(Node? n)
    {
        if (n is not null) Engine.Input.Tap(n);
    }
}
