namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One level of a crate's weapon. A weapon's rows stand in level order.</summary>
public sealed class BoxWeaponConfigExcelItem : ExcelItemBase
{
    public int id;
    public int WeaponSort;
    public int Level;
    public int Stage;
    public int StageLevel;
    public int WeaponType;
    [Names(ContentKind.Term)] public int Name;
    public int LevelUse; // gold for the next level
    public int LevelUseGold2; // gems for the next level
    public int Attack;
    public float SkillPower;
    [Names(ContentKind.Sprite)] public string IconToMain = "";
    [Names(ContentKind.Sprite)] public string IconToSkill = "";
}
