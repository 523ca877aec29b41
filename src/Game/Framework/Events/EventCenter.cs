namespace CrateConvoy.Game.Framework.Events;

/// <summary>Carries notifications between features. A key has listeners of one signature, called at once and in order.</summary>
public static class EventCenter
{
    private static readonly Dictionary<EventKey, Delegate?> m_EventTable = [];

    public static void AddListener(EventKey key, Action callBack) => Add(key, callBack);

    public static void AddListener<T>(EventKey key, Action<T> callBack) => Add(key, callBack);

    public static void RemoveListener(EventKey key, Action callBack) => Remove(key, callBack);

    public static void RemoveListener<T>(EventKey key, Action<T> callBack) => Remove(key, callBack);

    public static void Broadcast(EventKey key) => Listeners<Action>(key)?.Invoke();

    /// <summary>Listeners declared for a base class of <typeparamref name="T"/> are called too.</summary>
    public static void Broadcast<T>(EventKey key, T arg) => Listeners<Action<T>>(key)?.Invoke(arg);

    private static void Add(EventKey key, Delegate? callBack)
    {
        var stored = m_EventTable.GetValueOrDefault(key);
        if (Clash(stored, callBack))
        {
            throw new InvalidOperationException(
                $"尝试为事件{key}添加不同类型的委托，当前事件所对应委托是{stored?.GetType()}，要添加的委托类型为{callBack?.GetType()}");
        }

        m_EventTable[key] = Delegate.Combine(stored, callBack);
    }

    private static void Remove(EventKey key, Delegate? callBack)
    {
        if (!m_EventTable.TryGetValue(key, out var stored))
            return;
        if (stored is null)
            Log.Info($"移除监听错误：事件{key}没有对应的委托");
        if (Clash(stored, callBack))
        {
            throw new InvalidOperationException(
                $"移除监听错误：尝试为事件{key}移除不同类型的委托，当前委托类型为{stored?.GetType()}，要移除的委托类型为{callBack?.GetType()}");
        }

        if (Delegate.Remove(stored, callBack) is { } rest)
            m_EventTable[key] = rest;
        else
            m_EventTable.Remove(key);
    }

    private static bool Clash(Delegate? stored, Delegate? callBack) =>
        stored is not null && callBack is not null && stored.GetType() != callBack.GetType();

    private static T? Listeners<T>(EventKey key) where T : Delegate =>
        m_EventTable.TryGetValue(key, out var stored)
            ? stored as T ?? throw new InvalidOperationException($"广播事件错误：事件{key}对应的委托有不同类型")
            : null;
}
