namespace CrateConvoy.Game.Weapons;

/// <summary>Hangs under its owner, picks targets inside its range trigger and attacks them at its interval.</summary>
public abstract class BaseWeapon : Component
{
    private const float IdlePoll = 0.1f;

    [Names(ContentKind.Sound)] public string AudioAttack = "";

    /// <summary>The sound is played past the limit on sounds.</summary>
    public bool AudioFroce = true;

    public float AudioSize = 1;

    /// <summary>The speed of the owner's attack animation.</summary>
    public float AnimScale = 1;

    /// <summary>Seconds from the attack animation to the hit.</summary>
    public float ToAttackDealty = 0.35f;

    /// <summary>Seconds between attacks.</summary>
    public float AttackSpeed = 1;

    /// <summary>Looks for a better target every <see cref="AttackFindTimer"/> seconds rather than once an attack.</summary>
    public bool IsOpenFindEnemy;

    public float AttackFindTimer = 1;
    public int SkillEnergy = 2;
    public float SkillCD = 5;

    private object[] _animArguments = [];
    private float _attackSpeed;

    public event Action<BaseWeapon>? ToDespawn;

    public virtual WeaponEnum ToWeaponEnum => WeaponEnum.None;

    /// <summary>The owner, from <see cref="Init"/> on.</summary>
    public Entity ToEntity { get; private set; } = null!;

    /// <summary>The range trigger.</summary>
    public TeamDelegateTrriger ToCollider => field ??= Node.GetOrAdd<TeamDelegateTrriger>();

    public int GetSkillEnergy { get; private set; }

    public float GetSkillCD { get; private set; }

    public bool ToPauseAttack { get; set; }

    /// <summary>The current target.</summary>
    public Entity? TempPlayer { get; protected set; }

    /// <summary>The share by which cards shorten the interval.</summary>
    public float BuffAtkSpeed { get; private set; }

    /// <summary>The weapon has had a target since <see cref="Init"/>.</summary>
    protected bool FristEnemyJoin { get; private set; }

    public virtual void Init(Entity owner)
    {
        // Owners initialise a running weapon again, and a second pair of loops would double its rate.
        StopRoutines();
        (ToEntity, _animArguments) = (owner, [AnimScale]);
        ToCollider.Init(owner);
        (ToPauseAttack, TempPlayer, FristEnemyJoin) = (false, null, false);
        (_attackSpeed, GetSkillEnergy, GetSkillCD) = (AttackSpeed, SkillEnergy, SkillCD);
        Run(AttackLoop());
        Run(FindLoop());
        EventCenter.RemoveListener(BuffCardEnum.Refresh, OnBuffRefresh);
        EventCenter.AddListener(BuffCardEnum.Refresh, OnBuffRefresh);
        OnBuffRefresh();
    }

    public void Despawn()
    {
        ToDespawn?.Invoke(this);
        StopRoutines();
        LoadPool.Instance.Despawn(Node, 0);
        EventCenter.RemoveListener(BuffCardEnum.Refresh, OnBuffRefresh);
    }

    /// <summary>Sets the interval, from the next attack on.</summary>
    public void SetAtSpeed(float interval) => AttackSpeed = _attackSpeed = interval;

    /// <summary>The interval in use.</summary>
    public float GetBuffAtkSpeed() => _attackSpeed - _attackSpeed * BuffAtkSpeed;

    public Entity? GetEnemy() => GetEnemyToWeapon() ?? ToCollider.GetEnemyMin();

    public void CheckLookAt() => TempPlayer = GetEnemy();

    public virtual void UseSkill() { }

    /// <summary>The node of the model on show.</summary>
    public virtual Node? GetAnimation() => null;

    public virtual void PlayLevelUp(bool stage, int level) { }

    /// <summary>The owner's values were worked out anew.</summary>
    public virtual void PushData() { }

    public virtual void ResetLevel(int level, bool unlock) { }

    public virtual void PlayUnlock() { }

    /// <summary>Aims by hand until <see cref="CanelAutoDirect"/>.</summary>
    public virtual void SetAutoDirect(Vector2 direction) { }

    public virtual void CanelAutoDirect() { }

    protected override void OnCreated() => ToCollider.Init(ToEntity);

    protected override void OnDestroyed() => EventCenter.RemoveListener(BuffCardEnum.Refresh, OnBuffRefresh);

    protected sealed override void OnFrame()
    {
        if (ToEntity is not null)
            OnUpdate();
    }

    protected virtual void OnUpdate() { }

    protected virtual void AttackSingle(Entity target) => PlaySound(AudioAttack, AudioFroce);

    protected virtual void AttackAll(List<Entity> targets) { }

    /// <summary>An attack cycle found no target.</summary>
    protected virtual void NotAttack() { }

    /// <summary>The weapon's own choice of target; without one it takes the nearest.</summary>
    protected virtual Entity? GetEnemyToWeapon() => null;

    /// <summary>Every attack cycle, with or without a target.</summary>
    protected virtual void LoopAttack() { }

    protected virtual void PlayAttackAnim() => FsmManager.ChangeState(ToEntity, FsmAnimState.Attack, _animArguments);

    protected virtual void PlayAttackAnimAll() { }

    protected virtual void OnBuffRefresh()
    {
        if (ToEntity is null)
            return;
        ToEntity.Nature.SetBuffAtk(CardValue(BuffType.FIXED_ATTACK));
        ToEntity.Nature.SetBuffHP(CardValue(BuffType.FIEXED_HP));
        BuffAtkSpeed = CardValue(BuffType.FIEXED_ATTACK_SPEED);
    }

    /// <summary>Walks the live list, so an enemy that moves up into the place of one that left is spared this time.</summary>
    protected void HurtToAll(List<Entity> targets, float power)
    {
        for (var i = 0; i < targets.Count; i++)
            HurtMananger.Instance.HurtAtoB(ToEntity, targets[i], power, HurtColor.White);
    }

    /// <summary>The battle card of that type held for this kind of weapon.</summary>
    protected BuffGameData? Card(BuffType type) => BuffCardMsg.Instance.GetBuffAllData(ToWeaponEnum, type);

    protected float CardValue(BuffType type) => BuffCardMsg.Instance.GetBuffAllDataValue(ToWeaponEnum, type);

    /// <summary>The total of a kit upgrade, in whole percent.</summary>
    protected float KitPercent(KitBuffEnum kit) => HurtMananger.Instance.BuffToWeaponRandom(ToWeaponEnum, ToWeaponEnum, kit);

    protected void PlaySound(string name, bool force = true)
    {
        if (name != "")
            AudioManager.Instance.PlaySound(name, AudioSize, force);
    }

    private IEnumerator<Wait> AttackLoop()
    {
        while (true)
        {
            if (ToPauseAttack)
            {
                yield return Wait.Step;
                continue;
            }

            CheckLookAt();
            if (TempPlayer is { } target)
            {
                FristEnemyJoin = true;
                Run(Strike(target, hitsAll: ToCollider.ToAllEnemy.Count > 0));
            }
            else
            {
                NotAttack();
            }

            LoopAttack();
            yield return Wait.Seconds(TempPlayer is null ? IdlePoll : GetBuffAtkSpeed());
        }
    }

    /// <summary>Keeps the target fresh for aiming between attacks.</summary>
    private IEnumerator<Wait> FindLoop()
    {
        while (true)
        {
            CheckLookAt();
            yield return Wait.Seconds(TempPlayer is null ? IdlePoll : IsOpenFindEnemy ? AttackFindTimer : GetBuffAtkSpeed());
        }
    }

    private IEnumerator<Wait> Strike(Entity target, bool hitsAll)
    {
        PlayAttackAnim();
        if (hitsAll)
            PlayAttackAnimAll();
        yield return Wait.Seconds(ToAttackDealty);
        AttackSingle(target);
        if (hitsAll && IsLive)
            AttackAll(ToCollider.ToAllEnemy);
    }
}
