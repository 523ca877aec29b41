namespace CrateConvoy.Game.Weapons;

/// <summary>A folder of weapon templates. It remembers the paths it has put together, since every shot asks for one.</summary>
public sealed class WeaponFolder(string pattern)
{
    public const string Root = "Assets/AssetBundle/Project/Battle/Prefabs/Weapon/";
    public const string BulletPattern = Root + "Bullet/{0}.prefab";
    public const string BoomPattern = Root + "Boom/{0}.prefab";
    public const string EffectPattern = "Assets/AssetBundle/Project/Effect/Prefab/{0}.prefab";

    public static readonly WeaponFolder Bullets = new(BulletPattern);
    public static readonly WeaponFolder Booms = new(BoomPattern);

    private readonly Dictionary<string, string> _paths = [];

    public string PathOf(string? name, string fallback = "")
    {
        name = string.IsNullOrEmpty(name) ? fallback : name;
        return _paths.TryGetValue(name, out var path) ? path : _paths[name] = string.Format(pattern, name);
    }
}
