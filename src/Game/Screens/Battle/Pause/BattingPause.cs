namespace CrateConvoy.Game.Screens.Battle.Pause;

/// <summary>Lists the battle's cards: as the pause menu, or over a card draw that keeps the game stopped itself.</summary>
public sealed class BattingPause : BasePanel
{
    public BaseScrollView ToBuffList = null!;
    public Button BtnX = null!;
    public Button BtnQuit = null!;
    public Button BtnXContinue = null!;

    /// <summary>Shown over a card draw.</summary>
    public Node StateA = null!;

    /// <summary>Shown as the pause menu.</summary>
    public Node StateB = null!;

    /// <summary>Shown in place of an empty list.</summary>
    public Node NoCards = null!;

    /// <summary>This panel keeps the game stopped.</summary>
    public bool ToPause { get; private set; }

    public static void OpenPause(bool pause) => UIManager.Instance.OpenPanel<BattingPause>().Init(pause);

    public void Init(bool pause)
    {
        (ToPause, StateA.IsActive, StateB.IsActive) = (pause, !pause, pause);
        if (pause)
            Clock.Scale = 0;

        var cards = BuffDataManager.Instance.GetMaxLevelBuff();
        NoCards.IsActive = cards.Count == 0;
        ToBuffList.RefreshPrefabs(cards.OrderByDescending(card => card.BuffLevel));
    }

    protected override void OnStart(object[] data)
    {
        BtnX.Clicked += Dismiss;
        BtnXContinue.Clicked += Continue;
        BtnQuit.Clicked += GiveUp;
    }

    protected override void OnClear()
    {
        BtnX.Clicked -= Dismiss;
        BtnXContinue.Clicked -= Continue;
        BtnQuit.Clicked -= GiveUp;
    }

    private void Dismiss() => ClosePanel(null);

    private void Continue()
    {
        Resume();
        Dismiss();
    }

    private void GiveUp()
    {
        Resume();
        EventCenter.Broadcast(GMEvent.FAST_FAIL);
        Dismiss();
    }

    private void Resume()
    {
        if (!ToPause)
            return;
        ToPause = false;
        CardPanel.ResumeBattle();
    }
}

public sealed class BattingPauseManager : SingleInstance<BattingPauseManager>;

public sealed class BattingPauseEvent : PanelEvent<BattingPauseEvent>;
