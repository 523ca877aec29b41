/*
 * Carries its damage from the throw to the ground without any timer. Init only arms it; SetBoom or
 * AddForce must follow to set it moving. A bump then leads through OnTerrain to the blast and back
 * to the pool.
 */
namespace CrateConvoy.Game.Weapons.Explosions;

/// <summary>A thrown grenade, which explodes when it touches the ground.</summary>
public sealed class DirectBoom : Explosion
{
    [Names(ContentKind.Template, WeaponFolder.EffectPattern)] public string BoomEffectName = "effect_shoulei_baozha";
    [Names(ContentKind.Sound)] public string AudioStart = "";
    [Names(ContentKind.Sound)] public string AudioTerrain = "";
    [Names(ContentKind.Sound)] public string AudioBoom = "";

    public float AudioSize = 1;

    /// <summary>The speed of the throw.</summary>
    public float Power = 8;

    public Vector2 BoomDirect = new(0.36f, 0.64f);
    public Body ToRigidbody = null!;

    public void Init(Entity entity, float hurt, HurtColor hurtColor) => Arm(entity, hurt, hurtColor);

    public void SetBoom(Vector2 direct, float power)
    {
        (BoomDirect, Power) = (direct, power);
        AddForce();
    }

    public void AddForce()
    {
        // Replaces the current velocity instead of adding to it; the defaults give (0.36, 0.64) *
        // 8 = (2.88, 5.12).
        ToRigidbody.Velocity = (BoomDirect * Power).WithZ();
        PlaySound(AudioStart, AudioSize);
    }

    protected override void OnBumped(Collider other)
    {
        if (other.Node.Find<Entity>() is { } entity)
            OnTerrain(entity);
    }

    protected override void BoomHurt()
    {
        base.BoomHurt();
        PlaySound(AudioBoom, AudioSize);
        EntityMananger.Instance.CreateEffect(BoomEffectName, Node.Position, 1);
    }

    private void OnTerrain(Entity entity)
    {
        // Bumping into another entity changes nothing, and the grenade stays armed.
        if (entity.Node.Name != "Terrain")
            return;
        PlaySound(AudioTerrain, AudioSize);
        // The blast comes before Despawn because it still needs the node's position and trigger.
        BoomHurt();
        Despawn();
    }
}
