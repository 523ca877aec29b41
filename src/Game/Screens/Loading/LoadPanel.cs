/*
 * Runs a loading pass as one sequence of waits. OnStart takes the mode from its first argument and
 * runs FristGame inside ShowingFailure, which advances it through TryNext. FristGame readies the
 * test group, the data and the managers in that order, then passes through StartPool, which fills
 * the pools and loads the level, and closes the panel last. The steps only set FillProgress, and
 * OnFrame moves the bar towards it. An exception in a step ends the sequence before ClosePanel is
 * reached.
 */
namespace CrateConvoy.Game.Screens.Loading;

/// <summary>Brings the managers up, warms the pools and loads the level: at the start, and again between levels.</summary>
public sealed class LoadPanel : BasePanel
{
    /// <summary>
    /// The mode must arrive as an int in the first panel argument, because OnStart casts data[0]
    /// without converting it.
    /// </summary>
    public const int FirstStart = 0;
    public const int LevelChange = 1;

    private const string Prefabs = "Assets/AssetBundle/Project/Battle/Prefabs/";
    private const float CurtainSeconds = 0.5f;
    private const float BarRate = 9;
    private const int WeaponsPerPool = 5;

    public Image ImgProgress = null!;
    public ABLoad ToABLoad = null!;

    /// <summary>Shown while loading.</summary>
    public Node A = null!;

    /// <summary>Shown when done.</summary>
    public Node B = null!;

    /// <summary>The look of the first start.</summary>
    public Node LoadA = null!;

    /// <summary>The look of a level change.</summary>
    public Node LoadB = null!;

    public Node LoadBSacle = null!;
    public Node LoadBAnim = null!;
    public Node Failure = null!;
    public Label TextFailure = null!;

    private float FillProgress;
    private int LoadState;

    /// <summary>
    /// A missing template throws instead of leaving the pool out. During loading TryNext catches
    /// that and shows the message.
    /// </summary>
    public static void CreatePool(string path, int count) => PoolManager.Instance.CreatePool(
        ABResourceLoader.LoadAsset<Template>(path) ?? throw new KeyNotFoundException($"There is no template {path}."), count);

    public static void StartPoolMoney() => CreatePool(Prefabs + "UI/GoldItem.prefab", 10);

    public static void StartPoolWeapon(WeaponEnum type, int count) => CreatePool(WeaponManager.GetPath(type), count);

    public static void StartPoolBackground() =>
        CreatePool($"{Prefabs}Level/LevelBackground/{LevelManager.Instance.GetLevelConfig().Background}.prefab", 1);

    /// <summary>
    /// A level whose configuration has no row for this type gets no pool for it, and loading goes
    /// on.
    /// </summary>
    public static void StartPoolAI(AIPlayerEnum type, int count)
    {
        if (DataMananger.GetAIConfigToLevelMoudleType(LevelManager.Instance.GetLevelConfig().Level, type) is { } row)
            CreatePool($"{Prefabs}Player/{EntityMananger.GetPathToAIType(row)}.prefab", count);
    }

    protected override void OnStart(object[] data)
    {
        LoadState = (int)data[0];
        LoadA.IsActive = LoadState == FirstStart;
        LoadB.IsActive = LoadState == LevelChange;
        LoadBSacle.TweenScale(0, CurtainSeconds);
        Run(ShowingFailure(FristGame()));
    }

    protected override void OnClear() { }

    /// <summary>
    /// Closes a share of the remaining gap in each frame, so the bar slows as it nears its target:
    /// a frame of 0.02 s covers 9 * 0.02 = 0.18 of the gap.
    /// </summary>
    protected override void OnFrame() => ImgProgress.Fill = Maths.Lerp(ImgProgress.Fill, FillProgress, BarRate * Clock.Delta);

    // The home screen opens banners and hints of its own while it is still being loaded.
    protected override void OnLateFrame() => Node.MoveToFront();

    /// <summary>
    /// GameOpen receives this as a callback. BattleDownPanel has to be closed here because
    /// StartPool opened it earlier in the same load.
    /// </summary>
    private static void StartFirstBattle()
    {
        UIManager.Instance.ClosePanel<BattleDownPanel>();
        EventCenter.Broadcast(LevelEventEnum.LevelStart);
        EventCenter.Broadcast(GoleEnum.Despawn);
    }

    /// <summary>
    /// Entries of 0 are skipped, and so is an item that already meets a count of 1, so loading the
    /// same level again does not pile items up.
    /// </summary>
    private static void GrantLevelWeapons()
    {
        foreach (var item in LevelManager.Instance.GetLevelConfig().WeaponUnlock)
        {
            if (item != 0 && !PropManager.MeetPropNumber(item, 1, out _))
                PropManager.AddProp(item, 1);
        }
    }

    private IEnumerable<Wait> FristGame()
    {
        if (LoadState == LevelChange)
        {
            // This outlasts the 0.5 s shrink that OnStart began, so the animation appears only
            // after the shrink has ended.
            yield return Wait.Seconds(0.7f);
            LoadBAnim.IsActive = true;
        }

        ToABLoad.ABLevel();
        DataMananger.Init();
        // The progress has to be loaded before the checks for a won level and a beaten boss read
        // it.
        GameDataManager.Instance.LoadData();

        // The game was closed on the road from a won level, which still leads to the next.
        if (GameDataManager.GetData.IsLevelWon)
        {
            LevelManager.Instance.UnLoadUnused();
            NextGame.ResetMostData();
        }

        // The same for a beaten boss; on a level change its own sequence is still on the way to the next.
        if (LoadState == FirstStart && GameDataManager.GetData.IsBossWon)
            BossLevelManager.Instance.UnLoadUnusedNext();

        WeaponManager.Instance.Init();
        AtlasManager.Instance.Init();
        AudioManager.Instance.Init();
        PropManager.AddGive();
        (A.IsActive, B.IsActive) = (true, false);
        // Lets the frame with A switched on come to its end before the pool work begins.
        yield return Wait.EndOfFrame;
        // Passing the waits on one by one keeps StartPool within this sequence, so its exceptions
        // reach TryNext as well.
        foreach (var wait in StartPool())
            yield return wait;
        yield return Wait.Seconds(0.15f);

        AdsController.HideBanner();
        (A.IsActive, B.IsActive) = (false, true);
        if (!GameDataManager.GetData.FristGame)
            UIManager.Instance.OpenPanel<GameOpen>((Action)StartFirstBattle);
        PostEvent.LoadSuccess();
        AddPropManager.Instance.ShowNext();
        // TempleCard enters a batch in the progress once it is paid and draws it 2.2 s later. A
        // batch cut off in between is picked up here, at most one for each load.
        TempleManager.DeliverPaidBatch();
        if (LoadState == LevelChange)
        {
            LoadBAnim.IsActive = false;
            LoadBSacle.TweenScale(1, CurtainSeconds);
            // Holds the panel open for the length of the tween, so the scale is back at 1 before
            // ClosePanel.
            yield return Wait.Seconds(CurtainSeconds);
        }

        ClosePanel();
    }

    /// <summary>
    /// Spreads the work over timed steps, 1.65 s of waits in all, so that frames in between can
    /// move the bar. From 0.6 on, each target is set before the work that belongs to it.
    /// </summary>
    private IEnumerable<Wait> StartPool()
    {
        FillProgress = 0.1f;
        var weapons = Array.ConvertAll(
            [WeaponPositionEnum.Left_Near, WeaponPositionEnum.Center_Middle, WeaponPositionEnum.Right_Far],
            WeaponManager.GetWeaponType);
        GrantLevelWeapons();
        foreach (var weapon in weapons)
        {
            StartPoolWeapon(weapon, WeaponsPerPool);
            yield return Wait.Seconds(0.15f);
        }

        LevelManager.Instance.LoadLevel();
        UIManager.Instance.OpenPanel<BattleDownPanel>();
        FillProgress = 0.35f;
        yield return Wait.Seconds(0.2f);

        FillProgress = 0.6f;
        StartPoolMoney();
        yield return Wait.Seconds(0.1f);

        FillProgress = 0.7f;
        StartPoolAI(AIPlayerEnum.Near, 5);
        yield return Wait.Seconds(0.25f);
        StartPoolAI(AIPlayerEnum.Far, 4);
        yield return Wait.Seconds(0.2f);

        FillProgress = 0.9f;
        StartPoolAI(AIPlayerEnum.Fly, 3);
        yield return Wait.Seconds(0.15f);

        FillProgress = 1;
        StartPoolAI(AIPlayerEnum.Boss, 2);
        yield return Wait.Seconds(0.3f);
    }

    /// <summary>Runs the steps. If one fails, the panel stays up and tells the player what went wrong.</summary>
    private IEnumerator<Wait> ShowingFailure(IEnumerable<Wait> script)
    {
        // The script is stepped by hand because C# allows no yield return inside a try block with
        // a catch clause. The try therefore sits in TryNext, around MoveNext.
        using var steps = script.GetEnumerator();
        while (TryNext(steps))
            yield return steps.Current;
    }

    /// <summary>
    /// False stands for the end of the script as well as for a failure, and either one ends the
    /// loop in ShowingFailure.
    /// </summary>
    private bool TryNext(IEnumerator<Wait> steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception failure)
        {
            Log.Error(failure);
            (Failure.IsActive, A.IsActive, LoadBAnim.IsActive) = (true, false, false);
            TextFailure.SetTerm("load.failed.help", failure.Message, Scene.Current.Host.Storage.Describe(Log.FileName));
            return false;
        }
    }
}

/// <summary>
/// The group has a preference key of its own, so it is drawn separately from ABLoad.AB, and a
/// player can be in A for one and in B for the other.
/// </summary>
public sealed class LoadPanelManager : SingleInstance<LoadPanelManager>
{
    /// <summary>A second test group.</summary>
    public static string CHMLAB { get => ABLoad.StoredGroup(nameof(CHMLAB)); set => Prefs.SetString(nameof(CHMLAB), value); }
}

public sealed class LoadPanelEvent : PanelEvent<LoadPanelEvent>;
