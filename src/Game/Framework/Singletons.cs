namespace CrateConvoy.Game.Framework;

/// <summary>A plain object that exists once for the whole run. Its owner calls <see cref="Init"/>, if anyone does.</summary>
public abstract class SingleInstance<T> where T : new()
{
    public static readonly T Instance = new();

    public virtual void Init() { }

    public virtual void Clear() { }
}

/// <summary>A plain object made on first use, which another can replace.</summary>
public abstract class SingleTon<T> where T : class, new()
{
    private static T? _instance;

    public static T Instance { get => _instance ??= new(); set => _instance = value; }
}

/// <summary>A component that the scene holds once. It is made on first use if none was placed there.</summary>
public abstract class MonoSingleton<T> : Component where T : Component, new()
{
    private static readonly System.Threading.Lock _lock = new();
    private static T? _instance;

    public static T Instance
    {
        get
        {
            lock (_lock)
                return _instance.Exists() ? _instance : _instance = FindOrCreate();
        }
    }

    private static T FindOrCreate()
    {
        var placed = Scene.Current.Root.FindAllBelow<T>();
        if (placed.Count > 1)
            Log.Error("不能重复创建单例");
        return placed.Count > 0 ? placed[0] : Node.Create($"(Singleton) {typeof(T).FullName}").Add<T>();
    }
}
