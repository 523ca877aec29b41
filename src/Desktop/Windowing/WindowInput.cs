/*
 * Translates native mouse events and the window's key and text events into calls on the input
 * queue. The constructor subscribes and Dispose undoes it, so the object must live as long as
 * input is wanted. Mouse positions go through a Letterbox fitted to the window's current size, the
 * same fit that MainWindow draws with, so that a click lands on what is seen there.
 */
using Microsoft.Xna.Framework.Input;

namespace CrateConvoy.Desktop.Windowing;

/// <summary>
/// Feeds the scene the window's input, event by event. Polling would lose a click that is shorter than a frame.
/// </summary>
internal sealed unsafe class WindowInput : IDisposable
{
    private readonly Xna.GameWindow _window;
    private readonly InputQueue _queue;
    /// <summary>
    /// Kept in a field so that it is not collected while native code holds its pointer, and so that
    /// Dispose removes the same delegate that was added.
    /// </summary>
    private readonly Sdl.EventWatch _watch;

    /// <summary>The button went down beside the picture, where it has nothing to press; its release goes nowhere either.</summary>
    private bool _isPressBeside;

    public WindowInput(Xna.GameWindow window, InputQueue queue)
    {
        (_window, _queue, _watch) = (window, queue, OnEvent);
        Sdl.AddEventWatch(_watch, 0);
        window.KeyDown += OnKeyDown;
        window.TextInput += OnText;
    }

    public void Dispose()
    {
        Sdl.RemoveEventWatch(_watch, 0);
        _window.KeyDown -= OnKeyDown;
        _window.TextInput -= OnText;
    }

    private int OnEvent(nint userData, Sdl.Event* raised)
    {
        switch (raised->Type)
        {
            case Sdl.EventType.MouseMoved: _queue.Move(PointOf(raised)); break;
            case Sdl.EventType.MousePressed when raised->Button == Sdl.LeftButton: Press(raised); break;
            case Sdl.EventType.MouseReleased when raised->Button == Sdl.LeftButton: Release(raised); break;
            case Sdl.EventType.WheelTurned: _queue.Scroll(raised->WheelY); break;
        }

        // A watch cannot drop an event, and SDL ignores its result.
        return 0;
    }

    private void Press(Sdl.Event* raised)
    {
        _isPressBeside = !Fit().Shows(raised->X, raised->Y);
        if (!_isPressBeside)
            _queue.Press(PointOf(raised));
    }

    /// <summary>
    /// A press that began on the picture is released even when the pointer has left it, with a
    /// point outside the screen's range.
    /// </summary>
    private void Release(Sdl.Event* raised)
    {
        if (!_isPressBeside)
            _queue.Release(PointOf(raised));
        _isPressBeside = false;
    }

    private Letterbox Fit() => Letterbox.Fit(_window.ClientBounds.Width, _window.ClientBounds.Height);

    private Vector2 PointOf(Sdl.Event* raised) => Fit().ToScreen(raised->X, raised->Y);

    private void OnKeyDown(object? sender, Xna.InputKeyEventArgs press)
    {
        // The codes of these keys are their characters.
        if (press.Key is Keys.Space or (>= Keys.D0 and <= Keys.D9) or (>= Keys.A and <= Keys.Z))
            _queue.PressKey((char)press.Key);
        else if (press.Key is Keys.F1 or Keys.F2)
            _queue.PressKey(press.Key == Keys.F1 ? Input.F1 : Input.F2);
        else if (press.Key is >= Keys.NumPad0 and <= Keys.NumPad9)
            _queue.PressKey(Input.Keypad(press.Key - Keys.NumPad0));
    }

    /// <summary>
    /// Letters arrive here as well as in OnKeyDown: a plain A gives the key 'A' and the text "a".
    /// Of the control characters, only backspace and return pass.
    /// </summary>
    private void OnText(object? sender, Xna.TextInputEventArgs typed)
    {
        if (typed.Character is '\b' or '\r' || !char.IsControl(typed.Character))
            _queue.Type(typed.Character.ToString());
    }
}
