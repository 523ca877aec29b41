namespace CrateConvoy.Game.Framework.Widgets;

/// <summary>An item of a <see cref="Widgets.BaseScrollView"/>. Items are revealed one after another when first shown.</summary>
public class ViewItem : Component
{
    /// <summary>Despite its name, true makes the reveal wait in game time.</summary>
    public bool UnScale;

    /// <summary>The part that stays hidden until the item's turn.</summary>
    public Node? AnimScale;

    public float AnimDealty;

    /// <summary>The further wait for each item before this one.</summary>
    public float AnimDistance = 0.05f;

    public bool LoopRefreshAnim;

    private bool _loopRefres;

    public BaseScrollView BaseScrollView { get; private set; } = null!;

    public int ViewItemIndex { get; private set; }

    public void InitViewItem(int index, BaseScrollView view) => (ViewItemIndex, BaseScrollView) = (index, view);

    public void RefreshData(object data) => RefreshChildData(data);

    public void SendAllViewItem(params object[] par) => SendAllViewItem(ViewItemIndex, par);

    public void SendAllViewItem(int index, object[] par) => BaseScrollView.SendAllViewItemClick(index, par);

    public virtual void OnReceived(bool isMine, object[] par) { }

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnRemove() { }

    /// <summary>Overrides call this first, and then show the data.</summary>
    protected virtual void RefreshChildData(object data)
    {
        if (LoopRefreshAnim || !_loopRefres)
            Run(ToDealtyAnimtion());
        _loopRefres = true;
    }

    protected virtual void OnInitAnimtion() { }

    protected virtual void OnCompletedAnimtion() { }

    protected sealed override void OnCreated() => OnAwake();

    protected sealed override void OnStarted() => OnStart();

    protected sealed override void OnDestroyed() => OnRemove();

    private IEnumerator<Wait> ToDealtyAnimtion()
    {
        if (AnimScale is not null)
        {
            AnimScale.IsActive = false;
            OnInitAnimtion();
        }

        yield return Pause(AnimDealty);
        yield return Pause(AnimDistance * ViewItemIndex);
        AnimScale?.IsActive = true;
        OnCompletedAnimtion();
    }

    private Wait Pause(float seconds) => UnScale ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds);
}
