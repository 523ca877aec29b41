namespace CrateConvoy.Game.Weapons.Bullets;

/// <summary>A shot that leaves a burning patch where it lands.</summary>
public sealed class FloorBullet : BaseBullet
{
    [Names(ContentKind.Template, WeaponFolder.BoomPattern)] public string ToBoomName = "";

    /// <summary>No patch is lit while this many burn already.</summary>
    public int MaxNumber = 1;

    public override void Init(Vector3 direct, Entity entity, float power, HurtColor hurtColor)
    {
        base.Init(direct, entity, power, hurtColor);
        SetEuler(Node, direct, mirror: false);
    }

    protected override void CheckOutScreen() { }

    protected override void OnToHurtAIPlayer(Entity player) { }

    protected override void OnColliderRePrefab() =>
        EntityMananger.Instance.CreatePrefabToLevelEffect<BaseLongBoom>(BaseLongBoom.GetPath(ToBoomName), Node.Position)
            ?.Init(ToEntity, (int)Damage, MaxNumber, ToHurtColor);
}
