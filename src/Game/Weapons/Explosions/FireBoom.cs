namespace CrateConvoy.Game.Weapons.Explosions;

/// <summary>The hero's fire bomb: thrown ahead of the convoy, it goes off when its fuse runs out.</summary>
public sealed class FireBoom : BaseBoom
{
    private const float ThrowBoost = 1.5f;

    [Names(ContentKind.Template, WeaponFolder.EffectPattern)] public string BoomEffectName = "effect_shoulei_baozha";
    [Names(ContentKind.Sound)] public string AudioStart = "";
    [Names(ContentKind.Sound)] public string AudioTerrain = "";
    [Names(ContentKind.Sound)] public string AudioBoom = "";

    public float AudioSize = 1;
    public float Power = 8;
    public Vector2 BoomDirect = new(0.36f, 0.64f);
    public Body ToRigidbody = null!;

    /// <summary>Its damage numbers are always white.</summary>
    public override void Init(Entity entity, float hurt, HurtColor color)
    {
        base.Init(entity, hurt, HurtColor.White);
        AddForce();
        PlaySound(AudioStart, AudioSize);
        ToChildTrriger.ToAllTrriger = OnTouch;
    }

    /// <summary>Throws harder while the convoy drives, so that the bomb still lands ahead of it.</summary>
    public void AddForce()
    {
        var convoySpeed = Math.Abs(ToEntity.Node.FindAbove<SelfCollent>()?.ToRigibody.Velocity.X ?? 0);
        ToRigidbody.AddImpulse((BoomDirect * (convoySpeed + Power * ThrowBoost)).WithZ());
    }

    protected override void BoomHurt()
    {
        base.BoomHurt();
        PlaySound(AudioBoom, AudioSize);
        EntityMananger.Instance.CreateEffect(BoomEffectName, Node.Position, 1);
        AudioManager.Instance.SetVibrate();
    }

    private void OnTouch(Entity entity)
    {
        if (entity.Node.Name == "Terrain")
            PlaySound(AudioTerrain, AudioSize);
    }
}
