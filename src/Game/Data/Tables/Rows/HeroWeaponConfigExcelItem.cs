/*
 * Holds the columns of one gun row; `DataMananger.weaponConfig` groups these rows by `WeaponType`,
 * not by `id`.
 */
namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One gun of the hero's vehicle.</summary>
public sealed class HeroWeaponConfigExcelItem : ExcelItemBase
{
    public int id;
    public int WeaponType;
    [Names(ContentKind.Template, TablePaths.Gun)] public string WeaponPath = "";
    [Names(ContentKind.Sprite)] public string SkillImage = "";
}
