using Ginsa.Engine;

namespace Ginsa.Game.Input;

/// <summary>
/// A button that repeats its action while held: a tap runs it once (on the click); holding runs it
/// after <see cref="LongPressTime"/> and then every <see cref="InvokeInterval"/>, at most once a
/// frame; the click that ends a hold with repeats adds nothing.
/// </summary>
public sealed class LongPressButton : Behaviour
{
    /// <summary>Frame times summed in single precision fall short of a round interval by a hair; without
    /// this a 0.2 s repeat would slip to the 13th frame at 60 frames a second.</summary>
    private const float Tolerance = 1e-4f;

    public List<Action> Actions = new();
    public float LongPressTime = 1.0f;
    public float InvokeInterval = 0.2f;
    public float WaitTime;
    public bool IsPressing;
    public bool IsInvokedEvent;

    /// <summary>Puts the behaviour on <paramref name="node"/> with one action.</summary>
    public static LongPressButton Attach(Node node, Action action)
    {
        var press = node.Get<LongPressButton>() ?? node.Add(new LongPressButton());
        press.Actions.Add(action);
        return press;
    }

    private Button? _button;
    private bool _buttonWasPressed;

    /// <summary>A node with a button keeps its button (and its pressed look): the hold is read from the
    /// button's pressed state and the click comes through its listener. Otherwise a pointer handler
    /// (added when missing) reports down, up and click.</summary>
    protected override void Awake()
    {
        _button = Node.Get<Button>();
        if (_button is not null)
        {
            _button.AddListener(Click);
            return;
        }
        var pointer = Node.Get<PointerHandler>() ?? Node.Add(new PointerHandler());
        pointer.OnDown = PressDown;
        pointer.OnUp = PressUp;
        pointer.OnClick = Click;
    }

    public void PressDown()
    {
        WaitTime = LongPressTime;
        IsPressing = true;
        IsInvokedEvent = false;
    }

    public void PressUp() => IsPressing = false;

    public void Click()
    {
        if (!IsInvokedEvent) Run();
    }

    protected override void Update()
    {
        if (_button is not null)
        {
            bool pressed = _button.IsPressed && _button.Interactable;
            if (pressed && !_buttonWasPressed) PressDown();
            if (!pressed && _buttonWasPressed)
            {
                // The button's click has already run this frame; a tap too quick for a frame to see
                // must not inherit this hold's repeats.
                PressUp();
                IsInvokedEvent = false;
            }
            _buttonWasPressed = pressed;
        }
        if (!IsPressing) return;
        WaitTime -= (float)Engine.DeltaTime;
        if (WaitTime > Tolerance) return;
        Run();
        IsInvokedEvent = true;
        WaitTime = InvokeInterval;
    }

    private void Run()
    {
        foreach (var a in Actions.ToArray()) a();
    }
}
