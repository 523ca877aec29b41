namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One normal level.</summary>
public sealed class LevelConfigExcelItem : ExcelItemBase
{
    public int id;
    public int Level;
    public int BasicGold;
    public float Difficulty;
    public int MoudleType; // its group of difficulty steps
    [Names(ContentKind.Term)] public string Name = "";
    [Names(ContentKind.Sprite)] public string IconSprite = "";
    [Names(ContentKind.Sprite)] public string Icon = "";
    [Names(ContentKind.Template, TablePaths.Cart)] public string FloorPrefab = "";
    [Names(ContentKind.Template, TablePaths.Background)] public string Background = "";
    public int[] WeaponUnlock = []; // items
    public int[] WeaponList = []; // the near, middle and far weapon
    public int[] BuilderList = [];
    public int[] LevelLength = []; // from each building back to the one before
}
