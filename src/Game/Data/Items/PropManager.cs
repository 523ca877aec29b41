namespace CrateConvoy.Game.Data.Items;

/// <summary>The inventory: one count for each item. Looking an item up gives it an entry, and no entry is ever removed.</summary>
public sealed class PropManager : SingleInstance<PropManager>
{
    public const string Quality = "hero_item";
    public const string ArmsQuality = "arms_item";

    private static List<Prop> Inventory => GameDataManager.GetData.ToAllProp;

    public static Prop GetPropItem(int propType)
    {
        foreach (var prop in Inventory)
        {
            if (prop.PropType == propType)
                return prop;
        }

        return Inventory.Added(new(propType, 0));
    }

    public static int GetPropNumber(int propType) => GetPropItem(propType).Number;

    /// <summary>Whether there is such an item, owned or not.</summary>
    public static bool Contains(int propType) => DataMananger.FindProp(propType) is not null;

    public static void AddProp(int propType, int addNumber)
    {
        if (!Contains(propType))
            return;
        GetPropItem(propType).Number += addNumber;
        LocalDataManager.SaveSoon();
        EventCenter.Broadcast(PropEnum.Prop_Change);
    }

    public static bool UseProp(int propType, int number)
    {
        if (!Contains(propType) || !MeetPropNumber(propType, number, out _))
            return false;
        AddProp(propType, -number);
        return true;
    }

    public static bool MeetPropNumber(int propType, int number, out Prop prop) => (prop = GetPropItem(propType)).Number >= number;

    /// <summary>The entry of the first item, of any category, that is bound to the weapon's number.</summary>
    public static Prop? GetWeaponToProp(WeaponEnum type) =>
        Array.Find(DataMananger.propConfig.items, row => row.Biding is [var bound, ..] && bound == (int)type) is { } card
            ? GetPropItem(card.PropType)
            : null;

    public static bool GetWeaponIsActive(WeaponEnum type) => GetWeaponToProp(type) is { Number: > 0 };

    public static List<Prop> GetMostEqualTypeList(Func<Prop, bool> filter) => [.. Inventory.Where(filter)];

    /// <summary>The heroes: the chosen one, the owned from the best down, then the rest from the plainest up.</summary>
    public static List<Prop> GetKitAllList() =>
    [
        .. GetDrawingKitAllList()
            .OrderByDescending(card => card.PropType == GameDataManager.GetData.ToKitHeroCard)
            .ThenByDescending(card => card.Number > 0)
            .ThenBy(card => card.Number > 0 ? -card.ToConfig.Quality : card.ToConfig.Quality),
    ];

    public static int GetKitCardNumber() => GetDrawingKitAllList().Count(card => card.Number > 0);

    public static List<Prop> GetDrawingKitAllList() => GetMostEqualType(ItemCategory.HeroCard, sort: false);

    /// <summary>The entries of a category; sorted, the best quality comes first.</summary>
    public static List<Prop> GetMostEqualType(int equalType, bool sort)
    {
        var entries = GetMostEqualTypeList(prop => prop.IsOfCategory(equalType));
        return sort ? [.. entries.OrderByDescending(prop => prop.ToConfig.Quality)] : entries;
    }

    public static Prop? GetMostEqualTypeHigh(int equalType) => GetMostEqualType(equalType, sort: true).FirstOrDefault();

    /// <summary>Hands out the first-start gift, once for each save.</summary>
    public static void AddGive()
    {
        var data = GameDataManager.GetData;
        if (data.IsGiveProp)
            return;
        foreach (var row in DataMananger.propConfig.items)
        {
            AddProp(row.PropType, row.Give);
            if (row is { EqualType: ItemCategory.HeroCard, Give: > 0 })
                KitManager.Instance.SetHeroCard(row.PropType);
        }

        data.IsGiveProp = true;
    }
}
