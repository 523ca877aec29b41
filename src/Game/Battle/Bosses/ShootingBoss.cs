namespace CrateConvoy.Game.Battle.Bosses;

/// <summary>A boss whose skill is fired from a muzzle.</summary>
public abstract class ShootingBoss : AIBigBoss
{
    public Node BulletNode = null!;

    /// <summary>The multiple of its attack that a shot deals.</summary>
    public float Power = 2;

    protected Vector3 AimAt(Node target) => (target.Position - BulletNode.Position).Unit();

    protected T? Fire<T>(string bullet) where T : BaseBullet =>
        EntityMananger.Instance.CreatePrefabToLevelEffect<T>(Bullet.GetPath(bullet), BulletNode.Position);

    /// <summary>A beam at the foot of the stack, whether or not the lowest crate still stands.</summary>
    protected IEnumerator<Wait> Beam(string name, float windUp)
    {
        yield return Wait.Seconds(windUp);
        if (AllEntity is not [var lowest, ..] || Fire<LongBullet>(name) is not { } beam)
            yield break;
        beam.Init(AimAt(lowest.GetTransform), this, Power, HurtColor.Red);
        beam.InitLong(this, Power);
    }
}

/// <summary>The scorpion.</summary>
public sealed class AIBigBoss2 : ShootingBoss
{
    public AIBigBoss2() => Power = 5;

    protected override IEnumerator<Wait> Skill() => Beam("BigBoss_2", 0.5f);
}

/// <summary>The rhino, which fires a salvo of rockets at the lowest thing standing.</summary>
public sealed class AIBigBoss3 : ShootingBoss
{
    private const int Rockets = 4;

    protected override IEnumerator<Wait> Skill()
    {
        yield return Wait.Seconds(1.2f);
        if (GetDownEntity is not { } target)
            yield break;

        var direction = AimAt(target.Node);
        for (var fired = 0; fired < Rockets && Fire<Bullet>("BigBoss_3") is { } rocket; fired++)
        {
            rocket.Init(direction, this, Power, HurtColor.Red);
            TopBullet.SetEuler(rocket.Node, direction, mirror: true);
            yield return Wait.Seconds(0.25f);
        }
    }
}

/// <summary>The saucer.</summary>
public sealed class AIBigBoss4 : ShootingBoss
{
    protected override IEnumerator<Wait> Skill() => Beam("BigBoss_4", 0.6f);
}

/// <summary>The dragon.</summary>
public sealed class AIBigBoss5 : ShootingBoss
{
    protected override IEnumerator<Wait> Skill() => Beam("BigBoss_5", 0.6f);
}
