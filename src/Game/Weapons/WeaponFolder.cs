namespace CrateConvoy.Game.Weapons;

/// <summary>Where the templates of weapons, shots and explosions lie.</summary>
public static class WeaponFolder
{
    public const string Root = "Assets/AssetBundle/Project/Battle/Prefabs/Weapon/";
    public const string BulletPattern = Root + "Bullet/{0}.prefab";
    public const string BoomPattern = Root + "Boom/{0}.prefab";
    public const string EffectPattern = "Assets/AssetBundle/Project/Effect/Prefab/{0}.prefab";

    public static TemplateFolder Bullets { get; } = new(Root + "Bullet/");

    public static TemplateFolder Booms { get; } = new(Root + "Boom/");

    /// <summary>The path of a template, or of the fallback if none is named.</summary>
    public static string PathOf(this TemplateFolder folder, string? name, string fallback) =>
        folder[string.IsNullOrEmpty(name) ? fallback : name];
}
