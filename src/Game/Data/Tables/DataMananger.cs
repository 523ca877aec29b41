/*
 * Loads the design tables from their text assets and builds the groupings and sorted lists used to
 * look rows up. `Init` fills the tables first, derives the lookups from them, and last hands the
 * buff table to `BuffDataManager`; a lookup built before its table was read would come out empty.
 * Before `Init` runs, tables and lookups are empty rather than null. Running it again puts new
 * objects in every property, so a reference taken earlier still shows the old rows.
 */
namespace CrateConvoy.Game.Data.Tables;

/// <summary>A level's number and a kind of enemy.</summary>
public readonly record struct AILevelConfig(int AILevel, AIPlayerEnum AIType);

/// <summary>The design tables and the lookups built over them. Every group keeps the order of its table.</summary>
public static class DataMananger
{
    public static BoxWeaponConfigExcelData boxWeaponConfig { get; private set; } = new();
    public static BoxLevelConfigExcelData boxLevelConfig { get; private set; } = new();
    public static AIConfigExcelData aiConfig { get; private set; } = new();
    public static BuilderConfigExcelData builderConfig { get; private set; } = new();
    public static BuilderProduceConfigExcelData builderProduceConfig { get; private set; } = new();
    public static LevelConfigExcelData levelConfig { get; private set; } = new();
    public static ParamConfigExcelData paramConfig { get; private set; } = new();
    public static DifficultyConfigExcelData diffConfig { get; private set; } = new();
    public static BuffConfigExcelData buffConfig { get; private set; } = new();
    public static HeroWeaponConfigExcelData heroWeaponConfig { get; private set; } = new();
    public static PropConfigExcelData propConfig { get; private set; } = new();
    public static KitConfigExcelData kitConfig { get; private set; } = new();
    public static RandomConfigExcelData randomConfig { get; private set; } = new();
    public static KitBuffConfigExcelData kitBuffConfig { get; private set; } = new();
    public static BoxWeapon2ExcelData boxWeapon2 { get; private set; } = new();
    public static GpDefineExcelData gpDefine { get; private set; } = new();
    public static TempleLvTextConfigExcelData templeLvText { get; private set; } = new();
    public static TempleLvConfigExcelData templeLv { get; private set; } = new();
    public static BossConfigExcelData bossConfig { get; private set; } = new();
    public static BossHurtConfigExcelData bossHurtConfig { get; private set; } = new();
    public static LevelExpExcelData levelExpConfig { get; private set; } = new();
    public static HeroCardPowerExcelData heroCardPowerConfig { get; private set; } = new();

    public static Dictionary<AILevelConfig, List<AIConfigExcelItem>> aiEnumConfig { get; private set; } = [];
    public static Dictionary<int, List<BuilderProduceConfigExcelItem>> builderMoudleConfig { get; private set; } = [];
    public static Dictionary<int, List<BoxLevelConfigExcelItem>> sceneBoxLevelConfig { get; private set; } = [];
    public static Dictionary<int, List<DifficultyConfigExcelItem>> difficultyConfig { get; private set; } = [];
    public static List<LevelConfigExcelItem> SortLevel { get; private set; } = [];
    public static List<BossConfigExcelItem> SortBossLevel { get; private set; } = [];
    public static Dictionary<int, List<HeroWeaponConfigExcelItem>> weaponConfig { get; private set; } = [];
    public static Dictionary<KitTypeEnum, List<KitConfigExcelItem>> kitLevelConfig { get; private set; } = [];
    public static Dictionary<int, List<RandomConfigExcelItem>> randomDicConfig { get; private set; } = [];
    public static Dictionary<WeaponEnum, List<BoxWeapon2ExcelItem>> boxWeapon2Dic { get; private set; } = [];

    /// <summary>
    /// Private because callers get one row through `FindProp` or `FindKitBuff`, which decide which
    /// of several rows with the same key counts.
    /// </summary>
    private static Dictionary<int, List<PropConfigExcelItem>> PropsByType { get; set; } = [];
    private static Dictionary<int, List<KitBuffConfigExcelItem>> KitBuffsById { get; set; } = [];

    public static void Init()
    {
        // The value of the assignment is the new table itself, so the property already holds it,
        // still empty, while `Load` reads the rows into that same object.
        Load(boxWeaponConfig = new());
        Load(boxLevelConfig = new());
        Load(aiConfig = new());
        Load(builderConfig = new());
        Load(builderProduceConfig = new());
        Load(levelConfig = new());
        Load(paramConfig = new());
        Load(diffConfig = new());
        Load(buffConfig = new());
        Load(heroWeaponConfig = new());
        Load(propConfig = new());
        Load(kitConfig = new());
        Load(randomConfig = new());
        Load(kitBuffConfig = new());
        Load(boxWeapon2 = new());
        Load(gpDefine = new());
        Load(templeLvText = new());
        Load(templeLv = new());
        Load(bossConfig = new());
        Load(bossHurtConfig = new());
        Load(levelExpConfig = new());
        Load(heroCardPowerConfig = new());

        // The key is a record struct and compares by value, so `GetAIConfigToLevelMoudleType` can
        // find a group with a key it has just built.
        aiEnumConfig = Group(aiConfig, row => new AILevelConfig(row.Level, (AIPlayerEnum)row.AIType));
        builderMoudleConfig = Group(builderProduceConfig, row => row.MoudleBig);
        sceneBoxLevelConfig = Group(boxLevelConfig, row => row.SceneLevel);
        difficultyConfig = Group(diffConfig, row => row.MoudleType);
        // Sorted copies; the tables themselves stay in file order. A position in the list is a
        // rank, not a level number: levels 4, 1, 2 end up at positions 2, 0, 1. Rows with equal
        // levels keep their file order.
        SortLevel = [.. levelConfig.items.OrderBy(row => row.Level)];
        SortBossLevel = [.. bossConfig.items.OrderBy(row => row.Level)];
        weaponConfig = Group(heroWeaponConfig, row => row.WeaponType);
        kitLevelConfig = Group(kitConfig, row => (KitTypeEnum)row.KitType);
        randomDicConfig = Group(randomConfig, row => row.RandomID);
        boxWeapon2Dic = Group(boxWeapon2, row => (WeaponEnum)row.WeaponType);
        PropsByType = Group(propConfig, row => row.PropType);
        KitBuffsById = Group(kitBuffConfig, row => row.BuffID);
        // Must follow the loading of `buffConfig`, since it passes on the table object that the
        // property holds at this moment.
        BuffDataManager.Instance.InitData(buffConfig);
    }

    /// <summary>
    /// Replaces this one table without the rest of `Init`. No lookup here is derived from
    /// `gpDefine`, so nothing has to be regrouped afterwards.
    /// </summary>
    public static void LoadGPDefine() => Load(gpDefine = new());

    /// <summary>
    /// Scans the rows for the `BuilderID` column, which is separate from the row's `id`. The first
    /// match wins, and an unknown number gives null.
    /// </summary>
    public static BuilderConfigExcelItem? GetBuilderConfigToID(int builderID) =>
        Array.Find(builderConfig.items, row => row.BuilderID == builderID);

    /// <summary>An item's row, or null. Of two rows for one item, the later counts.</summary>
    public static PropConfigExcelItem? FindProp(int propType) => PropsByType.GetValueOrDefault(propType)?[^1];

    /// <summary>
    /// The first row with this `BuffID` counts, unlike `FindProp`, which takes the last. An unknown
    /// number gives null.
    /// </summary>
    public static KitBuffConfigExcelItem? FindKitBuff(int buffID) => KitBuffsById.GetValueOrDefault(buffID)?[0];

    /// <summary>One of the level's enemies of that kind, drawn evenly; null if it has none.</summary>
    public static AIConfigExcelItem? GetAIConfigToLevelMoudleType(int level, AIPlayerEnum type)
    {
        // A group exists only if some row formed it, so the list has at least one row to draw
        // from. Each call draws anew, so two calls for the same level and type can return
        // different rows.
        if (aiEnumConfig.TryGetValue(new(level, type), out var rows))
            return rows[Rng.Range(0, rows.Count)];
        Log.Error($"关卡： {level} 寻找怪物类型： {type} 未配置表");
        return null;
    }

    /// <summary>
    /// A missing asset is logged and leaves the table with no rows, so `Init` carries on and the
    /// lookups over that table come out empty.
    /// </summary>
    private static void Load<T>(ExcelDataBase<T> table) where T : ExcelItemBase
    {
        if (Library.Find<TextAsset>($"A/{table.Name}") is { } asset)
            table.Read(asset.Text);
        else
            Log.Error($"The table {table.Name} is missing.");
    }

    /// <summary>
    /// Keeps the table's order both inside a group and by first appearance: keys 2, 1, 2 give 2 →
    /// rows 0 and 2, and 1 → row 1. A key that no row has is absent, not mapped to an empty list,
    /// so read with `TryGetValue` or `GetValueOrDefault`.
    /// </summary>
    private static Dictionary<TKey, List<T>> Group<T, TKey>(ExcelDataBase<T> table, Func<T, TKey> key)
        where T : ExcelItemBase where TKey : notnull =>
        table.items.GroupBy(key).ToDictionary(group => group.Key, group => group.ToList());
}
