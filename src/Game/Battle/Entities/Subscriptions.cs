namespace CrateConvoy.Game.Battle.Entities;

/// <summary>Listeners on the <see cref="EventCenter"/> that are dropped together, so that none is forgotten.</summary>
public sealed class Subscriptions
{
    private readonly List<Action> _removals = [];

    public void Add(EventKey key, Action listener)
    {
        EventCenter.AddListener(key, listener);
        _removals.Add(() => EventCenter.RemoveListener(key, listener));
    }

    public void Add<T>(EventKey key, Action<T> listener)
    {
        EventCenter.AddListener(key, listener);
        _removals.Add(() => EventCenter.RemoveListener(key, listener));
    }

    public void Clear()
    {
        foreach (var remove in _removals)
            remove();
        _removals.Clear();
    }
}
