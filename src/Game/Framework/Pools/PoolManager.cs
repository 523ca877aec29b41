namespace CrateConvoy.Game.Framework.Pools;

/// <summary>Keeps one <see cref="Pool"/> for each template, so that short-lived objects are reused.</summary>
public sealed class PoolManager : MonoSingleton<PoolManager>
{
    public Dictionary<Template, Pool> Pools { get; } = [];

    public void CreatePool(Template template, int preLoad, bool limit = false, int maxCount = 0)
    {
        if (Pools.ContainsKey(template))
        {
            Log.Info($"Pool Manager already contains Pool for prefab: {template.Name}");
            return;
        }

        var pool = Node.Create($"{template.Root.Name}Pool", Node).Add<Pool>();
        (pool.prefab, pool.preLoad, pool.limit, pool.maxCount) = (template, preLoad, limit, maxCount);
        pool.StartUp();
    }

    public void Add(Pool pool)
    {
        if (!Pools.TryAdd(pool.prefab!, pool))
            Log.Error($"Pool with prefab {pool.prefab!.Name} has already been added to Pools Dictionary.");
    }

    /// <summary>An active instance, turned by <paramref name="rotation"/> degrees. Null only from a full capped pool.</summary>
    public Node? Spawn(Template template, Vector3 position = default, float rotation = 0)
    {
        if (!Pools.ContainsKey(template))
            CreatePool(template, 0);
        return Pools[template].Spawn(position, rotation);
    }

    /// <summary>Takes an instance back: at once, or after <paramref name="time"/> seconds of game time.</summary>
    public void Despawn(Node instance, float time = 0)
    {
        if (GetPool(instance) is not { } pool)
            Log.Info($"PoolManager couldn't find Pool for instance: {instance.Name}");
        else if (time > 0)
            pool.Despawn(instance, time);
        else
            pool.Despawn(instance);
    }

    /// <summary>The pool that has the instance in use, or null.</summary>
    public Pool? GetPool(Node instance) =>
        instance.Find<PoolMember>() is { Pool: { } pool } member && pool.HasInUse(member)
        && Pools.GetValueOrDefault(pool.prefab!) == pool ? pool : null;

    public void DestroyAllInactive(bool limitToPreLoad)
    {
        foreach (var pool in Pools.Values)
            pool.DestroyUnused(limitToPreLoad);
    }

    /// <summary>The old pools last to the end of the frame, but a spawn before then already gets a new one.</summary>
    public void ClearPools()
    {
        foreach (var child in Node.Children)
            child.Destroy();
        Pools.Clear();
    }

    public void DeactivatePool(Template template)
    {
        if (Pools.TryGetValue(template, out var pool))
            pool.DespawnAll();
        else
            Log.Warning($"PoolManager couldn't find Pool for prefab to deactivate: {template.Name}");
    }

    public void DestroyPool(Template template)
    {
        if (Pools.Remove(template, out var pool))
            pool.Node.Destroy();
        else
            Log.Error($"PoolManager couldn't find Pool for prefab to destroy: {template.Name}");
    }

    public void DestroyAllPools()
    {
        foreach (var pool in Pools.Values)
            pool.Node.Destroy();
        Pools.Clear();
    }

    protected override void OnDestroyed() => Pools.Clear();
}
