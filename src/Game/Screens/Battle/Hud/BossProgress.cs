namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>The bar of a boss level: the damage of all runs against this boss, on its way to the next chest.</summary>
public sealed class BossProgress : Component
{
    public Image ToProgressFill = null!;
    public Label TextHurt = null!;

    private (int Hurt, int Language)? _shown;

    private static BossGameOverManager Boss => BossGameOverManager.Instance;

    protected override void OnCreated() => (Boss.BossHPCurrent, Boss.BossHPMax) = (0, 0);

    protected override void OnStarted() => Node.IsActive = BoxMananger.Instance.CurrentLevelType == LevelTypeEnum.BossLevel;

    protected override void OnFrame()
    {
        // Once the battle is over its damage joins the saved total, and would be counted twice.
        if (BattingPanelManager.Instance.ToGameOverState != GameOverState.None)
            return;
        var hurt = GameDataManager.GetData.BossAllCurrentHurt + Boss.BossHPMax - Boss.BossHPCurrent;
        if (_shown == (hurt, Language.Index))
            return;

        _shown = (hurt, Language.Index);
        var next = CopyBoss.GetNextHurt(hurt, out var last);
        ToProgressFill.Fill = next == last ? 1 : (float)(hurt - last) / (next - last);
        if (next == last)
            TextHurt.Term = "common.max";
        else
            TextHurt.Show($"{hurt.ToGameNumber()}/{next.ToGameNumber()}");
    }
}
