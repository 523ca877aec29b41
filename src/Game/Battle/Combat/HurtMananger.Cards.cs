/*
 * Applies the weapon cards of a crate to the entity it hits. PlayBuff calls PlayCards for hits on
 * robots before the hit's own damage lands, and OnEntityDeath calls SniperGunBoom after a kill.
 * Each effect looks up its card with Held or Rolled, adds any kit bonus meant for that weapon, and
 * hands the result to BuffManager or Boom.
 */
namespace CrateConvoy.Game.Battle.Combat;

// What the cards of a crate's weapon add to its hits. The kit raises a chance only for a card that is held.
public sealed partial class HurtMananger
{
    private const float LifeStealShare = 0.01f;
    private const float LightningSeconds = 0.5f;

    /// <summary>
    /// Returns null if no card is held. What value means depends on the type: a chance for Repel, a
    /// share for Slow and Lightning.
    /// </summary>
    private static BuffGameData? Held(WeaponEnum weapon, BuffType type, out float value)
    {
        value = BuffCardMsg.Instance.GetBuffAllDataValue(weapon, type, out var card);
        return card;
    }

    /// <summary>
    /// A card without a config gives a duration of 0.
    /// </summary>
    private static float Seconds(BuffGameData card) => card.GetConfig()?.Time ?? 0;

    /// <summary>The card, if it is held and its chance comes up.</summary>
    private static BuffGameData? Rolled(WeaponEnum weapon, BuffType type, float kitPercent = 0) =>
        Held(weapon, type, out _) is { } card && (card.Maybe + (int)kitPercent).ToRandom() ? card : null;

    /// <summary>
    /// Takes chance and duration from a row of BuffDataManager, not from a held card as the other
    /// effects do.
    /// </summary>
    private static void Stun(WeaponEnum weapon, Entity b)
    {
        if (BuffDataManager.Instance.GetHaveTypeBuff(weapon, BuffType.Stun) is { } row && row.Maybe.ToRandom())
            BuffManager.DoBufftum(b, row.Time);
    }

    private static void FireLong(WeaponEnum weapon, Entity b, int hurtK) => Burn(Rolled(weapon, BuffType.FireLong), b, hurtK);

    /// <summary>
    /// Burns for a share of the victim's maximum HP, so it grows with the victim and not with the
    /// attack.
    /// </summary>
    private static void FireLongScale(WeaponEnum weapon, Entity b) =>
        Burn(Rolled(weapon, BuffType.FireLongScale), b, b.Nature.GetMaxHP());

    private static void Burn(BuffGameData? card, Entity b, int basis)
    {
        if (card is not null)
            BuffManager.DoBuffFireLong(b, Seconds(card), card.Num * basis, card.NumberColor());
    }

    private static void FireLongAddHp(WeaponEnum weapon, Entity a, Entity b, int hurtK)
    {
        if (Rolled(weapon, BuffType.FireLongMax_AddHp) is not { } card)
            return;
        var hurt = card.Num * hurtK;
        // One percent of the burn, rounded up so that a small burn still heals: 150 gives 2
        // points. The heal is passed on as a callback for the buff to run.
        var heal = Healing(a, (int)MathF.Ceiling(hurt * LifeStealShare));
        BuffManager.DoBuffFireLongMaxAddHp(b, Seconds(card), hurt, card.NumberColor(), heal);
    }

    private static Action Healing(Entity entity, int points) => () => entity.Nature.HPChange(points);

    private static void Slow(WeaponEnum weapon, Entity b)
    {
        if (Held(weapon, BuffType.Slow, out var share) is { } card)
            BuffManager.DoSlow(b, Seconds(card), share);
    }

    /// <summary>
    /// The effects roll independently, so one hit can set off several. For a hit from HurtAtoB,
    /// hurtK is the plain attack, before its multiplier k. An exception in one effect skips those
    /// after it, but HurtAtoB catches it and still deals the damage.
    /// </summary>
    private void PlayCards(WeaponEnum weapon, Entity a, Entity b, int hurtK)
    {
        Repel(weapon, b);
        Stun(weapon, b);
        BingDong(weapon, a, b);
        FireLong(weapon, b, hurtK);
        FireLongScale(weapon, b);
        Lightning(weapon, b, hurtK);
        FireLongAddHp(weapon, a, b, hurtK);
        Slow(weapon, b);
        BuffFly(weapon, b);
    }

    private void Repel(WeaponEnum weapon, Entity b)
    {
        if (Held(weapon, BuffType.Repel, out var chance) is not { } card)
            return;
        // A weapon matches at most one of the two types, so at most one term is above 0. With a
        // held chance of 20 and a kit value of 0.25, the roll is at 45 percent.
        var kit = BuffToWeaponRandom(weapon, WeaponEnum.Chainsaw, KitBuffEnum.DianJu_JiTui)
            + BuffToWeaponRandom(weapon, WeaponEnum.GongChengChui, KitBuffEnum.GongCheng_JiTui);
        if (((int)chance + (int)kit).ToRandom())
            BuffManager.DoBuffAddRepel(b, card.Num);
    }

    private void BingDong(WeaponEnum weapon, Entity a, Entity b)
    {
        var kit = BuffToWeaponRandom(weapon, WeaponEnum.GongChengChui, KitBuffEnum.GongCheng_BingDong);
        // Scales with the attacker's current attack, not with the hurtK that the burns use.
        if (Rolled(weapon, BuffType.BingDong, kit) is { } card)
            BuffManager.DoBuffBingDong(b, Seconds(card), card.Num * GetHurtToEntity(a), card.NumberColor());
    }

    private void Lightning(WeaponEnum weapon, Entity b, int hurtK)
    {
        // Uses Held and rolls by itself below, because it needs the share for the damage, which
        // Rolled discards.
        if (Held(weapon, BuffType.Lightning, out var share) is not { } card)
            return;
        var kit = BuffToWeaponRandom(weapon, WeaponEnum.Chainsaw, KitBuffEnum.DianJu_DianJi)
            + BuffToWeaponRandom(weapon, WeaponEnum.DianZuan, KitBuffEnum.DianZuan_DianJi);
        if (!(card.Maybe + (int)kit).ToRandom())
            return;
        EntityMananger.Instance.CreateEffect("effect_lei", b.Node.Position, LightningSeconds);
        BuffManager.DoBuffAddLightning(b, share * hurtK, card.NumberColor());
    }

    private void BuffFly(WeaponEnum weapon, Entity b)
    {
        var kit = BuffToWeaponRandom(weapon, WeaponEnum.PaoPaoQiang, KitBuffEnum.PaoPao_Fly);
        // Without a held card, the kit's bonus does nothing, since Rolled returns null before any
        // roll.
        if (Rolled(weapon, BuffType.PAOPAO_FLY, kit) is { } card)
            BuffManager.DoBuffFly(b, Seconds(card), (int)card.Num, card.NumberColor());
    }

    /// <summary>The victim explodes.</summary>
    private void SniperGunBoom(WeaponEnum weapon, Entity a, Entity b, int hurtK)
    {
        // Runs for a victim of any type, not just robots, as OnEntityDeath checks only that the
        // attacker is a crate. The blast is centred on the victim but credited to the attacker,
        // with its damage cut down to a whole number.
        var kit = BuffToWeaponRandom(weapon, WeaponEnum.SniperGun, KitBuffEnum.JiQiang_Boom)
            + BuffToWeaponRandom(weapon, WeaponEnum.PaoPaoQiang, KitBuffEnum.PaopPao_Boom);
        if (Rolled(weapon, BuffType.DeathBoom, kit) is { } card)
            Boom.SetOff(null, b.Node.Position, a, (int)(card.Num * hurtK), card.NumberColor());
    }
}
