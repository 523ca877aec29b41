namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>A missile that flies at where its target was at the launch, and explodes for a fixed damage.</summary>
public sealed class DaoDan : BaseBullet
{
    /// <summary>Carries the collider and the picture.</summary>
    public Node ToBullet = null!;

    /// <summary>Where it starts, from its owner.</summary>
    public Vector3 InitPosition = new(8.5f, 11, 0);

    [Names(ContentKind.Template, WeaponFolder.BoomPattern)] public string BulletBoom = "";

    private float ToHurt = 1;
    private Vector3 ToDirect;

    protected override Node Tip => ToBullet;

    public void Init(Entity entity, Entity? target, float hurt)
    {
        if (target is not { Node.IsActiveInScene: true })
        {
            Recall();
            return;
        }

        Init(entity, 1);
        ToHurt = hurt;
        Node.Position = entity.Node.Position + InitPosition;
        ToDirect = (target.Node.Position - Node.Position).Unit();
        Node.LocalAngle = ToDirect.XY().Angle();
    }

    protected override void MoveUpdate() => Fly(Direct + ToDirect);

    protected override void CheckOutScreen() { }

    protected override void OnToHurtAIPlayer(Entity player) { }

    protected override void OnColliderRePrefab() => Boom.SetOff(BulletBoom, ToBullet.Position, ToEntity, ToHurt);
}
