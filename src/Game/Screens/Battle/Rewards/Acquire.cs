namespace CrateConvoy.Game.Screens.Battle.Rewards;

/// <summary>Tells the player where a missing material can be had, and leads there.</summary>
public sealed class Acquire : BasePanel
{
    private const int ShopTab = -2;
    private const int BattleTab = 0;

    public Label TextTitle = null!;
    public Image QuilatyItem = null!;
    public Image ImgItem = null!;

    /// <summary>The shop as a place to look, shown only while it has something that gives the item.</summary>
    public Node ShopRoute = null!;

    /// <summary>The way to the shop, open and locked.</summary>
    public Node Go1 = null!, LockGo1 = null!;

    /// <summary>The way to battle, open and locked.</summary>
    public Node Go2 = null!, LockGo2 = null!;

    public Button BtnShop = null!;
    public Button BtnDrawCard = null!;
    public Button BtnX = null!;

    /// <summary>What the material was wanted for, for analytics.</summary>
    public string Key { get; set; } = "";

    public bool GetShopState { get; private set; }

    public bool GetDrawCardState => true;

    /// <summary>Offers the shop only while it holds something that gives the item; else it would lead to nothing.</summary>
    public void ShowSources(int item)
    {
        var isStocked = ShopStock.Gives(item);
        ShopRoute.IsActive = isStocked;
        GetShopState = isStocked && BattleDownPanel.GetIsOpen(ShopTab);
        (Go1.IsActive, LockGo1.IsActive) = (GetShopState, !GetShopState);
    }

    protected override void OnStart(object[] data)
    {
        GetShopState = BattleDownPanel.GetIsOpen(ShopTab);
        (Go1.IsActive, LockGo1.IsActive) = (GetShopState, !GetShopState);
        (Go2.IsActive, LockGo2.IsActive) = (GetDrawCardState, !GetDrawCardState);
        BtnShop.Clicked += () => GoTo(ShopTab, GetShopState, "跳转商店");
        BtnDrawCard.Clicked += () => GoTo(BattleTab, GetDrawCardState, "跳转战斗");
        BtnX.Clicked += () =>
        {
            PostEvent.CommonGetPropPanel(Key, "关闭按钮");
            ClosePanel();
        };
    }

    protected override void OnClear() { }

    private void GoTo(int tab, bool isOpen, string clickName)
    {
        PostEvent.CommonGetPropPanel(Key, clickName);
        if (!isOpen)
            return;
        BattleDownPanel.ChangeCurrent(tab);
        UIManager.Instance.ClosePanel<WeaponPanel>();
        ClosePanel();
    }
}

/// <summary>Opens <see cref="Acquire"/> for an item.</summary>
public sealed class AcquireManager : SingleInstance<AcquireManager>
{
    public static void OpenAcquirePanel(Prop prop, string name)
    {
        var (panel, row) = (UIManager.Instance.OpenPanel<Acquire>(), prop.ToConfig);
        panel.TextTitle.SetLanguage(row.Name);
        RandomID.ToItemQuality(panel.QuilatyItem, row.Quality);
        panel.ImgItem.SetBattleSprite(row.Icon, true);
        panel.Key = name;
        panel.ShowSources(prop.PropType);
    }
}

public sealed class AcquireEvent : PanelEvent<AcquireEvent>;
