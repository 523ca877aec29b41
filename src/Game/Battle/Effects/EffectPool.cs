namespace CrateConvoy.Game.Battle.Effects;

/// <summary>Marks a pooled effect, which is cut short when a battle starts or is cleared away.</summary>
public sealed class EffectPool : Subscriber
{
    public void Despawn(float time) => LoadPool.Instance.Despawn(Node, time);

    public void Despawn()
    {
        if (Node.IsActive)
            Despawn(0);
    }

    public void OnClearPool() => Despawn();

    protected override void OnCreated()
    {
        Events.Listen(LevelEventEnum.LevelStart, OnClearPool);
        Events.Listen(GameOverEnum.ClearPool, OnClearPool);
    }
}
