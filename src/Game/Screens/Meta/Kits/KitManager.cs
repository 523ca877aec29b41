/*
 * Holds the link between the saved slots and the selected hero card. Slots are looked up in the
 * save and made on demand, and AllKitList keeps the same objects in enum order, so a write through
 * either list changes the saved slot. SetHeroCard stores the choice and RefreshHeroCard copies the
 * card's equipment into the slots, while the levels stay as they are. The cached totals are
 * dropped before the events go out.
 */
namespace CrateConvoy.Game.Screens.Meta.Kits;

/// <summary>The four kit slots. Their levels are shared by all heroes; the selected card says what sits in them.</summary>
public sealed class KitManager : SingleInstance<KitManager>
{
    public const int MaxKit = 4;

    public static List<Kit> AllKitList { get; } = [];

    /// <summary>
    /// Adds only the slots that are still missing, so repeated calls return the same four in the
    /// same order.
    /// </summary>
    public static List<Kit> GetKitList()
    {
        for (var type = AllKitList.Count; type < MaxKit; type++)
            AllKitList.Add(Instance.GetPropItem((KitTypeEnum)type));
        return AllKitList;
    }

    /// <summary>The saved slot of that type, made on first use.</summary>
    public Kit GetPropItem(KitTypeEnum type)
    {
        var slots = GameDataManager.GetData.ToAllKit;
        foreach (var slot in slots)
        {
            if (slot.KitType == type)
                return slot;
        }

        // A new slot starts at level 1 with -1 for no equipment, which other code tests as a
        // negative KitPropType.
        slots.Add(new() { KitType = type, Level = 1, KitPropType = -1 });
        return slots[^1];
    }

    public Prop GetHeroCardProp() => PropManager.GetPropItem(GameDataManager.GetData.ToKitHeroCard);

    public void SetHeroCard(int propType)
    {
        // Reported before the assignment, since the report needs both the old card and the new
        // one.
        PostEvent.HeroCardUISuccess(GameDataManager.GetData.ToKitHeroCard, propType);
        GameDataManager.GetData.ToKitHeroCard = propType;
        RefreshHeroCard();
    }

    /// <summary>Puts the selected card's equipment into the slots.</summary>
    public void RefreshHeroCard()
    {
        if (GameDataManager.GetData.ToKitHeroCard <= 0)
            return;

        // Zip stops at the shorter list: two entries would fill Weapon and UpDress and leave Hat
        // and Pants unchanged. A card without a config changes no slot.
        var equipment = GetHeroCardProp().GetConfig()?.Biding ?? [];
        foreach (var (slot, item) in GetKitList().Zip(equipment))
            slot.KitPropType = item;
        HeroCardManager.ForgetTotals();
        // A list that is too short ends here, so no event announces the change.
        if (equipment.Length < MaxKit)
        {
            Log.Info("英雄卡装备列表配置错误");
            return;
        }

        // By now the slots are filled and the totals dropped, so listeners read the new hero. The
        // figure's event goes first, then the stats, then the props.
        Log.Guard(static () =>
        {
            EventCenter.Broadcast(KitValueChange.HeroChange);
            EventCenter.Broadcast(KitValueChange.KitChange);
            EventCenter.Broadcast(PropEnum.Prop_Change);
        });
    }
}

public static class KitStatic
{
    /// <summary>The slot's label in analytics.</summary>
    public static string ToTypeString(this KitTypeEnum type) => type switch
    {
        KitTypeEnum.Weapon => "装备-武器",
        KitTypeEnum.UpDress => "装备-技能",
        KitTypeEnum.Hat => "装备-帽子",
        KitTypeEnum.Pants => "装备-衣服",
        _ => $"未知类型： {type}",
    };
}
