namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One level of the temple, with the reward libraries that it draws from.</summary>
public sealed class TempleLvConfigExcelItem : ExcelItemBase
{
    public int id;
    [Names(ContentKind.Term)] public string Name = "";
    public int Level;
    public int Exp; // draws to the next level
    public int FristDrop;
    public int OneDrop;
    public int TheDrop; // for the large draw
    public int PityCount;
    public int HeroPityDrop;
    [Names(ContentKind.Term)] public int PityLanguage;
}
