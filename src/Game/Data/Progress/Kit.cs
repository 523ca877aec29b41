namespace CrateConvoy.Game.Data.Progress;

/// <summary>One equipment slot. Its level is shared by all heroes; the chosen hero decides what sits in it.</summary>
public sealed class Kit
{
    public KitTypeEnum KitType;
    public int Level = 1;

    /// <summary>The equipment's item id; -1 while the slot is empty.</summary>
    public int KitPropType = -1;

    // A lookup that finds nothing answers with the row found before.
    private PropConfigExcelItem? _equipRow;
    private KitConfigExcelItem? _levelRow;

    public PropConfigExcelItem? ToEquipConfig => GetEquipConfig();

    public KitConfigExcelItem ToKitConfig => GetKitConfig(Level);

    public int MaxLevel => GetKitMaxLevel();

    private List<KitConfigExcelItem> Levels => DataMananger.kitLevelConfig[KitType];

    public PropConfigExcelItem? GetEquipConfig() => _equipRow = DataMananger.FindProp(KitPropType) ?? _equipRow;

    public KitConfigExcelItem GetKitConfig(int level) =>
        _levelRow = Levels.FindLast(row => row.Level == level) ?? _levelRow ?? Levels[^1];

    public int GetKitMaxLevel() => Levels[^1].Level;

    /// <summary>What the equipment adds to its stat with the slot at that level.</summary>
    public int StatAt(int level) =>
        GetEquipConfig() is { AddValue: var stat } ? stat + (int)(GetKitConfig(level).AddValue * stat) : 0;

    /// <summary>The equipment's buffs; with <paramref name="meet"/>, only those before the first that is still locked.</summary>
    public List<HeroCardBuffData> GetStaticBuffSingleList(bool meet) =>
    [
        .. (GetEquipConfig()?.BuffTypeList ?? [])
            .Select(pair => new HeroCardBuffData(Level, pair.array[0], pair.array[1]))
            .TakeWhile(buff => !meet || !buff.IsLock())
            .Where(buff => buff.BuffID != 0),
    ];
}
