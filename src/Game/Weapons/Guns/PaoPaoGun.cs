/*
 * Fires bubbles, and for its skill borrows the ordinary volley settings instead of launching shots
 * of its own. OnCreated stores the template's two counts, Skill overwrites them for the flurry,
 * and RestoreVolleys puts them back. IsSkilling spans the whole routine, and BulletCompleted reads
 * it to decide whether a bubble freezes and how hard it hits.
 */
namespace CrateConvoy.Game.Weapons.Guns;

/// <summary>The bubble gun. Its skill is a flurry of bubbles that freeze.</summary>
public sealed class PaoPaoGun : Gun
{
    private const float WindSeconds = 0.5f;

    /// <summary>Seconds of the flurry.</summary>
    public float ToSkillTimer = 1;

    /// <summary>Bubbles in each of its volleys.</summary>
    public int ToSkillNumber = 3;

    /// <summary>Volleys that follow its first.</summary>
    public int ToSkillConNumber = 8;

    [Names(ContentKind.Sound)] public string AttackAudio = "";
    [Names(ContentKind.Sound)] public string SkillAudio = "";

    private int _bulletNumber;
    private int _bulletConNumber;

    public override WeaponEnum ToWeaponEnum => WeaponEnum.PaoPaoQiang;

    public bool IsSkilling { get; private set; }

    public override void Init(Entity owner)
    {
        base.Init(owner);
        IsSkilling = false;
        // Starting again in the middle of a flurry must not leave the skill's counts in place.
        RestoreVolleys();
        Play("idle", loop: true);
    }

    public override void UseSkill() => StartSkill(Skill());

    protected override void OnCreated()
    {
        base.OnCreated();
        (_bulletNumber, _bulletConNumber) = (BulletNumber, ContinueBulletNumber);
    }

    protected override void PlayAttackAnim()
    {
        base.PlayAttackAnim();
        if (!IsSkilling)
            Play("attack");
    }

    protected override void AttackSingle(Entity target)
    {
        base.AttackSingle(target);
        if (!IsSkilling)
            PlaySound(AttackAudio, AudioFroce);
    }

    protected override void NotAttack()
    {
        base.NotAttack();
        PlayIfFree("idle");
    }

    protected override void BulletCompleted(BaseBullet bullet)
    {
        // Another kind of bullet is logged and left as it is.
        if (bullet is not PaoPaoBullet bubble)
        {
            Log.Info("冰冻设置失败");
            return;
        }

        // Both values are written for plain bubbles too, so neither depends on what the bubble
        // held before.
        bubble.SetBingDong(IsSkilling);
        bubble.SetPower(IsSkilling ? SkillPower : 1);
    }

    private void RestoreVolleys() => (BulletNumber, ContinueBulletNumber) = (_bulletNumber, _bulletConNumber);

    private IEnumerator<Wait> Skill()
    {
        IsSkilling = true;
        Play("skill_into");
        PlaySound(SkillAudio);
        yield return Wait.Seconds(WindSeconds);

        Play("skill_wait", loop: true);
        (BulletNumber, ContinueBulletNumber) = (ToSkillNumber, ToSkillConNumber);
        // Comes after the counts are swapped, so that the attack it sets off uses them: 3 * (1 +
        // 8) = 27 bubbles with the values here.
        AttackSuccess();
        yield return Wait.Seconds(ToSkillTimer);

        Play("skill_out");
        // The counts go back before the wind-down, but IsSkilling holds for 0.5 s more, so bubbles
        // completed in that time still freeze.
        RestoreVolleys();
        yield return Wait.Seconds(WindSeconds);
        IsSkilling = false;
    }
}
