/*
 * Keeps the time, layers and periodic callbacks of one status effect, and leaves what the effect
 * does to hooks that subclasses override. BuffManager makes an instance with Create; ActorBuff
 * starts it, ticks it and closes it once IsFinsh is set. Running out only sets that flag, so
 * OnFinsh waits until the effect has left the owner's list. Changes to the time or layers of a
 * running effect do not run OnStart again.
 */
namespace CrateConvoy.Game.Battle.Statuses;

/// <summary>A running status effect: its clock and its layers.</summary>
public abstract class BuffData
{
    private const float Endless = -1;

    private int _limit;
    private float _persistentTime;
    private float _curTime;
    private int _index;
    private bool _isFinsh;
    private bool _isOnceLeadTime;

    /// <summary>-1 once finished.</summary>
    public int BuffId { get; private set; }

    public BuffType BuffType { get; private set; }

    public BuffOverlap BuffOverlap { get; private set; } = BuffOverlap.AddLayer;

    public BuffCalculateType BuffCalculate { get; private set; }

    public BuffShutDownType BuffShutDownType { get; private set; }

    public int MaxLimit { get; private set; }

    public float CallFrequency { get; private set; } = 1;

    public float CurCallFrequency { get; private set; }

    public Entity ToEntity { get; private set; } = null!;

    public float Num { get; private set; }

    public object? ToData { get; private set; }

    public Action? Completed { get; private set; }

    /// <summary>How long before its end the effect gives its warning.</summary>
    public float LeadTime { get; set; }

    public float LeadTimeScale { get; set; } = 1;

    public int Layers => _limit;

    public float Duration => _persistentTime;

    public float Elapsed => _curTime;

    public float Remaining => _persistentTime - _curTime;

    public bool IsFinsh => _isFinsh;

    /// <summary>
    /// Copies the values out of the request, because BuffManager refills the same request object
    /// for the next effect.
    /// </summary>
    public static T Create<T>(Entity entity, BuffBase request) where T : BuffData, new() => new()
    {
        BuffId = request.BuffId,
        BuffType = request.BuffType,
        BuffOverlap = request.BuffOverlap,
        BuffCalculate = request.BuffCalculate,
        BuffShutDownType = request.BuffShutDownType,
        MaxLimit = request.MaxLimit,
        CallFrequency = request.CallFrequency,
        Num = request.Num,
        ToData = request.ToData,
        Completed = request.Completed,
        ToEntity = entity,
        _limit = request.Limit,
        _persistentTime = request.Time,
    };

    public void StartBuff()
    {
        _isFinsh = false;
        OnStart();
    }

    public void CloseBuff()
    {
        // OnFinsh runs first, while the id, layers and times can still be read.
        OnFinsh();
        Clear();
    }

    public void Clear()
    {
        (BuffId, _limit, _index, _isFinsh) = (-1, 0, 0, false);
        CallFrequency = CurCallFrequency = _persistentTime = _curTime = 0;
    }

    public void OnTick(float delayTime)
    {
        _curTime += delayTime;
        // Comes before the test for endless effects, which get no warning, periodic callback or
        // end from a tick.
        OnUpdate(delayTime);
        if (_persistentTime <= Endless)
            return;

        // A duration of 5 with a LeadTime of 1 and a scale of 1 warns on the first tick past 4;
        // the flag keeps later ticks from repeating it.
        if (_curTime > _persistentTime - LeadTime * LeadTimeScale && !_isOnceLeadTime)
        {
            _isOnceLeadTime = true;
            OnCallAdvanceBack();
        }

        // The tick that reaches the end gets its callback from RunOut, not from the periodic
        // branch: 3 seconds at a frequency of 1, in ticks of 0.5, give callbacks at 1, 2 and 3.
        if (_curTime >= _persistentTime)
        {
            RunOut();
        }
        else if (CallFrequency <= 0 || (CurCallFrequency += delayTime) >= CallFrequency)
        {
            CurCallFrequency = 0;
            CallBack();
        }
    }

    public void CallBack()
    {
        if (++_index >= 2 && BuffCalculate == BuffCalculateType.Once)
        {
            // Held at 2 so that the count of a long effect cannot overflow and let a callback
            // through again.
            _index = 2;
            return;
        }

        OnCallBack();
        OnCallBackIndex(_index);
    }

    public void ResterTime() => _curTime = 0;

    public void ChangePersistentTime(float time)
    {
        // The elapsed time is kept: 4 seconds raised to 7 with a MaxLimit of 5 become 5.
        _persistentTime = Math.Min(time, MaxLimit);
        OnChagneTime();
    }

    public void ChangePersistentTimeReset(float time)
    {
        (_persistentTime, _curTime, _isOnceLeadTime) = (time, 0, false);
        OnChagneTime();
    }

    public void ChangePersistentTimeResetLayer(float time, int limit)
    {
        _limit = limit;
        ChangePersistentTimeReset(time);
        if (BuffShutDownType == BuffShutDownType.Layer)
            OnLayerChange();
    }

    public void AddLayer()
    {
        _curTime = 0;
        // With a MaxLimit of 3, going from 2 to 3 calls the hook; a further layer is cut back to 3
        // and only restarts the clock.
        if (++_limit > MaxLimit)
            _limit = MaxLimit;
        else
            OnAddLayer();
    }

    public void SubLayer()
    {
        _limit--;
        OnSubLayer();
    }

    public virtual void SendBuff(BuffData other) => OnSendBuff(other);

    protected abstract void OnStart();

    protected abstract void OnFinsh();

    protected virtual void OnUpdate(float delayTime) { }

    protected virtual void OnCallAdvanceBack() { }

    protected virtual void OnCallBack() { }

    protected virtual void OnCallBackIndex(int numer) { }

    protected virtual void OnChagneTime() { }

    protected virtual void OnAddLayer() { }

    protected virtual void OnLayerChange() { }

    protected virtual void OnSubLayer() { }

    protected virtual void OnSendBuff(BuffData other) { }

    private void RunOut()
    {
        CallBack();
        if (BuffShutDownType == BuffShutDownType.Layer)
        {
            SubLayer();
            // Each remaining layer gets the full duration anew: 2 layers of 3 seconds last about
            // 6.
            if (_limit > 0)
            {
                (_curTime, CurCallFrequency, _isOnceLeadTime) = (0, 0, false);
                return;
            }
        }

        _isFinsh = true;
    }
}
