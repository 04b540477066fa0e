using System.Text;
using Ginsa.Desktop.Render;
using Ginsa.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Ginsa.Desktop.Windowing;

/// <summary>
/// Turns the window's mouse, wheel, keys and typed text into the engine's input events once per frame.
/// The buttons come from SDL's event stream (<see cref="SdlButtonEvents"/>), so every press and release
/// since the last frame arrives in order, a press and release within one frame too.
/// Typed text (committed by the IME too) goes to the focused field; Backspace and Enter arrive as typed
/// control characters, so they repeat like the rest of the keyboard. Other keys are reported by name.
/// </summary>
public sealed class InputPump(GameEngine engine, Action<string> hostKey)
{
    private readonly StringBuilder _typed = new();
    private readonly bool _buttonEvents = SdlButtonEvents.TryWatch();
    private bool _leftHeld;
    private MouseState _mouse;
    private KeyboardState _keys;
    private bool _away;

    /// <summary>Where the pointer is once it has left the window: over nothing, so hover help goes.</summary>
    public static readonly Vector2 Away = new(-1e6f, -1e6f);

    public void OnTextInput(object? sender, TextInputEventArgs e)
    {
        switch (e.Character)
        {
            case '\b': FlushTyped(); engine.Input.Key("Backspace"); break;
            case '\r' or '\n':
                FlushTyped();
                // Alt+Enter is the fullscreen chord, not a confirmation.
                var chord = AltDown(Keyboard.GetState()) ? "Alt+Enter" : "Enter";
                if (chord != "Enter") hostKey(chord);
                engine.Input.Key(chord);
                break;
            default: if (!char.IsControl(e.Character)) _typed.Append(e.Character); break;
        }
    }

    /// <param name="pointerOver">Whether the window has the pointer, when the platform can say: the
    /// position alone stays at its last place inside once the pointer has left.</param>
    public void Pump(CanvasView view, Point windowSize, bool focused, bool? pointerOver = null)
    {
        FlushTyped();
        var mouse = Mouse.GetState();
        var p = view.ToCanvas(new Vector2(mouse.X, mouse.Y));
        bool inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < windowSize.X && mouse.Y < windowSize.Y && pointerOver != false;
        // A drag goes on outside the window; a free pointer that left it is over nothing.
        bool held = _buttonEvents ? _leftHeld : mouse.LeftButton == ButtonState.Pressed;
        if (mouse.Position != _mouse.Position && (inside || held)) { engine.Input.PointerMove(p); _away = false; }
        else if (!inside && !held && !_away) { engine.Input.PointerMove(Away); _away = true; }
        if (_buttonEvents) PumpButtonEvents(view, windowSize, focused);
        else PumpSampledButtons(mouse, p, inside, focused);
        int wheel = mouse.ScrollWheelValue - _mouse.ScrollWheelValue;
        if (wheel != 0 && inside) engine.Input.Wheel(wheel / 120f);
        _mouse = mouse;

        var keys = Keyboard.GetState();
        if (focused)
            foreach (var k in keys.GetPressedKeys())
                if (!_keys.IsKeyDown(k) && k is not (Keys.Back or Keys.Enter))
                {
                    var name = k.ToString();
                    hostKey(name);
                    engine.Input.Key(name);
                }
        _keys = keys;
    }

    /// <summary>Every press and release since the last frame, in order, each where it happened.</summary>
    private void PumpButtonEvents(CanvasView view, Point windowSize, bool focused)
    {
        while (SdlButtonEvents.TryTake(out var e))
        {
            var at = view.ToCanvas(new Vector2(e.X, e.Y));
            bool inside = e.X >= 0 && e.Y >= 0 && e.X < windowSize.X && e.Y < windowSize.Y;
            switch (e.Button, e.Down)
            {
                case (1, true) when inside && focused && !_leftHeld:
                    _leftHeld = true;
                    engine.Input.PointerMove(at);
                    engine.Input.PointerDown(at);
                    break;
                case (1, false) when _leftHeld:
                    _leftHeld = false;
                    engine.Input.PointerMove(at);
                    engine.Input.PointerUp(at);
                    break;
                case (3, true) when inside && focused: engine.Input.Key("MouseRight"); break;
            }
        }
    }

    /// <summary>Where no event watch could be set: the buttons as this frame finds them.</summary>
    private void PumpSampledButtons(MouseState mouse, Vector2 p, bool inside, bool focused)
    {
        if (mouse.LeftButton == ButtonState.Pressed && _mouse.LeftButton == ButtonState.Released && inside && focused)
            engine.Input.PointerDown(p);
        if (mouse.LeftButton == ButtonState.Released && _mouse.LeftButton == ButtonState.Pressed)
            engine.Input.PointerUp(p);
        // The right button is the back button: reported as a key so the game's key table decides.
        if (mouse.RightButton == ButtonState.Pressed && _mouse.RightButton == ButtonState.Released && inside && focused)
            engine.Input.Key("MouseRight");
    }

    private static bool AltDown(KeyboardState k) => k.IsKeyDown(Keys.LeftAlt) || k.IsKeyDown(Keys.RightAlt);

    private void FlushTyped()
    {
        if (_typed.Length == 0) return;
        engine.Input.TextInput(_typed.ToString());
        _typed.Clear();
    }
}
