/*
 * Splits the stage-buff table into one pool per weapon and answers questions about the buffs the
 * player holds. InitData must run first, since draws and config lookups read the static pools it
 * builds. A draw passes to the weapon's BuffWeaponConfig, which calls back into FindHeld to see
 * which rows are the next step. Taken rows go to the game data through SetBuff.
 */
namespace CrateConvoy.Game.Weapons.Cards;

/// <summary>The stage buffs: each weapon's pool of them, and those that the player holds on this type of level.</summary>
public sealed class BuffDataManager : SingleInstance<BuffDataManager>
{
    private readonly Dictionary<(int Weapon, int Type), BuffGameData> MaxLevelMap = [];

    public static BuffConfigExcelData buffConfig { get; private set; } = null!;

    public static Dictionary<WeaponEnum, BuffWeaponConfig> ToWeaponBuff { get; private set; } = [];

    /// <summary>
    /// Evaluated on each access, so after a switch between a boss level and another type, the same
    /// query reads the other list.
    /// </summary>
    private static List<BuffGameData> Held => BoxMananger.Instance.CurrentLevelType == LevelTypeEnum.BossLevel
        ? GameDataManager.GetData.ToBuffBossGameData
        : GameDataManager.GetData.ToBuffGameData;

    public void InitData(BuffConfigExcelData data)
    {
        (buffConfig, ToWeaponBuff) = (data, []);
        foreach (var rows in data.items.GroupBy(row => (WeaponEnum)row.WeaponType))
        {
            var pool = ToWeaponBuff[rows.Key] = new();
            foreach (var row in rows)
                pool.Init(row);
            // GetBuffConfigToBuffData uses the level as a list index, so rows must be in level
            // order whatever the table's order.
            pool.Sort();
        }
    }

    /// <summary>Null when the weapon cannot offer that many.</summary>
    public List<BuffConfigExcelItem>? GetRandomBuff(WeaponEnum type, int count) =>
        ToWeaponBuff.GetValueOrDefault(type)?.GetRandomBuff(count);

    public void SetBuff(BuffConfigExcelItem item) => GameDataManager.GetData.AddBuff(item);

    public List<BuffGameData> GetWeaponAllBuff(int weaponType) => Held.FindAll(buff => buff.WeaponType == weaponType);

    public BuffConfigExcelItem? GetHaveTypeBuff(WeaponEnum weaponType, BuffType buffType) =>
        FindHeld((int)weaponType, (int)buffType) is { } buff ? GetBuffConfigToBuffData(buff) : null;

    /// <summary>
    /// The level is the position in the sorted rows, so each type's levels must run 0, 1, 2 without
    /// gaps: with 0, 1, 3, level 2 would return the row of level 3. An unknown weapon or type, or a
    /// level past the end, gives null.
    /// </summary>
    public BuffConfigExcelItem? GetBuffConfigToBuffData(BuffGameData data) =>
        ToWeaponBuff.GetValueOrDefault((WeaponEnum)data.WeaponType)?.ToBuffTypeList.GetValueOrDefault((BuffType)data.BuffType)
            ?.ElementAtOrDefault(data.BuffLevel);

    /// <summary>The battle cards, one for each weapon and type, in a list of the caller's own.</summary>
    public List<BuffGameData> GetMaxLevelBuff() => LevelSkillManager.Collapse(MaxLevelMap);

    /// <summary>A debugging aid: takes ten pairs of the chainsaw's buffs.</summary>
    public void TestLoadSave()
    {
        for (var draw = 0; draw < 10; draw++)
        {
            var rows = GetRandomBuff(WeaponEnum.Chainsaw, 2);
            if (rows is null)
                Log.Info("没有BUFF列表了");
            foreach (var row in rows ?? [])
            {
                Log.Info($"随机武器： {row.WeaponType} BUFF类型{row.BuffType} BUFF等级{row.BuffLevel}");
                SetBuff(row);
            }
        }
    }

    /// <summary>
    /// Null means not held, in which case BuffWeaponConfig offers the type's level 0 row.
    /// </summary>
    internal static BuffGameData? FindHeld(int weaponType, int buffType)
    {
        foreach (var buff in Held)
        {
            if (buff.WeaponType == weaponType && buff.BuffType == buffType)
                return buff;
        }

        return null;
    }
}
