namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>The odds that the temple shows at one level, for qualities 1 to 6.</summary>
public sealed class TempleLvTextConfigExcelItem : ExcelItemBase
{
    public int id;
    [Names(ContentKind.Term)] public string Name = "";
    public int Level;
    public float Quilaty1;
    public float Quilaty2;
    public float Quilaty3;
    public float Quilaty4;
    public float Quilaty5;
    public float Quilaty6;
}
