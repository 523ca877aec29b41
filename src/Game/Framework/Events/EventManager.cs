/*
 * Offers two separate routes to listeners. Packet listeners sit in a table keyed by the short name
 * of a type and receive their data as object, while token listeners sit inside the EventSign
 * itself and are typed. Both routes end in an EventInfo, which wraps a delegate chain and calls it
 * synchronously.
 */
namespace CrateConvoy.Game.Framework.Events;

/// <summary>A bus addressed by token or by payload type. Every screen has a token, but nothing sends or listens.</summary>
public sealed class EventManager : SingleInstance<EventManager>
{
    private Dictionary<string, EventInfo<object>> myEventInfos = [];

    public void AddPacketListener<T>(Action<object> callback)
    {
        // Type.Name has no namespace, so two types with the same short name share one list.
        myEventInfos.TryAdd(typeof(T).Name, new());
        myEventInfos[typeof(T).Name].AddEventListener(callback);
    }

    public void RemovePacketListener<T>(Action<object> callback) =>
        myEventInfos.GetValueOrDefault(typeof(T).Name)?.RemoveEventListener(callback);

    /// <summary>
    /// The name must equal the Type.Name used when listening; a name without listeners is ignored.
    /// </summary>
    public void SendPacketMessage(string name, object data) => myEventInfos.GetValueOrDefault(name)?.SendMessage(data);

    public void AddEventListener<T>(EventSign<T> token, Action<T> callback) => token.Events.AddEventListener(callback);

    public void RemoveEventListener<T>(EventSign<T> token, Action<T> callback) => token.Events.RemoveEventListener(callback);

    public void SendMessage<T>(EventSign<T> token, T data) => token.Events.SendMessage(data);

    /// <summary>
    /// Drops packet listeners only. Those held by a token stay until the token's own Clear.
    /// </summary>
    public override void Clear() => myEventInfos = [];
}

/// <summary>A token of the <see cref="EventManager"/>, which carries its own listeners.</summary>
public sealed class EventSign<T>
{
    public int EventIndex => GetHashCode();

    public EventInfo<T> Events { get; } = new();

    public static EventSign<T> GetSign() => new();

    public void Clear() => Events.Clear();
}

/// <summary>A list of listeners; + adds one, - removes one and * sends.</summary>
public sealed class EventInfo<T>
{
    private event Action<T>? MyEvents;

    /// <summary>
    /// The operators change the left operand and return that same instance, so += on a variable
    /// keeps its reference.
    /// </summary>
    public static EventInfo<T> operator +(EventInfo<T> info, Action<T> callback) => info.AddEventListener(callback);

    public static EventInfo<T> operator -(EventInfo<T> info, Action<T> callback) => info.RemoveEventListener(callback);

    public static EventInfo<T> operator *(EventInfo<T> info, T value) => info.SendMessage(value);

    public EventInfo<T> AddEventListener(Action<T> callback)
    {
        MyEvents += callback;
        return this;
    }

    public EventInfo<T> RemoveEventListener(Action<T> callback)
    {
        MyEvents -= callback;
        return this;
    }

    public EventInfo<T> SendMessage(T value)
    {
        // The chain is read once, so a listener added or removed during the send takes effect from
        // the next one.
        MyEvents?.Invoke(value);
        return this;
    }

    public void Clear() => MyEvents = null;
}
