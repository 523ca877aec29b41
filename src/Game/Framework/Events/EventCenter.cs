using System.Collections;

namespace CrateConvoy.Game.Framework.Events;

/// <summary>Carries notifications between features. A key has listeners of one signature, called at once and in order.</summary>
public static class EventCenter
{
    private static readonly Dictionary<EventKey, ListenerList> m_EventTable = [];

    public static void AddListener(EventKey key, Action callBack) => Add(key, callBack);

    public static void AddListener<T>(EventKey key, Action<T> callBack) => Add(key, callBack);

    public static void RemoveListener(EventKey key, Action callBack) => Remove(key, callBack);

    public static void RemoveListener<T>(EventKey key, Action<T> callBack) => Remove(key, callBack);

    public static void Broadcast(EventKey key)
    {
        if (Listeners<Action>(key) is not { } listeners)
            return;
        var (calls, count) = listeners.BeginBroadcast();
        try
        {
            for (var i = 0; i < count; i++)
                ((Action)calls[i])();
        }
        finally
        {
            listeners.EndBroadcast();
        }
    }

    /// <summary>Listeners declared for a base class of <typeparamref name="T"/> are called too.</summary>
    public static void Broadcast<T>(EventKey key, T arg)
    {
        if (Listeners<Action<T>>(key) is not { } listeners)
            return;
        var (calls, count) = listeners.BeginBroadcast();
        try
        {
            for (var i = 0; i < count; i++)
                ((Action<T>)calls[i])(arg);
        }
        finally
        {
            listeners.EndBroadcast();
        }
    }

    /// <summary>An empty callback leaves the key with an empty value, which a broadcast refuses.</summary>
    private static void Add(EventKey key, Delegate? callBack)
    {
        if (!m_EventTable.TryGetValue(key, out var listeners))
            m_EventTable[key] = listeners = new();
        if (callBack is null)
            return;
        if (listeners.Clashes(callBack))
        {
            throw new InvalidOperationException(
                $"尝试为事件{key}添加不同类型的委托，当前事件所对应委托是{listeners.Signature}，要添加的委托类型为{callBack.GetType()}");
        }

        listeners.Add(callBack);
    }

    private static void Remove(EventKey key, Delegate? callBack)
    {
        if (!m_EventTable.TryGetValue(key, out var listeners))
            return;
        if (listeners.Count == 0)
        {
            Log.Info($"移除监听错误：事件{key}没有对应的委托");
            m_EventTable.Remove(key);
            return;
        }

        if (callBack is null)
            return;
        if (listeners.Clashes(callBack))
        {
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{key}移除不同类型的委托，当前委托类型为{listeners.Signature}，要移除的委托类型为{callBack.GetType()}");
        }

        listeners.Remove(callBack);
        if (listeners.Count == 0)
            m_EventTable.Remove(key);
    }

    private static ListenerList? Listeners<T>(EventKey key) where T : Delegate
    {
        if (!m_EventTable.TryGetValue(key, out var listeners))
            return null;
        return listeners.First is T ? listeners : throw new InvalidOperationException($"广播事件错误：事件{key}对应的委托有不同类型");
    }

    /// <summary>
    /// The listeners of one key, in the order in which they were added. A broadcast calls those that it began with: a change
    /// made meanwhile goes to a copy, so that listening and leaving cost no new list at other times.
    /// </summary>
    private sealed class ListenerList : IEnumerable<Delegate>
    {
        private Delegate[] _calls = new Delegate[4];
        private int _broadcasts;

        public int Count { get; private set; }

        public Delegate? First => Count > 0 ? _calls[0] : null;

        public Type? Signature => First?.GetType();

        public bool Clashes(Delegate callBack) => Count > 0 && _calls[0].GetType() != callBack.GetType();

        public (Delegate[] Calls, int Count) BeginBroadcast()
        {
            _broadcasts++;
            return (_calls, Count);
        }

        public void EndBroadcast() => _broadcasts--;

        public void Add(Delegate callBack)
        {
            if (Count == _calls.Length)
                Array.Resize(ref _calls, 2 * Count);
            else if (_broadcasts > 0)
                _calls = (Delegate[])_calls.Clone();
            _calls[Count++] = callBack;
        }

        /// <summary>Like taking a delegate from a chain: the last equal one goes.</summary>
        public void Remove(Delegate callBack)
        {
            var index = Array.LastIndexOf(_calls, callBack, Count - 1, Count);
            if (index < 0)
                return;
            if (_broadcasts > 0)
                _calls = (Delegate[])_calls.Clone();
            Array.Copy(_calls, index + 1, _calls, index, Count - index - 1);
            _calls[--Count] = null!;
        }

        public IEnumerator<Delegate> GetEnumerator() => ((IEnumerable<Delegate>)_calls[..Count]).GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
