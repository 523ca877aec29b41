namespace CrateConvoy.Engine.Ui;

/// <summary>Takes the clicks on the graphics on and below its node.</summary>
public class Button : Component, IClickHandler
{
    /// <summary>While false, it swallows clicks without acting on them.</summary>
    public bool IsInteractable = true;

    /// <summary>Listeners run in the order in which they were added.</summary>
    public event Action? Clicked;

    /// <summary>Whether a click would do anything.</summary>
    public virtual bool IsWired => Clicked is not null;

    public void ClearListeners() => Clicked = null;

    void IClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable)
            OnClicked();
    }

    protected virtual void OnClicked() => Clicked?.Invoke();
}
