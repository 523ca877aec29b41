namespace CrateConvoy.Game.Weapons.Guns;

/// <summary>Fires volleys of projectiles: a spread that fans out in flight, or a row side by side.</summary>
public class Gun : BaseGun
{
    private const float ShellSeconds = 0.3f;

    /// <summary>How far a spread bullet may bend in x and y.</summary>
    public float RadioDistance = 0.1f;

    /// <summary>The bend across the lanes is this many times smaller.</summary>
    public float RadioZ = 2;

    /// <summary>Bullets of a spread; below 2 the gun fires a row instead.</summary>
    public int BulletNumber = 6;

    /// <summary>Seconds of flight before the bend.</summary>
    public float RadioTime = 0.2f;

    /// <summary>Throws out casings on every <see cref="GunShellRate"/>th volley.</summary>
    public bool GunShell;

    public int GunShellRate = 3;

    /// <summary>Volleys that follow the first.</summary>
    public int ContinueBulletNumber;

    /// <summary>Seconds between volleys.</summary>
    public float ContinueBulletDistance = 0.2f;

    /// <summary>Bullets of a row.</summary>
    public int BHCount = 1;

    public float BHDistance = 0.2f;

    private readonly Action<BaseBullet> _initBullet;
    private readonly Action<BaseBullet> _initHorizontalBullet;
    private int GunShellNumber;
    private Vector3 TempDirect;

    public Gun() => (_initBullet, _initHorizontalBullet) = (InitBullet, InitHorizontalBullet);

    /// <summary>Attacks fire volleys; a skill may take that over.</summary>
    public bool AutoAttack { get; protected set; } = true;

    protected override bool EnableEnergy => false;

    /// <summary>How many projectiles of the current volley a gun has counted.</summary>
    protected int SetBulletNumber { get; set; }

    public override void Init(Entity owner)
    {
        base.Init(owner);
        AutoAttack = true;
    }

    public void FireAttack() => CreateBullet();

    protected override void AttackSingle(Entity target)
    {
        base.AttackSingle(target);
        if (ToAllowAttack && AutoAttack)
            AttackSuccess();
    }

    protected virtual void AttackSuccess()
    {
        CreateBullet();
        if (ContinueBulletNumber > 0)
            Run(ManyCreateBullet());
    }

    /// <summary>A volley begins.</summary>
    protected virtual void InitCreateBullet() => SetBulletNumber = 0;

    /// <summary>Fires one volley.</summary>
    protected void CreateBullet()
    {
        InitCreateBullet();
        if (BulletNumber >= 2)
            FireSpread();
        else
            FireRow();

        if (GunShell && GunShellNumber++ % GunShellRate == 0)
            EntityMananger.Instance.CreateEffect("effect_danke", GetEuler.Position, ShellSeconds);
    }

    private void FireSpread()
    {
        for (var i = 0; i < BulletNumber; i++)
            GetBullet(_initBullet);
    }

    private void FireRow()
    {
        for (var i = 0; i < BHCount; i++)
        {
            if (GetBullet(_initHorizontalBullet, (i - (BHCount - 1) / 2f) * BHDistance) is null)
                Log.Info("子弹为空");
        }
    }

    private IEnumerator<Wait> ManyCreateBullet()
    {
        for (var volley = 0; volley < ContinueBulletNumber; volley++)
        {
            yield return Wait.Seconds(ContinueBulletDistance);
            CreateBullet();
        }
    }

    private void InitBullet(BaseBullet bullet)
    {
        TempDirect = new(Scatter(RadioDistance), Scatter(RadioDistance), Scatter(RadioDistance / RadioZ));
        InitHorizontalBullet(bullet);

        static float Scatter(float reach) => Rng.Range(-reach, reach);
    }

    /// <summary>A row keeps the bend of the last spread, which is none on a gun that only fires rows.</summary>
    private void InitHorizontalBullet(BaseBullet bullet)
    {
        bullet.Init(ToCurrentLookTarget.Unit(), ToEntity, 1, HurtColor.White);
        bullet.SetOffect(TempDirect, RadioTime);
    }
}
