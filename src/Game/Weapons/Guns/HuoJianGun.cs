/*
 * Runs a rocket gun whose ordinary attacks and timed salvo shut each other out through ToSkill.
 * OnCreated stores the template's interval and volley count, and later kit and card changes are
 * worked out from those stored values. UseSkill hands the Skill routine to StartSkill, and while
 * ToSkill is set AttackSingle does nothing. BulletCompleted gives a rocket its split damage when
 * the split card's roll succeeds.
 */
namespace CrateConvoy.Game.Weapons.Guns;

/// <summary>The rocket launcher. Its skill lobs a salvo of missiles over the road ahead.</summary>
public sealed class HuoJianGun : Gun
{
    private const float WindDownSeconds = 0.25f;

    /// <summary>Missiles of the skill.</summary>
    public int SkillNumber = 5;

    /// <summary>Seconds between them.</summary>
    public float SkillDistance = 0.2f;

    [Names(ContentKind.Template, WeaponFolder.BulletPattern)] public string DaoDanBullet = "";

    /// <summary>The floor-fire card acts on one attack in this many.</summary>
    public int MaxBulletBoom = 5;

    [Names(ContentKind.Template, WeaponFolder.BulletPattern)] public string BoomBulletName = "";

    /// <summary>Where the skill aims, from the convoy.</summary>
    public Vector3 SkillLookVector = new(6, 8, 0);

    public float SkillDealty = 0.35f;

    [Names(ContentKind.Sound)] public string AttackAudio = "";
    [Names(ContentKind.Sound)] public string SkillAudio = "";

    private float _attack;
    private int _bulletConNumber;

    public override WeaponEnum ToWeaponEnum => WeaponEnum.HuoJian;

    /// <summary>The skill is running, and attacks are skipped.</summary>
    public bool ToSkill { get; private set; }

    /// <summary>The split card.</summary>
    private BuffGameData? A { get; set; }

    /// <summary>The extra-volley card.</summary>
    private BuffGameData? B { get; set; }

    /// <summary>The floor-fire card.</summary>
    private BuffGameData? C { get; set; }

    public override void Init(Entity owner)
    {
        base.Init(owner);
        (ToSkill, ToBulletBoom) = (false, 1);
        Play("idle", loop: true);
    }

    /// <summary>
    /// Starts from the stored interval, not the current one, so repeated calls do not compound: 2 s
    /// with a kit value of 20 gives 2 * (1 - 0.2) = 1.6 s each time.
    /// </summary>
    public void InitBuff() => SetAtSpeed(_attack * (1 - KitPercent(KitBuffEnum.HuoJian_AtSpeed) / 100));

    public override void PushData() => InitBuff();

    public override void UseSkill() => StartSkill(Skill());

    protected override void OnCreated()
    {
        base.OnCreated();
        (_attack, _bulletConNumber) = (AttackSpeed, ContinueBulletNumber);
    }

    protected override void OnBuffRefresh()
    {
        base.OnBuffRefresh();
        (A, B, C) = (Card(BuffType.HuoJian_FenLie), Card(BuffType.HuoJian_ConBullet), Card(BuffType.HuoJian_Fire));
        // The card's number replaces the count, with its fraction cut off; without the card the
        // stored count comes back.
        ContinueBulletNumber = (int?)B?.Num ?? _bulletConNumber;
    }

    protected override void PlayAttackAnim()
    {
        base.PlayAttackAnim();
        if (!ToSkill)
            Play("attack");
    }

    protected override void NotAttack()
    {
        base.NotAttack();
        PlayIfFree("idle");
    }

    protected override void AttackSingle(Entity target)
    {
        // Leaves before the base call, so a skipped attack does not advance the floor-fire count
        // either.
        if (ToSkill)
            return;
        base.AttackSingle(target);
        CountFloorFire(C, MaxBulletBoom, BoomBulletName);
        PlaySound(AttackAudio, AudioFroce);
    }

    protected override void BulletCompleted(BaseBullet bullet)
    {
        if (A is not { } split || bullet is not BoomBullet rocket)
            return;
        // Counts before the roll, so a rocket that fails it still moves the next one along
        // Falloff.
        SetBulletNumber++;
        if (!(split.Maybe + (int)KitPercent(KitBuffEnum.HuoJian_FenLie)).ToRandom())
            return;
        // Fractions are cut twice: 0.5 * 91 = 45.5 becomes 45, and a falloff of 0.5 then turns
        // 22.5 into 22.
        var full = (int)(split.Num * HurtMananger.Instance.GetHurtToEntity(ToEntity));
        rocket.SetSkill(div: true, (int)(full * Falloff(SetBulletNumber)), split.NumberColor());
    }

    private IEnumerator<Wait> Skill()
    {
        (ToSkill, ToInputDirect) = (true, true);
        PlaySound(SkillAudio);
        yield return Wait.Seconds(SkillDealty);

        // A failed aim is only logged; the salvo still goes out.
        if (!AimFromConvoy(SkillLookVector))
            Log.Info("朝向修改失效，战车可能被销毁");
        Play("skill");
        for (var missile = 0; missile < SkillNumber; missile++)
        {
            // The wait comes first, so with the values here the missiles leave from 0.55 s to 1.35
            // s after the start.
            yield return Wait.Seconds(SkillDistance);
            // Damage is worked out at each launch, so a change of attack during the salvo counts
            // for the missiles still to come.
            LaunchTrack(DaoDanBullet, SkillPower * HurtMananger.Instance.GetHurtToEntity(ToEntity));
        }

        yield return Wait.Seconds(WindDownSeconds);
        (ToSkill, ToInputDirect) = (false, false);
    }
}
