namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>A boss is beaten: its rewards are granted at once, and leaving leads on to the next boss.</summary>
public sealed class BossNextGame : BasePanel
{
    public Button BtnX = null!;
    public CommonReward ToReward = null!;

    /// <summary>True from two seconds after the win until the player leaves.</summary>
    public bool AllowNext { get; private set; }

    protected override void OnStart(object[] data)
    {
        PostEvent.Win(LevelTypeEnum.BossLevel);
        BtnX.Clicked += Leave;
        EventCenter.Broadcast(GameOverEnum.Start);
        BossGameOverManager.Instance.RecordDamage();
        RewardInit();
        PostEvent.BossBox();
        this.DealtyTimer(2, () => AllowNext = true);
        BattleUIBoss.LastTime = 0;
    }

    protected override void OnClear() { }

    private static RandomFalling? RollDamageChests()
    {
        if (BattleUIBoss.GetBossBoxReward() is not { } chests)
            return null;
        DLog.PrintTest($"附加伤害区间奖励次数： {chests.Count}");
        var contents = AddPropManager.Instance.RollAll(chests);
        foreach (var item in contents.ToPropCommon)
            DLog.PrintTest($"附加伤害区间奖励： {item.PropType}");
        return contents;
    }

    private void RewardInit()
    {
        ToReward.AddReward(AddPropManager.Instance.RollAll([BossLevelManager.Instance.CurrentLevel.ToConfig.RandomID]));
        ToReward.AddReward(RollDamageChests());
        ToReward.ShowAllRewardToCombine();

        // Saved in the same write as the rewards, so that a beaten boss cannot be fought for them again.
        GameDataManager.GetData.IsBossWon = true;
        ToReward.SaveProp("BOSS结算");
    }

    private void Leave()
    {
        if (!AllowNext)
            return;
        AllowNext = false;
        PostEvent.BossBoxClose();
        Run(RewardCompleted());
    }

    private IEnumerator<Wait> RewardCompleted()
    {
        UIManager.Instance.OpenPanel<LoadPanel>(LoadPanel.LevelChange);
        yield return Wait.Seconds(0.5f);
        EventCenter.Broadcast(GameOverEnum.WinClearPool);
        yield return Wait.Frame;
        yield return Wait.For(Teardown.ClearLevel());
        BossLevelManager.Instance.UnLoadUnusedNext();
        ClosePanel();
    }
}

public sealed class BossNextGameManager : SingleInstance<BossNextGameManager>;

public sealed class BossNextGameEvent : PanelEvent<BossNextGameEvent>;
