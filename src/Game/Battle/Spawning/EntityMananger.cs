namespace CrateConvoy.Game.Battle.Spawning;

public enum CreateEntityEnum { SelfCollent, Builder, AIPlayer }

/// <summary>
/// Brings pooled objects into the battle and takes them out again. A spawn is complete, callback included, when it
/// returns; it gives null if the template is missing. Positions are in the world.
/// </summary>
public sealed class EntityMananger : SingleInstance<EntityMananger>
{
    private const string FallbackEnemy = "Floor_1";

    public static string GetPathToAIType(AIConfigExcelItem config)
    {
        if (!string.IsNullOrEmpty(config.Prefab))
            return config.Prefab;
        Log.Error($"怪物配置表： {config.id} 加载预设名称为空");
        return FallbackEnemy;
    }

    /// <summary>Spawns the convoy.</summary>
    public T? CreateEntity<T>(Node parent, Vector3 position, Action<T>? action = null) where T : Entity =>
        Hand(Enlist<T>(TemplateFolder.Convoy[nameof(SelfCollent)], parent, position), action);

    public SelfHeroCar? CreateHero(string name, Node parent, Vector3 position, Action<SelfHeroCar>? action = null) =>
        Hand(Enlist<SelfHeroCar>(TemplateFolder.Convoy[name], parent, position), action);

    public AIPlayer? CreateAIEntity(AIConfigExcelItem config, Node parent, Vector3 position, Action<AIPlayer>? action = null) =>
        CreateAIEntity(GetPathToAIType(config), parent, position, action);

    public AIPlayer? CreateAIEntity(string name, Node parent, Vector3 position, Action<AIPlayer>? action = null) =>
        Hand(Enlist<AIPlayer>(TemplateFolder.Enemies[name], parent, position), action);

    public BuilderEntity? CreateBuilder(int id, Node parent, Vector3 position, Action<BuilderEntity>? action = null)
    {
        var config = DataMananger.GetBuilderConfigToID(id) ?? throw new KeyNotFoundException($"There is no building {id}.");
        var building = Enlist<BuilderEntity>(TemplateFolder.Buildings[config.Path], parent, position);
        building?.BuilderInit(config);
        return Hand(building, action);
    }

    /// <summary>Here the position is local to the parent. Nothing is initialised.</summary>
    public T? CreatePrefabToAny<T>(string path, Node parent, Vector3 position, Action<T>? action = null) where T : class
    {
        var node = Spawn(path, parent, position);
        node?.LocalPosition = position;
        return Hand(node?.Get<T>(), action);
    }

    /// <summary>Spawns among the level's effects. Nothing is initialised.</summary>
    public T? CreatePrefabToLevelEffect<T>(string path, Vector3 position, Action<T>? action = null) where T : class =>
        Hand(Spawn(path, LevelRoot.Current?.Effects, position)?.Get<T>(), action);

    /// <summary>An effect that goes back to its pool after <paramref name="destroy"/> seconds.</summary>
    public void CreateEffect(string name, Vector3 position, float destroy, Node? parent = null, float scale = 1) =>
        SpawnEffect(name, position, parent ?? LevelRoot.Current?.Effects, scale)?.Despawn(destroy);

    /// <summary>An effect that the caller gives back.</summary>
    public void CreateEffect(string name, Vector3 position, Node? parent, float scale, Action<EffectPool>? completed) =>
        Hand(SpawnEffect(name, position, parent, scale), completed);

    public void RePrefab(Node obj, float time = 0)
    {
        if (obj.IsActiveInScene)
            LoadPool.Instance.Despawn(obj, time);
    }

    /// <summary>The one way out of the battle: everyone forgets the entity, then it goes back to its pool.</summary>
    public void ReEntity(Entity entity)
    {
        try
        {
            EventCenter.Broadcast(EntityEnum.ClearEntity, entity);
            entity.OnHide();
            LoadPool.Instance.Despawn(entity.Node);
        }
        catch (Exception failure)
        {
            Log.Error($"回收失败： {failure}");
        }
    }

    /// <summary>Sends whatever is still out of its pool below a node back, so that it is not destroyed with the node.</summary>
    public void ReturnAllBelow(Node root)
    {
        foreach (var child in root.Children.ToArray())
        {
            if (PoolManager.Instance.GetPool(child) is null)
            {
                ReturnAllBelow(child);
            }
            else if (child.Find<Entity>() is { } entity)
            {
                EntityUI.DeBiding(entity);
                ReEntity(entity);
            }
            else
            {
                LoadPool.Instance.Despawn(child);
            }
        }
    }

    private static Node? Spawn(string path, Node? parent, Vector3 position)
    {
        var node = LoadPool.Instance.LoadSpawn(path, position);
        node?.SetParent(parent);
        return node;
    }

    private static T? Enlist<T>(string path, Node parent, Vector3 position) where T : Entity
    {
        var entity = Spawn(path, parent, position)?.Get<T>();
        entity?.Init();
        return entity;
    }

    private static EffectPool? SpawnEffect(string name, Vector3 position, Node? parent, float scale)
    {
        var node = Spawn(TemplateFolder.Effects[name], parent, position);
        node?.LocalScale = new(scale);
        return node?.GetOrAdd<EffectPool>();
    }

    private static T? Hand<T>(T? spawned, Action<T>? action) where T : class
    {
        if (spawned is not null)
            action?.Invoke(spawned);
        return spawned;
    }
}
