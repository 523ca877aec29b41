/*
 * Carries an explosion to the point of impact and deals nothing by touch. Impact ends the flight
 * and then calls OnColliderRePrefab, which sets off the blast and, if SetSkill asked for it,
 * throws the grenades. A shot that times out or strays too far goes through Recall instead and
 * ends without either.
 */
namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>A shot that hurts only by its explosion, and may split into two grenades.</summary>
public sealed class BoomBullet : BaseBullet
{
    private const float FragmentSpeed = 15;

    private static readonly Vector2[] FragmentThrows = [new(-0.3f, 0.7f), new(0.3f, 0.7f)];

    [Names(ContentKind.Template, WeaponFolder.BoomPattern)] public string DivisionName = "";
    [Names(ContentKind.Template, WeaponFolder.BoomPattern)] public string BulletBoom = "";

    public bool Division { get; private set; }

    public int DivHurt { get; private set; }

    public HurtColor DivHurtColor { get; private set; }

    public static new string GetPath(string? name) => WeaponFolder.Bullets.PathOf(name, "BoomBullet");

    public override void Init(Vector3 direct, Entity entity, float power, HurtColor hurtColor)
    {
        base.Init(direct, entity, power, hurtColor);
        SetEuler(Node, direct, mirror: false);
        // The object is pooled, so a split left on from its last flight would carry over to this
        // one.
        Division = false;
    }

    /// <summary>Must follow <see cref="Init"/>, which turns the split off.</summary>
    public void SetSkill(bool div, int hurt, HurtColor color) => (Division, DivHurt, DivHurtColor) = (div, hurt, color);

    protected override void OnToHurtAIPlayer(Entity player) { }

    protected override void OnColliderRePrefab()
    {
        // Damage is worked out here from the owner's attack at impact, and the cast drops the
        // fraction: 12.9 becomes 12.
        Boom.SetOff(BulletBoom, Node.Position, ToEntity, (int)Damage);
        if (!Division)
            return;

        var path = DirectBoom.GetPath(DivisionName);
        foreach (var direction in FragmentThrows)
        {
            // Creation may yield null, and then only this grenade is skipped.
            var fragment = EntityMananger.Instance.CreatePrefabToLevelEffect<DirectBoom>(path, Node.Position + Vector3.UnitY);
            fragment?.Init(ToEntity, DivHurt, DivHurtColor);
            fragment?.SetBoom(direction, FragmentSpeed);
        }
    }
}
