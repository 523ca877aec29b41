/*
 * Sets up the battle record when the HUD opens and keeps its running time from frame to frame. The
 * energy offer is recomputed from level progress in OnFrame, and a watched advertisement credits
 * it through GrantEnergy, which also starts the cooldown. Gold arrives as AddGoldAnim events and
 * is shown as a burst of coins whose arrival broadcasts GoldChange. OnStart resets state that
 * outlives the panel, such as the static LastTime and the shared record, and OnClear undoes the
 * subscriptions.
 */
namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>The battle's HUD. It prepares the battle record, keeps its clock and offers energy for an advertisement.</summary>
public sealed class BattingPanel : BasePanel
{
    public const float CDTime = 300;

    /// <summary>
    /// GuideIndex must be greater than this, so the button first shows at 3.
    /// </summary>
    private const int SettingsAfterStep = 2;
    private const int AdsAfterStep = 3;
    private const int EnergyParamRow = 1;
    private const float UnitsPerOffer = 10;
    private const float BurstDelay = 0.15f;
    private const int CoolingDownTerm = 930088;

    private static readonly PrefGroup Stored = new();

    public Button BtnSetting = null!;
    public Button BtnAds = null!;
    public Label TextAdsEnergy = null!;
    public Node GMLayout = null!;
    public Button ShowGM = null!;

    /// <summary>Where bursts of coins start. It lies at the panel's origin, so that its space is the target's.</summary>
    public Widget GoldRect = null!;

    public Node ToGoldTarget = null!;
    public int GoldMaxNumber = 10;

    /// <summary>The game clock at the last rewarded energy; 0 while the button is ready.</summary>
    public static float LastTime { get; set; }

    public static int BRewardNumber_Batting { get => Stored.Get(1); set => Stored.Set(value); }

    /// <summary>The energy that the advertisement gives now.</summary>
    public int ToAdsEnergy { get; private set; }

    private static BattingPanelManager Record => BattingPanelManager.Instance;

    private static bool IsBossLevel => BoxMananger.Instance.CurrentLevelType == LevelTypeEnum.BossLevel;

    private static float CooldownLeft => CDTime - ((float)Clock.Time - LastTime);

    /// <summary>
    /// Without the test for 0, a fresh battle would count from the start of the game clock and show
    /// a cooldown for the first 300 seconds.
    /// </summary>
    private static bool IsAdReady => LastTime == 0 || CooldownLeft < 0;

    /// <summary>
    /// Turned off for good once no campaign level is found, so the error is logged once and not
    /// each frame.
    /// </summary>
    private bool ToRunUpdate { get; set; } = true;

    private int ToNormalEnergy { get; set; }

    private int ToPower { get; set; }

    private bool IsOpenGM { get => GMLayout.IsActive; set => GMLayout.IsActive = value; }

    protected override void OnStart(object[] data)
    {
        var progress = GameDataManager.GetData;
        // Subscribed on the global EventCenter, so OnClear has to remove it by hand.
        EventCenter.AddListener<AddGoldData>(GoleEnum.AddGoldAnim, OnAddGold);
        Record.Init();
        BtnSetting.Clicked += OpenSettings;
        BtnSetting.Node.IsActive = progress.GuideIndex > SettingsAfterStep;
        BtnSetting.Node.Child("Icon")!.Get<Image>().SetBattleSprite(IsBossLevel ? "icon_gear" : "icon_pause", false);
        BtnAds.Clicked += AskForEnergy;
        BtnAds.Node.IsActive = progress.GuideIndex > AdsAfterStep;
        ShowGM.Clicked += ToggleGM;
        // The row must hold two numbers: the least energy offered, then the energy per ten units
        // of progress.
        var offer = DataMananger.paramConfig.items[EnergyParamRow].ParamInt;
        (ToNormalEnergy, ToPower) = (offer[0], offer[1]);
        IsOpenGM = GM.ToGMOpen;

        PostEvent.Batting();
        Record.ToSkillNumber.Clear();
        (Record.RunTimer, Record.LastBuilderID) = (0, 0);
        if (IsBossLevel && !progress.RunedFristBoss)
            UIManager.Instance.OpenPanel<BossGoPanel>();
        ShopManager.Instance.CheckSpeedPack(false);
        // The cooldown is static and would carry over from the battle before.
        LastTime = 0;
        Record.ToGameOverState = GameOverState.None;
        PostEvent.ItemConstNumberLevel = 0;
    }

    protected override void OnClear()
    {
        BtnSetting.Clicked -= OpenSettings;
        BtnAds.Clicked -= AskForEnergy;
        ShowGM.Clicked -= ToggleGM;
        EventCenter.RemoveListener<AddGoldData>(GoleEnum.AddGoldAnim, OnAddGold);
    }

    protected override void OnFrame()
    {
        if (ToRunUpdate)
            WorkOutOffer();
        Record.RunTimer += Clock.Delta;

        if (IsAdReady)
            TextAdsEnergy.Show($"+{ToAdsEnergy}");
        else
            TextAdsEnergy.Show($"{(int)CooldownLeft / 60:00}:{(int)CooldownLeft % 60:00}");
    }

    private static void OpenSettings()
    {
        if (IsBossLevel)
            UIManager.Instance.OpenPanel<Setting>();
        else
            BattingPause.OpenPause(true);
    }

    private static void OnCoinArrived()
    {
        GoldItem.PlayArrivalSound();
        EventCenter.Broadcast(GoleEnum.GoldChange);
    }

    private void WorkOutOffer()
    {
        if (LevelManager.Instance.CurrentLevel is { } level)
        {
            // With 5 and 2 from the row, progress 19 gives 1 * 2 and so the floor of 5; progress
            // 47 gives 4 * 2 = 8.
            ToAdsEnergy = Math.Max(ToNormalEnergy, (int)(level.GetLevelProgress / UnitsPerOffer) * ToPower);
            return;
        }

        ToRunUpdate = false;
        Log.Error("广告能量值获取失败");
    }

    private void AskForEnergy()
    {
        if (!IsAdReady)
        {
            Msg.Show(CoolingDownTerm);
            return;
        }

        ADSManager.Instance.ADSReward(GrantEnergy, "关中-能量激励", null);
        PostEvent.PostClick("能量激励", true);
    }

    private void GrantEnergy()
    {
        LastTime = (float)Clock.Time;
        // A negative cost adds energy. The amount is read as the reward comes, so progress made
        // since the press counts.
        Record.UseEnergy(-ToAdsEnergy);
    }

    private void ToggleGM()
    {
        if (GM.ToGMOpen)
            IsOpenGM = !IsOpenGM;
    }

    private void OnAddGold(AddGoldData data)
    {
        // Without coins nothing would arrive to refresh the counter, so for 0 or less GoldChange
        // goes out at once.
        if (data.Gold > 0)
            this.DealtyTimer(BurstDelay, () => GoldItem.Burst(data, GoldMaxNumber, GoldRect, ToGoldTarget, OnCoinArrived));
        else
            EventCenter.Broadcast(GoleEnum.GoldChange);
    }
}

public sealed class BattingPanelEvent : PanelEvent<BattingPanelEvent>;
