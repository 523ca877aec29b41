namespace CrateConvoy.Game.Data.Progress;

/// <summary>The permanent upgrade of one crate weapon.</summary>
public sealed class Weapon2Data
{
    public WeaponEnum WeaponType;
    public int Level = 1;
    public int Quality;

    // A lookup that finds nothing answers with the row found before.
    private BoxWeapon2ExcelItem? _row;

    public BoxWeapon2ExcelItem ToConfig => GetConfig(Level);

    public List<BoxWeapon2ExcelItem> ToBuffAll => GetAllConfig(false);

    public int MaxLevel => GetMaxLevel();

    private List<BoxWeapon2ExcelItem> Levels => DataMananger.boxWeapon2Dic[WeaponType];

    public BoxWeapon2ExcelItem GetConfig(int level) => _row = Levels.FindLast(row => row.Level == level) ?? _row ?? Levels[^1];

    public int GetMaxLevel() => Levels[^1].Level;

    /// <summary>The levels that carry a buff; with <paramref name="meet"/>, only those reached.</summary>
    public List<BoxWeapon2ExcelItem> GetAllConfig(bool meet) =>
        [.. Levels.TakeWhile(row => !meet || row.Level <= Level).Where(row => row.BuffTypeList != 0)];

    public List<KitBuffConfigExcelItem?> GetAllBuffConfig() =>
        GetAllConfig(true).ConvertAll(row => DataMananger.FindKitBuff(row.BuffTypeList));
}
