namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One level of battle experience, with the quality weights of its card draw.</summary>
public sealed class LevelExpExcelItem : ExcelItemBase
{
    public int id;
    public int Level;
    public int Exp;
    public int WeightSSS;
    public int WeightSS;
    public int WeightS;
    public int WeightA;
}
