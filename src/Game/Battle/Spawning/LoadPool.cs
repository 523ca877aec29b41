namespace CrateConvoy.Game.Battle.Spawning;

/// <summary>Hands out pooled instances by the path of their template.</summary>
public sealed class LoadPool : SingleInstance<LoadPool>
{
    /// <summary>A path without a template is logged, and gives null.</summary>
    public Node? LoadSpawn(string path, Vector3 target, Action<Node>? completed = null)
    {
        if (ABResourceLoader.LoadAsset<Template>(path) is not { } template)
        {
            Log.Error($"加载路径为空： {path}");
            return null;
        }

        var instance = PoolManager.Instance.Spawn(template, target)!;
        completed?.Invoke(instance);
        return instance;
    }

    public void Despawn(Node obj, float time = 0) => PoolManager.Instance.Despawn(obj, time);
}
