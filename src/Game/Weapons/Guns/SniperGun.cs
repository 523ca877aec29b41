/*
 * Fires plain rounds under a heat limit and switches to explosive ones for its skill. Skill turns
 * the barrel to the near end of the road, then fires while it swings slowly to the far end. It
 * swaps BulletType and BulletName for those volleys, and LoadPlainRounds undoes the swap from the
 * name stored in OnCreated. ToPowering keeps ordinary attacks from changing the animation and the
 * muzzle effect meanwhile.
 */
namespace CrateConvoy.Game.Weapons.Guns;

/// <summary>The machine gun. It overheats, and its skill sweeps the road with explosive rounds.</summary>
public sealed class SniperGun : Gun
{
    private const float WindUpShare = 0.14f;
    private const float WindUpTurnRate = 10;
    private const float SweepTurnRate = 1.8f;

    private static readonly Vector3 SweepStart = new(2, 0, 0);
    private static readonly Vector3 SweepEnd = new(7.5f, 1, 0);

    [Names(ContentKind.Template, WeaponFolder.BulletPattern)] public string SkillBulletName = "";

    /// <summary>Volleys of the skill.</summary>
    public int SkillNumber = 6;

    public float SkillTimerDistance = 0.2f;

    [Names(ContentKind.Sound)] public string AudioSniperAttack = "";
    [Names(ContentKind.Sound)] public string AudioSniperSkill = "";

    /// <summary>Shown while the gun fires.</summary>
    public Node AttackEffect = null!;

    private string ToBulletName = "";

    public override WeaponEnum ToWeaponEnum => WeaponEnum.SniperGun;

    protected override bool EnableEnergy => true;

    public override void Init(Entity owner)
    {
        base.Init(owner);
        LoadPlainRounds();
        FsmManager.PlayAnimAdd(ToAnim, "idle", loop: true);
        AttackEffect.IsActive = false;
        PushData();
    }

    /// <summary>
    /// A larger kit value gives a smaller factor: 0 gives 1, and 0.25 gives 1 / 1.25 = 0.8. It is
    /// set afresh, so repeated calls do not add up.
    /// </summary>
    public override void PushData() => ToUsePower = 1 / (1 + KitBuffMananger.GetBuffValue(KitBuffEnum.JiQiang_Time, true).Value);

    public override void UseSkill() => StartSkill(Skill());

    protected override void OnCreated()
    {
        base.OnCreated();
        ToBulletName = BulletName;
    }

    protected override void OnBuffRefresh()
    {
        base.OnBuffRefresh();
        // Set, not added to, so a refresh does not stack: a card value of 2 gives 3.
        BHCount = 1 + (int)CardValue(BuffType.FIXED_SNIPER_BULLET);
    }

    protected override void PlayAttackAnim()
    {
        base.PlayAttackAnim();
        if (ToPowering)
            return;
        if (ToAllowAttack)
        {
            PlayIfFree("attack");
            PlaySound(AudioSniperAttack);
        }

        // Also turns the effect off when an attack comes while ToAllowAttack is false.
        AttackEffect.IsActive = ToAllowAttack;
    }

    protected override void NotAttack()
    {
        base.NotAttack();
        if (ToPowering || ToAllowAttack)
            return;
        PlayIfFree("idle", loop: true);
        AttackEffect.IsActive = false;
    }

    protected override void BulletCompleted(BaseBullet bullet)
    {
        // Plain rounds advance the count too, though only explosive ones take their power from it.
        SetBulletNumber++;
        if (bullet is BoomBullet)
            bullet.SetPower(SkillPower * Falloff(SetBulletNumber));
    }

    private void LoadPlainRounds() => (BulletType, BulletName) = (BaseGunBulletEnum.Bullet, ToBulletName);

    private IEnumerator<Wait> Skill()
    {
        PlaySound(AudioSniperSkill);
        Play("skill_wait", loop: true);
        (ToInputDirect, ToRotationSpeed) = (true, WindUpTurnRate);
        AimFromConvoy(SweepStart);
        // The product is worked out before the ??, so a missing rig gives a wait of 0, and a clip
        // of 2 s gives 0.28 s.
        yield return Wait.Seconds(WindUpShare * ToAnim?.LengthOf("skill_wait") ?? 0);

        // The far end becomes the target at once; the low turn rate set next is what makes the
        // barrel sweep.
        AimFromConvoy(SweepEnd);
        (ToRotationSpeed, ToPowering, AutoAttack) = (SweepTurnRate, true, false);
        (BulletType, BulletName) = (BaseGunBulletEnum.Boom_Bullet, SkillBulletName);
        AttackEffect.IsActive = true;
        for (var volley = 0; volley < SkillNumber; volley++)
        {
            CreateBullet();
            // Follows the last volley as well, so with the values here the plain rounds return 6 *
            // 0.2 = 1.2 s after the first.
            yield return Wait.Seconds(SkillTimerDistance);
        }

        LoadPlainRounds();
        (ToPowering, AutoAttack) = (false, true);
        ReleaseAim();
        PlayIfFree("idle", loop: true);
    }
}
