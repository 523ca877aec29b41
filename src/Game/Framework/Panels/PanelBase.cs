namespace CrateConvoy.Game.Framework.Panels;

/// <summary>The layers of the screen, from the back.</summary>
public enum PanelOrder { UIRoot, WindowRoot, UpperRoot }

/// <summary>What the <see cref="UIManager"/> opens: made from its template on opening, destroyed on closing.</summary>
public abstract class PanelBase : Component
{
    public PanelOrder panelOrder;

    private readonly TaskCompletionSource<bool> closed = new();

    /// <summary>False from the moment it closes, although its node lasts to the end of the frame.</summary>
    public bool IsOpen => !closed.Task.IsCompleted;

    public virtual void OnInit() { }

    public virtual void OnShow(object[] para) { }

    public virtual void OnClose() => closed.TrySetResult(true);

    public void Close()
    {
        // A late call must not take a newer panel of the same type with it.
        if (IsOpen)
            UIManager.Instance.ClosePanel(GetType());
    }

    public Task<bool> IsClosed() => closed.Task;
}
