namespace CrateConvoy.Game.Weapons;

/// <summary>How a gun chooses among the enemies in range.</summary>
public enum FindEnemyType { Near, Frist, Random, Fly, Last }

/// <summary>A weapon that turns towards its target, can overheat and shows one model for each of its stages.</summary>
public abstract partial class BaseGun : BaseWeapon
{
    private const float SlowAimRate = 5;

    /// <summary>The heat at which the gun locks.</summary>
    public float ToMaxPower = 3;

    /// <summary>Heat gained a second.</summary>
    public float ToUsePower = 1;

    /// <summary>Heat lost a second.</summary>
    public float ToRestorePower = 2;

    /// <summary>An idle gun with a heat meter turns back to face right.</summary>
    public bool AutoEulerRight;

    public FindEnemyType findEnemy;

    /// <summary>Draws a red line to the target.</summary>
    public bool DdebugLine;

    /// <summary>The model on show.</summary>
    public Rig? ToAnim;

    /// <summary>The pivot that turns.</summary>
    public Node? ToEuler;

    /// <summary>The muzzle.</summary>
    public Node? ToPosition;

    public bool DEBUG;
    public float ToRotationSpeed = 10;

    /// <summary>The aim eases towards a new target instead of snapping to it.</summary>
    public bool IsFindEnemySlow;

    private DebugLine? _debugLine;

    public Node GetEuler => ToEuler ?? Node;

    public Node GetPosition => ToPosition ?? Node;

    /// <summary>The aim is set by the player or by a skill, not by the target.</summary>
    public bool ToInputDirect { get; protected set; }

    public int ToAnimLevel { get; private set; }

    /// <summary>The gun has hit since <see cref="Init"/>, so its heat meter runs.</summary>
    public bool IsFristAttacting { get; private set; }

    public float ToCurrentPower { get; protected set; }

    /// <summary>The last attack cycle had a target.</summary>
    public bool ToAttacking { get; private set; }

    /// <summary>Overheated.</summary>
    public bool IsLockAttack { get; private set; }

    public bool ToAllowAttack { get; private set; } = true;

    /// <summary>A skill is running that fires whatever the heat.</summary>
    public bool ToPowering { get; protected set; }

    /// <summary>Where the gun wants to point.</summary>
    public Vector3 ToLookTarget { get; protected set; } = Vector3.UnitX;

    /// <summary>Where it points by now.</summary>
    public Vector3 ToCurrentLookTarget { get; private set; }

    /// <summary>The gun has a heat meter.</summary>
    protected virtual bool EnableEnergy => true;

    /// <summary>It heats up even without a target.</summary>
    protected virtual bool LongUseEnergy => false;

    /// <summary>The template's turn rate, to which skills return.</summary>
    protected float ToMaxRotationSpeed { get; private set; }

    /// <summary>The convoy that carries the gun, on a boss level as on any other.</summary>
    protected SelfCollent? Convoy => Node.FindAbove<SelfCollent>();

    /// <summary>The share of the owner's attack that the skill deals.</summary>
    protected float SkillPower => StaticTool.GetSelfBoxPowser(ToEntity);

    private Routine? ToCoroutine { get; set; }

    public override void Init(Entity owner)
    {
        base.Init(owner);
        (ToAttacking, ToPowering, IsFristAttacting, IsLockAttack, ToCurrentPower) = (false, false, false, true, 0);
        ToLookTarget = Vector3.UnitX;
        ReleaseAim();
        ToCollider.ToDebug = DEBUG;
    }

    public override Node? GetAnimation() => ToAnim?.Node;

    public override void ResetLevel(int level, bool unlock)
    {
        if (ToAnim is null)
            return;
        ToAnimLevel = level;
        ToAnim = LevelModels.Switch(Node, ToAnim, level);
        if (unlock)
            PlayUnlock();
    }

    public override void PlayLevelUp(bool stage, int level)
    {
        if (stage)
            ResetLevel(level, unlock: true);
        else
            PlayThenIdle(ToAnim, "level_up");
        PushData();
    }

    public override void PlayUnlock() => PlayThenIdle(ToAnim, "into");

    public override void SetAutoDirect(Vector2 direction) => (ToLookTarget, ToInputDirect) = (direction.WithZ(), true);

    public override void CanelAutoDirect() => ToInputDirect = false;

    protected static void PlayThenIdle(Rig? rig, string animation)
    {
        FsmManager.PlayAnim(rig, animation, force: true);
        FsmManager.PlayAnimAdd(rig, "idle", loop: true);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ToMaxRotationSpeed = ToRotationSpeed;
    }

    protected override void OnUpdate()
    {
        CheckEnergy();
        LookAtToEnemy();
    }

    protected override void AttackSingle(Entity target)
    {
        base.AttackSingle(target);
        (ToAttacking, IsFristAttacting) = (true, true);
    }

    protected override void NotAttack() => ToAttacking = false;

    protected override Entity? GetEnemyToWeapon() => findEnemy switch
    {
        FindEnemyType.Frist => ToCollider.GetEnemyFrist(),
        FindEnemyType.Random => ToCollider.GetEnemyRandom(),
        FindEnemyType.Fly => ToCollider.GetFlyEnemy(),
        FindEnemyType.Last => ToCollider.GetEnemyLast(),
        _ => ToCollider.GetEnemyMin(),
    };

    protected virtual void OnLockPower() { }

    /// <summary>The gun has cooled down; also once just after its first hit.</summary>
    protected virtual void OnNotLockPower() { }

    /// <summary>Cuts into whatever the model is doing.</summary>
    protected void Play(string animation, bool loop = false) => FsmManager.PlayAnim(ToAnim, animation, force: true, loop);

    /// <summary>Is ignored while the model is in the first pass of another animation.</summary>
    protected void PlayIfFree(string animation, bool loop = false) => FsmManager.PlayAnim(ToAnim, animation, force: false, loop);

    /// <summary>Stops the running skill where it is, and starts this one.</summary>
    protected void StartSkill(IEnumerator<Wait> skill)
    {
        ToCoroutine?.Stop();
        ToCoroutine = Run(skill);
    }

    /// <summary>Points at a place relative to the convoy. Without a convoy the aim stays, and the answer is false.</summary>
    protected bool AimFromConvoy(Vector3 offset)
    {
        if (Convoy is not { } convoy)
            return false;
        ToLookTarget = (convoy.Node.Position + offset - Node.Position).Unit();
        return true;
    }

    /// <summary>Follows targets again, at the template's turn rate.</summary>
    protected void ReleaseAim() => (ToInputDirect, ToRotationSpeed) = (false, ToMaxRotationSpeed);

    private void CheckEnergy()
    {
        if (!IsFristAttacting || !EnableEnergy)
            return;

        var isHeating = (ToAttacking || LongUseEnergy) && !IsLockAttack;
        ToCurrentPower = Math.Clamp(ToCurrentPower + Clock.Delta * (isHeating ? ToUsePower : -ToRestorePower), 0, ToMaxPower);
        if (ToCurrentPower >= ToMaxPower && !IsLockAttack)
        {
            OnLockPower();
            IsLockAttack = true;
        }
        else if (ToCurrentPower <= 0 && IsLockAttack)
        {
            OnNotLockPower();
            IsLockAttack = false;
        }

        ToAllowAttack = (ToAttacking && !IsLockAttack) || ToPowering;
        if (!ToAllowAttack && AutoEulerRight && !ToInputDirect)
            ToLookTarget = Vector3.UnitX;
    }

    private void LookAtToEnemy()
    {
        if (TempPlayer is null || !TeamDelegateTrriger.IsEnemy(ToEntity, TempPlayer, false))
            CheckLookAt();

        var pivot = GetEuler;
        if (!ToInputDirect && TempPlayer is not null)
        {
            var direction = (TempPlayer.GetTransform.Position - pivot.Position).Unit();
            ToLookTarget = IsFindEnemySlow ? Maths.Lerp(ToLookTarget, direction, SlowAimRate * Clock.Delta) : direction;
        }

        if (DdebugLine)
            (_debugLine ??= Node.Add<DebugLine>()).Join(pivot, TempPlayer?.GetTransform);

        pivot.Angle = Maths.LerpAngle(pivot.Angle, ToLookTarget.XY().Angle(), ToRotationSpeed * Clock.Delta);
        ToCurrentLookTarget = Maths.Direction(pivot.Angle).WithZ(ToLookTarget.Z);
    }
}
