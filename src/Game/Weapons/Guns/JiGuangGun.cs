namespace CrateConvoy.Game.Weapons.Guns;

/// <summary>The laser. Its beam holds on to one target whatever the heat; its skill sweeps a wide beam along the road.</summary>
public sealed class JiGuangGun : BaseGun
{
    private const float WindUpSeconds = 0.2f;
    private const float WindDownSeconds = 0.5f;
    private const float WindUpTurnRate = 8;
    private const float InstantTurnRate = 1000;

    /// <summary>The area that the skill hurts.</summary>
    public TeamDelegateTrriger ToChildTrriger = null!;

    /// <summary>The glow at the muzzle while a beam is out.</summary>
    public Node ToFrieEffect = null!;

    public Node ToSkillFrieEffect = null!;

    /// <summary>The flare where the skill's beam meets the road.</summary>
    public Node ToFloorEffect = null!;

    /// <summary>Seconds of the sweep.</summary>
    public float SkillTime = 1.6f;

    /// <summary>Seconds between the sweep's ticks.</summary>
    public float SkillAtDistance = 0.2f;

    /// <summary>The skill's beam: centred, and one unit long.</summary>
    public Node ToSkill = null!;

    /// <summary>The floor-fire card acts on one attack in this many.</summary>
    public int MaxBulletBoom = 5;

    [Names(ContentKind.Template, WeaponFolder.BulletPattern)] public string BoomBulletName = "";
    [Names(ContentKind.Sound)] public string SkillAudio = "";

    /// <summary>Where the sweep starts and ends, from the convoy.</summary>
    public Vector3 SkillInitPos = new(2, 0.1f, 0);

    public Vector3 SkillEndPos = new(12, 0.1f, 0);

    /// <summary>Its y is the thickness of the skill's beam.</summary>
    public Vector2 TempScale = new(0, 1);

    private readonly Action _onBeamEnded;
    private Routine? ToCoroutineB;
    private float _attack;
    private float _skillTime;
    private SpriteView _sweepLook = null!;
    private float ProgressK;
    private bool SkillRunProgress;

    public JiGuangGun() => _onBeamEnded = OnBeamEnded;

    public override WeaponEnum ToWeaponEnum => WeaponEnum.JiGuang;

    /// <summary>The share by which the kit shortens the interval.</summary>
    public float AtSpeed { get; private set; }

    /// <summary>The chain card.</summary>
    private BuffGameData? A { get; set; }

    /// <summary>The fuse-ball card.</summary>
    private BuffGameData? B { get; set; }

    /// <summary>The floor-fire card.</summary>
    private BuffGameData? C { get; set; }

    public override void Init(Entity owner)
    {
        base.Init(owner);
        ShowSweep(false);
        PutAwaySweep();
        (ToFrieEffect.IsActive, ToBulletBoom) = (false, 1);
        Play("idle", loop: true);
        InitBuff();
    }

    public void InitBuff()
    {
        AtSpeed = KitPercent(KitBuffEnum.JiGuang_ATSpeed) / 100;
        SetAtSpeed(_attack - _attack * AtSpeed);
        SkillTime = _skillTime * (1 + KitPercent(KitBuffEnum.JiGuang_SKTime) / 100);
    }

    public override void PushData() => InitBuff();

    public override void UseSkill()
    {
        StartSkill(Sweep());
        ToCoroutineB?.Stop();
        ToCoroutineB = Run(Scorch());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (_attack, _skillTime, _sweepLook) = (AttackSpeed, SkillTime, ToSkill.Get<SpriteView>());
    }

    protected override void OnBuffRefresh()
    {
        base.OnBuffRefresh();
        (A, B, C) = (Card(BuffType.JIGUANG_SK1), Card(BuffType.JIGUANG_SK2), Card(BuffType.JIGUANG_SK3));
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (ToPowering)
            UpdatePosition();
    }

    protected override void PlayAttackAnim()
    {
        base.PlayAttackAnim();
        if (!ToPowering)
            Play("attack_into");
    }

    protected override void NotAttack()
    {
        base.NotAttack();
        if (!ToPowering)
            PlayIfFree("idle");
    }

    protected override void AttackSingle(Entity target)
    {
        if (ToPowering)
            return;
        base.AttackSingle(target);
        ToFrieEffect.IsActive = true;
        if (GetBullet(completed: null) is JiGuangBullet beam)
        {
            beam.SetCompletedAction(_onBeamEnded);
            beam.InitEnemy(BulletName, ToEntity, target, GetPosition, findEntity: A?.Maybe ?? 0, fuseBullet: B is not null);
            beam.InitHurt(frist: true, A?.Num ?? 0, B?.Num ?? 0, A.NumberColor(), B.NumberColor());
        }

        CountFloorFire(C, MaxBulletBoom, BoomBulletName);
    }

    private void OnBeamEnded()
    {
        if (!ToPowering)
            ToFrieEffect.IsActive = false;
    }

    private void UpdatePosition()
    {
        if (Convoy is not { } convoy)
            return;
        if (SkillRunProgress)
            ProgressK += Clock.Delta / SkillTime;
        var (muzzle, spot) = (GetPosition.Position, convoy.Node.Position + Maths.Lerp(SkillInitPos, SkillEndPos, ProgressK));
        ToLookTarget = (spot - muzzle).Unit();
        (ToSkill.Position, ToSkill.Angle) = ((muzzle + spot) / 2, ToLookTarget.XY().Angle());
        ToSkill.LocalScale = TempScale with { X = Vector3.Distance(muzzle, spot) };
        ToFloorEffect.Position = spot;
    }

    /// <summary>Shows or hides the beam and its flares. The area that it hurts is another matter.</summary>
    private void ShowSweep(bool isShown) =>
        _sweepLook.IsEnabled = ToSkillFrieEffect.IsActive = ToFloorEffect.IsActive = isShown;

    private void PutAwaySweep()
    {
        // A hidden trigger would not see enemies leave, so it forgets them all.
        ToSkill.IsActive = false;
        ToChildTrriger.Init(ToEntity);
    }

    private IEnumerator<Wait> Sweep()
    {
        (ToPowering, ToInputDirect, ToRotationSpeed) = (true, true, WindUpTurnRate);
        (SkillRunProgress, ProgressK) = (false, 0);
        Play("skill_into");
        PlaySound(SkillAudio);
        yield return Wait.Seconds(WindUpSeconds);

        ToSkill.IsActive = true;
        ShowSweep(true);
        Play("skill_wait", loop: true);
        (SkillRunProgress, ToRotationSpeed) = (true, InstantTurnRate);
        yield return Wait.Seconds(SkillTime);

        // The beam is put away, but its ticks land until the wind-down ends.
        Play("skill_out");
        ShowSweep(false);
        yield return Wait.Seconds(WindDownSeconds);

        PutAwaySweep();
        (ToPowering, ToFrieEffect.IsActive) = (false, false);
        ReleaseAim();
    }

    private IEnumerator<Wait> Scorch()
    {
        while (ToPowering)
        {
            ToChildTrriger.HurtToAllEnemy(SkillPower);
            yield return Wait.Seconds(SkillAtDistance);
        }
    }
}
