namespace CrateConvoy.Game.Weapons.Cards;

/// <summary>One weapon's pool of stage buffs.</summary>
public sealed class BuffWeaponConfig
{
    /// <summary>In table order.</summary>
    public List<BuffConfigExcelItem> ToWeaponBuffList { get; } = [];

    /// <summary>By type, and within a type by level.</summary>
    public Dictionary<BuffType, List<BuffConfigExcelItem>> ToBuffTypeList { get; } = [];

    public void Init(BuffConfigExcelItem item)
    {
        ToBuffTypeList.TryAdd((BuffType)item.BuffType, []);
        ToBuffTypeList[(BuffType)item.BuffType].Add(item);
        ToWeaponBuffList.Add(item);
    }

    public void Sort()
    {
        foreach (var (type, rows) in ToBuffTypeList.ToArray())
            ToBuffTypeList[type] = [.. rows.OrderBy(row => row.BuffLevel)];
    }

    /// <summary>Whether the row is the next step of its type: the first level, or the one above the level held.</summary>
    public bool IsHaveBuff(BuffConfigExcelItem buffItem) =>
        BuffDataManager.FindHeld(buffItem.WeaponType, buffItem.BuffType) is { } held
            ? buffItem.BuffLevel == held.BuffLevel + 1
            : buffItem.BuffLevel <= 0;

    /// <summary>That many different rows, or null. The weapon's very first offer starts with its <c>Frist</c> row.</summary>
    public List<BuffConfigExcelItem>? GetRandomBuff(int count)
    {
        var candidates = ToWeaponBuffList.FindAll(IsHaveBuff);
        if (candidates.Count < count)
            return null;

        var forced = candidates.Find(row => row.Frist) is { } first && SpendFirstOffer(first.WeaponType) ? first : null;
        List<BuffConfigExcelItem> offer = [];
        while (offer.Count < count)
        {
            var drawn = candidates[Rng.Range(0, candidates.Count)];
            offer.Add(offer.Count == 0 ? forced ?? drawn : drawn);
            candidates.Remove(offer[^1]);
        }

        return offer;
    }

    private static bool SpendFirstOffer(int weaponType)
    {
        var key = $"BuffWeaponConfig_{weaponType}";
        var isFirst = Prefs.GetInt(key, 1) != 0;
        Prefs.SetInt(key, 0);
        return isFirst;
    }
}
