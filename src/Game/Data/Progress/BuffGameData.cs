namespace CrateConvoy.Game.Data.Progress;

/// <summary>A battle card or a stage buff that the player holds.</summary>
public sealed class BuffGameData()
{
    public int WeaponType;
    public int BuffType;
    public int BuffLevel;

    public BuffGameData(int weaponType, int buffType, int buffLevel = 0) : this() =>
        (WeaponType, BuffType, BuffLevel) = (weaponType, buffType, buffLevel);

    /// <summary>The row found by <see cref="GetConfig"/>, kept for the run.</summary>
    public BuffConfigExcelItem? ToConfig { get; set; }

    public int Maybe => GetConfig()?.Maybe ?? 0;

    public float Num => GetConfig()?.Num ?? 0;

    public int NumText => GetConfig()?.NumText ?? 0;

    public BuffConfigExcelItem? GetConfig() => ToConfig ??= FindRow();

    private BuffConfigExcelItem? FindRow()
    {
        var key = (WeaponType, BuffType, BuffLevel);
        var found = Array.Find(DataMananger.buffConfig.items, row => (row.WeaponType, row.BuffType, row.BuffLevel) == key);
        if (found is null)
            Log.Info("异常未找到相同BUFF类型");
        return found;
    }
}
