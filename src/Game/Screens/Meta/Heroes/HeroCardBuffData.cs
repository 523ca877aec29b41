namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>A buff of a slot's equipment, which counts once the slot reaches <paramref name="Level"/>.</summary>
public sealed record HeroCardBuffData(int KitCurrentLevel, int Level, int BuffID)
{
    public KitBuffConfigExcelItem? ToConfig => GetConfig(BuffID);

    public static KitBuffConfigExcelItem? GetConfig(int buffID)
    {
        var found = DataMananger.FindKitBuff(buffID);
        if (found is null)
            Log.Error($"装备BUFF配置表无此类型： {buffID}");
        return found;
    }

    public bool IsLock() => KitCurrentLevel < Level;
}
