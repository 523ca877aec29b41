namespace CrateConvoy.Game.Screens.Meta.Road;

/// <summary>The road through the levels, from the bottom up. After a win the hero travels along it by itself.</summary>
public sealed class LevelMap : BasePanel
{
    /// <summary>The start of the names of the heroes' rigs on the map.</summary>
    public const string MapHero = "map_hero_";

    private const float SnapSpeed = 1000;
    private const float WalkSpeed = 5;
    private const float CloseSeconds = 0.55f;

    public BaseScrollView ToLevelView = null!;
    public Button BtnX = null!;
    public Node UIHero = null!;
    public Rig HeroRig = null!;

    /// <summary>Taller than the screen, and slid along as the list scrolls.</summary>
    public Widget MatBackground = null!;

    /// <summary>Plays the closing clip once it is enabled.</summary>
    public ClipPlayer ToAnimator = null!;

    private bool ToAuto;
    private Action? ToCompleted;
    private LevelItem? CurrentItem;
    private LevelItem? NextItem;
    private LevelItem? TargetItem;
    private float MoveSpeed = WalkSpeed;

    /// <summary>The mode of the map being opened, which its items read as they are built.</summary>
    public static bool IsAutoPlay { get; private set; }

    public static LevelConfigExcelItem ToLevelConfig { get; private set; } = null!;

    /// <summary>Levels of odd id lie on the left, from where the hero faces right.</summary>
    private static bool IsOnLeft => ToLevelConfig.id % 2 != 0;

    /// <summary>
    /// Which item to scroll to, counted from the top, so that the one at <paramref name="index"/> is well in view.
    /// </summary>
    public static int ScrollIndex(int index, int count)
    {
        var fromTop = count - (index + 1) - (index >= count / 2 ? 1 : 0);
        return index >= 0 && fromTop > 2 ? fromTop : 0;
    }

    protected override void OnStart(object[] data)
    {
        IsAutoPlay = ToAuto = (bool)data[0];
        ToCompleted = data[1] as Action;
        ToLevelConfig = LevelManager.Instance.CurrentLevel.ToConfig;
        if (ToAuto && ToLevelConfig.Level == DataMananger.SortLevel[^1].Level)
        {
            ToCompleted?.Invoke();
            ClosePanel();
            return;
        }

        BtnX.Clicked += OnX;
        InitCurrentItem();
        ToLevelView.ScrollView.Scrolled += OnScroll;
    }

    protected override void OnClear()
    {
        BtnX.ClearListeners();
        ToLevelView.ScrollView.Scrolled -= OnScroll;
    }

    protected override void OnFrame() => MoveHero();

    private void InitCurrentItem()
    {
        ToLevelView.RefreshPrefabs(DataMananger.SortLevel);
        var items = ToLevelView.ListData.ConvertAll(item => (LevelItem)item);
        var index = items.FindIndex(item => item.LevelConfig.Level == ToLevelConfig.Level);
        if (index >= 0)
            (CurrentItem, NextItem) = (items[index], items.ElementAtOrDefault(index + 1));
        ToLevelView.ScrollView.ScrollToItem(ScrollIndex(index, items.Count), 0, 0);
        TargetItem = CurrentItem;
        HeroRig.Data = CurrentHero.Find<RigData>(MapHero) ?? HeroRig.Data;
        if (ToAuto)
        {
            BtnX.Node.IsActive = false;
            Run(Walk());
        }

        HeroRig.Play(IsOnLeft ? "idle2" : "idle", loop: true);
    }

    private IEnumerator<Wait> Walk()
    {
        MoveSpeed = SnapSpeed;
        yield return Wait.Seconds(0.2f);

        (MoveSpeed, ToLevelView.ScrollView.Vertical, HeroRig.Mix) = (WalkSpeed, false, 0);
        HeroRig.Play(IsOnLeft ? "animation2" : "animation");
        HeroRig.Queue(IsOnLeft ? "idle" : "idle2", loop: true);
        yield return Wait.Seconds(1);

        TargetItem = NextItem;
        yield return Wait.Seconds(3);

        ToCompleted?.Invoke();
        yield return Wait.Seconds(1.5f);
        ClosePanel();
    }

    private void MoveHero()
    {
        if (TargetItem?.ToPosition.Node.Position is { } target)
            UIHero.Position = ToAuto ? Maths.MoveTowards(UIHero.Position, target, MoveSpeed * Clock.Delta) : target;
    }

    private void OnScroll(Vector2 value)
    {
        MatBackground.Offset = new(0, (0.5f - Maths.Clamp01(value.Y)) * (MatBackground.Size.Y - Screen.Height));

        // The list moves late in the frame, and the hero must not trail behind it.
        if (!ToAuto)
            MoveHero();
    }

    private void OnX()
    {
        ToAnimator.IsEnabled = true;
        this.DealtyTimer(CloseSeconds, Close);
    }
}

public sealed class LevelMapManager : SingleInstance<LevelMapManager>
{
    /// <param name="auto">The hero travels on to the next level, and the map closes by itself.</param>
    /// <param name="completed">Runs when the hero has arrived.</param>
    public static void OpenLevelMap(bool auto, Action? completed = null) =>
        UIManager.Instance.OpenPanel<LevelMap>(auto, completed);
}
