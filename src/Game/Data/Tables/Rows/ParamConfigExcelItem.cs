namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>Loose parameters, read by row position: boss advertisement gold, advertisement energy, slot machine odds.</summary>
public sealed class ParamConfigExcelItem : ExcelItemBase
{
    public int id;
    public int[] ParamInt = [];
    public float[] ParamFloat = [];
}
