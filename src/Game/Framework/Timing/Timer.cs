namespace CrateConvoy.Game.Framework.Timing;

/// <summary>Delayed and repeated callbacks in game time. A task is called at most once a frame and never catches up.</summary>
public sealed class Timer : Component
{
    private static readonly List<TimerTask> m_activeTaskCls = [];
    private static readonly Queue<TimerTask> m_freeTaskCls = [];
    private static readonly HashSet<Action> lateChannel = [];
    private static int m_tagCount = 1000;
    private static bool m_inited;

    /// <summary>Returns the task's tag. <paramref name="times"/> counts an immediate call; 0 repeats until cleared.</summary>
    public static int SetInterval(float interval, Action func, bool immediate = false, int times = 0)
    {
        var task = m_freeTaskCls.TryDequeue(out var spare) ? spare : new();
        var tag = ++m_tagCount;
        (task.tag, task.life, task.func, task.count) = (tag, interval, func, times);
        task.Reset();
        if (!m_inited)
        {
            m_inited = true;
            Node.Create("TimerNode").Add<Timer>();
        }

        if (immediate)
        {
            task.count--;
            func?.Invoke();
        }

        if (immediate && task.count == 0)
            task.Destory();
        else
            m_activeTaskCls.Add(task);
        return tag;
    }

    public static int SetTimeout(float delay, Action func) => SetInterval(delay, func, times: 1);

    /// <summary>Calls once on the next tick, however often it is asked before then.</summary>
    public static void CallerLate(Action func)
    {
        if (lateChannel.Add(func))
            SetTimeout(0, func);
    }

    /// <summary>A copy of the task, or null once it has ended.</summary>
    public static TimerTask? GetTimer(int tag) => IndexOf(tag) is >= 0 and var index ? m_activeTaskCls[index].Clone() : null;

    public static TimerTask? GetTimer(Action func) => m_activeTaskCls.Find(task => task.func == func)?.Clone();

    public static void ClearTimer(int tag)
    {
        if (IndexOf(tag) is >= 0 and var index)
            Retire(index);
    }

    public static void ClearTimer(Action func) => ClearWhere(task => task.func == func);

    /// <summary>Clears by class, not by instance. A lambda counts with the class that it is written in.</summary>
    public static void ClearTimer(object target) =>
        ClearWhere(task => task.func.Target?.GetType().FullName?.Split('+')[0] == target.GetType().FullName);

    public static void ClearTimers() => ClearWhere(_ => true);

    protected override void OnCreated() => Run(Ticks());

    private static IEnumerator<Wait> Ticks()
    {
        while (true)
        {
            yield return Wait.Frame;
            for (var i = 0; i < m_activeTaskCls.Count; i++)
            {
                var task = m_activeTaskCls[i];
                if (Clock.Time < task.expirationTime)
                    continue;
                if (task.count == 1)
                    Retire(i--);
                task.count--;
                task.Reset();
                Log.Guard(task.func);
            }
        }
    }

    private static int IndexOf(int tag)
    {
        var index = m_activeTaskCls.Count - 1;
        while (index >= 0 && m_activeTaskCls[index].tag != tag)
            index--;
        return index;
    }

    private static void ClearWhere(Predicate<TimerTask> match)
    {
        for (var i = m_activeTaskCls.Count - 1; i >= 0; i--)
        {
            if (match(m_activeTaskCls[i]))
                Retire(i);
        }
    }

    private static void Retire(int index)
    {
        var task = m_activeTaskCls[index];
        m_activeTaskCls.RemoveAt(index);
        lateChannel.Remove(task.func);
        task.Destory();
    }

    /// <summary>One scheduled callback.</summary>
    public sealed class TimerTask
    {
        public int tag;
        public float life;
        public double expirationTime;

        /// <summary>Calls still to make; 0 or less never runs out.</summary>
        public long count;

        public Action func = null!;

        public void Reset() => expirationTime = Clock.Time + life;

        public TimerTask Clone() => (TimerTask)MemberwiseClone();

        /// <summary>Hands this object back for reuse.</summary>
        public void Destory() => m_freeTaskCls.Enqueue(this);
    }
}
