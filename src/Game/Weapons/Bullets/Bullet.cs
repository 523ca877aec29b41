/*
 * Tilts the shot along its direction at launch and leaves flight, damage and lifetime to its base
 * classes. BoomEffect is played only after an impact, not when the shot expires.
 */
namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>The plain shot.</summary>
public class Bullet : BaseBullet
{
    [Names(ContentKind.Template, WeaponFolder.EffectPattern)] public string BoomEffect = "";

    public static new string GetPath(string? name) => WeaponFolder.Bullets.PathOf(name, "Bullet");

    public override void Init(Vector3 direct, Entity entity, float power, HurtColor hurtColor)
    {
        base.Init(direct, entity, power, hurtColor);
        // Unmirrored, a level shot to the left gets an angle of 0, the same as one to the right.
        SetEuler(Node, direct, mirror: false);
    }

    /// <summary>Reads where the hero is and goes no further: no shot asks it yet.</summary>
    public void IsHeroNear(Vector3 posAI)
    {
        if (LevelRoot.Current?.Convoy?.TempSelfHeroCar is { } hero && hero.Exists())
            _ = hero.Node.Position;
    }

    protected override void OnColliderRePrefab()
    {
        if (BoomEffect != "")
            EntityMananger.Instance.CreateEffect(BoomEffect, Node.Position, 1);
    }
}
