namespace CrateConvoy.Engine.Ui;

/// <summary>A button that is on or off.</summary>
public sealed class Toggle : Button
{
    /// <summary>Shown while it is on.</summary>
    public Node? Mark;

    /// <summary>If set, it is a choice: switching it on switches the other toggles below that node off.</summary>
    public Node? Group;

    public event Action<bool>? Changed;

    public override bool IsWired => true;

    [Setting]
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Mark?.IsActive = value;
            if (value && Group is not null && IsLive)
                Group.FindAllBelow<Toggle>().ForEach(other => other.IsOn = other == this);
            Changed?.Invoke(value);
        }
    }

    protected internal override void OnEnabled() => Mark?.IsActive = IsOn;

    protected override void OnClicked()
    {
        IsOn = Group is not null || !IsOn;
        base.OnClicked();
    }
}
