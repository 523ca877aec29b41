namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One level of a weapon's permanent upgrade. A weapon's rows stand in level order.</summary>
public sealed class BoxWeapon2ExcelItem : ExcelItemBase
{
    public int id;
    public int WeaponType;
    public int Level;
    public int MaxLevel; // the highest level that the weapon may reach on a crate
    public int Value; // attack bonus
    [Names(ContentKind.Term)] public string Name = "";
    [Names(ContentKind.Term)] public string Help = "";
    [Names(ContentKind.Sprite)] public string Icon = "";
    public IntArr[] Need = []; // [item, count] pairs for the next level
    public int BuffTypeList; // the BuffID unlocked here, or 0
}
