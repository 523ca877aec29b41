namespace CrateConvoy.Game.Battle.Effects;

/// <summary>Marks a pooled effect, which is cut short when a battle starts or is cleared away.</summary>
public sealed class EffectPool : Component
{
    private readonly Subscriptions _subscriptions = new();

    public void Despawn(float time) => LoadPool.Instance.Despawn(Node, time);

    public void Despawn()
    {
        if (Node.IsActive)
            Despawn(0);
    }

    public void OnClearPool() => Despawn();

    protected override void OnCreated()
    {
        _subscriptions.Add(LevelEventEnum.LevelStart, OnClearPool);
        _subscriptions.Add(GameOverEnum.ClearPool, OnClearPool);
    }

    protected override void OnDestroyed() => _subscriptions.Clear();
}
