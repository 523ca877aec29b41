namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One level of a crate on one normal level. A normal level's rows stand in order, from crate level 0.</summary>
public sealed class BoxLevelConfigExcelItem : ExcelItemBase
{
    public int id;
    public int SceneLevel;
    public int Level;
    [Names(ContentKind.Term)] public int Name;
    public int LevelUse; // gold for the next level
    public int LevelUseGold2; // gems for the next level
    public int HP;
    [Names(ContentKind.Sprite)] public string Sprite = "";
}
