namespace CrateConvoy.Game.Screens.Battle.Rewards;

/// <summary>
/// Grants the level's chests that were reached and not yet collected; with nothing to grant it closes at once.
/// Optional arguments: a completion that is told the gold granted, and an extra bundle.
/// </summary>
public sealed class BoxReward : BasePanel
{
    private const int FirstLevel = 100;
    private const int WeaponStep = (int)GuideSingleEnum.武器页签7;

    private static readonly PrefGroup Stored = new("BoxReward_");

    public Button BtnX = null!;

    /// <summary>The heading after a loss.</summary>
    public Node ToRewardNode = null!;

    /// <summary>The heading after a win.</summary>
    public Node ToNextNode = null!;

    public CommonReward ToReward = null!;

    /// <summary>A chest was granted, so the weapon button is due to be unlocked.</summary>
    public static bool ToHaveReward { get => Stored.Get(false); set => Stored.Set(value); }

    public int TempGold { get; private set; }

    public Action<int>? OnCompleted { get; private set; }

    /// <summary>Unlocks the home screen's weapon button, if that is due and the button can be seen.</summary>
    public static void DealtyMainGuide()
    {
        var panels = UIManager.Instance;
        if (!ToHaveReward || !panels.IsPanelShowing<BattleDownPanel>())
            return;
        if (LevelManager.Instance.CurrentLevel.ToConfig.Level < FirstLevel)
            return;
        if (panels.GetShowingPanel<BattleUI>()?.WeaponPanel is not { } weapons)
            return;

        if (Guide.HaveGuide(WeaponStep))
            Unlock.InitUnLock(weapons.BtnWeapon, Unlock.UnLockState.Weapon, () => Introduce(weapons));
        else if (Guide.PassGuide(WeaponStep) && !BattleUIWEAPON.UnLockWeapon)
            weapons.UnlockButton();
    }

    protected override void OnStart(object[] data)
    {
        OnCompleted = (Action<int>?)data.ElementAtOrDefault(0);
        BtnX.Clicked += Leave;
        RewardInit((RandomFalling?)data.ElementAtOrDefault(1));
        CheckGuide();
        ToRewardNode.IsActive = BoxRewardManager.ToBoxRewardEnum == BoxRewardEnum.Common;
        ToNextNode.IsActive = BoxRewardManager.ToBoxRewardEnum == BoxRewardEnum.NextGame;
    }

    protected override void OnClear() { }

    private static void Introduce(BattleUIWEAPON weapons)
    {
        weapons.UnlockButton();
        if (Guide.ToGuide(weapons.BtnWeapon, WeaponStep, true, true, null))
            ToHaveReward = false;
    }

    private void RewardInit(RandomFalling? extra)
    {
        foreach (var chest in GameDataManager.GetData.ToLevel.ToBoxReardArray)
        {
            if (chest.IsReward != LvRewardState.SUCCESS)
                continue;
            chest.IsReward = LvRewardState.REWARD;
            ToReward.AddReward(chest.Random);
        }

        ToReward.AddReward(extra);

        // A won level's rewards and the win itself are saved in one write, so that no start sees one without the other.
        if (BoxRewardManager.ToBoxRewardEnum == BoxRewardEnum.NextGame)
            GameDataManager.GetData.IsLevelWon = true;
        ToReward.SHowwAllRewardCombe("关卡");
        TempGold = ToReward.GetTypeRewardNumber(ItemId.Gold);
        if (ToReward.IsReward())
            PostEvent.BoxReward();
        else
            ClosePanel(() => OnCompleted?.Invoke(0));
    }

    private void CheckGuide()
    {
        if (ToHaveReward)
            DealtyMainGuide();
        else
            ToHaveReward = ToReward.IsReward();
    }

    private void Leave()
    {
        EventCenter.Broadcast(BattleDownEnum.ResetDotRenderer);
        PostEvent.BoxRewardEnd();
        ClosePanel();
        OnCompleted?.Invoke(TempGold);
        DealtyMainGuide();
    }
}

/// <summary>Whether the chests are opened after a loss or after a win.</summary>
public enum BoxRewardEnum { Common, NextGame }

/// <summary>Holds the mode of the next <see cref="BoxReward"/>.</summary>
public sealed class BoxRewardManager : SingleInstance<BoxRewardManager>
{
    public static BoxRewardEnum ToBoxRewardEnum { get; set; }
}

public sealed class BoxRewardEvent : PanelEvent<BoxRewardEvent>;
