namespace CrateConvoy.Game.Screens.Meta.WeaponUpgrades;

/// <summary>The permanent upgrades of the eight box weapons.</summary>
public static class Weapon2Manager
{
    public const string Quilaty = "arms_pnl";

    /// <summary>The level that the upgrade window shows.</summary>
    public static int CurrentLevel { get; set; }

    /// <summary>The saved record of a weapon, made on first use.</summary>
    public static Weapon2Data GetBoxWeapon(WeaponEnum type)
    {
        var records = GameDataManager.GetData.ToBoxWeaon2;
        foreach (var record in records)
        {
            if (record.WeaponType == type)
                return record;
        }

        records.Add(new() { WeaponType = type, Level = 1 });
        return records[^1];
    }

    /// <summary>What the upgrade adds to a box's attack. Only the buff on the current level's own row raises it.</summary>
    public static int GetWeaponAttack(WeaponEnum type)
    {
        var row = GetBoxWeapon(type).ToConfig;
        return row.Value + KitBuffMananger.GetBuffValueToX((KitBuffEnum)(ToBuff(row)?.BuffType ?? 0), row.Value);
    }

    /// <summary>The unlocked buffs of all weapons, owned or not.</summary>
    public static List<KitBuffConfigExcelItem?> GetBuffList()
    {
        var rows = new List<KitBuffConfigExcelItem?>();
        for (var type = WeaponEnum.Chainsaw; type <= WeaponEnum.HuoJian; type++)
            rows.AddRange(GetBoxWeapon(type).GetAllBuffConfig());
        return rows;
    }

    public static List<Prop> GetWeaponAllList(bool sort)
    {
        var cards = PropManager.GetMostEqualTypeList(static prop => prop.IsOfCategory(ItemCategory.WeaponCard));
        return sort ? [.. cards.OrderBy(card => card.ToConfig.Sort)] : cards;
    }

    public static KitBuffConfigExcelItem? ToBuff(BoxWeapon2ExcelItem row) =>
        row.BuffTypeList == 0 ? null : DataMananger.FindKitBuff(row.BuffTypeList);

    public static List<Prop> ToNeedPropList(IntArr[] config) =>
        [.. config.Select(pair => new Prop(pair.array[0], pair.array[1]))];

    public static void ToWeaponQuality(Image image, int quality) => RandomID.ToSprite(image, Quilaty + quality, true);
}
