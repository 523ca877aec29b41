/*
 * Holds one editable string and draws it with a blinking caret. Selection switches the caret on or
 * off, and each selected frame feeds the typed characters through the Text setter. That setter is
 * the single path for edits: it ignores an equal value, and otherwise stores, redraws and then
 * raises Changed, so a listener already sees the new text.
 */
namespace CrateConvoy.Engine.Ui;

/// <summary>Takes typed text, from a press on it until a press elsewhere.</summary>
public sealed class TextField : Component, ISelectHandler
{
    private const double BlinkSeconds = 1;

    /// <summary>Shows the text.</summary>
    public Label Display = null!;

    /// <summary>Shown while it is empty.</summary>
    public Node? Placeholder;

    public int MaxLength = 500;

    public bool IsMultiline;

    private bool _isSelected;

    public event Action<string>? Changed;

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Present();
            Changed?.Invoke(value);
        }
    } = "";

    void ISelectHandler.OnSelected(bool isSelected)
    {
        _isSelected = isSelected;
        Present();
    }

    void ISelectHandler.OnSelectedFrame()
    {
        foreach (var character in Input.TypedText)
        {
            // The Math.Max keeps a backspace on empty text from slicing to -1; the setter then
            // sees "" again and raises nothing.
            if (character == '\b')
                Text = Text[..Math.Max(0, Text.Length - 1)];
            else if (Text.Length < MaxLength && (character is '\n' or '\r' ? IsMultiline : !char.IsControl(character)))
                Text += character == '\r' ? '\n' : character;
        }

        Present();
    }

    protected internal override void OnEnabled() => Present();

    private void Present()
    {
        // The caret shows for the first half of each second. In the other half it is drawn fully
        // transparent, not left out, so the text keeps its width and does not jump.
        var caret = !_isSelected ? "" : Clock.RealTime % BlinkSeconds < BlinkSeconds / 2 ? "|" : "<color=#00000000>|";
        Display.Show($"{Text}{caret}");
        Placeholder?.IsActive = Text == "" && !_isSelected;
    }
}
