namespace CrateConvoy.Game.Data.Progress;

/// <summary>One crate of the convoy, as it is saved.</summary>
public sealed class BoxData
{
    /// <summary>The place in the stack, from the bottom.</summary>
    public int Index;

    public bool IsLock;
    public int BoxLevel;
    public WeaponEnum WeaponType;
    public int WeaponLevel;

    /// <summary>The gold spent on it, which deleting it pays back.</summary>
    public int UseMoney;

    public SelfBox? ToSelfBoxEntity { get; set; }

    public UIBox? ToUIBox { get; set; }

    // On a boss level too, crates are those of the current normal level.
    private static List<BoxLevelConfigExcelItem> Levels =>
        DataMananger.sceneBoxLevelConfig[LevelManager.Instance.GetLevelConfig().Level];

    /// <summary>The row that holds the price of a new crate.</summary>
    public static BoxLevelConfigExcelItem GetBoxLevelConfigFrist() => Levels[0];

    public void SetAddUseMoney(int money) => UseMoney += money;

    public bool IsHaveWeapon() => WeaponType != WeaponEnum.None;

    public WeaponEnum GetWeaponType() => WeaponType;

    public BoxWeaponConfigExcelItem? GetWeaponLevelConfig() =>
        WeaponManager.Instance.GetLevelWeaponExcelItem(WeaponType, WeaponLevel);

    public bool IsMaxBoxLevel() => BoxLevel + 1 >= Levels.Count;

    /// <summary>Also pulls the stored level back into the table's range.</summary>
    public BoxLevelConfigExcelItem GetBoxLevelConfig()
    {
        BoxLevel.ToMaxRange(Levels.Count - 1, 0);
        return Levels[BoxLevel];
    }
}
