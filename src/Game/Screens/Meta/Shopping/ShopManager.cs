namespace CrateConvoy.Game.Screens.Meta.Shopping;

/// <summary>The five one-time offer panels.</summary>
public enum PackType { Pack, Pack1, Pack2, Pack3, Pack4 }

/// <summary>Grants the shop's offers, opens their panels, and keeps the speed at which the player likes to battle.</summary>
public sealed class ShopManager : SingleInstance<ShopManager>
{
    private const float FastSpeed = 1.5f;
    private const string GrantLabel = "商店礼包";

    private static readonly PrefGroup Stored = new("ShopManager_");

    /// <summary>0 for normal speed, 1 for fast.</summary>
    public static int AddSpeedState { get => Stored.Get(0); set => Stored.Set(value); }

    private static UIManager Panels => UIManager.Instance;

    private static bool IsPopupInTheWay =>
        Panels.IsPanelShowing<BoxReward>() || Panels.IsPanelShowing<Guide>() || Panels.IsPanelShowing<ShopPack>()
        || Panels.IsPanelShowing<ShopPack1>() || Panels.IsPanelShowing<ShopPack2>() || Panels.IsPanelShowing<ShopPack3>()
        || Panels.IsPanelShowing<ShopPack4>();

    /// <summary>Applies the battle speed, after flipping it if asked to.</summary>
    public void CheckSpeedPack(bool switchSpeed)
    {
        if (switchSpeed)
            AddSpeedState = (AddSpeedState + 1) % 2;
        Clock.Scale = AddSpeedState switch { 0 => 1, 1 => FastSpeed, _ => Clock.Scale };
        EventCenter.Broadcast(ShopedEvent.刷新加速显示);
    }

    /// <summary>Opens an offer unless another popup is in the way. The state tells analytics what asked for it.</summary>
    public bool ShowPack(PackType type, int state)
    {
        if (IsPopupInTheWay)
            return false;
        PostEvent.ShopPackUI(OpenPack(type).ToServerName, "战斗", state);
        return true;
    }

    public OfferPanel OpenPack(PackType type) => (OfferPanel)Panels.OpenPanel(PanelOf(type), []);

    public void RemovePack()
    {
        foreach (var type in Enum.GetValues<PackType>())
            Panels.ClosePanel(PanelOf(type));
    }

    /// <summary>Grants an offer, at once and for nothing.</summary>
    public void CheckBuyCompleted(string serverName)
    {
        if (GetConfig(serverName) is not { } offer)
            return;
        if (offer.Reward is [_, ..])
            AddPropManager.Instance.AddPropToTypeCommon(offer.Reward, GrantLabel);
        ShopBuy.SetBuyed(serverName, true);
        EventCenter.Broadcast(ShopedEvent.购买成功);
    }

    public GpDefineExcelItem? GetConfig(string serverName)
    {
        var offer = Array.Find(DataMananger.gpDefine.items, row => row.ServerName == serverName);
        if (offer is null)
            Log.Error($"There is no offer named '{serverName}'.");
        return offer;
    }

    private static Type PanelOf(PackType type) => type switch
    {
        PackType.Pack1 => typeof(ShopPack1),
        PackType.Pack2 => typeof(ShopPack2),
        PackType.Pack3 => typeof(ShopPack3),
        PackType.Pack4 => typeof(ShopPack4),
        _ => typeof(ShopPack),
    };
}
