/*
 * Prepares a boss fight on top of PreBattlePanel: works out the advertisement's gold, reports the
 * best damage and pays the damage chests that have come due. Going back to the campaign runs as a
 * coroutine that clears the battle, closes the panel and then loads the level, and _isLeaving bars
 * a start meanwhile. GetBossBoxReward moves the stored chest index, so calling it is already a
 * claim and the caller must hand out what it returns.
 */
namespace CrateConvoy.Game.Screens.Battle.Home;

/// <summary>The pre-battle screen of a boss level. It also hands out the chests that the damage so far has earned.</summary>
public sealed class BattleUIBoss : PreBattlePanel<BattleUIBoss>
{
    private const int MostAdGold = 5000;
    private const int BossTab = 2;

    public Node AddBox = null!;
    public Button BtnBack = null!;

    private bool _isLeaving;

    protected override LevelTypeEnum LevelType => LevelTypeEnum.BossLevel;

    protected override string AdPlacement => "关前BOSS-金币激励";

    protected override string AdClickName => "BOSS金币激励";

    protected override float BurstDelay => 0.15f;

    /// <summary>Claims the damage chests that are due and gives their contents, or null when none is.</summary>
    public static List<IntArr[]>? GetBossBoxReward()
    {
        var progress = GameDataManager.GetData;
        // Chests must be sorted by BossLength, as the walk stops at the first one out of reach.
        // With lengths 100, 200 and 500, index 1 and damage 250, it takes the second chest and the
        // index becomes 2.
        List<IntArr[]> due =
        [
            .. DataMananger.bossHurtConfig.items
                .Skip(progress.BossBoxIndex)
                .TakeWhile(chest => progress.BossAllCurrentHurt >= chest.BossLength)
                .Select(chest => chest.BossReward),
        ];
        progress.BossBoxIndex += due.Count;
        return due.Count > 0 ? due : null;
    }

    protected override void Prepare()
    {
        Events.Listen<bool>(UIBoxGridEnum.IsAcitveUIBox, OnIsAcitveUIBox);
        BtnBack.Clicked += () => _isLeaving.ToBoolAction(() => Run(ReturnBack()));

        var (progress, bosses) = (GameDataManager.GetData, BossLevelManager.Instance);
        var adGold = DataMananger.paramConfig.items[0].ParamInt;
        // Floor and cap: with 200 and 2 in the row, a last reward of 50 pays 200, 1500 pays 3000
        // and 3000 pays 5000.
        ToAddMoney = Math.Min(Math.Max(adGold[0], adGold[1] * progress.LastRewardBossMoney), MostAdGold);
        var bestPercent = (int)((float)progress.BossMaxHurt / bosses.GetLevelConfig().HP * 100);
        PostEvent.BattleUI("BOSS", (int)bosses.BossMode, PostEvent.ForeverFailBoss, bestPercent);
        if (GetBossBoxReward() is { } chests)
            CommonBox.Reward(chests, null, "BOSS伤害区间奖励");
        BattleDownPanel.AutoCurrent = BossTab;
    }

    protected override void StartBattle()
    {
        if (_isLeaving)
            return;
        EventCenter.Broadcast(LevelEventEnum.LevelStart);
        EventCenter.Broadcast(GoleEnum.Despawn);
        ClosePanel();
    }

    protected override void OnGoldChange() => TextGold.ToGoldBoss();

    private static void LoadCampaign()
    {
        UIManager.Instance.OpenPanel<BattleDownPanel>();
        LevelManager.Instance.LoadLevel();
    }

    private void OnIsAcitveUIBox(bool shown) => BtnStart.Node.IsActive = AddBox.IsActive = shown;

    private IEnumerator<Wait> ReturnBack()
    {
        yield return Wait.For(Teardown.ClearBattle());
        ClosePanel();
        // LoadCampaign runs after the panel is closed, so it uses nothing of the instance.
        Timer.SetTimeout(0.01f, LoadCampaign);
    }
}

public sealed class BattleUIBossManager : SingleInstance<BattleUIBossManager>;

public sealed class BattleUIBossEvent : PanelEvent<BattleUIBossEvent>;
