namespace CrateConvoy.Game.Battle.States;

/// <summary>One state of a <see cref="StateMachine"/>.</summary>
public class StateBase(int id)
{
    public int Id => id;

    public StateMachine? Machine { get; set; }

    public virtual void OnEnter(params object[] args) { }

    public virtual void OnStay(params object[] args) { }

    public virtual void OnExit(params object[] args) { }

    public virtual void OnClear(params object[] args) { }
}

/// <summary>A state that knows its owner.</summary>
public class StateTemplate<T>(int id, T owner) : StateBase(id)
{
    public T MyClass => owner;
}

/// <summary>States by id, one of them current. The begin state is neither entered nor exited.</summary>
public sealed class StateMachine
{
    private readonly Dictionary<int, StateBase> m_StateCache = [];
    private StateBase? m_prviousState;
    private StateBase m_currentState;

    public StateMachine(StateBase beginState)
    {
        m_currentState = beginState;
        AddState(beginState);
    }

    public void AddState(StateBase state)
    {
        if (m_StateCache.TryAdd(state.Id, state))
            state.Machine = this;
    }

    /// <summary>Enters the state, also if it is the current one. An unknown id changes nothing.</summary>
    public void TranslateState(int id, params object[] args)
    {
        if (!m_StateCache.TryGetValue(id, out var next))
            return;
        if (m_prviousState is not null)
            m_currentState.OnExit();
        (m_prviousState, m_currentState) = (m_currentState, next);
        next.OnEnter(args);
    }

    /// <summary>Runs a state's entry on top of the current state.</summary>
    public void AddFuseState(int id, params object[] args)
    {
        if (m_StateCache.TryGetValue(id, out var state))
            state.OnEnter(args);
        else
            Log.Info($"没有注册的状态机： {id}");
    }

    public bool EuqalCurrentState(StateBase state) => m_prviousState == m_currentState && m_currentState == state;

    public void Update() => m_currentState.OnStay();

    public void Clear() => m_currentState.OnClear();
}
