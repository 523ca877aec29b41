namespace CrateConvoy.Game.Battle.States;

/// <summary>A state bound to one animation. It hears every animation of its owner end, whether it is current or not.</summary>
public abstract class AnimBaseState<T> : StateTemplate<T> where T : Entity
{
    protected AnimBaseState(int id, T owner) : base(id, owner)
    {
        ToAnim = owner.Anim;
        ToAnim?.Completed += BaseAnimationStateComplete;
    }

    public Entity ToEntity => MyClass;

    public Rig? ToAnim { get; }

    public virtual FsmAnimState ToFSMState => FsmAnimState.None;

    public override void OnClear(params object[] args) => ToAnim?.Completed -= BaseAnimationStateComplete;

    /// <summary>This state's own animation ended.</summary>
    protected virtual void AnimationState_Complete() { }

    /// <summary>Any animation ended.</summary>
    protected virtual void OnStateComplete(string name) { }

    private bool EqualState(string name) => name == FsmManager.GetCurrentStateName(ToFSMState);

    private void BaseAnimationStateComplete(string name)
    {
        OnStateComplete(name);
        if (EqualState(name))
            AnimationState_Complete();
    }
}
