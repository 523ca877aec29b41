namespace CrateConvoy.Game.Battle.Combat;

/// <summary>A sensor: tells of the entities that enter and leave its node's trigger, or leave the battle.</summary>
public abstract class BaseTrriger : Component
{
    /// <summary>Only the hero's sensors see this layer.</summary>
    public const int PickupLayer = 13;

    public Entity? ToEntity { get; private set; }

    public bool IsHeroEntity { get; private set; }

    public virtual void Init(Entity? entity) => (ToEntity, IsHeroEntity) = (entity, entity?.EntityType == EntityType.SelfHeroCar);

    public virtual void OnEnterTrriger(Entity entity) { }

    public virtual void OnExitTrriger(Entity entity) { }

    /// <summary>A building fell, and took every robot with it.</summary>
    public virtual void OnClearAll(bool force) { }

    protected override void OnCreated()
    {
        EventCenter.AddListener<Entity>(EntityEnum.ClearEntity, OnExitTrriger);
        EventCenter.AddListener<bool>(LevelEnemyEnum.BoomAIPlayer, OnClearAll);
    }

    protected override void OnDestroyed()
    {
        EventCenter.RemoveListener<Entity>(EntityEnum.ClearEntity, OnExitTrriger);
        EventCenter.RemoveListener<bool>(LevelEnemyEnum.BoomAIPlayer, OnClearAll);
    }

    protected override void OnOverlapBegan(Collider other)
    {
        if (Seen(other) is { } entity)
            OnEnterTrriger(entity);
    }

    protected override void OnOverlapEnded(Collider other)
    {
        if (Seen(other) is { } entity)
            OnExitTrriger(entity);
    }

    private Entity? Seen(Collider other) => other.Node.Layer == PickupLayer && !IsHeroEntity ? null : other.Node.Find<Entity>();
}
