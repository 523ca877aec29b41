namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One boss level.</summary>
public sealed class BossConfigExcelItem : ExcelItemBase
{
    public int id;
    public int Level;
    public int Attack;
    public float AtSpeed;
    public int HP;
    [Names(ContentKind.Template, TablePaths.Enemy)] public string BossPath = "";
    public int BossIcon; // from 1
    [Names(ContentKind.Template, TablePaths.Cart)] public string FloorPrefab = "";
    [Names(ContentKind.Template, TablePaths.Background)] public string Background = "";
    public int[] WeaponUnlock = []; // items
    public int[] WeaponList = []; // the near, middle and far weapon
    public IntArr[] RandomID = []; // [library, count] pairs
    public IntArr[] ShowReward = []; // [item, count] pairs
}
