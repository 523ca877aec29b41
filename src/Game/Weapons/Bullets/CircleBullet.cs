namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>A boomerang: out for half of its life, then back to its owner.</summary>
public sealed class CircleBullet : BaseBullet
{
    private float HalfMove;
    private float MoveTimer;

    public override void Init(Vector3 direct, Entity entity, float power, HurtColor hurtColor)
    {
        base.Init(direct, entity, power, hurtColor);
        (HalfMove, MoveTimer) = (ToDestroy / 2, 0);
    }

    protected override void MoveUpdate()
    {
        MoveTimer += Clock.Delta;
        Fly(MoveTimer < HalfMove ? Direct : (ToEntity.GetTransform.Position - Node.Position).Unit());
    }

    protected override void CheckOutScreen() { }
}
