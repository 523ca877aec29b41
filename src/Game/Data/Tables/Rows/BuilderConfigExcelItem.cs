namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One enemy building.</summary>
public sealed class BuilderConfigExcelItem : ExcelItemBase
{
    public int id;
    public int BuilderID;
    [Names(ContentKind.Template, TablePaths.Building)] public string Path = "";
    public int HP;
    public int MoudleType; // its group of waves
    public bool LaoHuJi; // drops a slot machine when it falls
    public int DeathMoney;
    public int NodeType; // its chest's LevelProgressRewardType
    public IntArr[] RandomID = []; // [library, count] pairs
}
