namespace CrateConvoy.Game.Screens.Battle.Rewards;

/// <summary>
/// Reveals a reward, swaps heroes that the player already has, saves it, and only then lets itself be closed.
/// Arguments: the bundle, an unused flag, and optionally a completion and whether the cells play their effects.
/// </summary>
public sealed class AddProp : BasePanel
{
    private const int SpareHero = 930001;
    private const int HeroTabStep = (int)GuideSingleEnum.英雄页签12;

    public CommonReward ToCommonReward = null!;
    public Button BtnX = null!;
    public Node BtnXNode = null!;
    public PropItem PrefabsItem = null!;

    /// <summary>Seconds for which a hero that is already owned shows before it is swapped.</summary>
    public float RepeatCardTimer = 1.6f;

    public float RepeatEndCardTimer = 0.6f;

    private Action? _completed;

    /// <summary>Where the reward came from, for analytics.</summary>
    public string Key { get; set; } = "";

    public RandomFalling ToRandomFalling { get; private set; } = null!;

    public bool IsAnimEnding { get; private set; }

    protected override void OnStart(object[] data)
    {
        ToRandomFalling = (RandomFalling?)data[0] ?? new();
        _completed = (Action?)data.ElementAtOrDefault(2);
        PrefabsItem.IsEffect = data is not [_, _, _, false, ..];
        if (!PrefabsItem.IsEffect)
            PrefabsItem.AnimDealty = 0;
        BtnX.Clicked += Leave;
        BtnXNode.IsActive = false;
        Run(Reveal());
    }

    protected override void OnClear() { }

    private static void CheckGuide()
    {
        if (UIManager.Instance.GetShowingPanel<BattleDownPanel>() is not { } bar)
            return;
        if (Guide.HaveGuide(HeroTabStep))
            Unlock.InitUnLock(bar.BtnHero, Unlock.UnLockState.Hero, () => IntroduceHeroTab(bar));
        else if (Guide.PassGuide(HeroTabStep) && !BattleDownPanel.UnLockHeroPanel)
            UnlockHeroTab(bar);
    }

    private static void IntroduceHeroTab(BattleDownPanel bar)
    {
        UnlockHeroTab(bar);

        // The tutorial goes on to change heroes, which takes a second one.
        if (PropManager.GetKitCardNumber() <= 1)
            PropManager.AddProp(SpareHero, 1);
        Guide.ToGuide(bar.BtnHero, HeroTabStep, true, false, null);
    }

    private static void UnlockHeroTab(BattleDownPanel bar)
    {
        BattleDownPanel.UnLockHeroPanel = true;
        bar.CheckActive();
    }

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.EndOfFrame;
        ToCommonReward.AddReward(ToRandomFalling);
        ToCommonReward.ShowAllReward();
        if (ToRandomFalling.HaveHeroRepeat())
        {
            yield return Wait.Seconds(RepeatCardTimer);
            ToCommonReward.ShowAllCheckIsHeroCard();
            yield return Wait.Seconds(0.5f);
        }
        else
        {
            yield return Wait.Seconds(RepeatEndCardTimer);
        }

        AddPropManager.Instance.MarkReceived(ToRandomFalling);
        ToCommonReward.SaveProp(Key);
        PostEvent.CommonGetProp(ToRandomFalling.ToPropCommon, Key);
        IsAnimEnding = BtnXNode.IsActive = true;
    }

    private void Leave()
    {
        if (!IsAnimEnding)
            return;
        Clock.Scale = 1;
        _completed?.Invoke();
        CheckGuide();
        ClosePanel();
        EventCenter.Broadcast(BattleDownEnum.ResetDotRenderer);
        AddPropManager.Instance.ShowNext();
    }
}

public sealed class AddPropEvent : PanelEvent<AddPropEvent>;
