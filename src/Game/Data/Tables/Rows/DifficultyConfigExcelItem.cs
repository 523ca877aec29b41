namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One step of difficulty. A group's rows cut the level into equal slices.</summary>
public sealed class DifficultyConfigExcelItem : ExcelItemBase
{
    public int id;
    public int MoudleType;
    public int Progress;
    public float Add;
    public float AddAttack;
}
