/*
 * Hurts the targets in reach without asking ToAllowAttack, which only decides whether the saw
 * counts as busy. ToAttackingTimer measures the time since it last did, and OnUpdate turns to idle
 * after a second. The rig's Completed event leads to NotAttack, so the subscription has to follow
 * the rig through creation, level changes and destruction. Skill throws one blade, then one more
 * for each whole point of the card.
 */
namespace CrateConvoy.Game.Weapons.Melee;

/// <summary>Saws everything in reach, overheated or not. Its skill throws blades down the road.</summary>
public sealed class Chainsaw : BaseGun
{
    private const float RestAfter = 1;
    private const float LongRested = 10;

    /// <summary>Seconds until the first blade.</summary>
    public float SkillDealty = 0.5f;

    /// <summary>Seconds between further blades.</summary>
    public float LoopSkillDealty = 0.5f;

    [Names(ContentKind.Sound)] public string AudioChainsawAttack = "";
    [Names(ContentKind.Sound)] public string AudioSkill = "";

    /// <summary>Seconds since the last attack that the heat allowed.</summary>
    private float ToAttackingTimer;

    public override WeaponEnum ToWeaponEnum => WeaponEnum.Chainsaw;

    public override void Init(Entity owner)
    {
        base.Init(owner);
        FsmManager.PlayAnimAdd(ToAnim, "idle", loop: true);
        // Already past RestAfter, so the first update may go idle without a second's delay.
        ToAttackingTimer = LongRested;
    }

    public override void ResetLevel(int level, bool unlock)
    {
        // Unsubscribes before the base call and subscribes after it, so if the rig changes in
        // between, the old one lets go and the new one gets the handler once.
        ToAnim?.Completed -= OnPassCompleted;
        base.ResetLevel(level, unlock);
        ToAnim?.Completed += OnPassCompleted;
    }

    public override void UseSkill() => StartSkill(Skill());

    protected override void OnCreated()
    {
        base.OnCreated();
        ToAnim?.Completed += OnPassCompleted;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ToAnim?.Completed -= OnPassCompleted;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ToAttackingTimer += Clock.Delta;
        if (ToAttackingTimer >= RestAfter)
            PlayIfFree("idle", loop: true);
    }

    protected override void PlayAttackAnim()
    {
        base.PlayAttackAnim();
        EntityMananger.Instance.CreateEffect("effect_hit_xue", Node.Position + Vector3.UnitX, 1, Node);
        AudioManager.Instance.PlaySingleSound(AudioChainsawAttack, AudioSize);
        // Leaves a running attack loop alone instead of restarting it, and does not cut the
        // skill's clip short.
        if (ToAnim?.Current is not ("skill" or "attack"))
            Play("attack", loop: true);
        if (ToAllowAttack)
            ToAttackingTimer = 0;
    }

    protected override void AttackAll(List<Entity> targets) => HurtToAll(targets, 1);

    private void OnPassCompleted(string animation) => NotAttack();

    private void ThrowBlade(float power) => GetBullet(blade => blade.Init(Vector3.UnitX, ToEntity, power, HurtColor.White));

    private IEnumerator<Wait> Skill()
    {
        Play("skill");
        AudioManager.Instance.PlaySingleSound(AudioSkill, AudioSize);
        yield return Wait.Seconds(SkillDealty);

        ThrowBlade(SkillPower);
        // Read once, after the first blade, with the fraction cut off: 2.9 gives 2 extra blades,
        // at 1 s and 1.5 s with the values here.
        var extraBlades = (int)CardValue(BuffType.FIXED_SAWGUN_ADD);
        for (var i = 0; i < extraBlades; i++)
        {
            yield return Wait.Seconds(LoopSkillDealty);
            // The index starts at 0, so the first extra blade takes Falloff(0).
            ThrowBlade(SkillPower * Falloff(i));
        }

        FsmManager.PlayAnimAdd(ToAnim, "idle", loop: true);
    }
}
