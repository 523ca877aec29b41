namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>The talents of all hero cards.</summary>
public sealed class HeroCardPowerMsg : SingleInstance<HeroCardPowerMsg>
{
    private static readonly HeroCardPowerData NoTalents = new();

    public Dictionary<int, HeroCardPowerData> PowerDic { get; } = [];

    public void InitPowerDic()
    {
        if (PowerDic.Count > 0)
            return;
        foreach (var row in DataMananger.heroCardPowerConfig.items)
        {
            PowerDic.TryAdd(row.PropType, new());
            PowerDic[row.PropType].AddItem(row);
        }
    }

    /// <summary>A card that the table forgot is logged, and gives bonuses of 0.</summary>
    public HeroCardPowerData GetHeroCardPowerData(int propType)
    {
        InitPowerDic();
        if (PowerDic.TryGetValue(propType, out var talents))
            return talents;
        Log.Error($"{propType}类型天赋查找失败，请检查配置表");
        return NoTalents;
    }

    public HeroCardPowerData GetCurrentCardPowerData() => GetHeroCardPowerData(KitManager.Instance.GetHeroCardProp().PropType);
}

/// <summary>The talents of one hero card.</summary>
public sealed class HeroCardPowerData
{
    private enum Talent { BoxAttack, BattleGold, MaxBoxes }

    public List<HeroCardPowerExcelItem> Config { get; } = [];

    public void AddItem(HeroCardPowerExcelItem row) => Config.Add(row);

    /// <summary>The share added to the attack of a box weapon.</summary>
    public float GetAttack(WeaponEnum weapon) => Sum(Talent.BoxAttack, weapon);

    /// <summary>The share added to battle gold.</summary>
    public float GetGold() => Sum(Talent.BattleGold);

    public int GetMaxBoxNumber() => (int)Sum(Talent.MaxBoxes);

    private float Sum(Talent talent, WeaponEnum? weapon = null)
    {
        var sum = 0f;
        foreach (var row in Config)
        {
            if (row.AddType == (int)talent && (weapon is null || row.WeaponBuffType.AsSpan().Contains((int)weapon)))
                sum += row.Value;
        }

        return sum;
    }
}
