namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>The experience bar of normal levels. Every level-up earns a card draw.</summary>
public sealed class BattingExp : Subscriber
{
    private const float DrawDelay = 0.5f;
    private const float FillRate = 5;
    private const int DebugExp = 15;

    private static readonly PrefGroup Stored = new("BattingExp_");

    public Image ExpProgress = null!;

    /// <summary>Spans the bar by its anchors.</summary>
    public Widget ExpEectTransform = null!;

    public Label ExpLevel = null!;

    /// <summary>The glow that rides the end of the fill.</summary>
    public Widget EffectNode = null!;

    private int _shownLevel;
    private int _owedDraws;

    /// <summary>The bonus share of experience that the battle's cards give.</summary>
    public static float BuffExp { get; set; }

    public static int Level { get => Stored.Get(1); set => Stored.Set(value); }

    /// <summary>Enemies killed since the last level-up.</summary>
    public static int EnemyNumber { get => Stored.Get(1); set => Stored.Set(value); }

    /// <summary>Seconds since the last level-up.</summary>
    public static float LevelUpTime { get => Stored.Get(1f); set => Stored.Set(value); }

    public static int CurrentExp { get => Stored.Get(0); set => Stored.Set(value); }

    public static int MaxExpLevel => ExpList.Count;

    /// <summary>The row of the current level; past the table, its last.</summary>
    public static LevelExpExcelItem CurrentConfig => ExpList.GetValueOrDefault(Level) ?? DataMananger.levelExpConfig.items[^1];

    private static Dictionary<int, LevelExpExcelItem> ExpList =>
        field ??= DataMananger.levelExpConfig.items.GroupBy(row => row.Level).ToDictionary(rows => rows.Key, Enumerable.Last);

    private static bool IsBattleOver => BattingPanelManager.Instance.ToGameOverState != GameOverState.None;

    private float LerpExp { get; set; }

    /// <summary>Where the glow that rides the bar's end was put last.</summary>
    private Vector2 TempEffect { get; set; }

    private float CanvasWidth { get; set; }

    public static void AddExp(int number) =>
        EventCenter.Broadcast(BattingExpEnum.AddExp, number + (int)MathF.Ceiling(BuffExp * number));

    public static void SetBuffExp(float k) => BuffExp = k;

    protected override void OnCreated()
    {
        (EnemyNumber, LevelUpTime) = (0, 0);
        CanvasWidth = UIManager.Instance.ToCanvas.Node.Widget!.Size.X;
        Node.IsActive = BoxMananger.Instance.CurrentLevelType == LevelTypeEnum.Level;
    }

    protected override void OnStarted() => Events.Listen<int>(BattingExpEnum.AddExp, OnAddExp);

    protected override void OnFrame()
    {
        ReadDebugKeys();
        LevelUpTime += Clock.Delta;

        LerpExp = Maths.Lerp(LerpExp, CurrentExp, FillRate * Clock.Delta);
        ExpProgress.Fill = LerpExp / CurrentConfig.Exp;
        var barWidth = CanvasWidth * (ExpEectTransform.AnchorMax.X - ExpEectTransform.AnchorMin.X);
        EffectNode.Offset = TempEffect = new(ExpProgress.Fill * barWidth, 0);
        if (_shownLevel != Level)
            ExpLevel.SetTerm("common.level", _shownLevel = Level);
    }

    // Late, so that a draw follows the one before it in the same frame and the battle does not stir in between.
    protected override void OnLateFrame()
    {
        if (_owedDraws == 0 || CardPanel.IsAnyOpen)
            return;
        _owedDraws--;
        LevelUp();
    }

    private static void ReadDebugKeys()
    {
        if (Input.KeyPressed(' '))
            AddExp(DebugExp);
        if (Input.KeyPressed(Input.F1))
            UIManager.Instance.OpenPanel<LevelSkill>();
        if (Input.KeyPressed(Input.F2))
            UIManager.Instance.OpenPanel<LaoHuJi2>();
    }

    private static void LevelUp()
    {
        if (IsBattleOver)
            return;
        UIManager.Instance.OpenPanel<LevelSkill>();
        PostEvent.LevelCardUp();
        (EnemyNumber, LevelUpTime) = (0, 0);
    }

    private void OnAddExp(int number)
    {
        if (number < 1 || IsBattleOver || Level >= MaxExpLevel)
            return;
        CurrentExp += number;
        if (CurrentExp < CurrentConfig.Exp)
            return;

        // The excess is dropped, so one gain is one level at most.
        (CurrentExp, LerpExp) = (0, 0);
        Level++;
        this.DealtyTimer(DrawDelay, () => _owedDraws++);
    }
}
