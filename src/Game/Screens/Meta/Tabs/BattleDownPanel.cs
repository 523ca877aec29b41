/*
 * Drives the home screen's tabs, whether a player clicks or the game asks. Clicks go straight to
 * ActiveFalse, while ChangeCurrent first finds the open bar and checks the lock. ActiveFalse puts
 * the old page away, reports the switch, opens the new page and then updates icons and music to
 * match CurrentIndex. The lists of icons, locks and dots share one left-to-right order, which Slot
 * maps the tab numbers onto.
 */
namespace CrateConvoy.Game.Screens.Meta.Tabs;

/// <summary>The home screen's tab bar. It shows one page above it, and keeps the battle page alive behind the others.</summary>
public sealed partial class BattleDownPanel : BasePanel
{
    /// <summary>
    /// The tab numbers are consecutive, with battle at 0; Slot and the loop in CheckActive rely on
    /// that.
    /// </summary>
    public const int ShopTab = -2;
    public const int TempleTab = -1;
    public const int BattleTab = 0;
    public const int HeroTab = 1;
    public const int BossTab = 2;

    public Button BtnShop = null!;
    public Button BtnGod = null!;
    public Button BtnBattle = null!;
    public Button BtnHero = null!;
    public Button BtnBossCopy = null!;
    public Button BtnShopLock = null!;
    public Button BtnGodLock = null!;
    public Button BtnBattleLock = null!;
    public Button BtnHeroLock = null!;
    public Button BtnWeaponLock = null!;

    // These run from the shop on the left to the boss on the right.
    public List<Rig> IconList = [];
    public List<Node> DownUnLockList = [];
    public List<Node> DownLockList = [];
    public List<Node> DotList = [];

    [Names(ContentKind.Sound)]
    public string BGM_Other = "";

    public float BGM_OtherSize = 1;

    /// <summary>Covers the screen while a tab is being reopened.</summary>
    public Node NextLoadRoot = null!;

    public Node NextLoad = null!;

    /// <summary>
    /// The page now shown above the bar, which the next switch has to hide or close.
    /// </summary>
    private PanelBase? TempPanel;
    /// <summary>
    /// When the current tab was entered, for the time spent that ReportSwitch sends.
    /// </summary>
    private double Timer;

    /// <summary>A tab to switch to as soon as the next bar opens.</summary>
    public static int AutoCurrent { get; set; }

    public int CurrentIndex { get; private set; }

    /// <summary>
    /// Must keep the same order as IconList, since BtnState walks both with one index.
    /// </summary>
    private Button[] TabButtons => field ??= [BtnShop, BtnGod, BtnBattle, BtnHero, BtnBossCopy];

    /// <summary>Switches tab on the game's behalf. The shop takes one argument: whether to scroll to its end.</summary>
    public static void ChangeCurrent(int state, params object[]? data)
    {
        if (UIManager.Instance.GetShowingPanel<BattleDownPanel>() is not { } bar)
            return;
        // The lock is checked for both the shop and the temple, because the pattern binds tighter
        // than the "and".
        if (state is ShopTab or TempleTab && !GetIsOpen(state))
            return;

        switch (state)
        {
            // Without an argument the shop gets false and does not scroll.
            case ShopTab: bar.ActiveFalse<Shop>(state, auto: true, data is [var toEnd, ..] ? toEnd : false); break;
            case TempleTab: bar.ActiveFalse<Temple>(state, auto: true); break;
            case BattleTab: bar.ActiveFalse<BattleUI>(state, auto: true); break;
            case BossTab: bar.ActiveFalse<CopyPanel>(state, auto: false); break;
        }

        // The pending tab is used up, so the next bar stays on battle.
        AutoCurrent = BattleTab;
    }

    public void ActiveFalse<T>(int current, bool auto, params object[] data) where T : PanelBase
    {
        // A click on the open tab does nothing, so its page is not reopened and no switch is
        // reported.
        if (current == CurrentIndex)
            return;
        // The battle page is only hidden, which keeps its state; other pages are closed for good.
        if (TempPanel is BattleUI)
            TempPanel.Node.IsActive = false;
        else
            TempPanel?.Close();

        // Has to come before CurrentIndex changes, because the report names the tab being left.
        ReportSwitch(current, auto);
        CurrentIndex = current;
        ShowPage<T>(data);
        BtnState();
        PlayMusic();
    }

    public void BtnState()
    {
        for (var i = 0; i < TabButtons.Length; i++)
        {
            var isCurrent = i == Slot(CurrentIndex);
            // The chosen icon plays its animation once and then loops "idle2"; the others loop
            // "idle1".
            IconList[i].Play(isCurrent ? "animation" : "idle1", loop: !isCurrent);
            if (isCurrent)
                IconList[i].Queue("idle2", loop: true);
            TabButtons[i].Node.Get<Image>().SetBattleSprite(isCurrent ? "homebar_sel" : "homebar_nml", nativeSize: true);
        }
    }

    public void OnResetDotRenderer()
    {
        // GetNowBuy may start a new day and refill the count, so refreshing this dot can write to
        // the save.
        DotList[Slot(ShopTab)].IsActive = ShopDailyDiamonds.GetNowBuy() > 0;
        DotList[Slot(TempleTab)].IsActive = TempleCard.IsHaveDrawCards();
        DotList[Slot(HeroTab)].IsActive = KitRoot.HaveLevelUp();
        DotList[Slot(BossTab)].IsActive = PropManager.GetPropNumber(ItemId.BossKey) > 0 || GameDataManager.GetData.IsBossUseKey;
    }

    protected override void OnStart(object[] data)
    {
        Timer = Clock.Time;
        // Opened directly, because CurrentIndex starts at 0, the battle tab, and ActiveFalse would
        // return at once.
        ShowPage<BattleUI>([]);
        EventCenter.AddListener(BattleDownEnum.ResetDotRenderer, OnResetDotRenderer);
        HookButtons();
        BtnState();
        CheckActive();
        OnResetDotRenderer();
        CheckGuide();
        PlayMusic();
        if (AutoCurrent != BattleTab)
        {
            (NextLoadRoot.IsActive, NextLoad.LocalScale) = (true, Vector2.Zero);
            NextLoad.TweenScale(1, 1);
        }

        // Waits a moment so that the bar is set up before it switches. With no pending tab this
        // asks for battle, which is already current, and changes nothing.
        this.DealtyTimer(0.01f, () => ChangeCurrent(AutoCurrent));
    }

    protected override void OnClear()
    {
        // While the bar still counts as open, the battle page, the listener and the clicks are
        // kept.
        if (IsOpen)
            return;
        UIManager.Instance.ClosePanel<BattleUI>();
        EventCenter.RemoveListener(BattleDownEnum.ResetDotRenderer, OnResetDotRenderer);
        // The clicks are lambdas that nobody holds on to, so they are cleared wholesale, on hidden
        // buttons too.
        Node.FindAllBelow<Button>(includeInactive: true).ForEach(button => button.ClearListeners());
    }

    /// <summary>
    /// Turns a tab number into a list index: the shop's -2 becomes 0, battle's 0 becomes 2, the
    /// boss's 2 becomes 4.
    /// </summary>
    private static int Slot(int tab) => tab - ShopTab;

    private static string AnalyticsName(int tab) => tab switch
    {
        ShopTab => "商店",
        TempleTab => "神殿",
        BattleTab => "战斗",
        HeroTab => "英雄",
        BossTab => "BOSS",
        _ => "未知： " + tab,
    };

    private void HookButtons()
    {
        BtnShop.Clicked += () => ActiveFalse<Shop>(ShopTab, auto: false);
        BtnGod.Clicked += () => ActiveFalse<Temple>(TempleTab, auto: false);
        BtnBattle.Clicked += () => ActiveFalse<BattleUI>(BattleTab, auto: false);
        BtnHero.Clicked += () => ActiveFalse<HeroPanel>(HeroTab, auto: false);
        BtnBossCopy.Clicked += () => ActiveFalse<CopyPanel>(BossTab, auto: false);
        BtnShopLock.Clicked += () => PostEvent.PostClick("tips-商店解锁", true);
        BtnGodLock.Clicked += () => PostEvent.PostClick("tips-神殿解锁", true);
        BtnHeroLock.Clicked += () => PostEvent.PostClick("tips-英雄解锁", true);
        BtnWeaponLock.Clicked += () => PostEvent.PostClick("tips-Boss解锁", true);
    }

    private void ShowPage<T>(object[] data) where T : PanelBase
    {
        TempPanel = UIManager.Instance.OpenPanel<T>(data);
        // The page just opened would otherwise cover the bar.
        Node.MoveToFront();
    }

    private void ReportSwitch(int tab, bool auto)
    {
        // A failed report is only logged, so analytics cannot stop a tab switch. Whole seconds are
        // sent: 12.9 becomes 12.
        try
        {
            PostEvent.DownUI(AnalyticsName(CurrentIndex), AnalyticsName(tab), (int)(Clock.Time - Timer), auto);
            Timer = Clock.Time;
        }
        catch (Exception)
        {
            Log.Warning("页签打点异常");
        }
    }

    private void PlayMusic()
    {
        if (CurrentIndex == BattleTab)
            AudioManager.Instance.PlayMusicLoop(LevelBackground.TempBGM, LevelBackground.TempBGMSize);
        else
            AudioManager.Instance.PlayMusicLoop(BGM_Other, BGM_OtherSize);
    }
}

public sealed class BattleDownPanelManager : SingleInstance<BattleDownPanelManager>;

public sealed class BattleDownPanelEvent : PanelEvent<BattleDownPanelEvent>;
