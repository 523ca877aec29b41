/*
 * Fills the bar toward the distance covered, marks a node when its building falls, and decides
 * when a bomb pickup may come. OnCreated resets the static CurrentIndex, then OnStarted places the
 * nodes and starts the crowd watch. A building's death asks for a bomb while the first one is due,
 * and a crowd of enemies does so after that. Both go through RequestMissile, which holds the
 * delay, the cooldown and the check for other pickups.
 */
namespace CrateConvoy.Game.Screens.Battle.Hud;

/// <summary>The bar of a normal level, with a node for each enemy building. It also calls in the bomb pickups.</summary>
public sealed class LevelProgress : Subscriber
{
    private const float Lead = 0.3f;
    private const float RequestDelay = 0.3f;
    private const float CrowdCheckInterval = 1.2f;

    private static readonly PrefGroup Stored = new();

    public Image ToProgressFill = null!;
    public List<LvProgressItem> LevelRewardList = [];
    public float Speed = 2;
    public float MissileCDTimer = 60;

    /// <summary>How many enemies bring a bomb, by the last node reached. The last entry serves for later nodes.</summary>
    public List<int> MissileList = [15, 20, 25, 30, 30, 30];

    /// <summary>The last node reached.</summary>
    public static int CurrentIndex { get; private set; }

    public static int LevelProgress_Current { get => Stored.Get(0); set => Stored.Set(value); }

    /// <summary>The very first bomb is still due.</summary>
    public static bool LevelProgress_FristMissile { get => Stored.Get(true); set => Stored.Set(value); }

    private static Level? CurrentLevel => LevelManager.Instance.CurrentLevel;

    private static bool IsSkyClear => !AIFlyMoney.HaveMoneyItem && !AIFlyMissile.HaveMissileItem;

    private float TempProgressLerpX { get; set; }

    /// <summary>Seconds since the last node.</summary>
    private float TimerUpdate { get; set; }

    /// <summary>The battle's gold at the last node.</summary>
    private int GetGold { get; set; }

    /// <summary>
    /// Clock time of the last bomb. OnCreated sets it one cooldown back, at -60 by default, so a
    /// first request at second 5 counts 65 seconds and passes.
    /// </summary>
    private float TempMissileTimer { get; set; }

    /// <summary>Calls in a money bag, unless a pickup is already about. Nothing asks for one in play.</summary>
    public void RequestMoney(Action? completed = null) => this.DealtyTimer(RequestDelay, () =>
    {
        if (IsSkyClear)
            Release(AIPlayerEnum.Money, completed);
    });

    protected override void OnCreated()
    {
        Events.Listen<int>(LevelEnemyEnum.BuilderDeath, OnBuilderDeath);
        (CurrentIndex, TempMissileTimer) = (0, -MissileCDTimer);
        Node.IsActive = BoxMananger.Instance.CurrentLevelType == LevelTypeEnum.Level;
    }

    protected override void OnStarted()
    {
        BindNodes(LevelManager.Instance.GetLevelConfig());
        Run(WatchCrowd());
    }

    protected override void OnFrame()
    {
        if (CurrentLevel.Exists())
        {
            var share = (CurrentLevel.GetLevelProgress + Lead) / CurrentLevel.ToLevelEnemy.MaxDistance;
            // Closes a part of the remaining gap each frame, so the bar eases: at Speed 2 a frame
            // of 0.02 seconds closes 4% of it.
            TempProgressLerpX = Maths.Lerp(TempProgressLerpX, share, Clock.Delta * Speed);
            ToProgressFill.Fill = TempProgressLerpX;
        }

        TimerUpdate += Clock.Delta;
    }

    private static void Release(AIPlayerEnum pickup, Action? completed)
    {
        completed?.Invoke();
        EventCenter.Broadcast(GMEvent.ADD_ENEMY, (int)pickup);
    }

    /// <summary>
    /// Each node sits at the running sum of lengths over their total: 10, 20 and 10 give 0.25, 0.75
    /// and 1. LevelRewardList and LevelLength need an entry for every building.
    /// </summary>
    private void BindNodes(LevelConfigExcelItem level)
    {
        float distance = 0, length = level.LevelLength.Sum();
        for (var i = 0; i < level.BuilderList.Length; i++)
        {
            var builder = DataMananger.GetBuilderConfigToID(level.BuilderList[i])!;
            distance += level.LevelLength[i];
            LevelRewardList[i].PlaceAt(distance / length);
            LevelRewardList[i].SetType(i, (LevelProgressRewardType)builder.NodeType, builder);
        }
    }

    private void OnBuilderDeath(int builderID)
    {
        var record = BattingPanelManager.Instance;
        record.LastBuilderID = builderID;
        if (LevelRewardList.Find(node => node.BuilderID == builderID) is { } reached)
        {
            // Reports time and gold since the last node, so it must run before the marks move on:
            // 120 gold now and 80 then gives 40.
            reached.SetCompleted(builderID, TimerUpdate, record.TempGold - GetGold);
            (GetGold, TimerUpdate, CurrentIndex) = (record.TempGold, 0, reached.CurrentIndex);
        }

        // The flag is cleared only when the bomb is released, so after a refused request a later
        // death tries again.
        if (CurrentIndex >= 1 && LevelProgress_FristMissile)
            Run(RequestMissile(() => LevelProgress_FristMissile = false));
    }

    private IEnumerator<Wait> WatchCrowd()
    {
        while (true)
        {
            yield return Wait.Seconds(CrowdCheckInterval);
            var crowd = MissileList[Math.Min(CurrentIndex, MissileList.Count - 1)];
            // Without a level the count is null, the comparison false, and no bomb is asked for.
            if (CurrentLevel?.ToLevelEnemy.Node.Children.Count >= crowd && !LevelProgress_FristMissile)
                Run(RequestMissile(null));
        }
    }

    private IEnumerator<Wait> RequestMissile(Action? completed)
    {
        yield return Wait.Seconds(RequestDelay);
        // Checked after the wait, so of two requests that overlap the later one finds the new time
        // stamp and stops.
        if (!IsSkyClear || Clock.Time - TempMissileTimer <= MissileCDTimer)
            yield break;
        TempMissileTimer = (float)Clock.Time;
        Release(AIPlayerEnum.Missile, completed);
    }
}
