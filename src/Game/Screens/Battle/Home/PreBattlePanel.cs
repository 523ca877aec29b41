/*
 * Drives the opening, gold display and advertisement of a pre-battle screen, and leaves the
 * level's own steps to Prepare, StartBattle and OnGoldChange. OnStart subscribes first, then pays
 * out the last battle's gold, draws the counter and calls Prepare. Gold gains come back as AddGold
 * events: AddMoneyAnim throws a burst of coins, and its completion broadcasts GoldChange, which
 * redraws the counter. LastTime is static in a generic class, so it exists once per closed type,
 * and the cooldown survives closing and reopening the panel.
 */
namespace CrateConvoy.Game.Screens.Battle.Home;

/// <summary>
/// What the campaign's and the boss's pre-battle screens share: the gold counter with its coin bursts, the gold
/// advertisement and the start button. Each screen has a cooldown of its own.
/// </summary>
public abstract class PreBattlePanel<T> : BasePanel where T : PreBattlePanel<T>
{
    public const float CDTime = 300;

    private const int AdNotReadyTerm = 930088;
    private const int TooManyBoxesTerm = 930097;
    private const int DebugGold = 100000;
    /// <summary>
    /// Lies outside the 0 to 300 of a running cooldown, so it cannot be mistaken for a count of
    /// seconds.
    /// </summary>
    private const int Ready = -1;

    public Button BtnStart = null!;
    public Button BtnSetting = null!;
    public Button BtnRewardAds = null!;
    public Label TextGold = null!;
    public Label TextAds = null!;

    /// <summary>Where coin bursts start. It shares its parent with <see cref="ToGoldTarget"/>.</summary>
    public Widget GoldRect = null!;

    public Widget ToGoldTarget = null!;
    public Node GoldTransform = null!;
    public int GoldMaxNumber = 10;
    public List<Image> GrayRewardList = [];

    /// <summary>
    /// Null until the first frame, so that the first comparison differs and the label is written.
    /// </summary>
    private int? _shownSeconds;

    /// <summary>The game time of the last watched advertisement, or 0 for none.</summary>
    public static float LastTime { get; set; }

    public static int BRewardNumber { get => Prefs.GetInt("BRewardNumber"); set => Prefs.SetInt("BRewardNumber", value); }

    /// <summary>What the advertisement pays.</summary>
    public int ToAddMoney { get; protected set; }

    protected Subscriptions Events { get; } = new();

    protected abstract LevelTypeEnum LevelType { get; }

    protected abstract string AdPlacement { get; }

    protected abstract string AdClickName { get; }

    protected virtual float BurstDelay => 0;

    /// <summary>
    /// Watched at 100 and asked at 160, this gives 240. The test for 0 is needed early in a
    /// session, when 300 less the game time would still look like a cooldown.
    /// </summary>
    private static float CooldownLeft => LastTime == 0 ? Ready : CDTime - ((float)Clock.Time - LastTime);

    public bool AllowPlayReward()
    {
        if (CooldownLeft < 0)
            return true;
        Msg.Show(AdNotReadyTerm);
        return false;
    }

    public void SetGrayBReward() { }

    protected override void OnStart(object[] data)
    {
        // These come first, so that the pay-out below shows as a burst of coins.
        Events.Listen(GoleEnum.GoldChange, OnGoldChange);
        Events.Listen<AddGoldData>(GoleEnum.AddGold, OnAddGold);
        Events.Listen(GoleEnum.GoldScale, OnGoldScale);
        BtnStart.Clicked += OnStartPressed;
        BtnSetting.Clicked += OpenSettings;
        BtnRewardAds.Clicked += WatchAd;

        BattingPanelManager.Instance.AddGoldToGame(LevelType);
        OnGoldChange();
        Prepare();
        // The clock may still stand at another scale, such as the 0 that a battle lesson sets.
        Clock.Scale = 1;
        BattingPanelManager.Instance.ToGameOverState = GameOverState.None;
    }

    protected override void OnClear() => Events.Clear();

    /// <summary>The screen's own opening steps, once the last battle's gold is paid out.</summary>
    protected abstract void Prepare();

    protected abstract void StartBattle();

    protected abstract void OnGoldChange();

    protected override void OnFrame() => CheckTimeCD();

    private static void OpenSettings()
    {
        PostEvent.PostClick("设置", true);
        UIManager.Instance.OpenPanel<Setting>();
    }

    private static void OnCompleted()
    {
        GoldItem.PlayArrivalSound();
        EventCenter.Broadcast(GoleEnum.GoldChange);
    }

    private void OnStartPressed()
    {
        if (BoxMananger.Instance.IsMaxBoxOut())
            Msg.Show(TooManyBoxesTerm);
        else
            StartBattle();
    }

    private void WatchAd()
    {
        if (!AllowPlayReward())
            return;
        if (GM.ToGMOpen)
            GoldManager.Instance.AddGold(new() { Gold = DebugGold }, LevelType);
        ADSManager.Instance.ADSReward(OnAdWatched, AdPlacement, () => PostEvent.PostClick(AdClickName, false));
    }

    /// <summary>
    /// The cooldown starts here, in the reward callback, and not at the press.
    /// </summary>
    private void OnAdWatched()
    {
        LastTime = (float)Clock.Time;
        GoldManager.Instance.AddGold(new() { Gold = ToAddMoney }, LevelType);
        // Setting this after AddGold is still in time, because AddMoneyAnim reads it a second
        // after the burst.
        BattingPanelManager.Instance.ReawrdX2 = true;
        PostEvent.PostClick(AdClickName, true);
    }

    private void CheckTimeCD()
    {
        // Cuts to whole seconds, so the label is rewritten once a second: 125.7 becomes 125 and
        // shows as 02:05.
        var seconds = CooldownLeft < 0 ? Ready : (int)CooldownLeft;
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        if (seconds == Ready)
            TextAds.ShowGameNumber(ToAddMoney);
        else
            TextAds.Text = $"{seconds / 60:00}:{seconds % 60:00}";
    }

    private void OnGoldScale() => Tween.Sequence(GoldTransform.TweenScale(1.2f, 0.2f), GoldTransform.TweenScale(1, 0.1f));

    private void OnAddGold(AddGoldData data)
    {
        // A gain of 0 or less has no coins whose arrival would refresh the counter, so that is
        // done at once.
        if (data.Gold > 0)
            Run(AddMoneyAnim(data));
        else
            EventCenter.Broadcast(GoleEnum.GoldChange);
    }

    private IEnumerator<Wait> AddMoneyAnim(AddGoldData data)
    {
        if (BurstDelay > 0)
            yield return Wait.Seconds(BurstDelay);

        GoldItem.Burst(data, GoldMaxNumber, GoldRect, ToGoldTarget.Node, OnCompleted);
        yield return Wait.Seconds(1);
        PostEvent.GetMoney(BattingPanelManager.Instance.ReawrdX2 ? 1 : 0, data.Gold);
        // Lowered again so that the next gain is not reported as an advertisement's.
        BattingPanelManager.Instance.ReawrdX2 = false;
    }
}
