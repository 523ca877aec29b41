namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>
/// What follows a lost battle: after a pause it shows the result, and offers a replay, plain or with the gold doubled
/// by an advertisement. The pre-battle screen that the replay opens pays the gold out; from the moment the gold shows
/// it is kept with the progress until then.
/// </summary>
public abstract class LossPanel : BasePanel
{
    public Node Panel = null!;
    public Label TextGold = null!;
    public Button BtnX2 = null!;

    public bool Replaying { get; private set; }

    protected static BattingPanelManager Record => BattingPanelManager.Instance;

    protected abstract string AdPlacement { get; }

    protected override void OnClear() { }

    protected void Begin(Button replay, float revealDelay)
    {
        Panel.IsActive = false;
        replay.Clicked += () => Replay(isDoubled: false);
        BtnX2.Clicked += WatchAd;
        Record.X2 = false;
        Timer.SetTimeout(revealDelay, Reveal);
        Clock.Scale = 1;
    }

    protected void Replay(bool isDoubled)
    {
        if (Replaying)
            return;
        Replaying = true;
        Record.ReawrdX2 = isDoubled;
        ReportClose(isDoubled);
        Run(ReplayToGame());
    }

    protected abstract void Reveal();

    protected abstract void ReportClose(bool isDoubled);

    /// <summary>Resets what lasts for one attempt.</summary>
    protected abstract void ResetMostData();

    /// <summary>Builds the level and its screen again, ending a frame after its last step.</summary>
    protected abstract IEnumerator<Wait> Rebuild();

    private void WatchAd()
    {
        if (Replaying)
            return;
        ADSManager.Instance.ADSReward(() =>
        {
            Record.X2 = Record.ReawrdX2 = 规则配置.IsX2 = true;
            Record.KeepLostBattleGold();
            Replay(isDoubled: true);
        }, AdPlacement, null);
    }

    private IEnumerator<Wait> ReplayToGame()
    {
        yield return Wait.For(Teardown.ClearBattle());
        GameOverPanelManager.Instance.ClearDPS();
        if (BattleUI.OffersAds)
            BattleUI.BRewardNumber = BattingPanel.BRewardNumber_Batting = 1;
        ResetMostData();
        yield return Wait.Frame;
        yield return Wait.For(Rebuild());
        ClosePanel();
    }
}
