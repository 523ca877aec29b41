namespace CrateConvoy.Game.Battle.Combat;

/// <summary>One entity hits another: the damage, the gold that it knocks loose, and what a kill sets off.</summary>
public sealed partial class HurtMananger : SingleInstance<HurtMananger>
{
    private const int DamagePerGold = 100;
    private const int BossGoldFactor = 4;

    // The hit being dealt, kept here so that its death callback needs no closure.
    private readonly Action _onKill;
    private (Entity Attacker, Entity Target, int Attack) _hit;

    public HurtMananger() => _onKill = () => OnEntityDeath(_hit.Attacker, _hit.Target, _hit.Attack);

    /// <summary>A hit with <paramref name="k"/> times the attack. Its effects land before its own damage.</summary>
    public void HurtAtoB(Entity a, Entity b, float k = 1, HurtColor hurtColor = HurtColor.White)
    {
        var attack = GetHurtToEntity(a);
        if (attack == 0)
            DLog.PrintFrame($"{a.Node.Name}攻击力为0");

        var dps = GetKeepHurt(b, (int)(attack * k));
        if (dps <= 0)
        {
            Log.Info("伤害格挡或减免消失");
            return;
        }

        try
        {
            PlayBuff(a, b, attack);
        }
        catch (Exception failure)
        {
            Log.Error($"此次BUFF执行失败 {failure}");
        }

        _hit = (a, b, attack);
        b.Nature.HPChange(-dps, _onKill, hurtColor);
        GameOverPanelManager.Instance.AddDPS(a, dps);
    }

    public int GetHurtToEntity(Entity a) => a.Nature.GetAttack();

    /// <summary>What is left of a hit once the hero's kit has taken its points off.</summary>
    public int GetKeepHurt(Entity b, int hurtK) =>
        b is SelfHeroCar
            ? Math.Max(0, hurtK - (int)KitBuffMananger.GetBuffValue(KitBuffEnum.Hero_Hurt_Keep, false).Value)
            : hurtK;

    /// <summary>A crate's cards act on robots; buildings and bosses drop gold.</summary>
    public void PlayBuff(Entity a, Entity b, int hurtK)
    {
        if (b.Nature.IsDealth)
            return;

        if (b is AIPlayer && a is SelfBox { ToBoxData.WeaponType: var weapon })
        {
            PlayCards(weapon, a, b, hurtK);
        }
        else if (b.EntityType is EntityType.Build or EntityType.BigBoss)
        {
            var gold = Math.Max(1, (hurtK > b.Nature.toHp ? hurtK - b.Nature.toHp : hurtK) / DamagePerGold);
            var factor = b.EntityType == EntityType.BigBoss ? BossGoldFactor : 1;
            BattingPanelManager.Instance.AddGameGold(b.GetTransform.Position, gold * factor, 0);
        }
    }

    public void OnEntityDeath(Entity a, Entity b, int hurtK)
    {
        if (a is SelfBox { ToBoxData.WeaponType: var weapon })
            SniperGunBoom(weapon, a, b, hurtK);
        AddEngrgy();
    }

    /// <summary>The percent that the kit adds to a chance, if the weapon is the one that it is meant for.</summary>
    public float BuffToWeaponRandom(WeaponEnum current, WeaponEnum type, KitBuffEnum kit) =>
        current == type ? Math.Max(0, (int)(KitBuffMananger.GetBuffValue(kit, false).Value * 100)) : 0;

    /// <summary>Rolls the kit's percent alone.</summary>
    public void BuffToWeapon(Entity b, WeaponEnum current, WeaponEnum type, KitBuffEnum kit, Action<Entity, float> completed)
    {
        if ((int)BuffToWeaponRandom(current, type, kit) is > 0 and var percent && percent.ToRandom())
            completed(b, KitBuffMananger.GetBuffValue(kit, false).Value);
    }

    private static void AddEngrgy()
    {
        if (SelfHeroCar.AddMabeEngrgy.ToRandom())
            BattingPanelManager.Instance.UseEnergy(-SelfHeroCar.AddEngrgy, null);
    }
}
