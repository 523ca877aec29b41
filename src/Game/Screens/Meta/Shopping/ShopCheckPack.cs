namespace CrateConvoy.Game.Screens.Meta.Shopping;

/// <summary>On the home screen: pops up each offer once, one a visit, and owns the offer and shop buttons.</summary>
public sealed class ShopCheckPack : Subscriber
{
    private const float PopupDelay = 2;
    private const float ButtonDelay = 1.2f;
    private const int OffersAfterStep = 14;
    private const int WeaponOfferAfterLevel = 101;
    private const int KitOfferAfterLevel = 102;
    private const int PoppedUp = 0;
    private const int AskedFor = 1;

    private static readonly PrefGroup Stored = new("ShopCheckPack_");

    public Button BtnAds = null!;
    public Button BtnToShop = null!;

    /// <summary>Visits to the home screen since the level last changed.</summary>
    public static int RunNumber { get; set; }

    // The offers that have popped up, in their order.
    public static bool DrawCards { get => Stored.Get(0) == 1; set => Stored.Set(value); }
    public static bool FristInter { get => Stored.Get(0) == 1; set => Stored.Set(value); }
    public static bool NewPlayer { get => Stored.Get(0) == 1; set => Stored.Set(value); }
    public static bool WeaponPack { get => Stored.Get(0) == 1; set => Stored.Set(value); }
    public static bool KitPack { get => Stored.Get(0) == 1; set => Stored.Set(value); }

    /// <summary>Pops an offer up if it is due, and says whether it has been shown by now.</summary>
    public static bool ShowPackToType(bool isShowed, PackType type, Func<bool> func) =>
        isShowed || (func() && ShopManager.Instance.ShowPack(type, PoppedUp));

    /// <summary>The offer that <see cref="BtnAds"/> reopens. Once it is granted the button would open nothing.</summary>
    private static string WelcomeOffer =>
        field ??= Library.Get<Template>(UIManager.TemplateFolder + nameof(ShopPack)).Root.Get<ShopPack>().ToServerName;

    public void OnPushBuy()
    {
        BtnAds.Node.IsActive = false;
        this.DealtyTimer(ButtonDelay, () => BtnAds.Node.IsActive = FristInter && !ShopBuy.GetBuyed(WelcomeOffer));
    }

    protected override void OnStarted()
    {
        BtnAds.Clicked += () => ShopManager.Instance.ShowPack(PackType.Pack, AskedFor);
        BtnToShop.Clicked += GoToShop;
        Events.Listen(ShopedEvent.购买成功, OnPushBuy);
        OnPushBuy();
        RunNumber++;
        this.DealtyTimer(PopupDelay, PopUpNextOffer);
    }

    // An open offer makes the shop refuse the next, so one pass shows one at most.
    private static void PopUpNextOffer()
    {
        DrawCards = ShowPackToType(DrawCards, PackType.Pack2, KnowsHeroes);
        FristInter = ShowPackToType(FristInter, PackType.Pack, KnowsHeroes);
        NewPlayer = ShowPackToType(NewPlayer, PackType.Pack1, KnowsHeroes);
        WeaponPack = ShowPackToType(WeaponPack, PackType.Pack3, () => IsRetryingPast(WeaponOfferAfterLevel));
        KitPack = ShowPackToType(KitPack, PackType.Pack4, () => IsRetryingPast(KitOfferAfterLevel));

        static bool KnowsHeroes() => GameDataManager.GetData.GuideIndex > OffersAfterStep;

        static bool IsRetryingPast(int level) => LevelManager.Instance.CurrentLevel.ToConfig.Level > level && RunNumber > 1;
    }

    private static void GoToShop()
    {
        PostEvent.PostClick("点击钻石资源栏", true);
        BattleDownPanel.ChangeCurrent(BattleDownPanel.ShopTab);
    }
}
