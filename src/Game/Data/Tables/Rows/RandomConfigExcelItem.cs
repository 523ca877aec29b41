namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One entry of a weighted reward library.</summary>
public sealed class RandomConfigExcelItem : ExcelItemBase
{
    public int id;
    public int RandomID;
    public int Min;
    public int Max;
    public int PropType;
    public int Weight;
}
