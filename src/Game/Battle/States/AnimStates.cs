/*
 * Starts the walk, attack, death or idle animation when an entity enters that state, and decides
 * what follows when one ends. The base class reports the end of an animation to each state on the
 * rig, current or not, so a state checks the name first. Attack then asks FsmManager for Run, and
 * death hands the entity to EntityMananger.
 */
namespace CrateConvoy.Game.Battle.States;

public sealed class RunState(int id, Entity owner) : AnimBaseState<Entity>(id, owner)
{
    public override void OnEnter(params object[] args) =>
        FsmManager.PlayAnim(ToAnim, "walk", force: true, loop: true, completed: static rig => rig.SkipMix());
}

/// <summary>Entered with the animation's speed as its one argument.</summary>
public sealed class AttackState(int id, Entity owner) : AnimBaseState<Entity>(id, owner)
{
    public override FsmAnimState ToFSMState => FsmAnimState.Attack;

    /// <summary>
    /// The argument must be a boxed float; an int, or no argument, throws here.
    /// </summary>
    public override void OnEnter(params object[] args) =>
        FsmManager.PlayAnim(ToAnim, "attack", force: true, scale: (float)args[0]);

    protected override void AnimationState_Complete() => FsmManager.ChangeState(ToEntity, FsmAnimState.Run);
}

/// <summary>Plays nothing: a hit shows as a flash, and the walk goes on.</summary>
public sealed class AffectedState(int id, Entity owner) : AnimBaseState<Entity>(id, owner)
{
    public override FsmAnimState ToFSMState => FsmAnimState.Affected;

    protected override void AnimationState_Complete() => FsmManager.ChangeState(ToEntity, FsmAnimState.Run);
}

/// <summary>Plays a death animation, after which the owner leaves the battle.</summary>
public sealed class DieState(int id, Entity owner) : AnimBaseState<Entity>(id, owner)
{
    private const int SecondDeathPercent = 20;

    private readonly bool haveDie2 = owner.Anim?.Has("die2") == true;

    public string? DieName { get; private set; }

    public override FsmAnimState ToFSMState => FsmAnimState.Die;

    public override void OnEnter(params object[] args)
    {
        // A roll of 19 picks die2 if the rig has it, while 20 gives die.
        DieName = Rng.Range(0, 100) < SecondDeathPercent && haveDie2 ? "die2" : "die";
        FsmManager.PlayAnim(ToAnim, DieName, force: true);
    }

    protected override void OnStateComplete(string name)
    {
        // Compares with DieName because the base class matches only the name die, and would miss
        // the end of die2.
        if (name == DieName)
            EntityMananger.Instance.ReEntity(ToEntity);
    }
}

public sealed class IdleState(int id, Entity owner) : AnimBaseState<Entity>(id, owner)
{
    public override FsmAnimState ToFSMState => FsmAnimState.Idle;

    public override void OnEnter(params object[] args) => FsmManager.PlayAnim(ToAnim, "idle", loop: true);
}
