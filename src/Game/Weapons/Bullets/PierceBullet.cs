/*
 * Plays a looped animation from each launch, if a rig is present, and otherwise flies and hits as
 * its base classes do.
 */
namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>The chainsaw's thrown blade.</summary>
public sealed class PierceBullet : StagedBullet
{
    public static new string GetPath(string? name) => WeaponFolder.Bullets.PathOf(name, "ChainsawBullet");

    public override void Init(Vector3 direct, Entity entity, float power, HurtColor hurtColor)
    {
        base.Init(direct, entity, power, hurtColor);
        ToAnim?.Play("skill_zidan", loop: true);
    }
}
