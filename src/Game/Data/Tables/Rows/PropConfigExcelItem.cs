namespace CrateConvoy.Game.Data.Tables.Rows;

/// <summary>One item that the player can own. It is found by <see cref="PropType"/>, not by id.</summary>
public sealed class PropConfigExcelItem : ExcelItemBase
{
    public int id;
    public int PropType;
    public int EqualType; // see ItemCategory
    public int Sort;
    [Names(ContentKind.Term)] public string Name = "";
    [Names(ContentKind.Sprite)] public string Icon = "";
    [Names(ContentKind.Sprite)] public string SmIcon = "";
    [Names(ContentKind.Sprite)] public string TypeIcon = "";
    [Names(ContentKind.Sprite)] public string IconUnLock = "";
    [Names(ContentKind.Term)] public string Help = "";
    [Names(ContentKind.Term)] public string HelpUnLock = "";
    public int Quality;
    public int AddType; // a PropAddTypeEnum
    [Names(ContentKind.Term)] public string AddTypeName = "";
    public int AddValue;
    public int RandomID; // the library that replaces a duplicate hero
    public string BidingString = ""; // the hero skin
    public int[] Biding = []; // a pack's items; a weapon card's weapon; a hero's equipment; a gun's HeroWeaponConfig type
    public int Give; // count given at the first start
    public IntArr[] BuffTypeList = []; // [slot level, BuffID] pairs, ascending
}
