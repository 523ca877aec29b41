namespace CrateConvoy.Game.Framework.Events;

/// <summary>Listeners that were added together and are removed together.</summary>
public sealed class Subscriptions
{
    private Action? _remove;

    public void Listen(EventKey key, Action callBack)
    {
        EventCenter.AddListener(key, callBack);
        _remove += () => EventCenter.RemoveListener(key, callBack);
    }

    public void Listen<T>(EventKey key, Action<T> callBack)
    {
        EventCenter.AddListener(key, callBack);
        _remove += () => EventCenter.RemoveListener(key, callBack);
    }

    public void Clear()
    {
        _remove?.Invoke();
        _remove = null;
    }
}

/// <summary>A component whose listeners end when it is destroyed.</summary>
public abstract class Subscriber : Component
{
    protected Subscriptions Events { get; } = new();

    protected override void OnDestroyed() => Events.Clear();
}
