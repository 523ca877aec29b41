namespace CrateConvoy.Engine.Ui;

/// <summary>A button that unfolds a list to choose from. The entries are the buttons in that list, each with a label.</summary>
public sealed class Dropdown : Button, ISelectHandler
{
    /// <summary>Shows the chosen entry.</summary>
    public Label Caption = null!;

    public Node List = null!;

    private int _value;

    public event Action<int>? Changed;

    public override bool IsWired => true;

    /// <summary>The index of the chosen entry.</summary>
    public int Value
    {
        get => _value;
        set
        {
            if (value == _value)
                return;
            SetQuietly(value);
            Changed?.Invoke(value);
        }
    }

    private List<Button> Entries => field ??= List.FindAllBelow<Button>();

    /// <summary>Chooses an entry without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(int value)
    {
        _value = value;
        if (Entries.ElementAtOrDefault(value)?.Node.FindBelow<Label>() is { } label)
            (Caption.Text, Caption.Term) = (label.Text, label.Term);
    }

    void ISelectHandler.OnSelected(bool isSelected) => List.IsActive &= isSelected;

    void ISelectHandler.OnSelectedFrame() { }

    protected internal override void OnCreated()
    {
        List.IsActive = false;
        SetQuietly(_value);
        foreach (var (index, entry) in Entries.Index())
            entry.Clicked += () => (List.IsActive, Value) = (false, index);
    }

    protected override void OnClicked()
    {
        List.IsActive = !List.IsActive;
        base.OnClicked();
    }
}
