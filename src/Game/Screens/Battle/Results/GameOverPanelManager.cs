namespace CrateConvoy.Game.Screens.Battle.Results;

/// <summary>The damage that each kind of weapon has dealt in the running battle.</summary>
public sealed class GameOverPanelManager : SingleInstance<GameOverPanelManager>
{
    /// <summary>In the order in which the weapons first dealt damage.</summary>
    public OrderedDictionary<WeaponEnum, long> ToWeaponDPSDic { get; } = [];

    /// <summary>The best weapon of the last list that was built; 0 for the hero.</summary>
    public int MaxDPSWeaponType { get; private set; }

    public void AddDPS(Entity? entity, long dps)
    {
        if (entity is WeaponEntity { ToWeapon: { } weapon })
            AddDPS(weapon.ToWeaponEnum, dps);
    }

    public void AddDPS(WeaponEnum weaponEnum, long dps)
    {
        if (weaponEnum != WeaponEnum.None)
            ToWeaponDPSDic[weaponEnum] = ToWeaponDPSDic.GetValueOrDefault(weaponEnum) + dps;
    }

    public void ClearDPS() => ToWeaponDPSDic.Clear();

    public long GetAllDPS() => ToWeaponDPSDic.Values.Sum();

    /// <summary>The rows of the damage list, best first. Of two equal weapons, the one that joined later is the better.</summary>
    public List<OverDPSItemData> GetList()
    {
        var all = GetAllDPS();
        var rows = ToWeaponDPSDic.Reverse()
            .Select(total => Row(total.Key, total.Value, all))
            .OrderByDescending(row => row.DPS)
            .ToList();
        if (rows is [var best, ..])
        {
            rows[0] = best with { MVP = true };
            MaxDPSWeaponType = best.WeaponType;
        }

        return rows;
    }

    private static OverDPSItemData Row(WeaponEnum weapon, long dps, long all)
    {
        if (weapon == WeaponEnum.HERO)
            return new(KitManager.Instance.GetHeroCardProp().ToConfig.SmIcon, dps, all, WeaponType: 0);
        var first = WeaponManager.Instance.GetLevelWeaponExcelItem(weapon, 0)!;
        return new(first.IconToMain, dps, all, first.WeaponType);
    }
}

/// <summary>One weapon's damage, beside that of all weapons together.</summary>
public sealed record OverDPSItemData(string Icon, long DPS, long AllDPS, int WeaponType, bool MVP = false);
