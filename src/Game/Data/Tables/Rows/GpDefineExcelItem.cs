namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One product of the shop.</summary>
public sealed class GpDefineExcelItem : ExcelItemBase
{
    public int id;
    [Names(ContentKind.Term)] public string Name = "";
    public string ServerName = "";
    public float Price;
    public int GpType;
    public bool AdsReward;
    public bool SpeedReward;
    public IntArr[] Reward = []; // [item, count] pairs
}
