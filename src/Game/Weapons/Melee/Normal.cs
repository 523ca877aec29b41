namespace CrateConvoy.Game.Weapons.Melee;

/// <summary>The enemies' plain weapon, which hits the nearest target.</summary>
public sealed class Normal : BaseWeapon
{
    protected override Entity? GetEnemyToWeapon() => ToCollider.GetEnemyMin();

    protected override void AttackSingle(Entity target)
    {
        base.AttackSingle(target);
        HurtMananger.Instance.HurtAtoB(ToEntity, target, 1, HurtColor.White);
    }
}
