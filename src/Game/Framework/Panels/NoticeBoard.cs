namespace CrateConvoy.Game.Framework.Panels;

/// <summary>
/// Messages about the player's files, which must be read: each stays until it is dismissed, above every panel, one at
/// a time in the order they came. A message given again under the same name takes the place of the one before.
/// </summary>
public sealed class NoticeBoard : MonoSingleton<NoticeBoard>
{
    private const string TemplateName = "Prefabs/StickyNotice";

    private readonly List<(string Name, string Title, string Term, object[] Arguments)> _waiting = [];
    private StickyNotice? _showing;

    /// <summary>The name of the message on show, if any.</summary>
    public string? Showing => _showing?.Name;

    /// <param name="name">Tells this message from others.</param>
    /// <param name="title">The heading's term.</param>
    /// <param name="term">The text's term.</param>
    /// <param name="arguments">What fills the text's {0}, {1} ...</param>
    public void Show(string name, string title, string term, params object[] arguments)
    {
        if (_showing is { } showing && showing.Name == name)
        {
            showing.Tell(title, term, arguments);
            return;
        }

        _waiting.RemoveAll(notice => notice.Name == name);
        _waiting.Add((name, title, term, arguments));
        ShowNext();
    }

    /// <summary>Takes a message away that no longer holds, whether it shows or waits.</summary>
    public void Withdraw(string name)
    {
        _waiting.RemoveAll(notice => notice.Name == name);
        if (_showing is { } showing && showing.Name == name)
            Dismissed(showing);
    }

    internal void Dismissed(StickyNotice notice)
    {
        if (notice != _showing)
            return;
        _showing = null;
        notice.Node.Destroy();
        ShowNext();
    }

    private void ShowNext()
    {
        if (_showing is not null || _waiting is not [var (name, title, term, arguments), ..])
            return;
        _waiting.RemoveAt(0);
        _showing = Library.Get<Template>(TemplateName).Instantiate(Node).Get<StickyNotice>();
        _showing.Name = name;
        _showing.Tell(title, term, arguments);
    }
}

/// <summary>One message of the <see cref="NoticeBoard"/>, with the buttons that dismiss it.</summary>
public sealed class StickyNotice : Component
{
    public Label TitleText = null!;
    public Label TextBody = null!;
    public Button BtnOk = null!;
    public Button BtnX = null!;

    public string Name { get; internal set; } = "";

    public void Tell(string title, string term, object[] arguments)
    {
        TitleText.SetTerm(title);
        TextBody.SetTerm(term, arguments);
    }

    protected override void OnCreated()
    {
        BtnOk.Clicked += Dismiss;
        BtnX.Clicked += Dismiss;
    }

    private void Dismiss() => NoticeBoard.Instance.Dismissed(this);
}
