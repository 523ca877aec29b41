/*
 * Turns the four kit slots into the hero's attack, HP, skill damage and heal, and caches each
 * total in static state. A getter recomputes when its total is 0 or a refresh is asked for, by
 * summing the slots' stats and adding buff bonuses from KitBuffMananger, which in turn reads the
 * buff list kept here. After a slot changes, ForgetTotals must run before the next plain read, and
 * Push renews the weapon, the skin and the skill totals. GetMostHeroAllAddType stands apart: it
 * rates any card without touching the cached totals.
 */
namespace CrateConvoy.Game.Screens.Meta.Heroes;

/// <summary>The hero vehicle's stats, weapon and skin, worked out from the four kit slots. A total of 0 is not known yet.</summary>
public sealed class HeroCardManager : SingleInstance<HeroCardManager>
{
    public const string Quality = "hero_pnl";
    public const string AddType = "icon_add";

    private static bool _hasBuffList;

    public static int Attack { get; private set; }

    /// <summary>Before the bonus of battle cards.</summary>
    public static int SkillAttack { get; private set; }

    /// <summary>The share that battle cards add to the skill's damage.</summary>
    public static float BuffSkillAtk { get; set; }

    public static int SkillHPAttack { get; private set; }

    public static int HP { get; private set; }

    public static List<HeroCardBuffData> StaticBuffList { get; } = [];

    public static HeroWeaponConfigExcelItem Weapon { get; private set; } = null!;

    public static string HeroSkin { get; private set; } = "";

    private static PropConfigExcelItem? WeaponEquipment => KitManager.Instance.GetPropItem(KitTypeEnum.Weapon).GetEquipConfig();

    /// <summary>
    /// A refresh also broadcasts two events, after the new total is stored, so that listeners read
    /// the new value. A plain read broadcasts nothing, even when it has to compute the total first.
    /// </summary>
    public static int GetAttack(bool refresh = false)
    {
        if (Attack != 0 && !refresh)
            return Attack;

        Attack = Total(PropAddTypeEnum.Attack, KitBuffEnum.Hero_Weapon_Attack, KitBuffEnum.All_Attack);
        if (refresh)
        {
            EventCenter.Broadcast(HeroCardEnum.KitChangeData);
            EventCenter.Broadcast(UIBoxGridEnum.PushData);
        }

        return Attack;
    }

    public static int GetHP(bool refresh = false) => HP != 0 && !refresh ? HP : HP = Total(PropAddTypeEnum.HP, KitBuffEnum.Hero_HP);

    /// <summary>
    /// The battle-card share is applied on each read and is not stored, so a change of BuffSkillAtk
    /// needs no refresh. The cast drops the fraction: a total of 201 with a share of 0.25 gives 201
    /// + 50 = 251.
    /// </summary>
    public static int GetSkillAttack(bool refresh = false)
    {
        if (SkillAttack == 0 || refresh)
            SkillAttack = Total(PropAddTypeEnum.SkillAttack, KitBuffEnum.Hero_Skill_Attack);
        return SkillAttack + (int)(BuffSkillAtk * SkillAttack);
    }

    // The heal grows with the skill equipment, not with the HP equipment.
    public static int GetSkillHP(bool refresh = false) =>
        SkillHPAttack != 0 && !refresh ? SkillHPAttack : SkillHPAttack = Total(PropAddTypeEnum.SkillAttack, KitBuffEnum.Hero_Add_Hp);

    public static float GetHeroSpeed() => KitBuffMananger.GetBuffValue(KitBuffEnum.Hero_Weapon_Speed, true).Value;

    public static HeroWeaponConfigExcelItem GetWeapon()
    {
        // The first entry of Biding is the weapon type, and the first row of that type is used.
        // When the slot is empty or the type is unknown, the previous Weapon is returned, which is
        // null before the first success.
        if (WeaponEquipment?.Biding is [var type, ..] && DataMananger.weaponConfig.TryGetValue(type, out var rows))
            Weapon = rows[0];
        else
            Log.Warning("无法更换实际武器");
        return Weapon;
    }

    public static string GetHeroSkin()
    {
        if (WeaponEquipment is { } equipment)
            HeroSkin = equipment.BidingString;
        else
            Log.Warning("无法更换英雄皮肤");
        return HeroSkin;
    }

    /// <summary>
    /// Leaves Attack and HP alone; HeroUpper refreshes those two itself just before it calls this.
    /// </summary>
    public static void Push()
    {
        GetWeapon();
        GetHeroSkin();
        GetSkillAttack(true);
        GetSkillHP(true);
    }

    /// <summary>Drops every cached total, so that an upgrade or a new hero counts from the next read on.</summary>
    public static void ForgetTotals()
    {
        // Zero marks a total as unknown. The buff sums go too, because the totals are built on
        // them and would otherwise be recomputed from old shares.
        Attack = SkillAttack = SkillHPAttack = HP = 0;
        KitBuffMananger.TempBuffDic.Clear();
    }

    /// <summary>The unlocked buffs of the four slots.</summary>
    public static List<HeroCardBuffData> GetBuffList(bool refresh)
    {
        // Callers get the one shared list, which a refresh clears and refills in place. Don't hold
        // on to it or loop over it across a refresh.
        if (_hasBuffList && !refresh)
            return StaticBuffList;

        _hasBuffList = true;
        StaticBuffList.Clear();
        foreach (var kit in KitManager.GetKitList())
            StaticBuffList.AddRange(kit.GetStaticBuffSingleList(meet: true));
        return StaticBuffList;
    }

    /// <summary>
    /// Rebuilds the shared list on each call and returns a new list of rows. An entry is null when
    /// its buff is missing from the table, so callers must skip nulls.
    /// </summary>
    public static List<KitBuffConfigExcelItem?> GetBuffList() => GetBuffList(true).ConvertAll(buff => buff.ToConfig);

    public static Prop? GetHeroProp()
    {
        if (WeaponEquipment is { } equipment)
            return PropManager.GetPropItem(equipment.PropType);
        Log.Warning("无法获取最新英雄道具");
        return null;
    }

    /// <summary>
    /// Does nothing unless the hero panel is showing, because the popup belongs to that panel.
    /// </summary>
    public static void OpenGetHeroCard(Prop a) =>
        UIManager.Instance.GetShowingPanel<HeroPanel>()?.ToGetHeroCard.SetInitNotLockHeroCard(a);

    public static void OpenKitLevelUp(KitTypeEnum type) =>
        UIManager.Instance.GetShowingPanel<HeroPanel>()?.ToKitLevelUp.SetInitLevelUp(type);

    public int GetAllAddType(PropAddTypeEnum type) => SumOf(KitManager.GetKitList(), type);

    /// <summary>
    /// Returns null, after logging an error, for a type outside the enum. The shared list of
    /// unlocked buffs is rebuilt as a side effect.
    /// </summary>
    public List<HeroCardBuffData>? GetStaticBuffList(KitTypeEnum kitType, bool meet)
    {
        GetBuffList(true);
        if (Enum.IsDefined(kitType))
            return KitManager.Instance.GetPropItem(kitType).GetStaticBuffSingleList(meet);
        Log.Error("未定义的装备槽类型");
        return null;
    }

    /// <summary>A stat of any hero card at today's slot levels, with the buffs of the equipment that is worn now.</summary>
    public int GetMostHeroAllAddType(Prop hero, PropAddTypeEnum type)
    {
        var equipment = hero.ToConfig.Biding;
        // Works on temporary slots, so the saved ones keep their equipment. The card's Biding is
        // indexed by slot type and must therefore have an entry for each slot.
        var sum = SumOf(KitManager.GetKitList().ConvertAll(
            slot => new Kit { KitType = slot.KitType, Level = slot.Level, KitPropType = equipment[(int)slot.KitType] }), type);

        // Matching shares are added up first and rounded up once: shares of 0.1 and 0.15 on a sum
        // of 101 give 25.25, so 26 is added.
        var share = 0f;
        foreach (var buff in GetBuffList().OfType<KitBuffConfigExcelItem>())
        {
            if ((type, (KitBuffEnum)buff.BuffType) is (PropAddTypeEnum.Attack, KitBuffEnum.Hero_Weapon_Attack or KitBuffEnum.All_Attack)
                or (PropAddTypeEnum.HP, KitBuffEnum.Hero_HP))
            {
                share += buff.BuffValue;
            }
        }

        return sum + (int)MathF.Ceiling(share * sum);
    }

    /// <summary>
    /// A negative KitPropType marks an empty slot, which is left out before its config is looked
    /// up. Equipment that raises another stat adds nothing.
    /// </summary>
    private static int SumOf(List<Kit> slots, PropAddTypeEnum type) =>
        slots.Where(slot => slot.KitPropType >= 0 && slot.GetEquipConfig()?.AddType == (int)type).Sum(slot => slot.StatAt(slot.Level));

    /// <summary>Each buff's bonus is rounded up by itself.</summary>
    private static int Total(PropAddTypeEnum stat, params KitBuffEnum[] buffs)
    {
        var sum = Instance.GetAllAddType(stat);
        return sum + buffs.Sum(buff => KitBuffMananger.GetBuffValueToX(buff, sum));
    }
}
