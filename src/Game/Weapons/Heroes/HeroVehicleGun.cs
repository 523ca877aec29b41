namespace CrateConvoy.Game.Weapons.Heroes;

/// <summary>The skill of a hero's gun: a fire bomb, a heal or a salvo of missiles.</summary>
public enum HeroSkillType { ShouLei, HuiXue_XiangZi, LiuLianDaoDan }

/// <summary>A hero's gun: the kit sets its rate, it shoots at buildings first, and it holds fire during its skill.</summary>
public abstract class HeroVehicleGun : Gun
{
    public HeroSkillType ToHeroSkillType;

    /// <summary>The attack animation of both the gun and the vehicle.</summary>
    public string AtName = "attack1";

    /// <summary>Missiles of a salvo.</summary>
    public int SkillNumber;

    /// <summary>Seconds before each of them.</summary>
    public float SkillDistance = 0.2f;

    [Names(ContentKind.Template, WeaponFolder.BulletPattern)] public string DaoDanBullet = "";
    [Names(ContentKind.Sound)] public string SkillAudio = "";

    private float _attack;

    public override WeaponEnum ToWeaponEnum => WeaponEnum.HERO;

    protected static int SkillAttack => HeroCardManager.GetSkillAttack(false);

    /// <summary>What the skill sounds like as it starts; nothing when empty.</summary>
    protected virtual string SkillSound => SkillAudio;

    public override void Init(Entity owner)
    {
        AttackSpeed = _attack - _attack * HeroCardManager.GetHeroSpeed();
        base.Init(owner);
    }

    public override void UseSkill()
    {
        PlayThenIdle(ToEntity.Anim, "attack3");
        PlaySound(SkillSound);
        ToPauseAttack = true;
        StartSkill(SkillThenResume());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _attack = AttackSpeed;
    }

    protected override Entity? GetEnemyToWeapon() => ToCollider.GetBuilder();

    protected override void PlayAttackAnim()
    {
        base.PlayAttackAnim();
        if (!ToAllowAttack)
            return;
        PlayThenIdle(ToEntity.Anim, AtName);
        PlayThenIdle(ToAnim, AtName);
    }

    protected abstract IEnumerator<Wait> Skill();

    protected IEnumerator<Wait> Salvo(Func<int> hurt)
    {
        for (var missile = 0; missile < SkillNumber; missile++)
        {
            yield return Wait.Seconds(SkillDistance);
            LaunchTrack(DaoDanBullet, hurt());
        }
    }

    private IEnumerator<Wait> SkillThenResume()
    {
        yield return Wait.For(Skill());
        ToPauseAttack = false;
    }
}
