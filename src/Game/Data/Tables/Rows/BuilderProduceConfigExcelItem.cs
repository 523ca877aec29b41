namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One wave of enemies. A building runs every wave of its group.</summary>
public sealed class BuilderProduceConfigExcelItem : ExcelItemBase
{
    public int id;
    public int MoudleBig; // the group
    public int AIType; // an AIPlayerEnum
    public float Dealty; // seconds before the wave starts
    public int[] AIMAX = []; // enemies in each step
    public float[] AICD = []; // seconds between spawns in each step
}
