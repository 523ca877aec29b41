namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One buff that equipment or a permanent weapon upgrade can carry.</summary>
public sealed class KitBuffConfigExcelItem : ExcelItemBase
{
    public int id;
    public int BuffID;
    public int BuffType; // a KitBuffEnum
    [Names(ContentKind.Sprite)] public string Icon = "";
    public float BuffValue;
    [Names(ContentKind.Term)] public string Help = "";
}
