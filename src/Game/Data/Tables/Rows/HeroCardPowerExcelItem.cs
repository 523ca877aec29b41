namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One talent of a hero.</summary>
public sealed class HeroCardPowerExcelItem : ExcelItemBase
{
    public int id;
    public int PropType;
    public int[] WeaponBuffType = [];
    public int Sort;
    [Names(ContentKind.Term)] public int Help;
    [Names(ContentKind.Sprite)] public string Icon = "";
    public int AddType; // 0 attack of the listed weapons, 1 gold, 2 crates allowed
    public float Value;
}
