/*
 * Collects log messages in a bounded queue and shows them on a sheet that the player can open,
 * close and clear. Logging only queues a line and marks the text as stale; OnFrame does the costly
 * join, at most once a frame and only while the sheet is open.
 */
namespace CrateConvoy.Game.Platform.Startup;

/// <summary>The debug run mode's window on the log: a small button that opens the latest lines.</summary>
public sealed class LogConsole : Component
{
    private const int MaxLines = 60;
    private const int MaxLineLength = 300;

    public Button BtnOpen = null!;
    public Button BtnX = null!;
    public Button BtnClear = null!;
    public Node Sheet = null!;
    public Label Lines = null!;

    private readonly Queue<string> _lines = new();
    /// <summary>
    /// Stays set while the sheet is closed, so opening it brings the text up to date on the next
    /// frame.
    /// </summary>
    private bool _isStale;

    public static LogConsole Open(Node? parent) =>
        Library.Get<Template>("Prefabs/LogConsole").Instantiate(parent).Get<LogConsole>();

    protected override void OnCreated()
    {
        Scene.Current.Logged += OnLogged;
        BtnOpen.Clicked += () => Sheet.IsActive = true;
        BtnX.Clicked += () => Sheet.IsActive = false;
        BtnClear.Clicked += () =>
        {
            _lines.Clear();
            _isStale = true;
        };
    }

    protected override void OnFrame()
    {
        if (!_isStale || !Sheet.IsActive)
            return;
        _isStale = false;
        // The queue runs from oldest to newest, so reversing it puts the latest line on top.
        Lines.Text = string.Join('\n', _lines.Reverse());
    }

    /// <summary>
    /// The scene's event would otherwise keep this console referenced and called after its node is
    /// gone.
    /// </summary>
    protected override void OnDestroyed() => Scene.Current.Logged -= OnLogged;

    /// <summary>
    /// The message is cut to 300 characters before spaces are added, so the shown text can be
    /// somewhat longer.
    /// </summary>
    private void OnLogged(LogLevel level, string message)
    {
        var color = level switch { LogLevel.Error => "#ff6b6b", LogLevel.Warning => "#ffd45e", _ => "#ffffff" };

        // Lines only wrap at spaces, and JSON has none.
        var text = message[..Math.Min(message.Length, MaxLineLength)].Replace(",", ", ").Replace("(", " (");
        _lines.Enqueue($"<color={color}>{Clock.Now:HH:mm:ss} {text}</color>");
        // One line comes in per call, so removing one is enough to hold the limit.
        if (_lines.Count > MaxLines)
            _lines.Dequeue();
        _isStale = true;
    }
}
