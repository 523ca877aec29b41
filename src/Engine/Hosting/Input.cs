namespace CrateConvoy.Engine.Hosting;

/// <summary>This frame's input. There is one pointer: the mouse, which is also the first touch.</summary>
public static class Input
{
    // Function keys have no character of their own, so they borrow two from the private range.
    public const char F1 = '\uF001';
    public const char F2 = '\uF002';

    // The keypad's digits are other keys than the number row's, so they borrow ten more.
    private const char KeypadZero = '\uF010';

    private static InputQueue State => Scene.Current.Input;

    /// <summary>The pointer, as a screen point.</summary>
    public static Vector2 Pointer => State.Position;

    public static bool IsHeld => State.IsDown;

    public static bool Pressed => State.IsDown && !State.WasDown;

    public static bool Released => !State.IsDown && State.WasDown;

    /// <summary>The pointer moved while it was held.</summary>
    public static bool Dragged => State.IsDown && State.WasDown && State.Moved;

    /// <summary>Notches turned away from the player.</summary>
    public static float Wheel => State.Wheel;

    public static string TypedText => State.Text;

    /// <param name="key">An upper-case letter, a digit, a space, one of the constants above or a keypad key.</param>
    public static bool KeyPressed(char key) => State.Keys.Contains(key);

    /// <summary>The key of the keypad that bears this digit.</summary>
    public static char Keypad(int digit) => (char)(KeypadZero + digit);
}
