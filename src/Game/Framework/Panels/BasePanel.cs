namespace CrateConvoy.Game.Framework.Panels;

/// <summary>A screen of the game. Opening runs OnAwake, OnClear and OnStart; closing runs OnClear again.</summary>
public abstract class BasePanel : PanelBase
{
    /// <summary>The child that holds all that the panel shows.</summary>
    public const string ContentName = "Panel";

    public string NamePanel = "";

    public TweenState MyTweenState { get; } = new();

    public BasePanelMask MyBasePanelMask { get; } = new();

    public virtual bool IsSafeArea => false;

    public sealed override void OnInit() => OnAwake();

    public sealed override void OnShow(object[] para)
    {
        OnClear();
        OnStart(para);
    }

    public sealed override void OnClose()
    {
        base.OnClose();
        OnClear();
    }

    public BasePanel BaseTween(TweenPanelEnum state) => With(() => MyTweenState.Play(this, state));

    public BasePanel BaseReverse() => With(MyTweenState.ReversePlay);

    public BasePanel BaseStartCompleted(Action completed) => With(() => MyTweenState.SetStartCompleted(completed));

    public BasePanel BaseEndCompleted(Action completed) => With(() => MyTweenState.SetEndCompleted(completed));

    public BasePanel BaseMaskEnable(bool color, bool colse, bool rayCast) =>
        With(() => MyBasePanelMask.SetMask(this, false, colse, rayCast));

    /// <summary>Closes at once, or after the closing tween if there is one, and then calls back.</summary>
    public void ClosePanel(Action? closeAction = null) => BaseReverse().BaseEndCompleted(() =>
    {
        Close();
        closeAction?.Invoke();
    });

    protected virtual void OnAwake() { }

    protected abstract void OnStart(object[] data);

    protected abstract void OnClear();

    protected override void OnCreated()
    {
        if (IsSafeArea)
            Node.Child(ContentName)?.Add<SafeArea>();
    }

    private BasePanel With(Action step)
    {
        step();
        return this;
    }
}

/// <summary>The base of each screen's event singleton: its token on the <see cref="EventManager"/>.</summary>
public abstract class PanelEvent<T> : SingleInstance<T> where T : new()
{
    public EventSign<object> MyEvent { get; } = EventSign<object>.GetSign();
}
