namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One level of an equipment slot. A slot's rows stand in level order.</summary>
public sealed class KitConfigExcelItem : ExcelItemBase
{
    public int id;
    public int KitType;
    public int Level;
    public float AddValue;
    public IntArr[] Need = []; // [item, count] pairs for the next level
    [Names(ContentKind.Term)] public string Name = "";
}
