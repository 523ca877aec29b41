namespace CrateConvoy.Game.Battle.States;

/// <summary>A state machine that is addressed by an enumeration.</summary>
public abstract class FsmBase<FEnum> where FEnum : struct, Enum
{
    public abstract void ChangeFsmStat(FEnum state, params object[] args);

    public abstract void StayUpdate();
}

/// <summary>A machine that begins in the first of its states. Their ids are the enumeration's values.</summary>
public sealed class FsmFind<FEnum, Target> : FsmBase<FEnum> where FEnum : struct, Enum
{
    public FsmFind(params StateTemplate<Target>[] states)
    {
        ArgumentNullException.ThrowIfNull(states);
        Machine = states.Length > 0 ? new(states[0]) : null;
        AddStateArray(states);
    }

    /// <summary>The state last asked for, whether or not the machine has it.</summary>
    public FEnum EnumState { get; private set; }

    public StateMachine? Machine { get; }

    public void AddState(StateBase state) => Machine?.AddState(state);

    public void AddStateArray(StateBase[] states) => Array.ForEach(states, AddState);

    public override void ChangeFsmStat(FEnum state, params object[] args)
    {
        EnumState = state;
        Machine?.TranslateState(System.Runtime.CompilerServices.Unsafe.BitCast<FEnum, int>(state), args);
    }

    public override void StayUpdate() => Machine?.Update();

    public void Clear() => Machine?.Clear();
}
