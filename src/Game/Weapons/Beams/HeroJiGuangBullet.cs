namespace CrateConvoy.Game.Weapons.Beams;

/// <summary>The hero's laser: it charges, then grows along the gun's aim as far as the ground.</summary>
public sealed class HeroJiGuangBullet : LaserBeam
{
    private const float FullLength = 15;

    /// <summary>Seconds of charging.</summary>
    public float PowerDealty = 0.5f;

    /// <summary>Growth in units a second.</summary>
    public float AddSpeed = 50;

    /// <summary>The glow at the muzzle.</summary>
    public Node ToPower = null!;

    private BaseGun ToGun = null!;
    private bool IsLength;
    private float AddLength;

    public void InitEnemy(Entity a, BaseGun gun, Node transA)
    {
        (ToGun, IsLength, AddLength) = (gun, false, 0);
        Ignite(a, transA);
        (ToPower.IsActive, ToBulletCollider.IsActive) = (true, false);
        CheckActive();
        Run(Charge());
    }

    protected override void CheckActive()
    {
        if (IsLength)
            AddLength = Math.Min(AddLength + Clock.Delta * AddSpeed, FullLength);

        var (start, aim) = (ToA.Position.XY(), ToGun.ToLookTarget.XY());
        Stretch(start.WithZ(), (start + aim * BeamReach.AboveGround(start, aim, AddLength)).WithZ());
        (ToPower.Position, ToPower.Angle) = (start.WithZ(), aim.Angle());
    }

    private IEnumerator<Wait> Charge()
    {
        yield return Wait.Seconds(PowerDealty);
        (IsLength, ToBulletCollider.IsActive) = (true, true);
    }
}
