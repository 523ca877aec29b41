namespace CrateConvoy.Game.Screens.Meta.Kits;

/// <summary>The total of one buff type. Its reader knows whether that is a share, a chance or an amount.</summary>
public readonly record struct BackBuffData(float Value);

/// <summary>Sums up the unlocked buffs of the kit slots and of the weapon upgrades.</summary>
public static class KitBuffMananger
{
    private static int _stamp;

    public static Dictionary<KitBuffEnum, BackBuffData> TempBuffDic { get; } = [];

    public static List<KitBuffConfigExcelItem> TempTypeBuffList { get; } = [];

    /// <param name="type">The buff type.</param>
    /// <param name="push">Make sure that the total is up to date.</param>
    public static BackBuffData GetBuffValue(KitBuffEnum type, bool push)
    {
        // Every hit on the hero asks, so the totals are kept until a level or a piece of equipment differs.
        if (push && StampOfLevels() is var stamp && stamp != _stamp)
        {
            _stamp = stamp;
            TempBuffDic.Clear();
        }

        if (TempBuffDic.TryGetValue(type, out var total))
            return total;
        GetBuffTypeList(type);
        return TempBuffDic[type] = new(GetBuffAllValue());
    }

    /// <summary>The bonus that a buff type adds to a base value, rounded up.</summary>
    public static int GetBuffValueToX(KitBuffEnum type, int value) => (int)MathF.Ceiling(GetBuffValue(type, true).Value * value);

    public static void GetBuffTypeList(KitBuffEnum type)
    {
        TempTypeBuffList.Clear();
        Collect(HeroCardManager.GetBuffList(), type);
        Collect(Weapon2Manager.GetBuffList(), type);
    }

    public static float GetBuffAllValue()
    {
        var sum = 0f;
        foreach (var row in TempTypeBuffList)
            sum += row.BuffValue;
        return sum;
    }

    private static int StampOfLevels()
    {
        var stamp = new HashCode();
        foreach (var kit in GameDataManager.GetData.ToAllKit)
            stamp.Add((kit.Level, kit.KitPropType));
        foreach (var weapon in GameDataManager.GetData.ToBoxWeaon2)
            stamp.Add(weapon.Level);
        return stamp.ToHashCode();
    }

    private static void Collect(List<KitBuffConfigExcelItem?> rows, KitBuffEnum type)
    {
        foreach (var row in rows)
        {
            if (row?.BuffType == (int)type)
                TempTypeBuffList.Add(row);
        }
    }
}
