/*
 * Turns the weapon table into lists of rows by kind, and turns a kind or a hero gun's name into a
 * prefab mounted on an entity. Init must fill the dictionary before level rows are looked up;
 * until then every lookup gives null. Mounting does not read the rows, so it depends on the path
 * alone.
 */
namespace CrateConvoy.Game.Weapons;

/// <summary>Knows each weapon's level rows and template, and mounts weapons on their owners.</summary>
public sealed class WeaponManager : SingleInstance<WeaponManager>
{
    public static int MaxWeaponLevel { get; set; }

    /// <summary>Each kind's rows; a box's weapon level is an index into them.</summary>
    public Dictionary<WeaponEnum, List<BoxWeaponConfigExcelItem>> AllWeaponDictionary { get; } = [];

    /// <summary>
    /// Any kind without a line of its own, None and HERO included, gets the chainsaw's template.
    /// </summary>
    public static string GetPath(WeaponEnum weapon) => WeaponFolder.Root + weapon switch
    {
        WeaponEnum.FireGun => "Gun/FireGun.prefab",
        WeaponEnum.SniperGun => "Gun/SniperGun.prefab",
        WeaponEnum.GongChengChui => "Near/Hammer.prefab",
        WeaponEnum.DianZuan => "Near/DianZuan.prefab",
        WeaponEnum.PaoPaoQiang => "Gun/PaoPaoGun.prefab",
        WeaponEnum.JiGuang => "Gun/JiGuangGun.prefab",
        WeaponEnum.HuoJian => "Gun/HuoJianGun.prefab",
        _ => "Near/Chainsaw.prefab",
    };

    /// <summary>The weapon that the current level or boss offers in that position.</summary>
    public static WeaponEnum GetWeaponType(WeaponPositionEnum position) => GetWeaponTypeToLevel(
        BoxMananger.Instance.CurrentLevelType == LevelTypeEnum.BossLevel
            ? BossLevelManager.Instance.GetLevelConfig().WeaponList
            : LevelManager.Instance.GetLevelConfig().WeaponList,
        position);

    /// <summary>
    /// The list's order is near, middle, far. It must reach as far as the position asked for, or
    /// the index throws; Hero does not touch the list.
    /// </summary>
    public static WeaponEnum GetWeaponTypeToLevel(int[] weaponList, WeaponPositionEnum position) => position switch
    {
        WeaponPositionEnum.Left_Near => (WeaponEnum)weaponList[0],
        WeaponPositionEnum.Center_Middle => (WeaponEnum)weaponList[1],
        WeaponPositionEnum.Right_Far => (WeaponEnum)weaponList[2],
        _ => WeaponEnum.HERO,
    };

    public override void Init() => InitAllWeapon();

    /// <summary>
    /// Clearing first drops kinds that have left the table when this runs again. GroupBy keeps the
    /// table's order within a kind, so the order of rows decides which level each one serves. A
    /// group has at least one row, which keeps the clamp in GetLevelWeaponExcelItem valid.
    /// </summary>
    public void InitAllWeapon()
    {
        AllWeaponDictionary.Clear();
        foreach (var rows in DataMananger.boxWeaponConfig.items.GroupBy(row => (WeaponEnum)row.WeaponType))
            AllWeaponDictionary[rows.Key] = [.. rows];
    }

    /// <summary>The level is clamped to the kind's rows; a kind without rows has none.</summary>
    public BoxWeaponConfigExcelItem? GetLevelWeaponExcelItem(WeaponEnum weapon, int level) =>
        AllWeaponDictionary.TryGetValue(weapon, out var rows) ? rows[Math.Clamp(level, 0, rows.Count - 1)] : null;

    /// <summary>
    /// Despite the name, this raises only a level below 1: 0 becomes 1, while 3 stays 3. The type
    /// is stored even when the box has no entity yet, in which case nothing is mounted.
    /// </summary>
    public void AddWeaponLevel(BoxData box, WeaponEnum weapon)
    {
        if (weapon == WeaponEnum.None)
            return;
        box.WeaponType = weapon;
        if (box.ToSelfBoxEntity is { } owner)
            SetPrefabWeapon(owner, weapon);
        box.WeaponLevel = Math.Max(box.WeaponLevel, 1);
    }

    public void SetPrefabWeapon(WeaponEntity owner, WeaponEnum weapon) => Mount(owner, GetPath(weapon));

    public void SetPrefabHeroWeapon(WeaponEntity owner, string name) => Mount(owner, $"{WeaponFolder.Root}Gun/{name}.prefab");

    /// <summary>
    /// The owner gets its weapon before Init runs, so code called from Init can already reach it
    /// through the owner.
    /// </summary>
    private static void Mount(WeaponEntity owner, string path) =>
        EntityMananger.Instance.CreatePrefabToAny<BaseWeapon>(path, owner.Node, Vector3.Zero, weapon =>
        {
            owner.ToWeapon = weapon;
            weapon.Init(owner);
        });
}
