/*
 * Runs the steps between a won level and the next one. ToNextGame opens the chest panel with the
 * dust earned, and that panel's callback opens this one and calls OnCompletedReward. That method
 * records the win, empties the gold and goes straight on to the map. When the map reports the
 * hero's arrival, ReplayToGame tears the level down and opens the loading panel. The coroutine
 * runs on this panel, so the panel stays open until its last step.
 */
namespace CrateConvoy.Game.Screens.Meta.Road;

/// <summary>Carries a won level to the next: the chests, the walk on the map, the teardown and the loading panel.</summary>
public sealed class NextGame : BasePanel
{
    private const float GoldPerDust = 50;
    private const float GoldRate = 7;
    private const float DustRate = 4;

    public Node ParentNode = null!;
    public Label TextGoldA = null!;
    public Label TextGoldB = null!;
    public Label TextTitle = null!;
    public Label TextBtn = null!;
    public Button BtnNext = null!;

    private bool Replaying;
    private float GoldA;
    private float GoldB;
    private float TempGoldB;
    private bool IsRunShow;

    public static void ToNextGame()
    {
        UIManager.Instance.ClosePanel<Setting>();
        var dust = new RandomFalling();
        dust.AddProp(new(ItemId.HeroDust, (int)DustFor(BattingPanelManager.Instance.GetBattingGold())));
        BoxRewardManager.ToBoxRewardEnum = BoxRewardEnum.NextGame;
        UIManager.Instance.OpenPanel<BoxReward>((Action<int>)AfterChests, dust);

        static void AfterChests(int gold) => UIManager.Instance.OpenPanel<NextGame>().OnCompletedReward(gold);
    }

    public static void ResetMostData()
    {
        // The reward numbers go back to 1 only once this guide step has been passed.
        if (Guide.PassGuide(GuideSingleEnum.购买箱子4.ToInt()))
            BattleUI.BRewardNumber = BattingPanel.BRewardNumber_Batting = 1;
    }

    public void OnCompletedReward(int boxReward)
    {
        (ParentNode.IsActive, Replaying) = (true, false);
        GameDataManager.GetData.IsLevelWon = true;
        // The batting gold is read here, before TempGold and the player's gold are set to 0 below.
        GoldA = boxReward + BattingPanelManager.Instance.GetBattingGold();
        GoldB = DustFor(GoldA);
        TextGoldA.ShowGameNumber((int)GoldA);
        TextGoldB.Text = "0";
        BattingPanelManager.Instance.TempGold = 0;
        // Adding the negative of the balance brings it to 0.
        GoldManager.Instance.ChangeGold(-GoldManager.Instance.Gold, true);
        PostEvent.OverNextGameStart((int)GoldB);
        BattleUI.ResetAdsCDTimer();
        OnNextGameOver();
    }

    /// <summary>Counts the gold down into dust.</summary>
    public IEnumerator<Wait> WaitRunShow()
    {
        yield return Wait.Seconds(0.7f);
        IsRunShow = true;
        AudioManager.Instance.PlaySound("DiamondReward");
    }

    protected override void OnAwake() => ParentNode.IsActive = false;

    protected override void OnStart(object[] data)
    {
        BtnNext.Clicked += OnNext;
        EventCenter.Broadcast(GameOverEnum.Start);
    }

    protected override void OnClear() => BtnNext.ClearListeners();

    protected override void OnFrame()
    {
        if (!IsRunShow)
            return;
        // Each frame covers a share of what is left, so the count slows down: a frame of 0.02
        // seconds takes 14% off the gold, 1000 to 860, and moves the dust 8% closer to GoldB.
        GoldA = Maths.Lerp(GoldA, 0, Clock.Delta * GoldRate);
        TempGoldB = Maths.Lerp(TempGoldB, GoldB, Clock.Delta * DustRate);
        TextGoldA.ShowGameNumber((int)GoldA);
        TextGoldB.ShowGameNumber((int)TempGoldB);
        IsRunShow = GoldA != 0;
    }

    /// <summary>
    /// Rounds up, so that any gold at all earns dust: 50 gives 1, 51 gives 2, and 0 gives 0.
    /// </summary>
    private static float DustFor(float gold) => MathF.Ceiling(gold / GoldPerDust);

    private void OnNext() => Replaying.ToBoolAction(OnNextGameOver);

    private void OnNextGameOver()
    {
        PostEvent.OverNextGameEnd();
        ParentNode.IsActive = false;
        // The map calls back at once if the level won was the last one, and otherwise after the
        // walk.
        LevelMapManager.OpenLevelMap(auto: true, () => Run(ReplayToGame()));
    }

    private IEnumerator<Wait> ReplayToGame()
    {
        // Tweens stop first, so that none goes on driving nodes while the level is cleared.
        Tween.KillAll();
        EventCenter.Broadcast(GameOverEnum.WinClearPool);
        yield return Wait.Frame;
        // Waits for the whole teardown, so that unloading starts only when the level has let go of
        // its assets.
        yield return Wait.For(Teardown.ClearLevel());
        LevelManager.Instance.UnLoadUnused();
        yield return Wait.Frame;
        ResetMostData();
        // The loading panel opens before this one closes, which leaves no gap between them.
        UIManager.Instance.OpenPanel<LoadPanel>(LoadPanel.LevelChange);
        ClosePanel();
    }
}

public sealed class NextGameManager : SingleInstance<NextGameManager>;

public sealed class NextGameEvent : PanelEvent<NextGameEvent>;
