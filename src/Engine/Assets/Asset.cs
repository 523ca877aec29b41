namespace CrateConvoy.Engine.Assets;

/// <summary>A piece of content. It never changes, so all who use it share it.</summary>
public abstract class Asset(string name)
{
    public string Name => name;

    public override string ToString() => name;
}

/// <summary>Where a scene's content comes from.</summary>
public interface IAssetSource
{
    /// <summary>The asset of that type and name, the same object each time, or null.</summary>
    Asset? Find(Type type, string name);
}

/// <summary>The content that is always at hand, by name: sprites, rigs, the typeface and the built-in resources.</summary>
public static class Library
{
    public static T? Find<T>(string name) where T : Asset => (T?)Scene.Current.Host.Assets.Find(typeof(T), name);

    public static T Get<T>(string name) where T : Asset =>
        Find<T>(name) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} named '{name}'.");
}
