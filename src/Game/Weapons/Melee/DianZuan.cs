/*
 * Drills the targets in range and, for its skill, works with DianZuanSkill, which moves the head
 * and lengthens the range. Attacks go on during the skill, but IsSkilling raises their power and
 * stops the explosion roll. IsSkillRepel covers only the wind-up, when the longer range takes in
 * new enemies and OnEnemyTrriger can knock them back. Skill sets both flags and clears them at
 * different times.
 */
namespace CrateConvoy.Game.Weapons.Melee;

/// <summary>The drill. Its skill sends the head far out, where it grinds for some seconds.</summary>
public sealed class DianZuan : BaseGun
{
    private const float WindDownSeconds = 1;

    /// <summary>The skill's wind-up; the head leaves half-way through it.</summary>
    public float SkillDealty = 0.35f;

    /// <summary>Seconds for which the head stays out.</summary>
    public float ToSkillLength = 4;

    /// <summary>Where the explosion card goes off.</summary>
    public Node ToBoomNode = null!;

    public DianZuanSkill ToSkill = null!;

    [Names(ContentKind.Template, WeaponFolder.BoomPattern)] public string BulletBoom = "";

    /// <summary>Shown while the lightning card is held.</summary>
    public Node EffectDianJi = null!;

    [Names(ContentKind.Sound)] public string AttackAudio = "";
    [Names(ContentKind.Sound)] public string SkillAudio = "";

    public override WeaponEnum ToWeaponEnum => WeaponEnum.DianZuan;

    public bool IsSkilling { get; private set; }

    /// <summary>With the right card, enemies that come into range now are knocked back.</summary>
    public bool IsSkillRepel { get; private set; }

    public override void Init(Entity owner)
    {
        base.Init(owner);
        // Puts back the range that DianZuanSkill stored in its own OnCreated, so that must have
        // run by now.
        ToSkill.EndSkill();
        (IsSkilling, IsSkillRepel) = (false, false);
        Play("idle", loop: true);
    }

    public override void PushData() => EffectDianJi.IsActive = CardValue(BuffType.Lightning) > 0;

    public override void ResetLevel(int level, bool unlock)
    {
        base.ResetLevel(level, unlock);
        ToSkill.ShowStage(level);
    }

    public override void UseSkill() => StartSkill(Skill());

    protected override void OnCreated()
    {
        base.OnCreated();
        ToCollider.ToEnemyTrriger = OnEnemyTrriger;
    }

    protected override void OnBuffRefresh()
    {
        base.OnBuffRefresh();
        PushData();
    }

    protected override void PlayAttackAnimAll()
    {
        if (!IsSkilling)
            Play("attack");
    }

    protected override void NotAttack()
    {
        base.NotAttack();
        if (!IsSkilling)
            PlayIfFree("idle");
    }

    protected override void AttackAll(List<Entity> targets)
    {
        // A successful explosion roll turns this node off; the next attack turns it on again here.
        ToBoomNode.IsActive = true;
        HurtToAll(targets, IsSkilling ? SkillPower : 1);
        if (targets.Count == 0 || IsSkilling)
            return;
        RollExplosion();
        PlaySound(AttackAudio, AudioFroce);
    }

    private void RollExplosion()
    {
        var card = Card(BuffType.DIANZUAN_BOOM);
        // The card's chance and the whole part of the kit's are added: 15 and 5.9 make 20. Without
        // the card there is no roll.
        if (card is null || !(card.Maybe + (int)KitPercent(KitBuffEnum.DianZuan_BaoZha)).ToRandom())
            return;
        ToBoomNode.IsActive = false;
        // The damage is the card's number times the vehicle's attack: 1.5 * 40 = 60.
        Boom.SetOff(BulletBoom, ToBoomNode.Position, ToEntity, card.Num * ToEntity.Nature.GetAttack(), card.NumberColor());
    }

    private void OnEnemyTrriger(Entity entity)
    {
        if (IsSkillRepel && Card(BuffType.DIANZUAN_JITUI_MIAOSHA) is { } card)
            BuffManager.DoBuffAddRepel(entity, card.Num);
    }

    private IEnumerator<Wait> Skill()
    {
        (IsSkilling, IsSkillRepel) = (true, true);
        Play("skill_into");
        PlaySound(SkillAudio);
        yield return Wait.Seconds(SkillDealty / 2);

        // The range grows here while IsSkillRepel is still set; clearing the flag earlier would
        // spare the enemies that this brings in.
        ToSkill.UseSkill();
        yield return Wait.Seconds(SkillDealty / 2);

        // With the values here this comes at 0.35 s, so enemies that walk in later are not knocked
        // back.
        IsSkillRepel = false;
        Play("skill_wait", loop: true);
        yield return Wait.Seconds(ToSkillLength);

        Play("skill_out");
        // The range shrinks now, but IsSkilling lasts through the wind-down, so hits in that
        // second still use SkillPower.
        ToSkill.EndSkill();
        yield return Wait.Seconds(WindDownSeconds);
        IsSkilling = false;
    }
}
