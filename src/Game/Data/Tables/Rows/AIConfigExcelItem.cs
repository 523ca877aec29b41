namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One kind of enemy on one level. A spawn draws evenly among the rows of its level and type.</summary>
public sealed class AIConfigExcelItem : ExcelItemBase
{
    public int id;
    public int Level;
    public int AIType; // an AIPlayerEnum
    public int ATK;
    public int HP;
    public float MoveSpeed;
    public float AtSpeed;
    public int DeathMoney;
    public int Exp;
    [Names(ContentKind.Template, TablePaths.Enemy)] public string Prefab = "";
}
