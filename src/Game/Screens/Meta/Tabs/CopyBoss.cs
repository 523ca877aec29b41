/*
 * Presents the boss fight's entry page and takes the player into the level. OnCreated fills in the
 * rewards, the damage bar and whichever entry button applies. The key and advertisement routes
 * meet in EnterPaid, which records the entry as paid, while continuing goes straight to Enter.
 * Enter then clears the old level, closes the home pages and loads the boss with the chosen
 * BossMode.
 */
namespace CrateConvoy.Game.Screens.Meta.Tabs;

/// <summary>
/// Shows the next boss and the damage done to it so far, and enters its level by key, by advertisement or again.
/// </summary>
public sealed class CopyBoss : Component
{
    private const float BarWidth = 400;

    public CopyPanel RootPanel = null!;
    public Label BossText = null!;
    public Widget BossSlider = null!;
    public Label TextProgress = null!;
    public Node Help = null!;
    public Button BtnBoxHelp = null!;
    public Label RewardA = null!;
    public Label RewardB = null!;
    public Button BtnBoss = null!;
    public Button BtnContinue = null!;
    public Button BtnAds = null!;
    public Label TextNumber = null!;

    /// <summary>One child for each boss.</summary>
    public Node BossNodes = null!;

    /// <summary>
    /// Set once Enter starts and not reset; it keeps further clicks from starting a second entry.
    /// </summary>
    private bool _isEntering;

    public BossLevelMode BossMode { get; private set; }

    private static GameData Data => GameDataManager.GetData;

    private static BossHurtConfigExcelItem[] Chests => DataMananger.bossHurtConfig.items;

    /// <summary>The damage that earns the next chest and that which earned the one before; both 0 past the last.</summary>
    public static int GetNextHurt(int hurt, out int lastHurt)
    {
        // With thresholds of 100 and 300, say, damage of 150 returns 300 with lastHurt 100, damage
        // of 50 returns 100 with lastHurt 0, and damage of 300 returns 0 for both.
        var next = NextChest(hurt);
        lastHurt = next > 0 ? Chests[next - 1].BossLength : 0;
        return next < 0 ? 0 : Chests[next].BossLength;
    }

    /// <summary>
    /// Past the last chest the search gives -1, which becomes 0 here, so 0 can mean the first chest
    /// or none left.
    /// </summary>
    public static int GetNextHurtIndex() => Math.Max(0, NextChest(Data.BossAllCurrentHurt));

    protected override void OnCreated()
    {
        Guide.ToGuide(BtnBoss, GuideSingleEnum.副本开始17.ToInt());
        BtnBoss.Clicked += OnKey;
        BtnContinue.Clicked += OnContinue;
        BtnAds.Clicked += OnAds;
        BtnBoxHelp.Clicked += () => Help.IsActive = !Help.IsActive;

        var boss = BossLevelManager.Instance.GetLevelConfig();
        // The stored index counts from 0, the label from 1.
        BossText.SetTerm("common.level", Data.LevelBossIndex + 1);
        ShowReward(RewardA, boss.RandomID.ElementAtOrDefault(0));
        ShowReward(RewardB, boss.RandomID.ElementAtOrDefault(1));
        ShowEntry();
        ShowDamage();
        Language.Changed += ShowDamage;
        // BossIcon counts from 1, so 1 picks the first child; a value with no matching child is
        // logged and no picture is switched on.
        if (BossNodes.Children.ElementAtOrDefault(boss.BossIcon - 1) is { } picture)
            picture.IsActive = true;
        else
            Log.Error("BOSS配置表BossIcon字段索引越界");
    }

    protected override void OnDestroyed()
    {
        // The event outlives this page and would go on calling it.
        Language.Changed -= ShowDamage;
        Array.ForEach([BtnBoss, BtnContinue, BtnAds, BtnBoxHelp], button => button.ClearListeners());
    }

    /// <summary>
    /// Finds the first threshold strictly above the damage, so reaching one exactly counts as
    /// earned. The table has to be in ascending order.
    /// </summary>
    private static int NextChest(int hurt)
    {
        for (var i = 0; i < Chests.Length; i++)
        {
            if (Chests[i].BossLength > hurt)
                return i;
        }

        return -1;
    }

    private static void ShowReward(Label label, IntArr pair)
    {
        // The second number of the pair is the count; a shorter pair leaves the label untouched.
        if (pair.array is [_, var count, ..])
            label.Show($"{count}");
    }

    private void ShowEntry()
    {
        // Exactly one entry button shows: continue if an entry is already paid for, otherwise the
        // key button with a key in hand, or the advertisement without one.
        var keys = PropManager.GetPropNumber(ItemId.BossKey);
        TextNumber.Text = $"{keys}/1";
        BtnBoss.Node.IsActive = keys > 0 && !Data.IsBossUseKey;
        BtnContinue.Node.IsActive = Data.IsBossUseKey;
        BtnAds.Node.IsActive = keys <= 0 && !Data.IsBossUseKey;
    }

    private void ShowDamage()
    {
        var hurt = Data.BossAllCurrentHurt;
        var next = GetNextHurt(hurt, out _);
        if (next != 0)
            TextProgress.Show($"{hurt.ToGameNumber()}/{next.ToGameNumber()}");
        else
            TextProgress.SetTerm("common.max");
        // The bar fills from zero, not from the previous chest: 50 of 200 gives 0.25 of 400, a
        // width of 100. Past the last chest it is full.
        BossSlider.Size = BossSlider.Size with { X = next != 0 ? (float)hurt / next * BarWidth : BarWidth };
    }

    private void OnKey()
    {
        // The flag is tested first, so a repeated click does not spend another key.
        if (_isEntering || !PropManager.UseProp(ItemId.BossKey, 1))
            return;
        Choose(BossLevelMode.Key);
        EnterPaid();
    }

    private void OnContinue()
    {
        if (_isEntering)
            return;
        Choose(BossLevelMode.Continue);
        Run(Enter());
    }

    private void OnAds()
    {
        if (_isEntering)
            return;
        Choose(BossLevelMode.Ads);
        // Entry starts from the reward callback, not from the click.
        ADSManager.Instance.ADSReward(EnterPaid, "BOSS激励入口");
    }

    private void Choose(BossLevelMode mode) => (BossMode, 规则配置.BossOut) = (mode, true);

    private void EnterPaid()
    {
        // Checked again here, because a reward can arrive after another entry has begun.
        if (!_isEntering)
            Run(Enter());
        // While this is set, ShowEntry offers the continue button, which costs neither key nor
        // advertisement.
        Data.IsBossUseKey = true;
    }

    private IEnumerator<Wait> Enter()
    {
        _isEntering = true;

        // Switching tab would close this page and leave the level half torn down.
        UIManager.Instance.GetShowingPanel<BattleDownPanel>()?.Node.Add<IgnoresPointer>();
        // The old level must be gone before its pages close and the boss level loads.
        yield return Wait.For(Teardown.ClearLevel());
        UIManager.Instance.ClosePanel<BattleUI>();
        UIManager.Instance.ClosePanel<BattleDownPanel>();
        yield return Wait.Frame;
        BossLevelManager.Instance.LoadBossLevel(BossMode);
        // This page closes last, because the routine runs on it.
        RootPanel.ClosePanel();
    }
}
