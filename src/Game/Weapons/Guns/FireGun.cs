namespace CrateConvoy.Game.Weapons.Guns;

/// <summary>The flamethrower. Once it has met an enemy it burns in bursts, target or not; its skill is a wide sweep.</summary>
public sealed class FireGun : BaseGun
{
    private const float WindUpTurnRate = 6;
    private const float SweepTurnRate = 1;

    private static readonly Vector3 SweepStart = new(0.5f, 0.7f, 0);
    private static readonly Vector3 SweepEnd = new(10, 0, 0);

    public float SkillTime = 5;

    /// <summary>What the skill adds to the flame's scale.</summary>
    public float AddSkillSizeX;

    public float AddSkillSizeY = 0.5f;

    /// <summary>The flame, whose node is active while it burns.</summary>
    public TeamDelegateTrriger ToChildTrriger = null!;

    public Node EffectSkill = null!;

    /// <summary>Scaled by range bonuses. The nozzle lies at its x = 1, the one point that stays in place.</summary>
    public Node ToScale = null!;

    [Names(ContentKind.Sound)] public string AdidoFireAttack = "";
    [Names(ContentKind.Sound)] public string AudioFireSkill = "";

    public List<EffectColor> ColorList = [];
    public Color BlueColor = new(0, 158, 255, 255);
    public Color RedColir = new(255, 91, 0, 255);
    public Node BlueJet = null!;
    public Node RedJet = null!;

    private Vector2 InitColliderScale;
    private Vector3 InitColliderPos;
    private float _toHurtPower;
    private bool IsNeedDeathDirect;
    private string _burnSoundKey = "";
    private int ToAudioTag;

    public override WeaponEnum ToWeaponEnum => WeaponEnum.FireGun;

    /// <summary>The flame's length, in lengths of the plain flame.</summary>
    public float MaxScale { get; private set; } = 1.2f;

    protected override bool LongUseEnergy => true;

    /// <summary>The power of the skill's flame. It follows the upgrades that the box gets after it is armed.</summary>
    private float ToHurtPower => SkillPower;

    private bool IsBurning => ToPowering || (FristEnemyJoin && !IsLockAttack);

    public override void Init(Entity owner)
    {
        base.Init(owner);
        ToChildTrriger.Init(owner);
        _burnSoundKey = AdidoFireAttack + Node.Name;
        EndSkill();
        Play("idle", loop: true);
    }

    public override void UseSkill() => StartSkill(Skill());

    protected override void OnCreated()
    {
        base.OnCreated();
        (InitColliderScale, InitColliderPos) = (ToChildTrriger.Node.LocalScale, ToChildTrriger.Node.LocalPosition);
        EventCenter.AddListener<BoxData>(UIBoxGridEnum.BoxEneityDeath, OnBoxEneityDeath);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventCenter.RemoveListener<BoxData>(UIBoxGridEnum.BoxEneityDeath, OnBoxEneityDeath);
    }

    protected override void OnBuffRefresh()
    {
        base.OnBuffRefresh();
        try
        {
            var bonus = CardValue(BuffType.FIXED_FIREGUN_RANGE)
                + KitBuffMananger.GetBuffValue(KitBuffEnum.PenHuo_Range, true).Value;
            MaxScale = 1 + bonus;
            (ToScale.LocalScale, ToScale.LocalPosition) = (new(MaxScale, 1 + bonus / 2), new(-bonus, 0, 0));
        }
        catch (Exception failure)
        {
            Log.Error($"喷火器BUFF异常处理\n{failure}");
        }

        ResetBuff();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // An inactive trigger does not see enemies leave, so each burst starts with an empty list.
        if (IsBurning && !ToChildTrriger.Node.IsActive)
            ToChildTrriger.Init(ToEntity);
        ToChildTrriger.Node.IsActive = IsBurning;
    }

    protected override void LoopAttack()
    {
        if (!IsFristAttacting)
            ToCurrentPower = 0;
        if (IsBurning)
            ToChildTrriger.HurtToAllEnemy(_toHurtPower);
        if (!ToPowering)
            PlayIfFree(IsBurning ? "attack_idle" : "idle", loop: !IsBurning);
    }

    protected override void OnLockPower()
    {
        if (!ToPowering)
            Play("attack_out");
        StopBurnSound();
    }

    protected override void OnNotLockPower()
    {
        if (!ToPowering)
            Play("attack_into");
        AudioManager.Instance.PlaySingleSound(AdidoFireAttack, AudioSize, _burnSoundKey, out ToAudioTag);
    }

    /// <summary>The slowing flame is blue.</summary>
    private void ResetBuff()
    {
        var isBlue = CardValue(BuffType.Slow) > 0;
        (BlueJet.IsActive, RedJet.IsActive) = (isBlue, !isBlue);
        foreach (var sparks in ColorList)
            sparks.SetColor(isBlue ? BlueColor : RedColir);
    }

    private void StopBurnSound() => AudioManager.Instance.RemoveAudio(_burnSoundKey, ToAudioTag);

    // The stack has shrunk, so the gun sits lower.
    private void OnBoxEneityDeath(BoxData box)
    {
        if (IsNeedDeathDirect)
            AimFromConvoy(SweepEnd);
    }

    private void GrowFlame(Vector2 growth)
    {
        ToChildTrriger.Node.LocalScale = InitColliderScale + growth;
        ToChildTrriger.Node.LocalPosition = InitColliderPos + Vector3.UnitX * (growth.X / 2);
    }

    private IEnumerator<Wait> Skill()
    {
        EffectSkill.IsActive = false;
        yield return Wait.EndOfFrame;

        StopBurnSound();
        AudioManager.Instance.PlaySingleSound(AudioFireSkill, AudioSize);
        (ToPowering, ToInputDirect, ToRotationSpeed) = (true, true, WindUpTurnRate);
        AimFromConvoy(SweepStart);
        Play("skill_into");
        EffectSkill.IsActive = true;
        yield return Wait.Seconds(ToAttackDealty);

        (IsNeedDeathDirect, ToRotationSpeed, _toHurtPower) = (true, SweepTurnRate, ToHurtPower);
        AimFromConvoy(SweepEnd);
        Play("skill_wait", loop: true);
        GrowFlame(new(AddSkillSizeX, AddSkillSizeY));
        yield return Wait.Seconds(SkillTime);

        EndSkill();
        Play("skill_out");
    }

    private void EndSkill()
    {
        (ToPowering, IsNeedDeathDirect, _toHurtPower, EffectSkill.IsActive) = (false, false, 1, false);
        ReleaseAim();
        GrowFlame(Vector2.Zero);
    }
}
