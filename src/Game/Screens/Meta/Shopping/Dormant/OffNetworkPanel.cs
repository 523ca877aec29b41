namespace CrateConvoy.Game.Screens.Meta.Shopping.Dormant;

/// <summary>Says that the machine is offline. With no network settings to open on a desktop, its button closes it.</summary>
public sealed class OffNetworkPanel : BasePanel
{
    private const float HalfTurnSeconds = 0.5f;

    public Button _OkBtn = null!;
    public Node Loading = null!;

    protected override void OnStart(object[] data)
    {
        _OkBtn.Clicked += Close;
        Loading.TweenAngle(360, 2 * HalfTurnSeconds).Eased(Ease.Linear).Looping();
    }

    protected override void OnClear() => _OkBtn.Clicked -= Close;
}

/// <summary>The places where a watch on the network would hook in. The game needs none.</summary>
public sealed class OffNetworkPanelManager : SingleInstance<OffNetworkPanelManager>
{
    public void CheckNetWorkState() { }

    public void OpenOffNetwork(bool isOpen) { }

    public void NetworkDisConnect() { }

    public void NetworkConnect() { }
}

public sealed class OffNetworkPanelEvent : PanelEvent<OffNetworkPanelEvent>;
