namespace CrateConvoy.Game.Screens.Meta.Shopping;

/// <summary>The offer panel that a shop button opens. The names run one ahead of <see cref="PackType"/>'s.</summary>
public enum ShopBuyGoToEnum { None, Pack1, Pack2, Pack3, Pack4, Pack5 }

/// <summary>One offer in the shop's list.</summary>
public sealed class ShopBuy : Subscriber
{
    private const string KeyPrefix = "ShopBuy_";
    private const int OpenedFromShop = 2;

    public string ToServerName = "";
    public Button BtnBuy = null!;

    /// <summary>A one-time offer, which is hidden once granted.</summary>
    public bool ToPackage;

    public Button? BtnOpenUI;
    public ShopBuyGoToEnum OpenUI;

    public GpDefineExcelItem? ToConfig { get; private set; }

    /// <summary>The offers granted, as the progress keeps them; a save that predates that takes the preferences' marks.</summary>
    private static List<string> Granted => GameDataManager.GetData.GrantedOffers ??= MarkedInPreferences();

    public static bool GetBuyed(string serverName) => Granted.Contains(serverName);

    /// <summary>
    /// The mark goes into the same write as the grant that it goes with. The preferences keep a copy, which
    /// is no longer read once the progress has the marks.
    /// </summary>
    public static void SetBuyed(string serverName, bool value)
    {
        Granted.Remove(serverName);
        if (value)
            Granted.Add(serverName);
        Prefs.SetBool(KeyPrefix + serverName, value);
        LocalDataManager.SaveSoon();
    }

    private static List<string> MarkedInPreferences() =>
        [.. DataMananger.gpDefine.items.Select(offer => offer.ServerName).Where(name => Prefs.GetBool(KeyPrefix + name))];

    protected override void OnCreated()
    {
        Events.Listen(ShopedEvent.购买成功, InitState);
        ToConfig = ShopManager.Instance.GetConfig(ToServerName);
        BtnBuy.Clicked += Buy;
        BtnOpenUI?.Clicked += Open;
        InitState();
    }

    private void InitState()
    {
        if (ToPackage && GetBuyed(ToServerName))
            Node.IsActive = false;
    }

    private void Buy()
    {
        PostEvent.ShopUI(ToServerName, 0);
        ShopManager.Instance.CheckBuyCompleted(ToServerName);
    }

    private void Open()
    {
        if (OpenUI != ShopBuyGoToEnum.None)
            ShopManager.Instance.OpenPack((PackType)(OpenUI - ShopBuyGoToEnum.Pack1));
        PostEvent.ShopPackUI(ToServerName, "商店", OpenedFromShop);
    }
}
