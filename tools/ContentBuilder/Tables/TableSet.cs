/*
 * Loads the design tables and runs the rules that tie them together. Creating the object reads
 * each file and reports bad cells, because the field initializers do the loading. Check then runs
 * the rule methods, which read the shared fields and change nothing, so their order affects just
 * the order of the reports. All tables are loaded before the first rule, which lets any rule refer
 * to any table.
 */
namespace CrateConvoy.ContentBuilder.Tables;

/// <summary>All the design tables, and the orders and keys that the game expects of them.</summary>
public sealed partial class TableSet(ContentBuild build)
{
    /// <summary>
    /// The weapons that need a card, a level table and an upgrade table. A new WeaponEnum value
    /// joins them by itself, and the checks then ask for its rows.
    /// </summary>
    private static readonly int[] CrateWeapons = [.. Values<WeaponEnum>().Except([(int)WeaponEnum.None, (int)WeaponEnum.HERO])];

    private readonly Table<LevelConfigExcelItem> _levels = new(build, new LevelConfigExcelData());
    private readonly Table<DifficultyConfigExcelItem> _difficulty = new(build, new DifficultyConfigExcelData());
    private readonly Table<BuilderConfigExcelItem> _buildings = new(build, new BuilderConfigExcelData());
    private readonly Table<BuilderProduceConfigExcelItem> _waves = new(build, new BuilderProduceConfigExcelData());
    private readonly Table<AIConfigExcelItem> _enemies = new(build, new AIConfigExcelData());
    private readonly Table<BossConfigExcelItem> _bosses = new(build, new BossConfigExcelData());
    private readonly Table<BossHurtConfigExcelItem> _bossChests = new(build, new BossHurtConfigExcelData());
    private readonly Table<BoxLevelConfigExcelItem> _crates = new(build, new BoxLevelConfigExcelData());
    /// <summary>
    /// Levels count from 0 here and are paid with LevelUseGold2, unlike _upgrades, where the same
    /// weapons count from 1 and are paid with the items in Need.
    /// </summary>
    private readonly Table<BoxWeaponConfigExcelItem> _weapons = new(build, new BoxWeaponConfigExcelData());
    /// <summary>
    /// Its BuffType is a value of the BuffType enum, while the one in _kitBuffs is a KitBuffEnum,
    /// so the numbers of the two tables must not be mixed.
    /// </summary>
    private readonly Table<BuffConfigExcelItem> _cards = new(build, new BuffConfigExcelData());
    private readonly Table<LevelExpExcelItem> _experience = new(build, new LevelExpExcelData());
    private readonly Table<ParamConfigExcelItem> _parameters = new(build, new ParamConfigExcelData());
    private readonly Table<PropConfigExcelItem> _items = new(build, new PropConfigExcelData());
    private readonly Table<RandomConfigExcelItem> _libraries = new(build, new RandomConfigExcelData());
    private readonly Table<GpDefineExcelItem> _offers = new(build, new GpDefineExcelData());
    private readonly Table<HeroCardPowerExcelItem> _talents = new(build, new HeroCardPowerExcelData());
    private readonly Table<HeroWeaponConfigExcelItem> _heroGuns = new(build, new HeroWeaponConfigExcelData());
    private readonly Table<KitConfigExcelItem> _slots = new(build, new KitConfigExcelData());
    private readonly Table<KitBuffConfigExcelItem> _kitBuffs = new(build, new KitBuffConfigExcelData());
    private readonly Table<BoxWeapon2ExcelItem> _upgrades = new(build, new BoxWeapon2ExcelData());
    private readonly Table<TempleLvConfigExcelItem> _temple = new(build, new TempleLvConfigExcelData());
    private readonly Table<TempleLvTextConfigExcelItem> _templeOdds = new(build, new TempleLvTextConfigExcelData());

    private IEnumerable<int> ItemIds => _items.Rows.Select(row => row.PropType);

    /// <summary>
    /// An id repeats here, since a library is made up of all rows that share a RandomID. Refer
    /// turns the ids into a set, so this does no harm.
    /// </summary>
    private IEnumerable<int> LibraryIds => _libraries.Rows.Select(row => row.RandomID);

    public void Check()
    {
        CheckLevels();
        CheckBuildings();
        CheckBosses();
        CheckLoadout();
        CheckCards();
        CheckItems();
        CheckHeroes();
        CheckUpgrades();
        CheckTemple();
    }

    /// <summary>
    /// Convert is used because a generic enum cannot be cast to int directly. It throws for a value
    /// outside the range of int.
    /// </summary>
    private static IEnumerable<int> Values<TEnum>() where TEnum : struct, Enum =>
        Enum.GetValues<TEnum>().Select(value => Convert.ToInt32(value));

    /// <summary>The ids of [id, count] pairs.</summary>
    private static IEnumerable<int> Ids(IntArr[] pairs) => pairs.Select(pair => pair.array[0]);

    /// <summary>
    /// For columns where 0 means none, which Refer would otherwise report as an unknown id. The
    /// params sequence takes a single number as well as a whole list.
    /// </summary>
    private static IEnumerable<int> UnlessZero(params IEnumerable<int> ids) => ids.Where(id => id != 0);
}
