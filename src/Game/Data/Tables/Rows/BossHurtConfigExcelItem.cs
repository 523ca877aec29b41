namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One chest for damage dealt to a boss. The rows stand in ascending order of damage.</summary>
public sealed class BossHurtConfigExcelItem : ExcelItemBase
{
    public int id;
    public int BossLength; // total damage on the current boss
    public IntArr[] BossReward = []; // [library, count] pairs
}
