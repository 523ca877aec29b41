namespace CrateConvoy.Engine.Hosting;

/// <summary>
/// Where a host puts input as it happens. A frame takes at most one press or release from it, so the game sees both
/// halves of even the shortest click. Positions are screen points (see <see cref="Screen"/>).
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<(Vector2 Position, bool? IsDown)> _pointer = new();
    private readonly List<char> _keys = [];
    private string _text = "";
    private float _wheel;

    internal Vector2 Position { get; private set; }
    internal bool IsDown { get; private set; }
    internal bool WasDown { get; private set; }
    internal bool Moved { get; private set; }
    internal float Wheel { get; private set; }
    internal string Text { get; private set; } = "";
    internal List<char> Keys { get; } = [];

    public void Move(Vector2 position) => _pointer.Enqueue((position, null));

    public void Press(Vector2 position) => _pointer.Enqueue((position, true));

    public void Release(Vector2 position) => _pointer.Enqueue((position, false));

    public void Scroll(float notches) => _wheel += notches;

    /// <summary>A key went down: a letter, a digit, the space bar or a key of <see cref="Input"/>.</summary>
    public void PressKey(char key) => _keys.Add(char.ToUpperInvariant(key));

    /// <summary>Text for a text field; '\b' erases.</summary>
    public void Type(string text) => _text += text;

    internal void BeginFrame()
    {
        var before = Position;
        WasDown = IsDown;
        while (IsDown == WasDown && _pointer.TryDequeue(out var next))
            (Position, IsDown) = (next.Position, next.IsDown ?? IsDown);
        Moved = Position != before;

        (Wheel, _wheel) = (_wheel, 0);
        (Text, _text) = (_text, "");
        Keys.Clear();
        Keys.AddRange(_keys);
        _keys.Clear();
    }
}
