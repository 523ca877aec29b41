namespace CrateConvoy.Game.Weapons.Cards;

/// <summary>What the battle cards in hand are worth. Cards do nothing on boss levels, so none is held there.</summary>
public sealed class BuffCardMsg : SingleInstance<BuffCardMsg>
{
    private const int ValueIsMaybe = 0;
    private const int ValueIsNum = 1;

    /// <summary>The best card held for that weapon and type.</summary>
    public BuffGameData? GetBuffAllData(WeaponEnum weaponType, BuffType buffType) =>
        BoxMananger.Instance.CurrentLevelType != LevelTypeEnum.BossLevel
        && LevelSkillManager.FindBest((int)weaponType, (int)buffType) is { } card && card.GetConfig() is not null ? card : null;

    public BuffGameData? GetBuffAllData(BuffGameData buff) =>
        GetBuffAllData((WeaponEnum)buff.WeaponType, (BuffType)buff.BuffType);

    public float GetBuffValue(BuffGameData? buff) => buff?.GetConfig() switch
    {
        { AddState: ValueIsMaybe } row => row.Maybe,
        { AddState: ValueIsNum } row => row.Num,
        _ => 0,
    };

    public float GetBuffAllDataValue(WeaponEnum weaponType, BuffType buffType) =>
        GetBuffAllDataValue(weaponType, buffType, out _);

    public float GetBuffAllDataValue(WeaponEnum weaponType, BuffType buffType, out BuffGameData? buffData) =>
        GetBuffValue(buffData = GetBuffAllData(weaponType, buffType));

    public float GetBuffAllDataValue(BuffGameData buff) => GetBuffValue(GetBuffAllData(buff));

    /// <summary>Takes a card. It stays taken even if a listener fails.</summary>
    public void AddSaveBuff(BuffGameData buff)
    {
        GameDataManager.GetData.ToLevelBuff.Add(buff);
        try
        {
            EventCenter.Broadcast(BuffCardEnum.Refresh);
        }
        catch (Exception failure)
        {
            Log.Error($"BUFF应用刷新失败\n{failure}");
        }
    }
}

/// <summary>Columns of a card that may not be held.</summary>
public static class CardColumns
{
    /// <summary>The colour of the damage numbers that the card causes.</summary>
    public static HurtColor NumberColor(this BuffGameData? card) => (HurtColor)(card?.GetConfig()?.ColorType ?? 0);
}
