/*
 * Creates a blast prefab at a position and starts its timer through Init, so damage follows after
 * the delay; without a prefab nothing happens.
 */
namespace CrateConvoy.Game.Weapons.Explosions;

/// <summary>The everyday explosion of rockets, missiles and cards.</summary>
public sealed class Boom : BaseBoom
{
    public static new string GetPath(string? name = null) => WeaponFolder.Booms.PathOf(name, "BulletBoom");

    public static void SetOff(string? name, Vector3 position, Entity owner, float hurt, HurtColor color = HurtColor.White) =>
        EntityMananger.Instance.CreatePrefabToLevelEffect<Boom>(GetPath(name), position)?.Init(owner, hurt, color);
}
