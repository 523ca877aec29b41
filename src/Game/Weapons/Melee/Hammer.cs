/*
 * Lets the hammer strike in two ways. The attack hooks deal the plain blow by passing their
 * targets to HurtToAll, while UseSkill starts a timed routine that launches a GongChengBullet. The
 * two share ToPauseAttack: while the routine holds it, no blow lands and neither the attack nor
 * the idle animation starts. Cards reach the weapon through PushData, which also runs after every
 * buff refresh.
 */
namespace CrateConvoy.Game.Weapons.Melee;

/// <summary>The siege hammer: slow, heavy blows. Its skill launches the head, which carries enemies away.</summary>
public sealed class Hammer : BaseGun
{
    private const float ReloadSeconds = 1;

    /// <summary>Seconds until the head leaves.</summary>
    public float SkillDealty = 0.35f;

    /// <summary>Shown while the freeze card is held.</summary>
    public Node EffectBingDong = null!;

    /// <summary>Shown from the first blow with the knock-back card on.</summary>
    public Node EffectJiTui = null!;

    [Names(ContentKind.Sound)] public string AttackAudio = "";
    [Names(ContentKind.Sound)] public string SkillAudio = "";

    private bool ToHaveJiTui;

    public override WeaponEnum ToWeaponEnum => WeaponEnum.GongChengChui;

    public override void Init(Entity owner)
    {
        base.Init(owner);
        EffectJiTui.IsActive = false;
        Play("idle", loop: true);
    }

    public override void PushData()
    {
        EffectBingDong.IsActive = Card(BuffType.BingDong) is not null;
        ToHaveJiTui = Card(BuffType.Repel) is not null;
    }

    public override void UseSkill() => StartSkill(Skill());

    protected override void OnBuffRefresh()
    {
        base.OnBuffRefresh();
        PushData();
    }

    protected override void PlayAttackAnimAll()
    {
        if (!ToPauseAttack)
            Play("attack");
    }

    protected override void NotAttack()
    {
        base.NotAttack();
        if (!ToPauseAttack)
            PlayIfFree("idle");
    }

    protected override void AttackAll(List<Entity> targets)
    {
        if (ToPauseAttack)
            return;
        HurtToAll(targets, 1);
        // The |= can switch the effect on but not off: a blow without the card leaves it as it
        // was, and Init is where it gets hidden.
        EffectJiTui.IsActive |= ToHaveJiTui;
        PlaySound(AttackAudio, AudioFroce);
    }

    private IEnumerator<Wait> Skill()
    {
        // Raised before the first wait, so that idle and attack animations cannot replace "skill".
        // With the default delay it stays up for 0.35 + 1 = 1.35 seconds.
        ToPauseAttack = true;
        Play("skill");
        PlaySound(SkillAudio);
        yield return Wait.Seconds(SkillDealty);

        GetBulletToMouble<GongChengBullet>(shot =>
        {
            shot.InitBulletLevel(ToAnimLevel);
            shot.Init(Vector3.UnitX, ToEntity, SkillPower, HurtColor.White);
        });
        yield return Wait.Seconds(ReloadSeconds);
        ToPauseAttack = false;
    }
}
