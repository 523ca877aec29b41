namespace CrateConvoy.Game.Battle.Entities;

public enum EntityType { None, Entity, AIPlayer, SelfBasicsCar, SelfBox, SelfHeroCar, SelfCollent, Build, Object, BigBoss }

/// <summary>The life cycle of everything that is taken from a pool to fight.</summary>
public abstract class BaseEntity : Component
{
    public virtual EntityType EntityType => EntityType.None;

    /// <summary>At every spawn. The object is reused, so this must reset all that a battle changes.</summary>
    public abstract void Init();

    /// <summary>On leaving the battle, just before the return to the pool.</summary>
    public virtual void OnHide() { }

    protected abstract void OnAwake();

    protected abstract void OnUpdate();

    protected abstract void Clear();

    protected sealed override void OnCreated() => OnAwake();

    protected sealed override void OnFrame() => OnUpdate();

    protected sealed override void OnDestroyed() => Clear();
}
