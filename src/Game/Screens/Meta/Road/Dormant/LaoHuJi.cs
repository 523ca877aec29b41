/*
 * Shows three weapons in a timed sequence and then closes, handing the caller's callback to the
 * close. A caller can ask HaveLaoHuJi whether the show is still due, and starts it with
 * LoadLaoHuJi, which opens the panel and sets the stored flag for that type of level. OnStart runs
 * Present, which reveals the panel, fills the pictures and frames from the level's config, and
 * lights the mark of a newly unlocked weapon shortly before the end.
 */
namespace CrateConvoy.Game.Screens.Meta.Road.Dormant;

/// <summary>Presents a level's three weapons before it starts, once for each level, and marks the one that is new.</summary>
public sealed class LaoHuJi : BasePanel
{
    private const int FirstLevel = 100;

    private static readonly PrefGroup Stored = new();

    public float ToDestroy = 4;
    public float ToNewTimer = 0.7f;
    public Image AWeapon = null!;
    public Image BWeapon = null!;
    public Image CWeapon = null!;
    public Image AQuality = null!;
    public Image BQuality = null!;
    public Image CQuality = null!;
    public Node NewA = null!;
    public Node NewB = null!;
    public Node NewC = null!;
    public Node PanelNode = null!;

    private Action? Completed;
    private LevelTypeEnum LevelType;

    public static bool IsRunedLaoHuJi { get => Stored.Get(false); set => Stored.Set(value); }

    public static bool IsRunedLaoHuJiBoss { get => Stored.Get(false); set => Stored.Set(value); }

    /// <summary>
    /// A boss level depends on its own flag alone; an ordinary level must also not be the one
    /// numbered FirstLevel. Other types have no show.
    /// </summary>
    public static bool HaveLaoHuJi(LevelTypeEnum type) => type switch
    {
        LevelTypeEnum.BossLevel => !IsRunedLaoHuJiBoss,
        LevelTypeEnum.Level => !IsRunedLaoHuJi && LevelManager.Instance.CurrentLevel.ToConfig.Level != FirstLevel,
        _ => false,
    };

    public static void LoadLaoHuJi(Action? completed, LevelTypeEnum type)
    {
        // These fields are set only after OpenPanel returns, which is in time because Present
        // waits 0.4 seconds before it reads LevelType.
        var panel = UIManager.Instance.OpenPanel<LaoHuJi>();
        (panel.Completed, panel.LevelType) = (completed, type);
        if (type == LevelTypeEnum.BossLevel)
            IsRunedLaoHuJiBoss = true;
        else
            IsRunedLaoHuJi = true;
    }

    /// <summary>
    /// Static, so it takes the type from BoxMananger and needs no open panel.
    /// </summary>
    public static int[] GetWeaponUnLock() => BoxMananger.Instance.CurrentLevelType == LevelTypeEnum.BossLevel
        ? BossLevelManager.Instance.CurrentLevel.ToConfig.WeaponUnlock
        : LevelManager.Instance.CurrentLevel.ToConfig.WeaponUnlock;

    protected override void OnStart(object[] data) => Run(Present());

    protected override void OnClear() { }

    private static void ShowWeapon(int weapon, Image picture, Image frame)
    {
        // The picture comes from the weapon's level 0 row, which must exist, since First throws
        // without it. A weapon with no prop leaves its frame as it was.
        picture.SetBattleSprite(
            DataMananger.boxWeaponConfig.items.First(row => row.WeaponType == weapon && row.Level == 0).IconToMain);
        if (PropManager.GetWeaponToProp((WeaponEnum)weapon) is { } item)
            RandomID.ToArmsQuality(frame, item.ToConfig.Quality);
    }

    private IEnumerator<Wait> Present()
    {
        yield return Wait.Seconds(0.4f);
        PanelNode.IsActive = true;
        var weapons = LevelType == LevelTypeEnum.BossLevel
            ? BossLevelManager.Instance.CurrentLevel.ToConfig.WeaponList
            : LevelManager.Instance.CurrentLevel.ToConfig.WeaponList;
        // The level's list needs at least three entries, in the order A, B, C.
        ShowWeapon(weapons[0], AWeapon, AQuality);
        ShowWeapon(weapons[1], BWeapon, BQuality);
        ShowWeapon(weapons[2], CWeapon, CQuality);
        // Only the first unlock entry counts. With unlock 12 bound to weapon 3 and the weapons 1,
        // 3 and 5, just NewB lights up. An empty list or a leading 0 gives null, which equals no
        // weapon.
        var unlocked = GetWeaponUnLock() is [not 0 and var item, ..]
            ? DataMananger.FindProp(item)?.Biding.FirstOrDefault() : null;
        var (BNewA, BNewB, BNewC) = (weapons[0] == unlocked, weapons[1] == unlocked, weapons[2] == unlocked);
        // The marks stay back for this whole wait; with the default times the panel closes after
        // 0.4 + 4 + 0.7 = 5.1 seconds.
        yield return Wait.Seconds(ToDestroy);

        (NewA.IsActive, NewB.IsActive, NewC.IsActive) = (BNewA, BNewB, BNewC);
        yield return Wait.Seconds(ToNewTimer);
        ClosePanel(Completed);
    }
}

public sealed class LaoHuJiManager : SingleInstance<LaoHuJiManager>;

public sealed class LaoHuJiEvent : PanelEvent<LaoHuJiEvent>;
