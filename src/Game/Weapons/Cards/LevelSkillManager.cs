namespace CrateConvoy.Game.Weapons.Cards;

/// <summary>The battle cards in hand. A better card replaces a lesser one of its weapon and type; values never add up.</summary>
public sealed class LevelSkillManager : SingleInstance<LevelSkillManager>
{
    private readonly Dictionary<(int Weapon, int Type), BuffGameData> MaxLevelItems = [];

    /// <summary>What <see cref="GetBuffList"/> last gave. Its next call empties that list.</summary>
    public List<BuffGameData> BuffList { get; private set; } = [];

    public static void ResetCardItemData()
    {
        GameDataManager.GetData.ToLevelBuff.Clear();
        BattingExp.Level = 1;
        BattingExp.CurrentExp = 0;
    }

    /// <summary>One card for each weapon and type, in the order in which they were first taken.</summary>
    public List<BuffGameData> GetBuffList()
    {
        BuffList.Clear();
        return BuffList = Collapse(MaxLevelItems);
    }

    /// <summary>The held card of the key's weapon and type, even on a boss level.</summary>
    public BuffGameData? GetBuffAllData(BuffGameData buff) => FindBest(buff.WeaponType, buff.BuffType);

    public int GetBuffValueToText(BuffGameData buff) => buff.NumText;

    public int GetBuffAllDataValueToText(BuffGameData buff) => GetBuffAllData(buff)?.NumText ?? 0;

    /// <summary>Asked several times on every hit, so it builds no list. The earlier card wins a tie.</summary>
    internal static BuffGameData? FindBest(int weaponType, int buffType)
    {
        BuffGameData? best = null;
        foreach (var card in GameDataManager.GetData.ToLevelBuff)
        {
            if (card.WeaponType == weaponType && card.BuffType == buffType && (best is null || best.BuffLevel < card.BuffLevel))
                best = card;
        }

        return best;
    }

    internal static List<BuffGameData> Collapse(Dictionary<(int Weapon, int Type), BuffGameData> best)
    {
        best.Clear();
        foreach (var card in GameDataManager.GetData.ToLevelBuff)
            best.TryAdd((card.WeaponType, card.BuffType), FindBest(card.WeaponType, card.BuffType)!);
        return [.. best.Values];
    }
}
