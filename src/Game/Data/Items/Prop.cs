namespace CrateConvoy.Game.Data.Items;

/// <summary>The items that the code knows by id.</summary>
public static class ItemId
{
    public const int Gold = 900001;
    public const int Gems = 900002;
    public const int HeroDust = 900003;
    public const int WeaponMaterial = 900004;
    public const int BossKey = 900013;
}

/// <summary>The values of an item's <c>EqualType</c> that have rules of their own.</summary>
public static class ItemCategory
{
    public const int HeroCard = 9;
    public const int WeaponCard = 10;
    public const int RandomPack = 19;
}

/// <summary>A count of one item: an entry of the inventory, or of a reward.</summary>
public sealed class Prop()
{
    public int PropType;
    public int Number;

    public Prop(int propType, int number) : this() => (PropType, Number) = (propType, number);

    /// <summary>The row of an item known to have one.</summary>
    public PropConfigExcelItem ToConfig => GetConfig()!;

    public PropConfigExcelItem? GetConfig()
    {
        var row = DataMananger.FindProp(PropType);
        if (row is null)
            Log.Info($"查无【{PropType}】索引类型道具");
        return row;
    }

    public bool IsOfCategory(int equalType) => GetConfig()?.EqualType == equalType;
}
