namespace CrateConvoy.Game.Framework.Events;

/// <summary>Listeners that were added together and are removed together.</summary>
public sealed class Subscriptions
{
    // A pooled robot listens anew each time it comes out, so the list is kept rather than a chain of closures.
    private readonly List<(EventKey Key, Action<EventKey, Delegate> Remove, Delegate CallBack)> _listening = [];

    public void Listen(EventKey key, Action callBack)
    {
        EventCenter.AddListener(key, callBack);
        _listening.Add((key, RemovePlain, callBack));
    }

    public void Listen<T>(EventKey key, Action<T> callBack)
    {
        EventCenter.AddListener(key, callBack);
        _listening.Add((key, Removal<T>.Remove, callBack));
    }

    public void Clear()
    {
        foreach (var (key, remove, callBack) in _listening)
            remove(key, callBack);
        _listening.Clear();
    }

    private static void RemovePlain(EventKey key, Delegate callBack) => EventCenter.RemoveListener(key, (Action)callBack);

    private static class Removal<T>
    {
        public static readonly Action<EventKey, Delegate> Remove =
            static (key, callBack) => EventCenter.RemoveListener(key, (Action<T>)callBack);
    }
}

/// <summary>A component whose listeners end when it is destroyed.</summary>
public abstract class Subscriber : Component
{
    protected Subscriptions Events { get; } = new();

    protected override void OnDestroyed() => Events.Clear();
}
